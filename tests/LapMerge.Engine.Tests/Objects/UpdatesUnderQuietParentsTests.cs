/*
 * Checks that updates reach components that enter or leave parts of the hierarchy where nothing
 * ran before. The scene has a quiet branch, Window with Panel and Row, and a busy object, Board,
 * whose probe updates each frame. Each case changes the hierarchy, lets one frame settle it and
 * then compares two frames of updates, in which the order matters as well.
 */
using LapMerge.Engine.Objects;
using LapMerge.Engine.UI;

namespace LapMerge.Engine.Tests.Objects;

/// <summary>
/// The frame's walk skips subtrees where nothing takes frame steps (a big interface of rectangles and
/// widgets); a component that comes into such a subtree, or leaves it, must still get its updates.
/// </summary>
public class UpdatesUnderQuietParentsTests
{
    /// <summary>
    /// The last two values give the expected order in a frame. Window was created before Board, so
    /// "row" comes first while it sits under Window; once moved below Board it follows the board's
    /// own probe.
    /// </summary>
    [Theory]
    [InlineData("added later under quiet parents", "row", "board")]
    [InlineData("moved from a busy parent under a quiet one", "row", "board")]
    [InlineData("moved out and its old parent destroyed", "board", "row")]
    [InlineData("a busy sibling destroyed", "row", "board")]
    public void A_component_under_parents_with_nothing_to_run_still_updates(string how, string first, string second)
    {
        var journal = new List<string>();
        SceneObject quiet = null!, busy = null!, leaf = null!;
        using var t = new TestWorld(scene =>
        {
            quiet = scene.CreateObject("Window");
            quiet.GetRectTransform();
            leaf = quiet.CreateChild("Panel").CreateChild("Row");
            leaf.AddComponent<UiImage>();
            busy = scene.CreateObject("Board");
            busy.AddComponent(new Probe { Journal = journal, Tag = "board" });
        });
        // Runs a frame while the Window branch has nothing to update, so the change below meets a
        // branch that has already been walked as quiet.
        t.Host.Step();
        journal.Clear();

        switch (how)
        {
            case "added later under quiet parents":
                leaf.AddComponent(new Probe { Journal = journal, Tag = "row" });
                break;
            case "moved from a busy parent under a quiet one":
                var mover = busy.CreateChild("Mover");
                mover.AddComponent(new Probe { Journal = journal, Tag = "row" });
                // The mover must have run under its old parent first, so that the move takes a
                // component already being updated.
                t.Host.Step();
                mover.SetParent(leaf);
                break;
            case "moved out and its old parent destroyed":
                var child = leaf.CreateChild("Badge");
                child.AddComponent(new Probe { Journal = journal, Tag = "row" });
                t.Host.Step();
                child.SetParent(busy);
                // The badge has left this branch by now, so it must survive and keep updating
                // under Board.
                quiet.Destroy();
                break;
            case "a busy sibling destroyed":
                var sibling = leaf.CreateChild("Sibling");
                sibling.AddComponent(new Probe { Journal = journal, Tag = "sibling" });
                leaf.AddComponent(new Probe { Journal = journal, Tag = "row" });
                t.Host.Step();
                // Removing one busy component must not mark the row as quiet while its own probe
                // remains.
                sibling.Destroy();
                break;
        }
        // Completes any pending destruction, so that the last updates of doomed objects are
        // cleared from the journal.
        t.Host.Step();
        journal.Clear();
        t.Host.StepFrames(2);

        var updates = journal.Where(j => j.EndsWith(".Update", StringComparison.Ordinal));
        Assert.Equal([$"{first}.Update", $"{second}.Update", $"{first}.Update", $"{second}.Update"], updates);
    }
}

/*
 * Checks two board effects in a stepped test world: a balloon that drifts back and forth between
 * two points, and the level-up caption that rises and hides. The balloon test watches a simulated
 * minute and collects the speed and height of each pass. The caption test builds its object from a
 * template, starts the effect with Init, restarts it halfway and then lets it finish.
 */
using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Localization;

namespace LapMerge.Game.Tests.Board;

public sealed class BoardEffectTests
{
    private static readonly Vector3 Start = new(-4f, 2f, 0f);
    private static readonly Vector3 End = new(4f, 2f, 0f);

    /// <summary>
    /// Both ends share one height, so any change in Y comes from the random offsets. The handler is
    /// attached after spawning and records only later ends.
    /// </summary>
    private static FxMoving Balloon(GameTestWorld game, List<int>? ends = null)
    {
        var balloon = game.Spawn("Balloon", new FxMoving
        {
            _PositionStart = Start,
            _PositionEnd = End,
            _OffsetRandomUp = new Vector3(0f, 0.5f, 0f),
            _OffsetRandomDown = new Vector3(0f, 0.25f, 0f),
        });
        if (ends is not null)
            balloon.OnMovingEnd += () => ends.Add(game.World.Time.FrameCount);
        return balloon;
    }

    [Fact]
    public void Each_pass_runs_between_the_ends_at_its_own_speed_and_height_overshooting_by_at_most_one_step()
    {
        using var game = new GameTestWorld(_ => { });
        var ends = new List<int>();
        var balloon = Balloon(game, ends);
        var passes = new List<(float Speed, float Height)> { (balloon._Speed, balloon._TransformPosition.Y) };
        bool direction = balloon._Direction;

        // 3,600 steps make one minute, given the 60 frames a second that MaxStep assumes.
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            game.Step();
            var p = balloon.Transform.LocalPosition;
            float step = MaxStep;
            Assert.InRange(p.X, Start.X - step, End.X + step);
            Assert.InRange(p.Y, Start.Y - 0.25f, Start.Y + 0.5f);
            // It faces the way it moves.
            Assert.Equal(balloon._Direction ? 1f : -1f, MathF.Sign(balloon.Transform.LocalScale.X));
            // A flip of direction marks a new pass, whose speed and height are read in the same
            // frame. Reading them later would still work for speed only if it stays fixed during a
            // pass.
            if (balloon._Direction != direction)
            {
                direction = balloon._Direction;
                passes.Add((balloon._Speed, p.Y));
            }
        }

        Assert.True(passes.Count >= 6, $"only {passes.Count} passes in a minute");
        // Ties the event to the flips seen from outside: it must fire once per turn, neither twice
        // nor not at all.
        Assert.Equal(passes.Count - 1, ends.Count);
        Assert.All(passes, pass => Assert.InRange(pass.Speed, FxMoving.MinSpeed, FxMoving.MaxSpeed));
        Assert.True(passes.Select(p => p.Height).Distinct().Count() > 1);
        Assert.True(passes.Select(p => p.Speed).Distinct().Count() > 1);
    }

    private static float MaxStep => FxMoving.MaxSpeed / 60f + 1e-4f;

    [Fact]
    public void The_level_up_caption_rises_one_unit_from_where_it_is_put_and_then_hides()
    {
        using var game = new GameTestWorld(_ => { });
        // Filled in by the template's callback while the object is built, so the test can reach
        // the child directly.
        TextRenderer? caption = null;
        game.World.Instantiate(new ObjectTemplate("LevelUp", o =>
        {
            var child = o.CreateChild("Caption");
            caption = child.AddComponent(new TextRenderer());
            // The child starts inactive, so finding it active after Init shows that Init turned it
            // on.
            child.SetActive(false);
            o.AddComponent(new FxLevelUp { text_level_up = caption });
        }), null);
        var fx = game.World.FindObjectOfType<FxLevelUp>()!;

        fx.Init(new Vector3(2f, -1f, 0f));
        Assert.True(caption!.SceneObject.ActiveSelf);
        Assert.Equal(ApplicationLanguage.Text_label_level_up_upgrade, caption.Text);
        game.StepSeconds(FxLevelUp.RiseSeconds / 2);
        float half = caption.Transform.LocalPosition.Y;
        // Halfway through, the caption need only be clearly under way. The exact height is left
        // open so that the easing may change.
        Assert.InRange(half, 0.1f, FxLevelUp.RiseHeight - 0.1f);

        // Started again before it finished: it jumps back down and rises anew.
        fx.Init(new Vector3(0f, 3f, 0f));
        // No step has run since Init, so the reset must happen in the call itself and not in the
        // next update.
        Assert.Equal(0f, caption.Transform.LocalPosition.Y);
        Assert.Equal(new Vector3(0f, 3f, 0f), fx.Transform.Position);
        // The extra 0.05 seconds carries the effect safely past its last frame.
        game.StepSeconds(FxLevelUp.RiseSeconds + 0.05);

        Assert.Equal(FxLevelUp.RiseHeight, caption.Transform.LocalPosition.Y, 3);
        Assert.False(caption.SceneObject.ActiveSelf);
        // Init places the root and the rise moves only the child, so the world height is the sum
        // of both.
        Assert.Equal(new Vector3(0f, 3f + FxLevelUp.RiseHeight, 0f), caption.Transform.Position);
    }
}

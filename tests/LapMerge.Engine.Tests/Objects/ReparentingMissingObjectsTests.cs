/*
 * Checks that SetParent does nothing when either the moved object or its new parent has been
 * destroyed. The live objects must keep the places they had before the call.
 */
using LapMerge.Engine.Objects;

namespace LapMerge.Engine.Tests.Objects;

public class ReparentingMissingObjectsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_move_involving_a_destroyed_object_leaves_the_live_hierarchy_as_it_was(bool pieceDestroyed)
    {
        SceneObject? board = null, shelf = null, piece = null;
        using var t = new TestWorld(scene =>
        {
            board = scene.CreateObject("board");
            shelf = scene.CreateObject("shelf");
            piece = board.CreateChild("piece");
            piece.AddComponent(new Probe());
        });
        (pieceDestroyed ? piece! : shelf!).Destroy();
        // Destruction takes effect at the end of the frame, so without this step both objects
        // would still be alive.
        t.Host.Step();

        piece!.SetParent(shelf);

        if (pieceDestroyed)
        {
            Assert.Empty(shelf!.Children);
            // Inactive objects are searched as well, so a piece attached but switched off would be
            // found.
            Assert.Null(shelf.GetComponentInChildren<Probe>(includeInactive: true));
        }
        else
        {
            Assert.Same(board, piece.Parent);
            Assert.True(piece.ActiveInHierarchy);
            Assert.Contains(piece, board!.Children);
        }
    }
}

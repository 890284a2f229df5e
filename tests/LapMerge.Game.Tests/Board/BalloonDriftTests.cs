/*
 * Runs a drifting balloon through a simulated minute and checks each crossing between its two end
 * points. The helper spawns it with a fixed path and a random height range, and can record the
 * frames in which a pass ends. The test steps the world frame by frame, checks position and
 * facing, and notes a new pass whenever the direction flips.
 */
using System.Numerics;
using LapMerge.Game.Board;

namespace LapMerge.Game.Tests.Board;

public sealed class BalloonDriftTests
{
    private static readonly Vector3 Start = new(-4f, 2f, 0f);
    private static readonly Vector3 End = new(4f, 2f, 0f);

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
        // The first pass is noted here because the loop only sees a pass begin when the direction
        // changes.
        var passes = new List<(float Speed, float Height)> { (balloon._Speed, balloon._TransformPosition.Y) };
        bool direction = balloon._Direction;

        for (int frame = 0; frame < 60 * 60; frame++)
        {
            game.Step();
            var p = balloon.Transform.LocalPosition;
            float step = MaxStep;
            Assert.InRange(p.X, Start.X - step, End.X + step);
            // With these offsets the height must stay between 1.75 and 2.5.
            Assert.InRange(p.Y, Start.Y - 0.25f, Start.Y + 0.5f);
            // It faces the way it moves.
            Assert.Equal(balloon._Direction ? 1f : -1f, MathF.Sign(balloon.Transform.LocalScale.X));
            if (balloon._Direction != direction)
            {
                direction = balloon._Direction;
                passes.Add((balloon._Speed, p.Y));
            }
        }

        Assert.True(passes.Count >= 6, $"only {passes.Count} passes in a minute");
        // The first pass began without an end before it, so there is one end fewer than passes.
        Assert.Equal(passes.Count - 1, ends.Count);
        Assert.All(passes, pass => Assert.InRange(pass.Speed, FxMoving.MinSpeed, FxMoving.MaxSpeed));
        Assert.True(passes.Select(p => p.Height).Distinct().Count() > 1);
        Assert.True(passes.Select(p => p.Speed).Distinct().Count() > 1);
    }

    /// <summary>
    /// The longest way one frame can carry the balloon at 60 frames a second, plus a little for
    /// float rounding.
    /// </summary>
    private static float MaxStep => FxMoving.MaxSpeed / 60f + 1e-4f;
}

/*
 * Checks tweens that carry an object along a Catmull-Rom curve, in both local and world space. The
 * tests take a fresh world and item from `Make`, start a tween on the item, advance the host by
 * frames or seconds, and compare the item's position or rotation with values worked out from
 * `Track` or from a `CatmullRomPath` of their own. The arithmetic counts on 60 frames to a second.
 * `using var _ = t` disposes the world at the end, which removes its log sink.
 */
using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Tweening;

namespace LapMerge.Engine.Tests.Tweening;

public class PathTweenTests
{
    // Unevenly spaced on purpose: short hops next to long straights.
    private static readonly Vector3[] Track =
    [
        new(0, 0, 0), new(0.3f, 0.1f, 0), new(4, 0, 0), new(5, 2, 0), new(4.5f, 2.4f, 0), new(0, 3, 0), new(-1, 1.5f, 0),
    ];

    /// <summary>
    /// The parent is shifted and turned so that local and world coordinates of the item differ;
    /// with a parent at the origin, mixing up the two would go unnoticed.
    /// </summary>
    private static (TestWorld World, Transform Item) Make()
    {
        SceneObject? item = null;
        var t = new TestWorld(scene =>
        {
            var earth = scene.CreateObject("earth");
            earth.Transform.LocalPosition = new Vector3(10, 20, 0);
            earth.Transform.LocalRotation = 30;
            item = earth.CreateChild("item");
        });
        t.Host.Step();
        return (t, item!.Transform);
    }

    [Theory]
    [InlineData(1f, 2)]
    [InlineData(2f, 5)]
    public void A_looping_lap_calls_back_once_per_lap_at_its_time_scale(float timeScale, int laps)
    {
        var (t, item) = Make();
        using var _ = t;
        int paid = 0;
        item.TweenLocalPath(Track, 4f, closed: true, faceTangent: true)
            .SetLoops(-1).SetTimeScale(timeScale).OnStepComplete(() => paid++);
        // 10.5 s at scale 1 holds two whole laps of 4 s; at scale 2 it counts as 21 s, which holds
        // five. Both leave half a second or more of play around the lap ends.
        t.Host.StepSeconds(10.5);
        Assert.Equal(laps, paid);
    }

    [Fact]
    public void The_item_moves_at_an_even_speed_however_the_waypoints_are_spaced()
    {
        var (t, item) = Make();
        using var _ = t;
        item.TweenLocalPath(Track, 4f).SetLoops(-1);
        var steps = new List<float>();
        var last = item.LocalPosition;
        // The first frame stays out of the measurement, so the 240 samples are frames of a tween
        // already under way. At 60 frames a second they make up exactly one 4 s lap, hence
        // `path.Length / 240f` below.
        t.Host.Step();
        last = item.LocalPosition;
        for (int i = 0; i < 240; i++)
        {
            t.Host.Step();
            steps.Add(Vector3.Distance(last, item.LocalPosition));
            last = item.LocalPosition;
        }
        float mean = steps.Average();
        var path = new CatmullRomPath(Track, closed: true);
        Assert.Equal(path.Length / 240f, mean, 0.01f * mean);
        // The mean alone would hide slow and fast stretches that cancel out, so each frame must
        // also stay within 3% of it.
        Assert.All(steps, d => Assert.InRange(d, mean * 0.97f, mean * 1.03f));
    }

    [Fact]
    public void The_item_faces_the_way_it_moves()
    {
        var (t, item) = Make();
        using var _ = t;
        item.TweenLocalPath(Track, 4f, faceTangent: true).SetLoops(-1);
        t.Host.Step();
        for (int i = 0; i < 200; i++)
        {
            var before = item.LocalPosition;
            float turnedBefore = item.LocalRotation;
            t.Host.Step();
            var move = item.LocalPosition - before;
            float heading = MathF.Atan2(move.Y, move.X) * 180f / MathF.PI;
            // The chord of one frame points along the tangent half-way through it.
            float turned = turnedBefore + Wrap(item.LocalRotation - turnedBefore) / 2f;
            Assert.True(MathF.Abs(Wrap(turned - heading)) < 3f, $"frame {i}: faces {turned}, moves {heading}");
        }
    }

    /// <summary>
    /// Brings an angle into [-180, 180), so that two headings either side of the full turn compare
    /// as close: 350 gives 890 % 360 - 180 = -10. Adding 540 keeps the sum positive for negative
    /// input, because `%` keeps the sign in C#.
    /// </summary>
    private static float Wrap(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;

    [Fact]
    public void Starting_at_a_waypoint_puts_the_item_there_and_the_first_lap_ends_back_at_the_start()
    {
        var (t, item) = Make();
        using var _ = t;
        var path = new CatmullRomPath(Track, closed: true);
        float fraction = path.FractionAtWaypoint(3);
        Assert.InRange(fraction, 0.3f, 0.7f);
        int paid = 0;
        var lap = item.TweenLocalPath(path, 4f).SetLoops(-1).OnStepComplete(() => paid++);
        lap.GotoWaypoint(3);
        AssertNear(Track[3], item.LocalPosition);
        // The fraction is a share of the lap's length and speed is even, so the first lap lasts
        // only the remainder: at a fraction of 0.4 it would be 0.6 * 4 = 2.4 s.
        double firstLap = (1 - fraction) * 4.0;
        t.Host.StepSeconds(firstLap - 0.05);
        Assert.Equal(0, paid);
        t.Host.StepSeconds(0.1);
        Assert.Equal(1, paid);
        // The lap ended about 0.05 s ago and the item is already on the next one, hence the wide
        // tolerance.
        AssertNear(Track[0], item.LocalPosition, 0.3f);
    }

    [Fact]
    public void A_delayed_start_waits_at_the_chosen_waypoint()
    {
        var (t, item) = Make();
        using var _ = t;
        var lap = item.TweenLocalPath(Track, 4f).SetLoops(-1).SetDelay(0.5f);
        lap.GotoWaypoint(2);
        // At 0.4 s the 0.5 s delay still holds; at 0.7 s the item has been moving for about 0.2 s.
        t.Host.StepSeconds(0.4);
        AssertNear(Track[2], item.LocalPosition);
        t.Host.StepSeconds(0.3);
        Assert.True(Vector3.Distance(Track[2], item.LocalPosition) > 0.1f);
    }

    [Fact]
    public void An_open_path_ends_on_its_last_waypoint_and_a_world_path_ignores_the_parent()
    {
        var (t, item) = Make();
        using var _ = t;
        item.TweenPath(Track, 1f, closed: false);
        t.Host.StepSeconds(1.5);
        // Compares the world position: were the waypoints taken as local, the parent's offset
        // would put the item far from the last one.
        AssertNear(Track[^1], item.Position);
    }

    [Fact]
    public void Waypoint_fractions_grow_along_the_path_and_the_curve_passes_every_waypoint()
    {
        var path = new CatmullRomPath(Track, closed: true);
        // Below any fraction, so that the first waypoint passes the strict comparison even at 0.
        float previous = -1;
        for (int i = 0; i < Track.Length; i++)
        {
            float f = path.FractionAtWaypoint(i);
            Assert.True(f > previous);
            previous = f;
            AssertNear(Track[i], path.PointAtFraction(f));
        }
        Assert.Throws<ArgumentException>(() => new CatmullRomPath([Vector3.Zero], closed: true));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}

using System.Numerics;
using LapMerge.Engine.Hosting;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Scenes;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Data;

namespace LapMerge.Bench;

/// <summary>
/// Cost of a frame with a full track: twelve cars on their looping laps round the turning earth.
/// What a frame allocates on average, the laps' own payment steps included (there is no board
/// here, so no texts or effects, which are the only things a payment may allocate).
/// </summary>
public static class TrackBench
{
    private const int Cars = 12;
    private const int Points = 16;
    private const float Radius = 2.5f;
    private const int Frames = 6_000;

    public static void Run()
    {
        var host = new HeadlessHost();
        host.World.Scenes.Register(new SceneDefinition("TrackBench", Build));
        host.Boot("TrackBench");
        host.StepFrames(60);
        BenchReport.WarmUpWith(() => host.Step());

        double us = BenchReport.MedianMilliseconds(7, () => host.StepFrames(Frames)) * 1000.0 / Frames;
        double bytes = BenchReport.AllocatedBytes(() => host.StepFrames(Frames)) / (double)Frames;
        BenchReport.Print("track_12_cars_frame_us_median", us, "us");
        BenchReport.Print("track_12_cars_frame_alloc_bytes", bytes, "B");
    }

    private static void Build(Scene scene)
    {
        var earth = scene.CreateObject("Earth");
        var points = new List<Transform>(Points);
        for (int i = 0; i < Points; i++)
        {
            float a = i * MathF.Tau / Points;
            var point = earth.CreateChild($"Point{i}");
            point.Transform.LocalPosition = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * Radius;
            points.Add(point.Transform);
        }
        var track = scene.CreateObject("Track").AddComponent(new GameMovingManager
        {
            _TransformsPathMoving = points,
            transform_earth = earth.Transform,
        });
        var starter = scene.CreateObject("Starter").AddComponent(new Starter { Track = track });
        for (int i = 0; i < Cars; i++)
        {
            var car = scene.CreateObject($"Car{i}");
            car.AddComponent(new SpriteRenderer { Size = new Vector2(1f, 1f) });
            starter.Cars.Add(car.AddComponent(new BasePlaneMoving(track)));
        }
    }

    /// <summary>Puts the cars on the track once every object is awake, as the board does when it restores the save.</summary>
    private sealed class Starter : Component
    {
        public GameMovingManager? Track { get; init; }

        public List<BasePlaneMoving> Cars { get; } = [];

        protected override void Start()
        {
            for (int i = 0; i < Cars.Count; i++)
            {
                Cars[i].SetItemData(new ItemNodeData { Level = i + 1, PerCircleTime = 4f + i * 0.25f, ProfitPerSec = 10f, ProfitPerUpgradeCoefficient = 1.1f });
                Cars[i].Register(-1);
            }
        }
    }
}

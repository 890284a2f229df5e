/*
 * Boots a headless scene of ten objects with one child each, warms it up, then times long batches
 * of frames.
 */
using LapMerge.Engine.Hosting;
using LapMerge.Engine.Scenes;

namespace LapMerge.Bench;

/// <summary>Cost of the host's frame order on a small, quiet scene.</summary>
public static class FrameBench
{
    public static void Run()
    {
        var host = new HeadlessHost();
        host.World.Scenes.Register(new SceneDefinition("Bench", scene =>
        {
            for (int i = 0; i < 10; i++)
                scene.CreateObject($"object-{i}").CreateChild("child");
        }));
        host.Boot("Bench");
        const int frames = 10_000;
        BenchReport.WarmUpWith(() => host.StepFrames(100));
        // Each sample spans 10,000 frames, so a 50 ms median prints as 5 us per frame.
        double ms = BenchReport.MedianMilliseconds(7, () => host.StepFrames(frames));
        BenchReport.Print("empty_frame_us_median", ms * 1000.0 / frames, "us");
    }
}

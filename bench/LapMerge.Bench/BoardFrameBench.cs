using System.Diagnostics;
using LapMerge.Engine.Hosting;
using LapMerge.Engine.Storage;
using LapMerge.Game.Board;
using LapMerge.Game.Scenes;

namespace LapMerge.Bench;

/// <summary>
/// Headless frames of the real game on the full board (<see cref="FullBoard"/>): every scene, the main
/// screen, the track full and sped up (trails on), idle income, lap payouts and their fly-ins and bursts.
/// Each frame is timed on its own; the bytes are everything allocated on every thread meanwhile.
/// </summary>
public static class BoardFrameBench
{
    private const int Frames = 10_000;
    private const int WarmUpFrames = 1_200;
    private const int ShowWithinFrames = 600;

    public static void Run()
    {
        var content = GameContent.LoadShipped();
        var previous = Preferences.Store;
        Preferences.Store = FullBoard.Save(content);
        var host = new HeadlessHost();
        try
        {
            GameSetup.Start(host, content);
            for (int i = 0; i < ShowWithinFrames && !FullBoard.IsShown(); i++)
                host.Step();
            if (!FullBoard.IsShown())
            {
                Console.WriteLine("frame_us_median: failed (the board did not show)");
                return;
            }
            GameMovingManager.Instance!.OnSpeedUp(true);
            BenchReport.WarmUpWith(() => host.Step(), WarmUpFrames);

            var samples = new double[Frames];
            long bytes = GC.GetTotalAllocatedBytes(precise: true);
            for (int i = 0; i < Frames; i++)
            {
                long start = Stopwatch.GetTimestamp();
                host.Step();
                samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            }
            bytes = GC.GetTotalAllocatedBytes(precise: true) - bytes;
            Array.Sort(samples);
            BenchReport.Print("frame_us_median", samples[Frames / 2], "us");
            BenchReport.Print("frame_us_p99", samples[Frames * 99 / 100], "us");
            BenchReport.Print("alloc_bytes_per_frame", (double)bytes / Frames, "B");
            BenchReport.Print("board_track_cars", GameMovingManager.Instance!.MovingObjects.Count, "");
            BenchReport.Print("board_draw_commands", host.World.DrawList.Count, "");
        }
        finally
        {
            host.Quit();
            Preferences.Store = previous;
        }
    }
}

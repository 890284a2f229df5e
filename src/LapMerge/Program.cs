using LapMerge.Engine.Hosting;
using LapMerge.Engine.Logging;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Scenes;

namespace LapMerge;

public static class Program
{
    public static int Main(string[] args)
    {
        LaunchOptions options;
        try
        {
            options = LaunchOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }

        using var session = GameSession.Open(options);
        try
        {
            return options.Headless ? RunHeadless(options) : WindowRunner.Run(options);
        }
        catch (GameDataException e)
        {
            // A broken table must stop the game at start, never surface later as a missing value.
            Log.Error($"game data: {e.Message}");
            return 5;
        }
    }

    private static int RunHeadless(LaunchOptions options)
    {
        var host = new HeadlessHost(new Engine.Timing.ManualClock(DateTime.UtcNow));
        GameSetup.Start(host, GameContent.LoadShipped());
        host.StepFrames(options.Frames);
        host.Quit();
        Log.Info($"headless run of {options.Frames} frames done");
        return 0;
    }
}

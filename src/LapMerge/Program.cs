using LapMerge.Engine.Hosting;
using LapMerge.Engine.Logging;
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
        return options.Headless ? RunHeadless(options) : WindowRunner.Run(options);
    }

    private static int RunHeadless(LaunchOptions options)
    {
        var host = new HeadlessHost(new Engine.Timing.ManualClock(DateTime.UtcNow));
        GameSetup.Register(host.World, GameContent.LoadShipped());
        host.Boot(GameSetup.FirstScene);
        host.StepFrames(options.Frames);
        host.Quit();
        Log.Info($"headless run of {options.Frames} frames done");
        return 0;
    }
}

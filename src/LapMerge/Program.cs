using LapMerge.Engine.Hosting;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Raylib.Text;
using LapMerge.Engine.Timing;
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
            return ExitCodes.BadOption;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return ExitCodes.Ok;
        }

        // Listening from the start: a signal while the save opens still ends in a clean quit.
        using var quit = new QuitSignal();
        Log.AddSink(new ConsoleLogSink());
        using var session = GameSession.Open(options, out string folder);
        if (session is null)
        {
            return Refuse(options, quit, ExitCodes.AlreadyRunning, "Already running",
                $"LapMerge is already running with the save in {folder}. Close that copy first; this one has changed nothing.");
        }
        int code = Run(options, session, quit);
        // A quit that could not save must not look like a clean one to whoever started the game.
        return session.Close() || code != ExitCodes.Ok ? code : ExitCodes.NotSaved;
    }

    private static int Run(LaunchOptions options, GameSession session, QuitSignal quit)
    {
        try
        {
            return options.Headless ? RunHeadless(options, session, quit.Token) : WindowRunner.Run(options, session, quit.Token);
        }
        catch (GameDataException e)
        {
            // A broken table must stop the game at start, never surface later as a missing value.
            return Refuse(options, quit, ExitCodes.BrokenData, "The game's data is damaged", $"game data: {e.Message}");
        }
        catch (FontLoadException e)
        {
            // Without fonts the window would open with no text at all.
            return Refuse(options, quit, ExitCodes.MissingFonts, "The game's fonts are missing", $"fonts: {e.Message}");
        }
    }

    /// <summary>Ends a start that cannot go on: the reason on the console and, for a windowed start, in a window of its own.</summary>
    private static int Refuse(LaunchOptions options, QuitSignal quit, int exitCode, string title, string message)
    {
        Log.Error(message);
        if (!options.Headless)
            WindowRunner.ShowNotice(options, title, message, quit.Token);
        return exitCode;
    }

    private static int RunHeadless(LaunchOptions options, GameSession session, CancellationToken quit)
    {
        session.UseStore();
        var host = new HeadlessHost();
        // Frames step a manual clock, but what is saved is the player's: its times must be real ones,
        // or a long run stamps an online time days ahead and pays no offline earnings until then.
        Services.Clock = new SystemClock();
        GameSetup.Start(host, GameContent.LoadShipped());
        int frames = 0;
        while (frames < options.Frames && !quit.IsCancellationRequested)
        {
            host.Step();
            frames++;
        }
        host.Quit();
        Log.Info(quit.IsCancellationRequested
            ? $"headless run stopped by a signal after {frames} frames"
            : $"headless run of {frames} frames done");
        return ExitCodes.Ok;
    }
}

using LapMerge.Engine.Hosting;
using LapMerge.Engine.Localization;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Platform;
using LapMerge.Engine.Raylib;
using LapMerge.Engine.Raylib.Text;
using LapMerge.Engine.Scenes;
using LapMerge.Game.Scenes;
using LapMerge.Showcases;

namespace LapMerge;

/// <summary>Runs the game, or a developer view, in a desktop window.</summary>
public static class WindowRunner
{
    public const string ItemsShowcase = "items";
    public const string TextShowcaseName = "text";
    public const string MessagesShowcase = "messages";

    public static readonly string[] Showcases = [ItemsShowcase, TextShowcaseName, MessagesShowcase];

    public static int Run(LaunchOptions options)
    {
        if (options.Showcase is { } name && !Showcases.Contains(name, StringComparer.Ordinal))
        {
            Console.Error.WriteLine($"unknown showcase '{name}'; there are: {string.Join(", ", Showcases)}");
            return 2;
        }
        if (options.ScreenshotPath is not null && options.Frames <= 0)
        {
            Console.Error.WriteLine("--screenshot needs --frames N");
            return 2;
        }

        // Tables, pictures and sounds are made on other cores while the window comes up.
        var content = Task.Run(GameContent.LoadShipped);
        var host = new GameHost();
        using var window = new WindowHost(new WindowOptions { Frames = options.Frames, ScreenshotPath = options.ScreenshotPath });
        try
        {
            window.Open(host.World, () => GameFonts.Load(AssetFolder.PathOf("fonts"), new LocalizationPackage(AssetFolder.PathOf("lang")).AllTexts()));
        }
        catch (InvalidOperationException e)
        {
            Log.Error($"window: {e.Message}");
            return 4;
        }

        if (options.Showcase is null or MessagesShowcase)
        {
            GameSetup.Start(host, content.GetAwaiter().GetResult());
            if (options.Showcase is MessagesShowcase)
                MessageShowcase.Attach(host, content.GetAwaiter().GetResult());
        }
        else
        {
            var scene = ShowcaseScene(options.Showcase, content.GetAwaiter().GetResult());
            host.World.Scenes.Register(scene);
            host.Boot(scene.Name);
        }

        window.Run(host);
        if (options.ScreenshotPath is not null && !window.ScreenshotWritten)
            return 1;
        return 0;
    }

    private static SceneDefinition ShowcaseScene(string name, GameContent content) => name switch
    {
        ItemsShowcase => ItemGalleryScene.Definition(content.Art),
        _ => TextShowcase.Definition(new LocalizationPackage(AssetFolder.PathOf("lang")), content.Art),
    };
}

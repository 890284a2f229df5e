using LapMerge.Engine.Hosting;
using LapMerge.Engine.Localization;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Platform;
using LapMerge.Engine.Raylib;
using LapMerge.Engine.Raylib.Text;
using LapMerge.Engine.Scenes;
using LapMerge.Engine.Storage;
using LapMerge.Game.Scenes;
using LapMerge.Game.UI.Ads;
using LapMerge.Showcases;

namespace LapMerge;

/// <summary>Runs the game, or a developer view, in a desktop window.</summary>
public static class WindowRunner
{
    public const string ItemsShowcase = "items";
    public const string TextShowcaseName = "text";
    public const string MessagesShowcase = "messages";
    public const string BoardShowcaseName = "board";
    public const string KitShowcaseName = "kit";
    public const string BoxesShowcaseName = "boxes";
    public const string TrackShowcaseName = "track";
    public const string AdsShowcase = "ads";
    public const string HudShowcase = "hud";
    public const string ShopShowcaseName = "shop";
    public const string LockedShopShowcase = "shop-locked";

    public static readonly string[] Showcases = [ItemsShowcase, TextShowcaseName, MessagesShowcase, BoardShowcaseName, KitShowcaseName, BoxesShowcaseName, TrackShowcaseName, AdsShowcase, HudShowcase, ShopShowcaseName, LockedShopShowcase];

    /// <summary>
    /// Runs until the window closes or <paramref name="quit"/> is cancelled; the options were checked
    /// when parsed. Missing fonts (<see cref="FontLoadException"/>) and broken tables end the run
    /// by exception, after the window has closed.
    /// </summary>
    public static int Run(LaunchOptions options, CancellationToken quit)
    {
        // Tables, pictures and sounds are made on other cores while the window comes up.
        var content = Task.Run(GameContent.LoadShipped);
        var host = new GameHost();
        using var window = new WindowHost(new WindowOptions
        {
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            // A picture is of a moment in the game, not of how fast this machine got there.
            FixedStep = options.ScreenshotPath is not null,
            ScriptedPointer = options.Showcase switch
            {
                BoardShowcaseName => BoardShowcase.Gesture(host.World),
                BoxesShowcaseName => BoxesShowcase.Gesture(host.World),
                HudShowcase => ShopShowcase.Gesture(host.World, null),
                ShopShowcaseName => ShopShowcase.Gesture(host.World, ShopShowcase.UnlockedRow),
                LockedShopShowcase => ShopShowcase.Gesture(host.World, ShopShowcase.LockedRow),
                TrackShowcaseName => TrackShowcase.Gesture(host.World),
                _ => null,
            },
        });
        try
        {
            window.Open(host.World, () => GameFonts.Load(AssetFolder.PathOf("fonts"), new LocalizationPackage(AssetFolder.PathOf("lang")).AllTexts()));
        }
        catch (InvalidOperationException e)
        {
            Log.Error($"window: {e.Message}");
            return ExitCodes.WindowFailed;
        }

        if (options.Showcase is null or MessagesShowcase or BoardShowcaseName or BoxesShowcaseName or AdsShowcase
            or HudShowcase or ShopShowcaseName or LockedShopShowcase or TrackShowcaseName)
        {
            if (options.Showcase is HudShowcase or ShopShowcaseName or LockedShopShowcase)
                Preferences.Store = ShopShowcase.Save();
            if (options.Showcase is BoardShowcaseName)
                Preferences.Store = BoardShowcase.Save();
            if (options.Showcase is BoxesShowcaseName)
                Preferences.Store = BoxesShowcase.Save();
            if (options.Showcase is TrackShowcaseName)
                Preferences.Store = TrackShowcase.Save();
            // Adverts show in the window: the overlay drives the simulated networks from the first load.
            var overlay = AdOverlay.Attach(host.World, content.GetAwaiter().GetResult().Art);
            GameSetup.Start(host, content.GetAwaiter().GetResult());
            if (options.Showcase is MessagesShowcase)
                MessageShowcase.Attach(host, content.GetAwaiter().GetResult());
            if (options.Showcase is AdsShowcase)
                AdShowcase.Attach(host, overlay);
        }
        else
        {
            var scene = ShowcaseScene(options.Showcase, content.GetAwaiter().GetResult());
            host.World.Scenes.Register(scene);
            host.Boot(scene.Name);
        }

        window.Run(host, quit);
        if (options.ScreenshotPath is not null && !window.ScreenshotWritten && !quit.IsCancellationRequested)
            return ExitCodes.ScreenshotFailed;
        return ExitCodes.Ok;
    }

    /// <summary>A fault found before the game could start, shown where a player who double-clicked the game will see it.</summary>
    public static void ShowNotice(LaunchOptions options, string title, string message, CancellationToken quit)
    {
        try
        {
            WindowHost.ShowNotice(
                new WindowOptions { Frames = options.Frames, ScreenshotPath = options.ScreenshotPath },
                title,
                message,
                Path.Combine(AssetFolder.PathOf("fonts"), GameFonts.BoldFile),
                quit);
        }
        catch (Exception e) when (e is InvalidOperationException or DirectoryNotFoundException or DllNotFoundException)
        {
            // No display: the console line already said it.
        }
    }

    private static SceneDefinition ShowcaseScene(string name, GameContent content) => name switch
    {
        ItemsShowcase => ItemGalleryScene.Definition(content.Art),
        KitShowcaseName => KitShowcase.Definition(new LocalizationPackage(AssetFolder.PathOf("lang")), content.Art),
        _ => TextShowcase.Definition(new LocalizationPackage(AssetFolder.PathOf("lang")), content.Art),
    };
}

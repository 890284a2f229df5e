using System.Numerics;
using LapMerge.Engine;
using LapMerge.Engine.Hosting;
using LapMerge.Engine.Localization;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Platform;
using LapMerge.Engine.Raylib;
using LapMerge.Engine.Raylib.Drawing;
using LapMerge.Engine.Raylib.Text;
using LapMerge.Engine.Scenes;
using LapMerge.Engine.Storage;
using LapMerge.Game.Features.Coca;
using LapMerge.Game.Features.Settings;
using LapMerge.Game.Scenes;
using LapMerge.Game.UI.Ads;
using LapMerge.Game.UI.Main;
using LapMerge.Game.Features.Bonus;
using LapMerge.Game.Features.Boost;
using LapMerge.Game.Features.Wheel;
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
    public const string ExchangeShowcase = "exchange";
    public const string DiamondShopShowcase = "diamonds";
    public const string LevelUpShowcase = "levelup";
    public const string UnlockShowcase = "unlock";
    public const string WheelShowcase = "wheel";
    public const string MissionsShowcase = "missions";
    public const string EquipmentShowcase = "equipment";
    public const string BalloonShowcase = "balloon";
    public const string BoostShowcase = "boosts";
    public const string TimersShowcase = "timers";
    public const string SpeedUpShowcase = "speedup";
    public const string MoreCashShowcase = "morecash";
    public const string SettingsShowcase = "settings";
    public const string LanguageShowcase = "language";
    public const string TutorialBoxShowcase = "tutorial-box";
    public const string TutorialMergeShowcase = "tutorial-merge";
    public const string TutorialShopShowcase = "tutorial-shop";

    // What each developer view adds: a view over the running game may bring a made-up save, a
    // scripted finger and something attached once the game is up; the others are scenes of their own.
    private static readonly ShowcaseSetup[] s_showcases =
    [
        new(ItemsShowcase) { Scene = content => ItemGalleryScene.Definition(content.Art) },
        new(TextShowcaseName) { Scene = content => TextShowcase.Definition(Languages(), content.Art) },
        new(MessagesShowcase) { Attach = (host, content, _) => MessageShowcase.Attach(host, content) },
        new(BoardShowcaseName) { Save = BoardShowcase.Save, Gesture = BoardShowcase.Gesture },
        new(KitShowcaseName) { Scene = content => KitShowcase.Definition(Languages(), content.Art) },
        new(BoxesShowcaseName) { Save = BoxesShowcase.Save, Gesture = BoxesShowcase.Gesture },
        new(TrackShowcaseName) { Save = TrackShowcase.Save, Gesture = TrackShowcase.Gesture },
        new(AdsShowcase) { Attach = (host, _, overlay) => AdShowcase.Attach(host, overlay) },
        new(HudShowcase) { Save = ShopShowcase.Save, Gesture = world => ShopShowcase.Gesture(world, null) },
        new(ShopShowcaseName) { Save = ShopShowcase.Save, Gesture = world => ShopShowcase.Gesture(world, ShopShowcase.UnlockedRow) },
        new(LockedShopShowcase) { Save = ShopShowcase.Save, Gesture = world => ShopShowcase.Gesture(world, ShopShowcase.LockedRow) },
        new(ExchangeShowcase)
        {
            Save = ShopShowcase.Save,
            Gesture = world => CurrencyShopShowcase.Gesture(world, () => UIGameManager.Instance?.OpenTradeCoca(), () => CocaManager.Instance?.MaxValue()),
        },
        new(DiamondShopShowcase) { Save = ShopShowcase.Save, Gesture = world => CurrencyShopShowcase.Gesture(world, () => UIGameManager.Instance?.OpenDiamondsShop()) },
        new(LevelUpShowcase) { Save = ShopShowcase.Save, Attach = (host, _, _) => ProgressShowcase.Attach(host, levelUp: true) },
        new(UnlockShowcase) { Save = ShopShowcase.Save, Attach = (host, _, _) => ProgressShowcase.Attach(host, levelUp: false) },
        new(WheelShowcase) { Save = ShopShowcase.Save, Attach = (host, _, _) => ProgressShowcase.Attach(host, SpinTheWheel) },
        new(MissionsShowcase) { Save = MissionShowcase.Save, Attach = (host, _, _) => MissionShowcase.Attach(host) },
        new(EquipmentShowcase) { Save = ShopShowcase.EquipmentSave, Gesture = ShopShowcase.EquipmentGesture },
        new(BalloonShowcase) { Save = ShopShowcase.Save, Attach = (host, _, _) => ProgressShowcase.Attach(host, ShowBalloonDialog) },
        new(BoostShowcase) { Save = ShopShowcase.Save, Attach = (host, _, _) => ProgressShowcase.Attach(host, () => BoostManager.Instance?.EnableHud()) },
        new(TimersShowcase) { Save = TimedBoostShowcase.Save, Gesture = world => TimedBoostShowcase.Gesture(world, TimedBoostShowcase.Window.None) },
        new(SpeedUpShowcase) { Save = TimedBoostShowcase.Save, Gesture = world => TimedBoostShowcase.Gesture(world, TimedBoostShowcase.Window.SpeedUp) },
        new(MoreCashShowcase) { Save = TimedBoostShowcase.Save, Gesture = world => TimedBoostShowcase.Gesture(world, TimedBoostShowcase.Window.MoreCash) },
        new(SettingsShowcase) { Save = ShopShowcase.Save, Gesture = world => CurrencyShopShowcase.Gesture(world, () => UIGameManager.Instance?.OpenSettings()) },
        new(LanguageShowcase)
        {
            Save = ShopShowcase.Save,
            Gesture = world => CurrencyShopShowcase.Gesture(world, () => UIGameManager.Instance?.OpenSettings(), () => SettingManager.Instance?._UiSettingManager.OpenLanguage()),
        },
        new(TutorialBoxShowcase) { Save = TutorialShowcase.Save, Gesture = world => TutorialShowcase.Gesture(world, TutorialShowcase.Step.Box) },
        new(TutorialMergeShowcase) { Save = TutorialShowcase.Save, Gesture = world => TutorialShowcase.Gesture(world, TutorialShowcase.Step.Merge) },
        new(TutorialShopShowcase) { Save = TutorialShowcase.Save, Gesture = world => TutorialShowcase.Gesture(world, TutorialShowcase.Step.Shop) },
    ];

    public static readonly string[] Showcases = [.. s_showcases.Select(s => s.Name)];

    /// <summary>
    /// Runs until the window closes or <paramref name="quit"/> is cancelled; the options were checked
    /// when parsed. Missing fonts (<see cref="FontLoadException"/>) and broken tables end the run
    /// by exception, after the window has closed.
    /// </summary>
    public static int Run(LaunchOptions options, GameSession session, CancellationToken quit)
    {
        var showcase = Array.Find(s_showcases, s => s.Name == options.Showcase);
        // Tables, pictures and sounds are made on other cores while the window comes up, the pictures
        // made ready for the GPU there too, so the window's thread only uploads them.
        var content = Task.Run(() =>
        {
            var made = GameContent.LoadShipped();
            PreparedPicture.PrepareAll(made.Art.All);
            return made;
        });
        var host = new GameHost();
        using var window = new WindowHost(new WindowOptions
        {
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            // A picture is of a moment in the game, not of how fast this machine got there.
            FixedStep = options.ScreenshotPath is not null,
            ScriptedPointer = showcase?.Gesture?.Invoke(host.World),
            Ready = options.Showcase is null ? MadeUpBoard.IsShown : null,
        });
        try
        {
            window.Open(host.World, () => GameFonts.Load(AssetFolder.PathOf("fonts"), Languages().AllTexts()));
        }
        catch (InvalidOperationException e)
        {
            Log.Error($"window: {e.Message}");
            return ExitCodes.WindowFailed;
        }

        session.UseStore();
        var loaded = content.GetAwaiter().GetResult();
        if (showcase?.Scene is { } ownScene)
        {
            var scene = ownScene(loaded);
            host.World.Scenes.Register(scene);
            host.Boot(scene.Name);
        }
        else
        {
            if (showcase?.Save is { } save)
                Preferences.Store = save();
            // Adverts show in the window: the overlay drives the simulated networks from the first load.
            var overlay = AdOverlay.Attach(host.World, loaded.Art);
            GameSetup.Start(host, loaded);
            showcase?.Attach?.Invoke(host, loaded, overlay);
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

    private static void ShowBalloonDialog()
    {
        BonusManager.Instance?.ShowNow(Game.Core.Ids.BonusKeys.BonusId.FreeDiamonds);
        BonusManager.Instance?.EnableBonusCurrency();
    }

    // Opened and spun for diamonds, as a player would; the frame count picks turning or revealing.
    private static void SpinTheWheel()
    {
        WheelLuckyManager.Instance?.EnableWheelLuckyManager();
        WheelLuckyManager.Instance?.DoSpinLuckyGem();
    }

    private static LocalizationPackage Languages() => new(AssetFolder.PathOf("lang"));

    private sealed record ShowcaseSetup(string Name)
    {
        /// <summary>A scene of its own in place of the game.</summary>
        public Func<GameContent, SceneDefinition>? Scene { get; init; }

        /// <summary>The save in memory the game starts from, so the player's own is never touched.</summary>
        public Func<IPreferenceStore>? Save { get; init; }

        /// <summary>A finger played by script in place of the mouse.</summary>
        public Func<World, Func<(bool Held, Vector2 Position)?>>? Gesture { get; init; }

        /// <summary>What drives the view once the game has started.</summary>
        public Action<GameHost, GameContent, AdOverlay>? Attach { get; init; }
    }
}

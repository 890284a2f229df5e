using System.Globalization;
using LapMerge.Engine.Objects;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.UI.Kit;
using LapMerge.Game.UI.Windows;
using L = LapMerge.Game.Features.MoreCash.MoreCashPanelLayout;
using T = LapMerge.Game.Core.Localization.ApplicationLanguage;

namespace LapMerge.Game.Features.MoreCash;

/// <summary>
/// The more-cash dialog: the profit it gives, the time left as a bar and a text, and the video
/// button. The manager writes its texts and decides whether the button works.
/// </summary>
public sealed class UIMoreCashManager : WindowView
{
    private UIMoreCashManager(UiKit kit, SceneObject root)
        : base(kit.Window<UiWindow>(root, L.WindowObject, L.Window, close: true))
    {
        Window._ScaleIn = false;
        var art = kit.Art;
        label_get_profit = Caption(Window._Title!, () => T.Format(T.Text_label_get_x_profit, Number(GameConfig.RevenueCanGetFromMoreCash)));
        UiKit.Place(Panel, "BagGlow", L.BagGlow, KitLayout.Centre)
            .AddComponent(new UiImage { Sprite = art?.SoftLight, Color = L.BagGlowTint, RaycastTarget = false });
        UiKit.Picture(Panel, "Bag", L.Bag, art?.IconMoreCash, KitStyles.StarPlain, KitLayout.Centre);

        time_process_bar = UiKit.Bar(Panel, "TimeBar", L.TimeBar, L.TimeFill, textInset: L.TimeTextInset);
        text_time_duration = time_process_bar._Text!;
        UiKit.Picture(Panel, "Stopwatch", L.Stopwatch, art?.IconStopwatch, KitStyles.StarPlain, KitLayout.Centre);

        var watch = kit.Button(Panel, "WatchAds", L.WatchAds, ButtonColor.Orange, art?.Video);
        button_watch_ads = watch.Button;
        text_watch_ads = Caption(watch.Caption, () => T.Text_label_gimme_that);
        _GroupWatchAds = watch.Object.AddComponent<AlphaGroup>();
    }

    public SceneObject transform_hub => Window.SceneObject;
    public UiLabel text_time_duration { get; }
    public FillBar time_process_bar { get; }
    public UiLabel text_watch_ads { get; }
    public UiLabel label_get_profit { get; }
    public UiButton button_watch_ads { get; }
    public AlphaGroup _GroupWatchAds { get; }

    /// <summary>The video button takes taps.</summary>
    public bool IsWatchAdsInteractable => button_watch_ads.Interactable;

    public void SetWatchAds(bool interactable)
    {
        button_watch_ads.Interactable = interactable;
        _GroupWatchAds.Alpha = interactable ? 1f : L.WatchAdsOffAlpha;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The dialog on its own canvas under <paramref name="parent"/>, hidden; without <paramref name="art"/> it is plain shapes (tests).</summary>
    public static UIMoreCashManager Build(SceneObject parent, GameArt? art)
    {
        var root = Canvas(parent, L.CanvasObject, L.WindowLayer, L.WindowSortOrder);
        return root.AddComponent(new UIMoreCashManager(new UiKit(art), root));
    }
}

/*
 * Builds the bonus dialog's widgets and, while it is shown, keeps the icon and amount centred as a
 * pair. Build creates the canvas object first, then the private constructor fills the window on
 * it. BonusManager subscribes to the video button and writes the icon and amount in UpdateReward.
 * LateUpdate reads those widgets back each frame, so new content is laid out without a call from
 * the manager.
 */
using LapMerge.Engine.Objects;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;
using LapMerge.Game.UI.Kit;
using LapMerge.Game.UI.Windows;
using L = LapMerge.Game.Features.Bonus.BonusLayout;
using T = LapMerge.Game.Core.Localization.ApplicationLanguage;

namespace LapMerge.Game.Features.Bonus;

/// <summary>The balloon's bonus dialog: what the bonus is worth and the video button that pays it.</summary>
public sealed class UIBonusManager : WindowView
{
    private UIBonusManager(UiKit kit, SceneObject root)
        : base(kit.Window<UiWindow>(root, L.WindowObject, L.Window, close: true))
    {
        var art = kit.Art;
        label_bonus_reward = Caption(Window._Title!, () => T.Text_label_bonus_reward);
        // Decoration only: with RaycastTarget off, the glow does not catch touches.
        UiKit.Place(Panel, "Glow", L.Glow, KitLayout.Centre)
            .AddComponent(new UiImage { Sprite = art?.Glow, Color = L.GlowTint, RaycastTarget = false });
        // Starts without a sprite; BonusManager.UpdateReward supplies the picture for the bonus
        // drawn.
        icon_currency_ui = UiKit.Picture(Panel, "Currency", L.Icon, null, KitStyles.StarPlain, KitLayout.Centre);
        icon_currency_ui.PreserveAspect = true;
        label_value_get = UiKit.Label(Panel, "Amount", L.Amount, L.AmountStyle);
        description_watch_ads = Caption(UiKit.Label(Panel, "Description", L.Description, L.DescriptionStyle), () => T.Text_description_watch_to_get_free);
        var watch = kit.Button(Panel, "WatchAds", L.WatchButton, ButtonColor.Orange, art?.Video);
        _WatchAds = watch.Button;
        _LabelWatch = Caption(watch.Caption, () => T.Text_label_watch_now);
    }

    public SceneObject transform_hub_reward => Window.SceneObject;
    public UiImage icon_currency_ui { get; }
    public UiLabel label_value_get { get; }
    public UiLabel label_bonus_reward { get; }
    public UiLabel description_watch_ads { get; }
    public UiButton _WatchAds { get; }
    public UiLabel _LabelWatch { get; }

    // The icon and the amount read as one: side by side, centred across the window whatever the amount's length.
    protected override void LateUpdate()
    {
        if (!IsShown)
            return;
        float text = World.TextMeasurer.MeasureText(label_value_get.RenderedText, label_value_get.RenderedFontSize).X;
        // Zero alpha counts as no icon, and the amount is then centred alone.
        bool icon = icon_currency_ui.Color.A > 0;
        // Half of what the icon, gap and text leave free. In a window 900 wide, icon 100, gap 20
        // and text 180 give left = 300 and the amount at 420; without the icon the amount starts
        // at 360.
        float left = (L.WindowSize.X - (icon ? L.Icon.Width + L.IconGap : 0f) - text) / 2f;
        UiKit.Move(icon_currency_ui.SceneObject, L.Icon with { X = left }, KitLayout.Centre);
        UiKit.Move(label_value_get.SceneObject, L.Amount with { X = icon ? left + L.Icon.Width + L.IconGap : left });
    }

    public static UIBonusManager Build(SceneObject parent, GameArt? art)
    {
        var root = Canvas(parent, L.CanvasObject, L.WindowLayer, L.WindowSortOrder);
        return root.AddComponent(new UIBonusManager(new UiKit(art), root));
    }
}

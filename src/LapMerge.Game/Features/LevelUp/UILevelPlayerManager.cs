/*
 * Builds the level-up dialog's widgets once and exposes them for LevelPlayerManager to drive.
 * Build makes the canvas, and the constructor lays out the window on it. The manager then
 * subscribes to the two buttons, writes the level and reward amounts before each showing, and
 * scales and spins the exposed scene objects. Captions are bound to text lookups here, while the
 * numbers are plain labels that stay empty of meaning until the manager fills them.
 */
using LapMerge.Engine.Objects;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;
using LapMerge.Game.UI.Kit;
using LapMerge.Game.UI.Windows;
using L = LapMerge.Game.Features.LevelUp.LevelUpPanelLayout;
using T = LapMerge.Game.Core.Localization.ApplicationLanguage;

namespace LapMerge.Game.Features.LevelUp;

/// <summary>
/// The level-up dialog's widgets: the level star, the reward of diamonds and coins, the double
/// button and the collect button. The level-up manager fills it and runs its animation.
/// </summary>
public sealed class UILevelPlayerManager : WindowView
{
    /// <summary>
    /// Only the number shown in the button's caption. The payout factor is the 2 passed to
    /// OnGetReward in LevelPlayerManager, so the two must change together.
    /// </summary>
    public const string DoubleTimes = "2";

    private UILevelPlayerManager(UiKit kit, SceneObject root)
        : base(kit.Window<UiWindow>(root, L.WindowObject, L.Window))
    {
        // The manager's animation pops the panel from scale 0 to 1 itself, so the window's own
        // scale-in is turned off.
        Window._ScaleIn = false;
        var art = kit.Art;
        label_level_up = Caption(Window._Title!, () => T.Text_label_level_up);

        // The glow hangs on the panel, not on the star, so it keeps its size and angle while the
        // star grows and spins.
        UiKit.Place(Panel, "Glow", L.BadgeGlow, KitLayout.Centre)
            .AddComponent(new UiImage { Sprite = art?.Glow, Color = L.BadgeGlowTint, RaycastTarget = false });
        var badge = UiKit.Picture(Panel, "Level", L.Badge, art?.Star, KitStyles.StarPlain, KitLayout.Centre);
        badge.RaycastTarget = false;
        transform_level = badge.SceneObject;
        // The number is a child of the star, so tweening transform_level carries both.
        text_level = UiKit.FillLabel(transform_level, "Text", L.LevelTextInset, L.LevelStyle);

        label_reward = Caption(UiKit.Label(Panel, "RewardCaption", L.RewardCaption, L.RewardCaptionStyle), () => T.Text_description_here_your_reward);
        var diamonds = kit.Card(Panel, "Diamonds", L.DiamondCard);
        UiKit.Picture(diamonds, "Icon", L.CardIcon, art?.Diamond, KitStyles.StarPlain, KitLayout.Centre);
        reward_text_diamonds = UiKit.Label(diamonds, "Amount", L.CardAmount, L.DiamondAmountStyle);
        var coins = kit.Card(Panel, "Coins", L.CoinCard);
        UiKit.Picture(coins, "Icon", L.CardIcon, art?.Coin, KitStyles.StarPlain, KitLayout.Centre);
        reward_text_coins = UiKit.Label(coins, "Amount", L.CardAmount, L.AmountStyle);

        var twice = kit.Button(Panel, "DoubleReward", L.DoubleButton, ButtonColor.Orange, art?.Video);
        _DoubleReward = twice.Button;
        transform_double_reward = twice.Object;
        // The lookup and formatting sit inside the lambda, so each evaluation puts the "2" into
        // the current language's text.
        label_reward_double = Caption(twice.Caption, () => T.Format(T.Text_description_revenue_from_ads, DoubleTimes));

        var collect = kit.Button(Panel, "Claim", L.CloseButton, ButtonColor.Green);
        _CloseReward = collect.Button;
        transform_close_reward = collect.Object;
        label_claim = Caption(collect.Caption, () => T.Text_label_claim);
    }

    public SceneObject transform_hub => Window.SceneObject;
    /// <summary>
    /// The panel inside the window, which the manager scales from 0 on each showing; transform_hub
    /// is the whole window.
    /// </summary>
    public SceneObject transform_board => Panel;
    public SceneObject transform_level { get; }
    public SceneObject transform_double_reward { get; }
    public SceneObject transform_close_reward { get; }
    public UiButton _DoubleReward { get; }
    public UiButton _CloseReward { get; }
    public UiLabel text_level { get; }
    public UiLabel reward_text_diamonds { get; }
    public UiLabel reward_text_coins { get; }
    public UiLabel label_level_up { get; }
    public UiLabel label_reward { get; }
    public UiLabel label_reward_double { get; }
    public UiLabel label_claim { get; }

    /// <summary>The dialog on its own canvas under <paramref name="parent"/>, hidden; without <paramref name="art"/> it is plain shapes (tests).</summary>
    public static UILevelPlayerManager Build(SceneObject parent, GameArt? art)
    {
        var root = Canvas(parent, L.CanvasObject, L.WindowLayer, L.WindowSortOrder);
        return root.AddComponent(new UILevelPlayerManager(new UiKit(art), root));
    }
}

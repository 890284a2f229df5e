/*
 * Presents one unlocked item at a time and passes the player's choice to UnlockManager, which owns
 * the queue, the level and the payment. UnlockManager calls Init to fill the controls and start
 * the intro, then SetShareValue for the reward text, then opens the dialog. The flag
 * is_running_unlocked links the parts: Init sets it, the intro routine clears it as its last step,
 * and both button handlers return early while it is set. UnlockManager reads the same flag to
 * decide whether a new unlock must wait in its queue.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Routines;
using LapMerge.Engine.Tweening;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Sound;
using LapMerge.Game.Services.Analytics;
using LapMerge.Game.UI.Kit;
using LapMerge.Game.UI.Windows;
using L = LapMerge.Game.Features.Unlock.UnlockPanelLayout;
using T = LapMerge.Game.Core.Localization.ApplicationLanguage;

namespace LapMerge.Game.Features.Unlock;

/// <summary>
/// The item-unlocked dialog's view: the new item's picture pops in with its name, level, speed
/// and earning bars, its earning per second and the unlock reward. Both buttons stay inert while
/// the picture's intro runs (0.7 s), then forward to the unlock manager.
/// </summary>
public sealed class UIUnlockManager : WindowView
{
    /// <summary>
    /// Sent to analytics by WatchAdsDoubleReward as the name of the pressed button, so it is not a
    /// text the player sees.
    /// </summary>
    public const string DoubleButtonName = "double_reward_unlock_item";
    /// <summary>
    /// Only fills the button's caption. The factor really paid is the 2 that
    /// UnlockManager.DoubleReward passes to OnGetReward, so the two must be changed together.
    /// </summary>
    public const string DoubleTimes = "2";

    /// <summary>
    /// Time the picture stays at scale zero before the pop; together with PopSeconds it sets how
    /// long the buttons ignore presses.
    /// </summary>
    public const float IntroWaitSeconds = 0.5f;
    public const float PopSeconds = 0.2f;

    private UIUnlockManager(UiKit kit, SceneObject root)
        : base(kit.Window<UiWindow>(root, L.WindowObject, L.Window))
    {
        Window._ScaleIn = false;
        var art = kit.Art;
        // The caption is handed over as a function, so the text is looked up when that function
        // runs and not fixed here.
        _LabelUnlocked = Caption(Window._Title!, () => T.Text_label_unlocked);
        _NameItem = UiKit.Label(Panel, "ItemName", L.ItemName, L.ItemNameStyle);

        var card = kit.Card(Panel, "PictureCard", L.PictureCard);
        // The tint is assigned after the picture is made, so it replaces the colour chosen by the
        // call whether or not there is a sprite.
        UiKit.Picture(card, "Glow", L.PictureGlow, art?.SoftLight, Color32.Clear).Color = L.PictureGlowTint;
        // Starts with no sprite and a clear colour; Init gives it the item's icon, and the intro
        // scales it.
        image_icon = UiKit.Picture(card, "Picture", L.Picture, null, Color32.Clear, KitLayout.Centre);
        image_icon.PreserveAspect = true;
        label_level = kit.Plate(card, "Level", L.LevelPlate, ButtonColor.Orange, KitStyles.Badge, inset: L.LevelPlateInset);

        _LabelSpeed = Caption(UiKit.Label(Panel, "SpeedCaption", L.SpeedCaption, L.BarCaptionStyle), () => T.Text_label_speed);
        _ProcessBarSpeed = UiKit.Bar(Panel, "SpeedBar", L.SpeedBar, L.SpeedFill);
        _LabelEarning = Caption(UiKit.Label(Panel, "EarningCaption", L.EarningCaption, L.BarCaptionStyle), () => T.Text_label_earning);
        _ProcessBarEarning = UiKit.Bar(Panel, "EarningBar", L.EarningBar, L.EarningFill);
        label_earning_coin_value = UiKit.Label(Panel, "Earning", L.Earning, L.EarningStyle);

        var reward = kit.Card(Panel, "Reward", L.RewardCard);
        UiKit.Picture(reward, "Coin", L.RewardCoin, art?.Coin, KitStyles.StarPlain, KitLayout.Centre);
        label_value_share = UiKit.Label(reward, "Amount", L.RewardAmount, L.RewardStyle);

        var twice = kit.Button(Panel, "DoubleReward", L.DoubleButton, ButtonColor.Orange, art?.Video);
        _DoubleReward = twice.Button;
        label_share = Caption(twice.Caption, () => T.Format(T.Text_description_revenue_from_ads, DoubleTimes));
        _DoubleReward.Clicked += WatchAdsDoubleReward;

        var collect = kit.Button(Panel, "Claim", L.CollectButton, ButtonColor.Green);
        _Collect = collect.Button;
        _LabelClaim = Caption(collect.Caption, () => T.Text_label_claim);
        _Collect.Clicked += Close;
    }

    public SceneObject _TransformUnlockHud => Window.SceneObject;
    public UiImage image_icon { get; }
    public FillBar _ProcessBarSpeed { get; }
    public FillBar _ProcessBarEarning { get; }
    public UiLabel _NameItem { get; }
    public UiLabel label_level { get; }
    public UiLabel label_earning_coin_value { get; }
    public UiLabel label_value_share { get; }
    public UiLabel label_share { get; }
    public UiLabel _LabelUnlocked { get; }
    public UiLabel _LabelSpeed { get; }
    public UiLabel _LabelEarning { get; }
    public UiLabel _LabelClaim { get; }
    public UiButton _DoubleReward { get; }
    public UiButton _Collect { get; }

    /// <summary>The intro runs: a new fill and both buttons are ignored.</summary>
    public bool is_running_unlocked { get; private set; }

    /// <summary>Fills the dialog with a new item and starts the intro; ignored while an intro runs.</summary>
    public void Init(ImageData? icon, float speed, float earning, string name_item, ItemNodeData? data)
    {
        // A fill refused here is not kept. UnlockManager.UnlockItemLevel checks the same flag
        // first and queues the level, so the unlock is shown later.
        if (is_running_unlocked)
            return;
        // Set here and not inside the routine, so the buttons are already inert when this call
        // returns, before the dialog is opened.
        is_running_unlocked = true;
        UiKit.ShowPicture(image_icon, icon);
        _ProcessBarEarning.SetFill(earning);
        _ProcessBarSpeed.SetFill(speed);
        _NameItem.Text = name_item;
        label_level.Text = T.Format(T.Text_description_lv, "0");
        // The amount is empty when there is no data for the level or no living ApplicationManager;
        // the sentence around it is still formatted and shown.
        string perSecond = data is null ? "" : Amounts()?.AppendFromCashUnit(data.ProfitPerSec, data.ProfitPerSecUnit) ?? "";
        label_earning_coin_value.Text = T.Format(T.Text_description_earning_each_sec, perSecond);
        StartRoutine(enumerator_animation_unlock());
    }

    /// <summary>
    /// Separate from Init because the reward comes from the share table, which UnlockManager reads
    /// and turns into text itself.
    /// </summary>
    public void SetShareValue(string value) => label_value_share.Text = value;

    public void EnableHud() => Show();

    public void Disable() => Hide();

    /// <summary>The double button: a video for twice the reward.</summary>
    public void WatchAdsDoubleReward()
    {
        if (is_running_unlocked)
            return;
        this.PlayAudioSound(SoundId.TapOnButton);
        // UnlockManager decides what the press leads to: nothing if the dialog is not open, a
        // message if no video is ready, otherwise the video. The press is recorded for analytics
        // in all of these cases.
        Singleton<UnlockManager>.InstanceAlive()?.DoubleReward();
        AnalyticsRecorder.RecordTouchButton(DoubleButtonName);
    }

    /// <summary>The collect button: the dialog closes and pays the reward once; the sound comes after.</summary>
    public void Close()
    {
        if (is_running_unlocked)
            return;
        // The view does not hide itself here; Collect closes the dialog and pays. Without a living
        // manager only the sound is played.
        Singleton<UnlockManager>.InstanceAlive()?.Collect();
        this.PlayAudioSound(SoundId.TapOnButton);
    }

    /// <summary>
    /// Runs the intro in timed steps: hidden at 0 s, sound and pop at 0.5 s, effects and live
    /// buttons at 0.7 s.
    /// </summary>
    private IEnumerator enumerator_animation_unlock()
    {
        var picture = image_icon.SceneObject.Transform;
        // A tween left from an earlier pop would go on writing the scale and undo the zero set
        // next, so it is stopped first.
        picture.KillTweens();
        picture.LocalScale = Vector3.Zero;
        yield return new WaitForSeconds(IntroWaitSeconds);
        this.PlayAudioSound(SoundId.NewItems);
        picture.TweenScale(L.PictureScale, PopSeconds).SetEase(Ease.OutBack);
        // The tween runs by itself, so the routine has to wait for its full length before it
        // places the effects and frees the buttons.
        yield return new WaitForSeconds(PopSeconds);
        // The effects are optional: without a living GameActionManager the intro still reaches its
        // end and clears the flag.
        if (Singleton<GameActionManager>.InstanceAlive() is { } effects)
        {
            var at = UiKit.WorldCentre(image_icon.RectTransform);
            effects.InstanceFxTapFlower(at);
            effects.InstanceFxTapBox(at);
        }
        // Must stay reachable on every path through the routine, since both buttons and the next
        // Init depend on it.
        is_running_unlocked = false;
    }

    protected override void OnDisable()
    {
        // An intro cut short (the scene going) must not leave the buttons dead for the next fill.
        is_running_unlocked = false;
        base.OnDisable();
    }

    private static ApplicationManager? Amounts() => Singleton<ApplicationManager>.InstanceAlive();

    /// <summary>The dialog on its own canvas under <paramref name="parent"/>, hidden; without <paramref name="art"/> it is plain shapes (tests).</summary>
    public static UIUnlockManager Build(SceneObject parent, GameArt? art)
    {
        var root = Canvas(parent, L.CanvasObject, L.WindowLayer, L.WindowSortOrder);
        // The constructor builds all controls under the root first; only then is the finished view
        // attached to that same root as a component.
        return root.AddComponent(new UIUnlockManager(new UiKit(art), root));
    }
}

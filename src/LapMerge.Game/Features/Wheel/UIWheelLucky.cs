/*
 * Draws the wheel and plays its spin and its reward reveal, while WheelLuckyManager is told when
 * each has finished. A spin starts in SetRotation; Update then advances the angle, LateUpdate
 * writes it to the wheel, and after the final angle is written OnCompletedSpinReward reports to
 * the manager and frees the buttons. The flags IsReadyRotation, IsReadyRenderer and _endPending
 * carry the spin between these methods. The reveal is a separate path: EnableAnimationReward fills
 * the overlay and starts a routine that ends with ReadyToGetReward. The constructor creates one
 * icon and one amount per slice, and InitIcons fills them by the same index.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Routines;
using LapMerge.Engine.Tweening;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Core.Sound;
using LapMerge.Game.UI.Kit;
using LapMerge.Game.UI.Windows;
using L = LapMerge.Game.Features.Wheel.WheelLayout;
using T = LapMerge.Game.Core.Localization.ApplicationLanguage;

namespace LapMerge.Game.Features.Wheel;

/// <summary>
/// The wheel of luck's view: the wheel with a picture and an amount on each slice, the spin, the
/// reveal of the won reward over the screen, the spins left and the time to the next one. The
/// wheel manager decides everything; this turns, shows and forwards its buttons.
/// </summary>
public sealed class UIWheelLucky : WindowView
{
    /// <summary>
    /// Logged by InitIcons when the data has more entries than the wheel has slices.
    /// </summary>
    public const string IconsTooFewLine = "The Icons size Is smaller than data size";
    public const float RevealFadeSeconds = 0.35f;
    public const float RevealPopSeconds = 0.2f;
    /// <summary>
    /// Counted from the start of the icon's pop, not its end: of this 1 s the pop takes 0.2 s,
    /// which leaves 0.8 s at full size before the tap hint appears.
    /// </summary>
    public const float RevealHoldSeconds = 1f;

    /// <summary>
    /// Index i in this list and in _amounts is slice i, counted clockwise from the top; both lists
    /// are filled in the same constructor loop and have equal length.
    /// </summary>
    private readonly List<UiImage> _icons = [];
    private readonly List<UiLabel> _amounts = [];
    private readonly UiImage _revealBackdrop;
    /// <summary>
    /// The angle the spin works on, in degrees. Update may move it ahead of what is drawn until
    /// LateUpdate copies it to the wheel.
    /// </summary>
    private float _angle;
    /// <summary>
    /// Set when Update lands on the target and cleared by LateUpdate, so the end of a spin is
    /// reported once and only after the final angle is on the wheel.
    /// </summary>
    private bool _endPending;

    private UIWheelLucky(UiKit kit, SceneObject root)
        : base(kit.Window<UiWindow>(root, L.WindowObject, L.Window, close: true))
    {
        Window._ScaleIn = false;
        var art = kit.Art;
        _LabelWheelLucky = Caption(Window._Title!, () => T.Text_label_spin_and_win);

        _FxSpin = UiKit.Place(Panel, "SpinGlow", L.SpinGlow, KitLayout.Centre);
        _FxSpin.AddComponent(new UiImage { Sprite = art?.Glow, Color = L.SpinGlowTint, RaycastTarget = false });
        _FxSpin.SetActive(false);
        _TransformLuckyWheel = UiKit.Place(Panel, "Wheel", L.Wheel, KitLayout.Centre);
        // Without art the wheel is a plain fill, and a corner radius of half its size rounds it
        // into a disc.
        _TransformLuckyWheel.AddComponent(new UiImage { Sprite = art?.Wheel, Color = art is null ? KitStyles.StarPlain : Color32.White, CornerRadius = art is null ? L.WheelSize / 2f : 0f, RaycastTarget = false });
        // Degrees per slice. With eight slices, say, it would be 45, so slice 0 would have its
        // middle at 22.5 and slice 2 at 112.5 degrees.
        float part = 360f / TableLimits.WheelSlices;
        for (int i = 0; i < TableLimits.WheelSlices; i++)
        {
            // Slice i's middle lies (i + ½) slices clockwise from the top; the wheel's angle turns it
            // anticlockwise, so an angle of that much brings the slice under the pointer. What sits on
            // a slice leans with it, its top outward (an interface angle turns anticlockwise).
            float degrees = (i + 0.5f) * part;
            // Icons and amounts are children of the wheel, so turning the wheel carries them along
            // and nothing has to be placed again during a spin.
            var icon = UiKit.Picture(_TransformLuckyWheel, $"Icon{i}", OnWheel(degrees, L.IconRadius, L.IconSize), null, Color32.Clear, KitLayout.Centre);
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            icon.SceneObject.Transform.LocalRotation = -degrees;
            _icons.Add(icon);
            // The holder takes the position and the lean, and the label simply fills it.
            var holder = UiKit.Place(_TransformLuckyWheel, $"Amount{i}", OnWheel(degrees, L.AmountRadius, L.AmountSize), KitLayout.Centre);
            holder.Transform.LocalRotation = -degrees;
            _amounts.Add(UiKit.FillLabel(holder, "Text", default, L.AmountStyle));
        }
        UiKit.Picture(Panel, "Pointer", L.Pointer, art?.WheelPointer, KitStyles.RibbonPlain, KitLayout.Centre).RaycastTarget = false;

        var spins = kit.Counter(Panel, "SpinsLeft", L.SpinsLeft, art?.IconWheel, KitStyles.StarPlain);
        _TextNumberSpin = spins._Amount!;
        var next = kit.Counter(Panel, "NextSpin", L.NextSpin, art?.BoostOneDay, KitStyles.StarPlain);
        _TextNextTime = next._Amount!;
        // Kept so that RefreshTimeSpin can hide the whole counter with its icon, not only the time
        // text.
        _NextSpinObject = next.SceneObject;

        var free = kit.Button(Panel, "FreeSpin", L.FreeSpin, ButtonColor.Orange, art?.Video);
        spin_button = free.Button;
        _LabelFree = free.Caption;
        // Beside the video icon one line leaves the offer too small to read; two lines keep it large.
        _LabelFree.WordWrap = true;
        // The price is written once, when the button is built, in the invariant culture so its
        // digits do not depend on the device's language.
        var gem = kit.Button(Panel, "DiamondSpin", L.DiamondSpin, ButtonColor.Blue, art?.Diamond, GameConfig.DiamondsForSpin.ToString(CultureInfo.InvariantCulture));
        _DiamondSpin = gem.Button;

        // The reveal covers the whole screen and is one big button: a tap collects.
        _TransformReward = UiKit.Fill(root, "Reward");
        _revealBackdrop = _TransformReward.AddComponent(new UiImage { Color = L.RevealBackdrop });
        // Fades the backdrop and everything on it together; the reveal routine drives its alpha
        // from 0 to 1.
        _PanelImageReward = _TransformReward.AddComponent<AlphaGroup>();
        _TapReward = _TransformReward.AddComponent<UiButton>();
        _FxTransformReward = UiKit.Place(_TransformReward, "Glow", L.RevealGlow, KitLayout.Centre);
        _FxTransformReward.AddComponent(new UiImage { Sprite = art?.Glow, Color = L.RevealGlowTint, RaycastTarget = false });
        // This is the glow's resting scale. The reveal routine reads it back from the transform as
        // the size to pop to, so it is set here and nowhere else as a constant.
        _FxTransformReward.Transform.LocalScale = new Vector3(L.RevealGlowScale);
        _SpriteReward = UiKit.Picture(_TransformReward, "Icon", L.RevealIcon, null, Color32.Clear, KitLayout.Centre);
        _SpriteReward.PreserveAspect = true;
        _SpriteReward.RaycastTarget = false;
        transform_sprite_reward = _SpriteReward.SceneObject;
        _TextReward = UiKit.Label(_TransformReward, "Amount", L.RevealAmount, L.RevealAmountStyle);
        _TransformTapCloseReward = UiKit.Place(_TransformReward, "TapToClose", L.TapToClose, KitLayout.Centre);
        _LabelTapClose = UiKit.FillLabel(_TransformTapCloseReward, "Text", default, L.TapToCloseStyle);
        // Hidden until EnableAnimationReward switches it on, since it would otherwise cover the
        // wheel and take its presses.
        _TransformReward.SetActive(false);
        Window.BindText(_LabelTapClose, () => T.Text_label_tap_to_close);
        // The offer depends on a player flag that is read when this function runs, so after the
        // flag changes the texts must be refreshed for the label to follow.
        Window.BindText(_LabelFree, () => PlayerData.IsWatchAdsForSpin ? T.Text_label_let_spin : T.Text_label_watch_to_spin);
    }

    public SceneObject _TransformWheelLuckyHud => Window.SceneObject;
    public SceneObject _TransformLuckyWheel { get; }
    public IReadOnlyList<UiImage> _ImageIcons => _icons;
    public IReadOnlyList<UiLabel> _TextRenderer => _amounts;
    public UiLabel _TextNextTime { get; }
    public UiLabel _TextNumberSpin { get; }
    public UiButton spin_button { get; }
    public UiButton _DiamondSpin { get; }
    public SceneObject _FxSpin { get; }
    public SceneObject _TransformReward { get; }
    public UiImage _SpriteReward { get; }
    public SceneObject transform_sprite_reward { get; }
    public AlphaGroup _PanelImageReward { get; }
    public SceneObject _FxTransformReward { get; }
    public SceneObject _TransformTapCloseReward { get; }
    public UiButton _TapReward { get; }
    public UiLabel _TextReward { get; }
    public UiLabel _LabelWheelLucky { get; }
    public UiLabel _LabelFree { get; }
    public UiLabel _LabelTapClose { get; }

    private readonly SceneObject _NextSpinObject;

    /// <summary>The wheel's angle as last set, in degrees (clockwise).</summary>
    public float _AngleRotation => _angle;

    public float _TargetAngleRotation { get; private set; }

    public float _TargetSpeedRotation { get; private set; }

    /// <summary>
    /// True from SetRotation until the Update that lands on the target; Update does nothing while
    /// it is false.
    /// </summary>
    public bool IsReadyRotation { get; private set; }

    /// <summary>
    /// True between an Update that changed the angle and the LateUpdate that draws it.
    /// </summary>
    public bool IsReadyRenderer { get; private set; }

    /// <summary>The reveal routine runs.</summary>
    public bool IsRevealing { get; private set; }

    /// <summary>
    /// Fills slices in table order. If the table is shorter than the wheel, the remaining slices
    /// keep what they had.
    /// </summary>
    public void InitIcons(WheelLuckyData data)
    {
        for (int i = 0; i < data.GetSize(); i++)
        {
            // One check covers both lists, as they have equal length. The first entry too many
            // logs a single warning and ends the loop; the slices filled before it stay filled.
            if (i >= _icons.Count)
            {
                Log.Warning(IconsTooFewLine);
                return;
            }
            var icon = data.GetIcon(i);
            UiKit.ShowPicture(_icons[i], icon);
            _amounts[i].Text = data.GetQuantity(i).ToString(CultureInfo.InvariantCulture);
        }
    }

    public void EnableHud() => Show();

    /// <summary>Shows the panel with the wheel where it last stopped.</summary>
    public override void Show()
    {
        // The next spin starts from this field, so it is taken from the wheel's actual rotation.
        _angle = _TransformLuckyWheel.Transform.LocalRotation;
        base.Show();
    }

    public void Close() => Hide();

    public void RefreshLanguage() => RefreshTexts();

    public void RefreshLanguageSpin() => RefreshTexts();

    public void RefreshUINumberSpin() =>
        _TextNumberSpin.Text = string.Create(CultureInfo.InvariantCulture, $"{PlayerData._LastNumberTurnSpin}/{GameConfig.MaxNumberTurnForSpin}");

    public void RefreshTimeSpin(bool stateEnable)
    {
        // Switches the counter only on a change, so repeated calls with the same state cost
        // nothing.
        if (_NextSpinObject.ActiveSelf != stateEnable)
            _NextSpinObject.SetActive(stateEnable);
    }

    public void UpdateTimeNextSpin(string value) => _TextNextTime.Text = value;

    public void SetInteractLuckyButton()
    {
        var t = spin_button.SceneObject.Transform;
        // Finishes a punch still running, so the new one starts from the button's resting scale
        // and not from a size in between.
        t.CompleteTweens();
        t.TweenPunchScale(new Vector3(0.1f, 0.1f, 0.1f), 0.2f, 10, 1f);
    }

    /// <summary>Starts turning toward <paramref name="angle"/> degrees at <paramref name="speed"/> degrees a frame.</summary>
    public void SetRotation(float angle, float speed)
    {
        // The target is an absolute angle, so whole turns have to be included in it, and the speed
        // must be above zero or the target is never reached. From 22.5 to 1822.5 at 10 a frame,
        // the wheel makes 180 steps, five full turns, and the next Update ends the spin. A target
        // at or below the current angle ends it on the next Update without turning.
        _TargetAngleRotation = angle;
        _TargetSpeedRotation = speed;
        // Drops the whole turns of earlier spins, so the distance to the target does not shrink
        // from spin to spin.
        _angle %= 360f;
        IsReadyRotation = true;
        // Both spin buttons stay off until OnCompletedSpinReward, so a press cannot change the
        // target in the middle of a turn.
        spin_button.Interactable = false;
        _DiamondSpin.Interactable = false;
        _FxSpin.SetActive(true);
    }

    public void EnableAnimationReward(ImageData? icon, string amount)
    {
        // The overlay is made active before its routine starts, and it is filled while the routine
        // has yet to fade it in.
        if (!_TransformReward.ActiveSelf)
            _TransformReward.SetActive(true);
        UiKit.ShowPicture(_SpriteReward, icon);
        _TextReward.Text = amount;
        _LabelTapClose.Text = T.Text_label_tap_to_close;
        StartRoutine(_AnimationReward());
    }

    public void CloseReward()
    {
        if (_TransformReward.ActiveSelf)
            _TransformReward.SetActive(false);
    }

    // A fixed step a frame, as the wheel has always turned: a spin lasts the same number of frames at any rate.
    protected override void Update()
    {
        if (!IsReadyRotation)
            return;
        // The last step may pass the target by less than one step, and the next Update sets the
        // exact value. With target 100, angle 95 and speed 10, one frame shows 105 and the next
        // shows 100.
        if (_angle < _TargetAngleRotation)
        {
            _angle += _TargetSpeedRotation;
        }
        else
        {
            _angle = _TargetAngleRotation;
            IsReadyRotation = false;
            // The end is only noted here; reporting it now would reach the manager before the
            // wheel shows its final angle.
            _endPending = true;
        }
        // Also set on the landing frame, otherwise LateUpdate would neither draw the exact target
        // nor report the end.
        IsReadyRenderer = true;
    }

    protected override void LateUpdate()
    {
        if (!IsReadyRenderer)
            return;
        _TransformLuckyWheel.Transform.LocalRotation = _angle;
        IsReadyRenderer = false;
        if (!IsReadyRotation && _endPending)
        {
            // Cleared before the report, so the same landing cannot be reported again on a later
            // frame.
            _endPending = false;
            OnCompletedSpinReward();
        }
    }

    public void OnCompletedSpinReward()
    {
        // The manager is called first and the buttons are switched on afterwards, so any state the
        // manager gives these two buttons during that call is overwritten by the lines below.
        Singleton<WheelLuckyManager>.InstanceAlive()?.OnCompletedRotation();
        spin_button.Interactable = true;
        _DiamondSpin.Interactable = true;
        _FxSpin.SetActive(false);
    }

    private IEnumerator _AnimationReward()
    {
        IsRevealing = true;
        var glow = _FxTransformReward.Transform;
        var icon = transform_sprite_reward.Transform;
        var tap = _TransformTapCloseReward.Transform;
        // Running pops are brought to their end before the scales are read or reset; an unfinished
        // tween would distort the glow's scale read below and then write over the zeros.
        glow.CompleteTweens();
        icon.CompleteTweens();
        tap.CompleteTweens();
        // Has to be read before the glow is set to zero, as it is the size the glow pops back to.
        var glowScale = glow.LocalScale;
        _PanelImageReward.Alpha = 0f;
        icon.LocalScale = Vector3.Zero;
        tap.LocalScale = Vector3.Zero;
        glow.LocalScale = Vector3.Zero;
        Tweens.To(() => _PanelImageReward.Alpha, a => _PanelImageReward.Alpha = a, 1f, RevealFadeSeconds, _PanelImageReward);
        // The icon and glow stay at zero during the fade, so they pop only once the backdrop is
        // fully visible.
        yield return new WaitForSeconds(RevealFadeSeconds);

        this.PlayAudioSound(SoundId.LuckyRewardAppear);
        icon.TweenScale(1f, RevealPopSeconds).SetEase(Ease.OutBack);
        glow.TweenScale(glowScale, RevealPopSeconds).SetEase(Ease.OutBack);
        yield return new WaitForSeconds(RevealHoldSeconds);

        // The hint comes 1.35 s after the start; with its own pop the whole reveal lasts 1.55 s.
        tap.TweenScale(1f, RevealPopSeconds).SetEase(Ease.OutBack);
        yield return new WaitForSeconds(RevealPopSeconds);
        // Cleared before the manager is called, so code run from ReadyToGetReward already sees the
        // reveal as finished.
        IsRevealing = false;
        Singleton<WheelLuckyManager>.InstanceAlive()?.ReadyToGetReward();
    }

    // A box on the wheel's face, its centre <paramref name="radius"/> from the wheel's centre at <paramref name="degrees"/> clockwise from the top.
    private static Rect OnWheel(float degrees, float radius, Vector2 size)
    {
        // Sine gives the way right and cosine the way up; the cosine part is subtracted because y
        // grows downward. At 0 degrees the centre lies radius above the wheel's middle, at 90
        // degrees radius to its right.
        float a = degrees * MathF.PI / 180f;
        var centre = new Vector2(L.WheelSize / 2f + radius * MathF.Sin(a), L.WheelSize / 2f - radius * MathF.Cos(a));
        return Rect.FromCenter(centre, size);
    }

    public static UIWheelLucky Build(SceneObject parent, GameArt? art)
    {
        // The canvas root also holds the reveal overlay, which is therefore a sibling of the
        // window and not bound to the panel's area.
        var root = Canvas(parent, L.CanvasObject, L.WindowLayer, L.WindowSortOrder);
        return root.AddComponent(new UIWheelLucky(new UiKit(art), root));
    }
}

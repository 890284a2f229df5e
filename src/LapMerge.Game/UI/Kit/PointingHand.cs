using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Tweening;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;

namespace LapMerge.Game.UI.Kit;

/// <summary>
/// A pointing hand over the interface. It taps on a point, or slides from one point to another and
/// starts again, and it reads its points every frame: a window laid out after the hand was asked
/// for, or a car the player moved, keeps the fingertip on its target.
/// </summary>
public sealed class PointingHand : Component
{
    /// <summary>One tap: the hand lifts away and comes down again in this time.</summary>
    public const float PressSeconds = 0.8f;

    /// <summary>How far the hand lifts off its target between taps, in canvas pixels.</summary>
    public const float PressLift = 34f;

    /// <summary>The hand is this much smaller while its finger is down.</summary>
    public const float PressSquash = 0.1f;

    /// <summary>A tap sends a ripple out from the target: its side as a share of the hand's, from and to.</summary>
    public const float RippleFrom = 0.3f;
    public const float RippleTo = 0.95f;
    public static readonly Color32 RippleTint = new(255, 220, 70, 255);

    private Func<Vector3>? _from;
    private Func<Vector3>? _to;
    private float _clock;
    private float _moveSeconds = 1f;
    private Vector2 _tipShare;
    private float _size;
    private UiImage _image = null!;
    private UiImage _ripple = null!;

    /// <summary>The hand, hidden, under <paramref name="parent"/> (a canvas-wide object).</summary>
    /// <param name="tipShare">Where the fingertip lies in the picture, from its top-left, as a share of its side.</param>
    public static PointingHand Build(SceneObject parent, string name, GameArt? art, float size, Vector2 tipShare)
    {
        var pivot = new Vector2(tipShare.X, 1f - tipShare.Y);
        // Under the hand: made first, drawn first.
        var ripple = UiKit.Place(parent, name + "Ripple", new Rect(0f, 0f, size, size), KitLayout.Centre).AddComponent(new UiImage
        {
            Sprite = art?.Glow,
            Color = RippleTint,
            CornerRadius = art is null ? size / 2f : 0f,
            RaycastTarget = false,
        });
        ripple.SceneObject.SetActive(false);
        var obj = UiKit.Place(parent, name, new Rect(0f, 0f, size, size), pivot);
        var hand = obj.AddComponent(new PointingHand());
        hand._size = size;
        hand._tipShare = tipShare;
        hand._ripple = ripple;
        hand._image = obj.AddComponent(new UiImage
        {
            Sprite = art?.Hand,
            PreserveAspect = true,
            Color = Color32.White,
            CornerRadius = art is null ? size / 4f : 0f,
            RaycastTarget = false,
        });
        obj.SetActive(false);
        return hand;
    }

    public bool IsShown => SceneObject.ActiveSelf;

    /// <summary>The ripple under a tapping hand.</summary>
    public UiImage Ripple => _ripple;

    /// <summary>Taps on one point (a press hand) rather than sliding between two.</summary>
    public bool IsPressing => IsShown && _to is null;

    public bool IsMoving => IsShown && _to is not null;

    /// <summary>The world point the hand shows: where it taps, or where its slide ends.</summary>
    public Vector3 Target => (_to ?? _from)?.Invoke() ?? Vector3.Zero;

    /// <summary>Where a slide starts (the tap point of a press hand).</summary>
    public Vector3 Origin => _from?.Invoke() ?? Vector3.Zero;

    /// <summary>Kept in place but not drawn, as while a window covers what it points at.</summary>
    public bool Covered
    {
        get => !_image.Enabled;
        set
        {
            _image.Enabled = !value;
            _ripple.Enabled = !value;
        }
    }

    /// <summary>Taps on <paramref name="target"/> (a world point, read every frame) until told otherwise.</summary>
    public void Press(Func<Vector3> target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Begin(target, null);
    }

    /// <summary>Slides from <paramref name="from"/> to <paramref name="to"/> in <paramref name="seconds"/>, again and again.</summary>
    public void Move(Func<Vector3> from, Func<Vector3> to, float seconds)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        _moveSeconds = seconds > 0f ? seconds : 1f;
        Begin(from, to);
    }

    public void Hide()
    {
        _from = null;
        _to = null;
        if (IsShown)
            SceneObject.SetActive(false);
        if (_ripple.SceneObject.ActiveSelf)
            _ripple.SceneObject.SetActive(false);
    }

    private void Begin(Func<Vector3> from, Func<Vector3>? to)
    {
        _from = from;
        _to = to;
        _clock = 0f;
        if (!IsShown)
            SceneObject.SetActive(true);
        if (_ripple.SceneObject.ActiveSelf != (to is null))
            _ripple.SceneObject.SetActive(to is null);
        Place();
    }

    protected override void LateUpdate()
    {
        if (_from is null)
            return;
        _clock += World.Time.DeltaTime;
        Place();
    }

    private void Place()
    {
        if (_from is null)
            return;
        var canvas = World.Canvas;
        Vector2 tip;
        float scale = 1f;
        if (_to is null)
        {
            // Lifted at the start of each tap, down at its middle.
            float phase = _clock % PressSeconds / PressSeconds;
            float lift = 0.5f + 0.5f * MathF.Cos(phase * 2f * MathF.PI);
            var target = canvas.WorldToCanvas(_from());
            tip = target + new Vector2(PressLift, PressLift) * lift * 0.7f;
            scale = 1f - PressSquash * (1f - lift);
            // The ripple starts as the finger comes down and fades as it grows.
            float grow = (phase + 0.5f) % 1f;
            float side = _size * (RippleFrom + (RippleTo - RippleFrom) * grow);
            UiKit.Move(_ripple.SceneObject, Rect.FromCenter(target, new Vector2(side, side)), KitLayout.Centre);
            _ripple.Color = new Color32(RippleTint.R, RippleTint.G, RippleTint.B, (byte)(RippleTint.A * (1f - grow)));
        }
        else
        {
            float t = Easing.Evaluate(Ease.InOutQuad, _clock % _moveSeconds / _moveSeconds);
            tip = Vector2.Lerp(canvas.WorldToCanvas(_from()), canvas.WorldToCanvas(_to()), t);
        }
        UiKit.Move(SceneObject, new Rect(tip.X - _tipShare.X * _size, tip.Y - _tipShare.Y * _size, _size, _size), new Vector2(_tipShare.X, 1f - _tipShare.Y));
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}

using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Tweening;

namespace LapMerge.Game.Board;

/// <summary>
/// A one-shot flash: each time its object is switched on, its picture swells and fades out. The
/// pool's timed return takes the object back afterwards.
/// </summary>
public sealed class FxBurst : Component
{
    public SpriteRenderer? _Sprite { get; set; }

    public float _StartScale { get; set; } = 0.3f;

    public float _EndScale { get; set; } = 1.3f;

    public float _Seconds { get; set; } = 0.45f;

    /// <summary>Degrees the flash turns while it plays.</summary>
    public float _Turn { get; set; }

    // Made once: the flash replays every lap, and the picture it fades never changes.
    private Func<float>? _getAlpha;
    private Action<float>? _setAlpha;

    protected override void OnEnable()
    {
        if (_Sprite is not { } sprite)
            return;
        var t = sprite.Transform;
        t.KillTweens();
        Tweens.Kill(sprite);
        t.LocalScale = new Vector3(_StartScale);
        t.LocalRotation = 0f;
        sprite.Alpha = 1f;
        t.TweenScale(_EndScale, _Seconds).SetEase(Ease.OutQuad);
        if (_Turn != 0f)
            t.TweenLocalRotation(_Turn, _Seconds);
        _getAlpha ??= () => sprite.Alpha;
        _setAlpha ??= a => sprite.Alpha = a;
        Tweens.To(_getAlpha, _setAlpha, 0f, _Seconds, sprite).SetEase(Ease.InQuad);
    }
}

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

    // Made once and restarted: the flash replays every lap, and the picture it plays on never changes.
    private SpriteRenderer? _tweened;
    private float _tweenedSeconds;
    private Vector3Tween? _swell;
    private FloatTween? _turn;
    private FloatTween? _fade;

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
        if (!ReferenceEquals(_tweened, sprite) || _tweenedSeconds != _Seconds || _swell is null || _fade is null)
        {
            _tweened = sprite;
            _tweenedSeconds = _Seconds;
            _swell = t.TweenScale(_EndScale, _Seconds).SetEase(Ease.OutQuad);
            _turn = _Turn != 0f ? t.TweenLocalRotation(_Turn, _Seconds) : null;
            _fade = Tweens.To(() => sprite.Alpha, a => sprite.Alpha = a, 0f, _Seconds, sprite).SetEase(Ease.InQuad);
            return;
        }
        _swell.Restart(new Vector3(_EndScale));
        if (_Turn != 0f)
        {
            if (_turn is null)
                _turn = t.TweenLocalRotation(_Turn, _Seconds);
            else
                _turn.Restart(_Turn);
        }
        _fade.Restart();
    }
}

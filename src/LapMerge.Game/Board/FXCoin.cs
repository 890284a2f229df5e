using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Tweening;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Pools;

namespace LapMerge.Game.Board;

/// <summary>A gold amount that rises from where coins were paid, then goes back to its pool.</summary>
public sealed class FXCoin : Component
{
    public const float RiseHeight = 1f;
    public const float RiseSeconds = 0.5f;

    public TextRenderer? _TextCoins { get; set; }

    public PoolId _PoolId { get; set; } = PoolId.FxRaiseGold;

    /// <summary>World height the text's top never rises past (the counters start there); none by default.</summary>
    public float _Ceiling { get; set; } = float.PositiveInfinity;

    /// <summary>How far the text's top stands above this object's point.</summary>
    public float _TopAbove { get; set; }

    public void Enable(Vector3 position, string value)
    {
        // Paid near the top of the track, the amount starts lower so its whole rise stays under the counters.
        float highest = _Ceiling - RiseHeight - _TopAbove;
        if (position.Y > highest)
            position.Y = highest;
        if (!SceneObject.ActiveSelf)
            SceneObject.SetActive(true);
        if (_TextCoins is { } text)
            text.Text = value;
        var t = Transform;
        t.Position = position;
        t.CompleteTweens();
        if (_rise is { } rise && ReferenceEquals(rise.Target, t))
            rise.Restart(position.Y + RiseHeight);
        else
            _rise = t.TweenPositionY(position.Y + RiseHeight, RiseSeconds).OnComplete(BackToPool);
    }

    // Made once and restarted: a pooled text rises many times a minute.
    private FloatTween? _rise;

    private void BackToPool() => this.SetPool(_PoolId, SceneObject);
}

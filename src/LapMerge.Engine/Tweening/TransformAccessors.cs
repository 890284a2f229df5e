/*
 * Keeps one set of delegates that read and write a transform's position, scale and rotation, whole
 * or by single axis. Each property builds its delegate on first use and hands back the same
 * instance afterwards, so a transform pays just for the kinds of tween it has used. The tween
 * extension methods pass these to new tweens, which read through the getter when they capture
 * their start and write through the setter on each render.
 */
using System.Numerics;
using LapMerge.Engine.Objects;

namespace LapMerge.Engine.Tweening;

/// <summary>
/// The getters and setters tweens move a transform through, made once per transform: effects tween
/// pooled objects many times a second, and fresh delegates for each tween were most of what a frame allocated.
/// </summary>
internal sealed class TransformAccessors(Transform t)
{
    /// <summary>
    /// Null until first asked for; the delegates refer back to this object and its transform, not
    /// to any one tween.
    /// </summary>
    private Func<Vector3>? _getPosition, _getLocalPosition, _getLocalScale;
    private Action<Vector3>? _setPosition, _setLocalPosition, _setLocalScale;
    private Func<float>? _getPositionX, _getPositionY, _getLocalPositionX, _getLocalPositionY, _getRotation, _getLocalRotation;
    private Action<float>? _setPositionX, _setPositionY, _setLocalPositionX, _setLocalPositionY, _setRotation, _setLocalRotation;

    public Func<Vector3> GetPosition => _getPosition ??= () => t.Position;
    public Action<Vector3> SetPosition => _setPosition ??= v => t.Position = v;
    public Func<Vector3> GetLocalPosition => _getLocalPosition ??= () => t.LocalPosition;
    public Action<Vector3> SetLocalPosition => _setLocalPosition ??= v => t.LocalPosition = v;
    public Func<Vector3> GetLocalScale => _getLocalScale ??= () => t.LocalScale;
    public Action<Vector3> SetLocalScale => _setLocalScale ??= v => t.LocalScale = v;

    public Func<float> GetPositionX => _getPositionX ??= () => t.Position.X;
    /// <summary>
    /// Reads the position afresh at each call and replaces one component: with (3, 5, 0), setting X
    /// to 7 writes (7, 5, 0). Tweens of X and Y can therefore run side by side.
    /// </summary>
    public Action<float> SetPositionX => _setPositionX ??= v => t.Position = t.Position with { X = v };
    public Func<float> GetPositionY => _getPositionY ??= () => t.Position.Y;
    public Action<float> SetPositionY => _setPositionY ??= v => t.Position = t.Position with { Y = v };
    public Func<float> GetLocalPositionX => _getLocalPositionX ??= () => t.LocalPosition.X;
    public Action<float> SetLocalPositionX => _setLocalPositionX ??= v => t.LocalPosition = t.LocalPosition with { X = v };
    public Func<float> GetLocalPositionY => _getLocalPositionY ??= () => t.LocalPosition.Y;
    public Action<float> SetLocalPositionY => _setLocalPositionY ??= v => t.LocalPosition = t.LocalPosition with { Y = v };
    public Func<float> GetRotation => _getRotation ??= () => t.Rotation;
    public Action<float> SetRotation => _setRotation ??= v => t.Rotation = v;
    public Func<float> GetLocalRotation => _getLocalRotation ??= () => t.LocalRotation;
    public Action<float> SetLocalRotation => _setLocalRotation ??= v => t.LocalRotation = v;
}

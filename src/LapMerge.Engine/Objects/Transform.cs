using System.Numerics;

namespace LapMerge.Engine.Objects;

/// <summary>
/// Position, rotation (degrees about z, counter-clockwise) and scale of a scene object, relative to
/// its parent. The game is flat, so one angle is all the rotation there is.
/// </summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;

    // The turn's cosine and sine, kept with it: every drawing walks its parents each frame, and a
    // sine and cosine per parent per walk was the bulk of placing a sprite.
    private float _cos = 1f;
    private float _sin;
    private Tweening.TransformAccessors? _accessors;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent => SceneObject.Parent?.Transform;

    /// <summary>The delegates tweens read and write this transform through, made on first use.</summary>
    internal Tweening.TransformAccessors Accessors => _accessors ??= new(this);

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value)
                return;
            _localPosition = value;
            Moved();
        }
    }

    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation == value)
                return;
            _localRotation = value;
            float r = value * MathF.PI / 180f;
            (_sin, _cos) = MathF.SinCos(r);
            Moved();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value)
                return;
            _localScale = value;
            Moved();
        }
    }

    public Vector3 Position
    {
        get => Parent is { } p ? p.TransformPoint(_localPosition) : _localPosition;
        set => LocalPosition = Parent is { } p ? p.InverseTransformPoint(value) : value;
    }

    public float Rotation
    {
        get => (Parent?.Rotation ?? 0f) + _localRotation;
        set => LocalRotation = value - (Parent?.Rotation ?? 0f);
    }

    /// <summary>Set once the interface's layout has placed this object: its moves ask for a new layout.</summary>
    internal bool InLayout { get; set; }

    private void Moved()
    {
        if (InLayout)
            SceneObject.World.TouchLayout();
    }

    /// <summary>Scale of the whole chain of parents (component-wise product).</summary>
    public Vector3 LossyScale => Parent is { } p ? p.LossyScale * _localScale : _localScale;

    /// <summary>Local x axis in world space, the way this object faces.</summary>
    public Vector2 Right
    {
        get
        {
            float r = Rotation * MathF.PI / 180f;
            return new Vector2(MathF.Cos(r), MathF.Sin(r));
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var scaled = local * _localScale;
        var rotated = new Vector3(scaled.X * _cos - scaled.Y * _sin, scaled.X * _sin + scaled.Y * _cos, scaled.Z);
        var inParent = rotated + _localPosition;
        return Parent is { } p ? p.TransformPoint(inParent) : inParent;
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent is { } p ? p.InverseTransformPoint(world) : world;
        var d = inParent - _localPosition;
        // Turned back: the cosine stays, the sine changes sign.
        var rotated = new Vector3(d.X * _cos + d.Y * _sin, -d.X * _sin + d.Y * _cos, d.Z);
        return new Vector3(
            _localScale.X == 0 ? 0 : rotated.X / _localScale.X,
            _localScale.Y == 0 ? 0 : rotated.Y / _localScale.Y,
            _localScale.Z == 0 ? 0 : rotated.Z / _localScale.Z);
    }
}

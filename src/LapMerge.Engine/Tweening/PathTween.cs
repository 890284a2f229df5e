using System.Numerics;
using LapMerge.Engine.Objects;

namespace LapMerge.Engine.Tweening;

/// <summary>
/// Moves a transform along a <see cref="CatmullRomPath"/> at an even speed (one pass per loop),
/// optionally turning it to face along the path. Local paths are in the parent's space.
/// </summary>
public sealed class PathTween : Tween
{
    private readonly Transform _transform;
    private readonly bool _local;

    internal PathTween(TweenManager manager, Transform transform, CatmullRomPath path, float duration, bool local, bool faceTangent)
        : base(manager, transform, duration, TweenDefaults.PathEase)
    {
        _transform = transform;
        _local = local;
        Path = path;
        FacesTangent = faceTangent;
    }

    public CatmullRomPath Path { get; }

    public bool FacesTangent { get; set; }

    public bool IsLocal => _local;

    /// <summary>Jumps to waypoint <paramref name="index"/>; the current loop then ends back at the first waypoint.</summary>
    public void GotoWaypoint(int index) => Goto(Path.FractionAtWaypoint(index) * (double)Duration);

    private protected override void CaptureStart()
    {
    }

    private protected override void Render(float eased, int loop)
    {
        var p = Path.Sample(eased * Path.Length, out var direction);
        if (_local)
            _transform.LocalPosition = p;
        else
            _transform.Position = p;
        if (!FacesTangent)
            return;
        float angle = MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI;
        if (_local)
            _transform.LocalRotation = angle;
        else
            _transform.Rotation = angle;
    }
}

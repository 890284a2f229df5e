using System.Numerics;
using LapMerge.Engine.Objects;
using EngineServices = LapMerge.Engine.Timing.Services;

namespace LapMerge.Game.Board;

/// <summary>
/// The bonus balloon's slow drift: back and forth between two x values, each pass at its own speed
/// and height, facing the way it moves.
/// </summary>
public sealed class FxMoving : Component
{
    /// <summary>Each pass runs at a speed drawn from this range, in units per second.</summary>
    public const float MinSpeed = 0.8f;
    public const float MaxSpeed = 1f;

    /// <summary>Left end of the drift (local); its y is the base height.</summary>
    public Vector3 _PositionStart { get; set; }

    /// <summary>Right end of the drift (local).</summary>
    public Vector3 _PositionEnd { get; set; }

    /// <summary>Only y is used: how far above the base height a pass may run.</summary>
    public Vector3 _OffsetRandomUp { get; set; }

    /// <summary>Only y is used: how far below the base height a pass may run.</summary>
    public Vector3 _OffsetRandomDown { get; set; }

    public Vector3 _TransformPosition { get; private set; }

    /// <summary>True while moving towards <see cref="_PositionEnd"/>.</summary>
    public bool _Direction { get; private set; }

    public float _Speed { get; private set; }

    /// <summary>Fired each time the balloon reaches an end and turns.</summary>
    public event Action? OnMovingEnd;

    protected override void OnEnable()
    {
        var p = Transform.LocalPosition;
        _Direction = EngineServices.Random.Range(0, 2) == 0;
        p.X = _Direction ? _PositionStart.X : _PositionEnd.X;
        p.Z = 0f;
        p.Y = NextHeight();
        _Speed = EngineServices.Random.Range(MinSpeed, MaxSpeed);
        _TransformPosition = p;
        SetFlip(_Direction);
        SetPosition(_TransformPosition);
    }

    protected override void Update()
    {
        float step = World.Time.DeltaTime * _Speed;
        var p = _TransformPosition;
        if (_Direction)
        {
            p.X += step;
            _TransformPosition = p;
            if (p.X < _PositionEnd.X)
                return;
        }
        else
        {
            p.X -= step;
            _TransformPosition = p;
            if (p.X > _PositionStart.X)
                return;
        }
        // Past an end: turn where it is; the next pass takes it back inside.
        _Direction = !_Direction;
        p.Y = NextHeight();
        _TransformPosition = p;
        SetFlip(_Direction);
        _Speed = EngineServices.Random.Range(MinSpeed, MaxSpeed);
        OnMovingEnd?.Invoke();
    }

    protected override void LateUpdate() => Transform.LocalPosition = _TransformPosition;

    /// <summary>Faces right when <paramref name="direction"/> is true, else mirrored to face left.</summary>
    public void SetFlip(bool direction)
    {
        var scale = Transform.LocalScale;
        scale.X = MathF.Abs(scale.X) * (direction ? 1f : -1f);
        Transform.LocalScale = scale;
    }

    public void SetPosition(Vector3 position) => Transform.LocalPosition = position;

    private float NextHeight() => EngineServices.Random.Range(_PositionStart.Y - _OffsetRandomDown.Y, _PositionStart.Y + _OffsetRandomUp.Y);
}

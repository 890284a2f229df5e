using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Tweening;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Core.Sound;
using LapMerge.Game.Features.SpeedUp;
using EngineServices = LapMerge.Engine.Timing.Services;

namespace LapMerge.Game.Board;

/// <summary>
/// The track: the closed path round the earth, one looping lap animation per item running on it,
/// the coins each finished lap pays, the speed-up pace, and the slowly turning earth, planet and moon.
/// </summary>
public sealed class GameMovingManager : Singleton<GameMovingManager>, ITrack
{
    public const float NormalSpeed = 1f;
    public const float SpeedUpSpeed = 1.5f;

    /// <summary>How long a lap animation takes to reach a new pace (from rest, or on a speed-up change).</summary>
    public const float PaceSeconds = 0.25f;

    public const float PopScale = 1.3f;
    public const float PopSeconds = 0.25f;

    /// <summary>Restored items wait up to this long before they set off, so they do not start in a row.</summary>
    public const float MaxRestoreDelay = 0.5f;

    /// <summary>The lap amount rises this far left of the end line, drawn anew for every lap.</summary>
    public const float MinPayOffset = 0.25f;
    public const float MaxPayOffset = 0.5f;

    /// <summary>Turning speeds in degrees per second.</summary>
    public const float EarthDegreesPerSecond = 3f;
    public const float PlanetDegreesPerSecond = -1f;
    public const float MoonDegreesPerSecond = -2f;

    /// <summary>On pause the angles are brought back within one such span, keeping their sign: the same look, smaller numbers.</summary>
    public const float AngleWrap = 720f;

    private readonly List<IMoving> _IMovingObject = [];
    private readonly List<ItemNodeData> _INodeData = [];
    private readonly List<PathTween> _TweenObject = [];
    private Action<object?>? _onSpeedUp;
    private CatmullRomPath? _path;

    // ----- editor values -----

    /// <summary>The path points in path order, children of the earth: their local positions are the path.</summary>
    public IReadOnlyList<Transform> _TransformsPathMoving { get; init; } = [];

    /// <summary>Where an item the player puts on the track starts.</summary>
    public int _StartIndexPoint { get; init; }

    /// <summary>The parent of the path and of every running item.</summary>
    public Transform? transform_earth { get; init; }

    public Transform? transform_planet { get; init; }

    public Transform? transform_moon { get; init; }

    // ----- runtime state -----

    public Vector3[] _PositionPath { get; private set; } = [];

    public float _Speed { get; private set; } = NormalSpeed;

    public bool _IsSpeedUp { get; private set; }

    /// <summary>Turn of each body about the axis facing the viewer, in degrees.</summary>
    public float euler_angle_earth { get; private set; }

    public float euler_angle_planet { get; private set; }

    public float euler_angle_moon { get; private set; }

    /// <summary>The items running laps, in order of registration.</summary>
    public IReadOnlyList<IMoving> MovingObjects => _IMovingObject;

    /// <summary>The lap animations, parallel to <see cref="MovingObjects"/>.</summary>
    public IReadOnlyList<PathTween> LapTweens => _TweenObject;

    protected override void Awake()
    {
        base.Awake();
        _PositionPath = new Vector3[_TransformsPathMoving.Count];
        for (int i = 0; i < _PositionPath.Length; i++)
            _PositionPath[i] = _TransformsPathMoving[i].LocalPosition;
        // Two points make the shortest loop; fewer leave the track empty rather than failing each register.
        if (_PositionPath.Length >= 2)
            _path = new CatmullRomPath(_PositionPath, closed: true);
        GameSettings.StartIndexPoint = _StartIndexPoint;

        _onSpeedUp = OnSpeedUpEvent;
        this.RegisterActionEvent(ActionEventId.SpeedUp, _onSpeedUp);
        _Speed = NormalSpeed;
        euler_angle_earth = transform_earth?.LocalRotation ?? 0f;
        euler_angle_planet = transform_planet?.LocalRotation ?? 0f;
        euler_angle_moon = transform_moon?.LocalRotation ?? 0f;
        // The speed-up may not have woken yet, so it is looked up; without it there is none.
        OnSpeedUp(Singleton<SpeedUpManager>.InstanceAlive()?.IsEnableSpeedUp() ?? false);
    }

    protected override void OnDestroy()
    {
        if (_onSpeedUp is not null)
            this.RemoveActionEvent(ActionEventId.SpeedUp, _onSpeedUp);
        base.OnDestroy();
    }

    protected override void Update()
    {
        float dt = World.Time.DeltaTime;
        euler_angle_earth += EarthDegreesPerSecond * dt;
        euler_angle_planet += PlanetDegreesPerSecond * dt;
        euler_angle_moon += MoonDegreesPerSecond * dt;
    }

    protected override void LateUpdate()
    {
        if (transform_earth is { } earth)
            earth.LocalRotation = euler_angle_earth;
        if (transform_moon is { } moon)
            moon.LocalRotation = euler_angle_moon;
        if (transform_planet is { } planet)
            planet.LocalRotation = euler_angle_planet;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            return;
        // The remainder keeps the sign of the angle, as the turning directions do.
        euler_angle_earth %= AngleWrap;
        euler_angle_planet %= AngleWrap;
        euler_angle_moon %= AngleWrap;
    }

    // ----- the track's side of a track copy -----

    public void RegisterMoving(IMoving item, ItemNodeData data, int indexPoint, float time)
    {
        if (_IMovingObject.Contains(item))
            return;
        if (_path is null || transform_earth is null)
            return;
        _IMovingObject.Add(item);
        _INodeData.Add(data);

        var node = item.GetTransform();
        node.SceneObject.SetParent(transform_earth.SceneObject);
        node.LocalPosition = _PositionPath[0];

        var lap = node.TweenLocalPath(_path, time, faceTangent: true).SetLoops(-1, LoopType.Restart);
        lap.OnStepComplete(() => PayLap(data));

        node.LocalScale = new Vector3(PopScale);
        node.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack);

        lap.TimeScale = 0f;
        ChangePace(lap, _Speed);

        if (indexPoint >= 0)
        {
            lap.GotoWaypoint(Math.Min(indexPoint, _PositionPath.Length - 1));
        }
        else
        {
            // The delay must be set before the jump starts the animation.
            int point = EngineServices.Random.Range(0, _PositionPath.Length);
            lap.SetDelay(EngineServices.Random.Range(0f, MaxRestoreDelay));
            lap.GotoWaypoint(point);
        }
        lap.Play();
        _TweenObject.Add(lap);

        if (_IsSpeedUp)
            item.EnableFx();
        else
            item.DisableFx();
    }

    public void UnRegisterMoving(IMoving item)
    {
        int index = _IMovingObject.IndexOf(item);
        if (index < 0)
            return;
        var lap = _TweenObject[index];
        Tweens.Kill(lap);
        // Stopped where it is: the lap in progress is not completed, so it pays nothing.
        lap.Kill();
        _IMovingObject.RemoveAt(index);
        _INodeData.RemoveAt(index);
        _TweenObject.RemoveAt(index);
        item.DisableFx();
    }

    /// <summary>Listener of <see cref="ActionEventId.SpeedUp"/>: lap pace and trail effects follow the speed-up.</summary>
    public void OnSpeedUp(bool on)
    {
        _Speed = on ? SpeedUpSpeed : NormalSpeed;
        foreach (var item in _IMovingObject)
        {
            if (on)
                item.EnableFx();
            else
                item.DisableFx();
        }
        _IsSpeedUp = on;
        foreach (var lap in _TweenObject)
            ChangePace(lap, _Speed);
    }

    /// <summary>At least one item runs on the track.</summary>
    public bool IsMovingCars() => _IMovingObject.Count > 0;

    private void OnSpeedUpEvent(object? argument)
    {
        if (argument is bool on)
            OnSpeedUp(on);
    }

    // The pace is the lap animation's own time scale, eased over a short while so nothing jumps.
    private static void ChangePace(PathTween lap, float speed)
    {
        Tweens.Kill(lap);
        Tweens.To(() => lap.TimeScale, v => lap.TimeScale = v, speed, PaceSeconds, lap).SetEase(Ease.Linear);
    }

    // One finished lap: the item's lap amount with the earning boosts, shown at the end line and credited at once.
    private void PayLap(ItemNodeData data)
    {
        double amount = data.ProfitPerSec * data.PerCircleTime;
        int unit = data.ProfitPerSecUnit;
        var board = Singleton<GameManager>.InstanceAlive();
        var endLine = board?.GetPositionEndLine() ?? transform_earth?.Position ?? Vector3.Zero;
        int upgrades = PlayerData.GetNumberUpgradeItemProfitCoefficient(data.Level);
        amount *= MathF.Pow(data.ProfitPerUpgradeCoefficient, upgrades);
        float offset = EngineServices.Random.Range(MinPayOffset, MaxPayOffset);
        var earning = Singleton<EarningManager>.InstanceAlive();
        earning?.GetRealEarning(ref amount, ref unit);
        if (board is not null)
        {
            board.ShakeEndLine();
            board.ShakeCoins();
            board.FxExploseGold();
            if (Singleton<ApplicationManager>.InstanceAlive() is { } app)
                board.FxDisplayGold(endLine - new Vector3(offset, 0f, 0f), app.AppendFromCashUnit(amount, unit));
        }
        earning?.UpdateEarning(amount, unit);
        this.PlayAudioSound(SoundId.ExploseGold);
    }
}

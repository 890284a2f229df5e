using LapMerge.Engine.Logging;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Pools;
using LapMerge.Game.UI.Main;

namespace LapMerge.Game.Board;

/// <summary>
/// The copy of a board item that runs laps on the track; an object of pool <see cref="PoolId.BaseItemMoving"/>.
/// The scene hands it the track it runs on.
/// </summary>
public sealed class BasePlaneMoving(ITrack? track) : Component, IMoving
{
    private readonly ITrack? _track = track;

    // The copy's income is in the income per second.
    private bool _isEarning;

    public ItemNodeData? _ItemNodeData { get; private set; }

    public PoolId _PoolId { get; set; } = PoolId.BaseItemMoving;

    public SpriteRenderer? sprite_renderer { get; set; }

    /// <summary>Track pictures by level.</summary>
    public ItemNodeImage? _ItemNodeImage { get; set; }

    /// <summary>Stores the item's level and shows its track picture; called before <see cref="Register"/>.</summary>
    public void SetItemData(ItemNodeData data)
    {
        _ItemNodeData = data;
        if (sprite_renderer is { } renderer)
            renderer.Sprite = _ItemNodeImage?.GetIcon(data.Level);
    }

    /// <summary>The speed-up trail effects, switched on and off in array order.</summary>
    public IReadOnlyList<SceneObject> _FxRunLine { get; set; } = [];

    /// <summary>Starts laps from path point <paramref name="indexPoint"/> and counts the item into the income per second.</summary>
    public void Register(int indexPoint)
    {
        if (_ItemNodeData is not { } data)
            return;
        if (_track is null)
            Log.Warning($"level {data.Level} put on the track, but the scene has no track");
        else
            _track.RegisterMoving(this, data, indexPoint, data.PerCircleTime);
        if (_isEarning)
            return;
        _isEarning = true;
        Singleton<EarningManager>.InstanceAlive()?.RegisterData(data);
        Singleton<UIGameManager>.InstanceAlive()?.UpdateTextProfitPerSec();
    }

    public void Stop() => UnRegister();

    /// <summary>Stops the laps and takes the item's income out of the income per second.</summary>
    public void UnRegister()
    {
        _track?.UnRegisterMoving(this);
        // A second unregister must not take out the income of another item of the same level.
        if (!_isEarning || _ItemNodeData is not { } data)
            return;
        _isEarning = false;
        Singleton<EarningManager>.InstanceAlive()?.UnRegisterData(data);
        Singleton<UIGameManager>.InstanceAlive()?.UpdateTextProfitPerSec();
    }

    public void EnableFx()
    {
        foreach (var fx in _FxRunLine)
            fx.SetActive(true);
    }

    public void DisableFx()
    {
        foreach (var fx in _FxRunLine)
            fx.SetActive(false);
    }

    public Transform GetTransform() => Transform;

    /// <summary>Gives the copy back to its pool once it has flown home to its cell.</summary>
    public void ReturnToPools() => this.SetPool(_PoolId, SceneObject);
}

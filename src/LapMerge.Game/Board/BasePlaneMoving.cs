using LapMerge.Engine.Logging;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Pools;

namespace LapMerge.Game.Board;

/// <summary>
/// The copy of a board item that runs laps on the track; an object of pool <see cref="PoolId.BaseItemMoving"/>.
/// The scene hands it the track it runs on.
/// </summary>
public sealed class BasePlaneMoving(ITrack? track) : Component, IMoving
{
    private readonly ITrack? _track = track;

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

    public void Register(int indexPoint)
    {
        if (_ItemNodeData is not { } data)
            return;
        if (_track is null)
            Log.Info($"level {data.Level} put on the track; no track yet");
        else
            _track.RegisterMoving(this, data, indexPoint, data.PerCircleTime);
    }

    public void Stop() => UnRegister();

    public void UnRegister() => _track?.UnRegisterMoving(this);

    public void EnableFx()
    {
    }

    public void DisableFx()
    {
    }

    public Transform GetTransform() => Transform;

    /// <summary>Gives the copy back to its pool once it has flown home to its cell.</summary>
    public void ReturnToPools() => this.SetPool(_PoolId, SceneObject);
}

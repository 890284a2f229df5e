using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Game.Core.Data;

namespace LapMerge.Game.Board;

/// <summary>
/// A board cell: a board object that never holds an item itself, only shows what the board tells it
/// about the object in it. It keeps the base's busy answer, so it is never picked up.
/// </summary>
public sealed class NodeGridComponent : NodeComponent, INodeGrid
{
    public const float IconItemAlpha = 0.4f;

    /// <summary>Item pictures by level for the faint item icon.</summary>
    public ItemNodeImage? _ItemNodeImage { get; set; }

    /// <summary>Badge pictures by level.</summary>
    public ItemNodeImage? _NumberIcon { get; set; }

    public SpriteRenderer? sprite_renderer_icon_item { get; set; }

    public SceneObject? _TransformIconBack { get; set; }

    public SceneObject? _TransformOutlineSelect { get; set; }

    public SpriteRenderer? sprite_renderer_level { get; set; }

    public int _InstanceId { get; private set; } = -1;

    public int _Level { get; private set; } = -1;

    /// <summary>The cell's item is out on the track.</summary>
    public bool _IsBusy { get; private set; }

    /// <summary>The cell's active mark; its starting value is the template's.</summary>
    public bool _IsActive { get; set; } = true;

    public bool IsOutlineShown => _TransformOutlineSelect is { ActiveSelf: true };

    public bool IsIconItemShown => sprite_renderer_icon_item is { } r && r.SceneObject.ActiveSelf;

    public bool IsIconBackShown => _TransformIconBack is { ActiveSelf: true };

    public bool IsLevelShown => sprite_renderer_level is { } r && r.SceneObject.ActiveSelf;

    public void EnableIconItem(int level, string key)
    {
        if (sprite_renderer_icon_item is not { } icon)
            return;
        icon.Sprite = _ItemNodeImage?.GetIcon(level);
        icon.Color = Color32.White;
        icon.Alpha = IconItemAlpha;
        icon.SceneObject.SetActive(true);
    }

    public void DisableIconItem() => sprite_renderer_icon_item?.SceneObject.SetActive(false);

    public void EnableIconBack()
    {
        _TransformIconBack?.SetActive(true);
        _IsBusy = true;
    }

    public void DisableIconBack()
    {
        _TransformIconBack?.SetActive(false);
        _IsBusy = false;
    }

    public void EnableOutline(int instanceId, int level)
    {
        if (level != _Level || instanceId == _InstanceId || _IsBusy || !_IsActive || IsOutlineShown)
            return;
        _TransformOutlineSelect?.SetActive(true);
    }

    public void DisableOutline() => _TransformOutlineSelect?.SetActive(false);

    public void SetInfo(int instanceId, int level)
    {
        _InstanceId = instanceId;
        _Level = level;
    }

    public void SetState(bool isActive) => _IsActive = isActive;

    public void EnableLevel(int level)
    {
        if (sprite_renderer_level is not { } badge)
            return;
        badge.Sprite = _NumberIcon?.GetIcon(level);
        badge.SceneObject.SetActive(true);
    }

    public void DisableLevel() => sprite_renderer_level?.SceneObject.SetActive(false);

    public void Enable() => SceneObject.SetActive(true);

    public void Disable() => SceneObject.SetActive(false);
}

using System.Numerics;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Tweening;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Pools;
using LapMerge.Game.Core.Sound;

namespace LapMerge.Game.Board;

/// <summary>
/// A closed box in a board cell, holding one item level. It drops into its cell from above and,
/// once landed, opens into its item when tapped. It stays busy, so it is never dragged, merged,
/// swapped or deleted.
/// </summary>
public sealed class BoxBehaviour : NodeComponent
{
    /// <summary>How far above its cell a box starts its drop, in world units.</summary>
    public const float DropHeight = 3f;

    public const float DropSeconds = 0.2f;

    /// <summary>False while the box is still dropping; only a landed box opens.</summary>
    public bool IsReady { get; private set; }

    public SpriteRenderer? _SpriteBox { get; set; }

    public BoxData? _BoxData { get; set; }

    public void SetIcon(BoxType id)
    {
        if (_SpriteBox is { } sprite)
            sprite.Sprite = _BoxData?.GetIcon(id);
    }

    /// <summary>Drops the box into <paramref name="position"/> from above, at depth 0.</summary>
    /// <remarks>
    /// A drop still running is finished first: finishing it lands the box, and a landing after the
    /// new start would leave the box openable in mid-air and put it back where the old drop ended.
    /// </remarks>
    public override NodeComponent SetPosition(Vector3 position)
    {
        var t = Transform;
        t.CompleteTweens();
        IsReady = false;
        t.Position = new Vector3(position.X, position.Y + DropHeight, 0f);
        t.TweenPositionY(position.Y, DropSeconds).SetEase(Ease.OutBack).OnComplete(Landed);
        return this;
    }

    public override NodeComponent TouchBusy()
    {
        UnBox();
        return this;
    }

    /// <summary>Turns the box into its item in the same cell; a box still dropping stays closed.</summary>
    public void UnBox()
    {
        if (!IsReady || _ItemNodeData is not { } data)
            return;
        this.PlayAudioSound(SoundId.BoxOpen);
        var position = GetPosition();
        Singleton<GameManager>.InstanceAlive()?.SetBaseItemGrid(data, GetIndexX(), GetIndexY());
        IsReady = false;
        this.SetPool(GetPoolId(), SceneObject);
        if (Singleton<GameActionManager>.InstanceAlive() is { } effects)
        {
            effects.InstanceFxTapBox(position);
            effects.InstanceFxFireWork(position);
        }
    }

    private void Landed()
    {
        IsReady = true;
        this.PlayAudioSound(SoundId.BoxAppear);
    }
}

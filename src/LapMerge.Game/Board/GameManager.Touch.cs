/*
 * Turns the pointer into moves on the board grid. Update follows one press at a time: Press picks
 * up the object of a cell, Hold makes it a drag once the finger has gone far enough, and Release
 * chooses a single outcome from where the object was dropped. The gesture's state passes between
 * them in fields such as _NodeComponentInDrag, _PreviousIndex and _OffsetPosition. Merge, Swap,
 * ReturnToCell and SetItemBackToNode switch _IsReady off while they animate, so no press starts
 * until their tween callback switches it on again.
 */
using System.Numerics;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Tweening;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Pools;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Core.Sound;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Features.Bonus;
using LapMerge.Game.Features.Missions;
using LapMerge.Game.Features.Tutorial;
using LapMerge.Game.Features.Unlock;
using LapMerge.Game.Services;
using LapMerge.Game.UI.Main;
using EngineServices = LapMerge.Engine.Timing.Services;

namespace LapMerge.Game.Board;

// Touch handling: one press at a time becomes a tap or a drag, and the release decides what the drag did.
public sealed partial class GameManager
{
    /// <summary>Start point for copies restored onto the track: a random point of the path.</summary>
    public const int RandomStartIndex = -1;

    /// <summary>
    /// Used twice in a merge, out and back, so with MergeGrowSeconds the board is held for about
    /// 0.6 seconds.
    /// </summary>
    public const float MergeSpreadSeconds = 0.2f;
    public const float MergeSpreadDistance = 1f;
    public const float MergeGrowSeconds = 0.2f;
    public const float SlideSeconds = 0.1f;
    public const float PopSeconds = 0.25f;
    public const float PopScale = 1.3f;
    public const float CallBackSeconds = 0.2f;

    /// <summary>Tracking event of a new highest item level, followed by the level.</summary>
    public const string CarLevelEvent = "CarLevel";

    /// <summary>Chance that a finished merge plays the item's chatter.</summary>
    public const double TalkChance = 0.4;

    /// <summary>
    /// Scratch list of SetDragLayer, emptied after use so that it keeps no hold on renderers
    /// between drags.
    /// </summary>
    private readonly List<SpriteRenderer> _dragDrawables = [];

    protected override void Update()
    {
        if (!IsStarted)
            return;
        var pointer = World.Pointer;
        bool pressed = pointer.WasPressedThisFrame;
        // With either flag off a press is still reported but starts nothing, and Hold and Release
        // are not reached; CancelPress clears a press that was under way.
        if (!_IsReady || !_IsTouchReady)
        {
            if (pressed)
                this.PostTapAnyWhere();
            return;
        }
        if (!_IsBeginDrag)
        {
            if (pressed)
                Press(pointer.IsCapturedByUi);
            return;
        }
        // Release is tested first, so the last frame of a press does not also count as a hold.
        if (pointer.WasReleasedThisFrame)
            Release();
        else if (pointer.IsHeld)
            Hold();
    }

    // After every other update, so the dragged item is drawn where the finger is this frame.
    protected override void LateUpdate()
    {
        // Draws only when Hold has asked for it this frame; a busy object stays put however far
        // the finger goes.
        if (!IsStarted || !_IsReady || !_IsRenderDrag || _IsNodeInBusy || _TransformInDrag is not { } dragged)
            return;
        // Keeps the grabbed spot under the finger: pressed at x 2.3 on an item at 2.0, the offset
        // is 0.3, so a finger at 5.3 puts the item at 5.0.
        var position = _DragPosition - _OffsetPosition;
        dragged.Position = position;
        _SetPosition = position;
        _IsRenderDrag = false;
    }

    private Vector3 FingerPoint()
    {
        var p = _MainCamera.ScreenToWorld(World.Pointer.Position);
        return new Vector3(p, 0f);
    }

    private void Press(bool capturedByInterface)
    {
        // Posted before the tests below, so presses on the interface and on empty cells count too.
        this.PostTapAnyWhere();
        // A press the interface took belongs to the widget until its release.
        if (capturedByInterface)
            return;
        var point = FingerPoint();
        _SetPosition = point;
        // The cell the drag starts from; the release outcomes use it to clear that cell's icon,
        // and PutOnTrack to find the item.
        _PreviousIndex = GetIndexWithPosition(point);
        // The bonus balloon takes its presses first.
        if (Singleton<BonusManager>.InstanceAlive()?.PostPositionBonusCoins(point) == true)
            return;
        var node = GetNodeInGrid(_PreviousIndex.X, _PreviousIndex.Y);
        if (node is null)
            return;
        _NodeComponentInDrag = node;
        _IsBeginDrag = true;
        // Taken once at the press: Release goes by this value even if the object's own busy state
        // changes meanwhile.
        _IsNodeInBusy = node.IsBusy();
        var offset = point - node.Transform.Position;
        // Finger points have Z 0, so with this offset the dragged item is also drawn at Z 0.
        _OffsetPosition = offset with { Z = 0f };
    }

    private void Hold()
    {
        _DragPosition = FingerPoint();
        // Once a drag, it stays one until the release, even if the finger comes back to where it
        // started.
        if (_IsDrag)
        {
            _IsRenderDrag = true;
            return;
        }
        // _SetPosition still holds the press point here, so this is the whole distance travelled,
        // not the step since the last frame.
        var moved = new Vector2(_DragPosition.X - _SetPosition.X, _DragPosition.Y - _SetPosition.Y);
        if (moved.Length() < DragThreshold)
            return;
        _IsDrag = true;
        var node = _NodeComponentInDrag!;
        // The item's icon marks its cell while it is away; whichever way the drag ends must deal
        // with it.
        if (!node.IsBusy())
            SetEnableNodeIconItem(node.GetLevel(), _PreviousIndex.X, _PreviousIndex.Y, node.GetKey());
        // A busy object's drag stops here: it is not lifted or drawn at the finger, but its
        // release no longer counts as a tap.
        if (_IsNodeInBusy)
            return;
        EnableOutlineSelected(node.GetId(), node.GetLevel());
        EnableDeleteHouse();
        SetDragLayer(node, true);
        _IsRenderDrag = true;
    }

    /// <summary>
    /// Tries the outcomes in a fixed order, and the first that fits ends the release: tap, merge,
    /// swap, delete, track, return, and last a move to a free cell.
    /// </summary>
    private void Release()
    {
        _IsBeginDrag = false;
        if (_IsEnableOutline)
            DisableOutlineSelected();
        var node = _NodeComponentInDrag!;
        _NodeComponentInDrag = null;

        if (!_IsDrag)
        {
            if (_IsNodeInBusy)
                node.TouchBusy();
            else
                node.TouchHit();
            this.PostCompletedTutorial(TutorialId.HowToPlayGame);
            return;
        }
        _IsDrag = false;
        _IsRenderDrag = false;
        // A busy object was never lifted, so there is nothing to put back.
        if (_IsNodeInBusy)
            return;
        SetDragLayer(node, false);

        // The cell is chosen by where the item stands, not by the fingertip, so the grab offset
        // comes off first.
        var point = FingerPoint() - _OffsetPosition;
        _SetPosition = point;
        _LastIndex = GetIndexWithPosition(point);
        var target = GetNodeInGrid(_LastIndex.X, _LastIndex.Y);
        _NodeComponentMerge = target;

        // The grid still lists the dragged item in its own cell, so the id test keeps it from
        // being its own partner.
        bool partner = target is not null && !target.IsBusy() && _IsInteractGame && target.GetId() != node.GetId();
        // Two items of level 3 become one of level 4; levels 3 and 5, or two items already at
        // _MaxLevelItem, fall through to the swap.
        if (partner && target!.GetLevel() < GameConfig._MaxLevelItem && target.GetLevel() == node.GetLevel())
        {
            Merge(node, target);
            return;
        }
        if (partner)
        {
            Swap(node, target!);
            return;
        }
        // Deleting waits for the tutorial, so a player still learning cannot throw an item away.
        if (is_enable_delete_house && IsInsideDeleteHouse(node.Transform.Position) && this.IsTutorialCompleted(TutorialId.HowToPlayGame))
        {
            Delete(node);
            return;
        }
        // No free cell under the item, which includes a drop back on its own cell: it goes to the
        // track if dropped there with room left, else home.
        if (!IsActiveCell(_LastIndex.X, _LastIndex.Y) || IsExistsNodeInGrid(_LastIndex.X, _LastIndex.Y))
        {
            if (IsInsideEarth(point) && _NumberBaseActive < _MaxBaseActive && _IsInteractGame)
            {
                // A false result has changed nothing on the board, so the item can simply go back
                // to its cell.
                if (PutOnTrack(_PreviousIndex.X, _PreviousIndex.Y, GameSettings.StartIndexPoint, restoring: false))
                    return;
                this.PlayAudioSound(SoundId.Backward);
            }
            ReturnToCell(node);
            return;
        }
        MoveToCell(node, _LastIndex.X, _LastIndex.Y);
    }

    /// <summary>Calls off a press in progress: the item goes back to its cell and the drag's marks go away.</summary>
    private void CancelPress()
    {
        if (!_IsBeginDrag)
            return;
        _IsBeginDrag = false;
        if (_IsEnableOutline)
            DisableOutlineSelected();
        // Only a lifted item needs undoing; a plain press or a busy object has moved nothing.
        if (_IsDrag && !_IsNodeInBusy && _NodeComponentInDrag is { } node)
        {
            SetDisableNodeIconItem(_PreviousIndex.X, _PreviousIndex.Y);
            SetDragLayer(node, false);
            // Set at once instead of sliding, so no tween is left to wait for and _IsReady is not
            // touched.
            node.Transform.Position = GetPositionWithIndex(node.GetIndexX(), node.GetIndexY());
            DisableDeleteHouse();
        }
        _IsDrag = false;
        _IsRenderDrag = false;
        _NodeComponentInDrag = null;
    }

    // ----- what a release does -----

    private void Merge(NodeComponent dragged, NodeComponent target)
    {
        int nextLevel = target.GetLevel() + 1;
        // The dragged item leaves the grid now, but its object stays on screen until
        // MergeCompleted hands it to the pool.
        SetNodeInGrid(dragged.GetIndexX(), dragged.GetIndexY(), null);
        SetFreeIndexGrid(dragged.GetIndexX(), dragged.GetIndexY());
        // The target's new level is saved now, not when the animation ends: quitting in between must not lose the item.
        PlayerData.SaveItemStatic(nextLevel, target.GetIndexX(), target.GetIndexY());
        _IsReady = false;

        var centre = GetPositionWithIndex(target.GetIndexX(), target.GetIndexY());
        var t = target.Transform;
        var d = dragged.Transform;
        // Older tweens are finished before the positions are set, or they would pull against the
        // merge.
        t.CompleteTweens();
        d.CompleteTweens();
        t.Position = centre;
        d.Position = centre;
        // The target goes left and the dragged item right: around x 2 they reach 1 and 3, then
        // meet at 2 again.
        t.TweenPositionX(centre.X - MergeSpreadDistance, MergeSpreadSeconds)
            .OnComplete(() => t.TweenPositionX(centre.X, MergeSpreadSeconds));
        // Only this chain ends in MergeCompleted, so the merge is finished once, after both halves
        // are back.
        d.TweenPositionX(centre.X + MergeSpreadDistance, MergeSpreadSeconds)
            .OnComplete(() => d.TweenPositionX(centre.X, MergeSpreadSeconds)
                .OnComplete(() => MergeCompleted(dragged, target, nextLevel)));

        SetDisableNodeIconItem(_PreviousIndex.X, _PreviousIndex.Y);
        this.PostMissionEvent(MissionId.Merge);
        DisableDeleteHouse();
    }

    private void MergeCompleted(NodeComponent dragged, NodeComponent target, int nextLevel)
    {
        // The board may have gone away while the tweens ran.
        if (!IsAlive)
            return;
        this.SetPool(dragged.GetPoolId(), dragged.SceneObject);
        dragged.SetDisable();

        var t = target.Transform;
        // Scaled to nothing before Init, so the new level is first seen growing.
        t.LocalScale = Vector3.Zero;
        t.TweenScale(1f, MergeGrowSeconds).SetEase(Ease.OutBack).OnComplete(() => _IsReady = true);
        this.PlayAudioSound(SoundId.MergeCompleted);
        // Must come before the lines below, which read the experience and level from the target.
        if (_ItemNodeGroupData.GetDataItemWithLevel(nextLevel) is { } data)
            target.Init(data);
        int exp = target.GetExp();
        FlyStar(target.GetPosition(), exp);
        SetNodeInGrid(target.GetIndexX(), target.GetIndexY(), target);
        // Only a level above the record counts: making another level 4 when 5 has been reached
        // unlocks nothing.
        if (PlayerData.LastLevelUnlocked < target.GetLevel())
            SetUnlockHighItem(target.GetLevel());
        if (this.GetPool(PoolId.FxSunshine, false) is { } sunshine)
        {
            sunshine.Transform.Position = target.GetPosition();
            sunshine.SetActive(true);
        }
        this.PostCompletedTutorial(TutorialId.HowToPlayGame);
        Effects()?.InstanceFxTapFlower(target.GetPosition());
        Effects()?.InstanceFxLevelUpItems(target.GetPosition());
        if (EngineServices.Random.NextDouble() < TalkChance)
            this.PlayAudioSound(SoundId.ItemTouchTalk);
        MainScreen()?.RefreshRandomRewardCondition();
    }

    // The star and its experience are the reward effects' to look after until it lands: the main
    // screen's level text when there is a main screen, else the scene's stand-in point.
    private void FlyStar(Vector3 from, int exp) =>
        Effects()?.InstanceFxStar(from, MainScreen()?.GetPositionHubExp() ?? _PositionHubExp?.Position, exp);

    private void Swap(NodeComponent dragged, NodeComponent target)
    {
        _IsReady = false;
        var (px, py) = _PreviousIndex;
        var (lx, ly) = _LastIndex;
        // Each cell takes the other's item, so both stay occupied and neither is freed.
        SetNodeInGrid(px, py, target);
        SetUnFreeIndexGrid(px, py);
        SetNodeInGrid(lx, ly, dragged);
        SetUnFreeIndexGrid(lx, ly);
        dragged.SetIndex(lx, ly);
        dragged.Transform.Position = GetPositionWithIndex(lx, ly);
        // Its cell is the new one from now on: a level-up during the slide may move it again.
        target.SetIndex(px, py);

        var t = target.Transform;
        t.CompleteTweens();
        t.TweenPosition(GetPositionWithIndex(px, py), SlideSeconds).OnComplete(() =>
        {
            int hx = target.GetIndexX(), hy = target.GetIndexY();
            t.Position = GetPositionWithIndex(hx, hy);
            // Written only if the grid still has the target there; otherwise this would overwrite
            // whatever took the cell during the slide.
            if (_ItemNode[hx][hy] == target)
                SetNodeInGrid(hx, hy, target);
            _IsReady = true;
        });
        SetDisableNodeIconItem(px, py);
        SetDisableNodeIconItem(lx, ly);
        // The swap is the whole release: the later tests would look at cells that no longer hold what they held.
        this.PlayAudioSound(SoundId.Backward);
        DisableDeleteHouse();
    }

    private void Delete(NodeComponent node)
    {
        // The cell is emptied before the object goes to the pool, so the grid never points at a
        // pooled object.
        SetNodeInGrid(node.GetIndexX(), node.GetIndexY(), null);
        SetFreeIndexGrid(node.GetIndexX(), node.GetIndexY());
        this.SetPool(node.GetPoolId(), node.SceneObject);
        node.SetDisable();
        SetDisableNodeIconItem(_PreviousIndex.X, _PreviousIndex.Y);
        Effects()?.InstanceFxTapFlower(transform_delete_house?.Transform.Position ?? Vector3.Zero);
        this.PlayAudioSound(SoundId.Backward);
        MainScreen()?.RefreshRandomRewardCondition();
        DisableDeleteHouse();
    }

    private void ReturnToCell(NodeComponent node)
    {
        _IsReady = false;
        SetDisableNodeIconItem(_PreviousIndex.X, _PreviousIndex.Y);
        // The grid kept the item in this cell throughout the drag, so only its position has to be
        // restored.
        var home = GetPositionWithIndex(node.GetIndexX(), node.GetIndexY());
        var t = node.Transform;
        t.CompleteTweens();
        t.TweenPosition(home, SlideSeconds).OnComplete(() =>
        {
            _IsReady = true;
            t.Position = home;
        });
        this.PlayAudioSound(SoundId.Backward);
        DisableDeleteHouse();
    }

    private void MoveToCell(NodeComponent node, int x, int y)
    {
        // Must come before SetIndex, after which the item no longer knows which cell it left.
        SetNodeInGrid(node.GetIndexX(), node.GetIndexY(), null);
        SetFreeIndexGrid(node.GetIndexX(), node.GetIndexY());
        node.SetIndex(x, y);
        node.Transform.Position = GetPositionWithIndex(x, y);
        var t = node.Transform;
        t.CompleteTweens();
        t.LocalScale = new Vector3(PopScale);
        // _IsReady stays on here, so the next press can start while the item is still popping.
        t.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack);
        SetNodeInGrid(x, y, node);
        SetUnFreeIndexGrid(x, y);
        SetDisableNodeIconItem(_PreviousIndex.X, _PreviousIndex.Y);
        this.PlayAudioSound(SoundId.Backward);
        DisableDeleteHouse();
    }

    /// <summary>
    /// Sends the item of cell (x, y) out on the track through a copy from the pool; the item stays
    /// in its cell, hidden and busy. False when no copy can be had or the cell holds no board item.
    /// </summary>
    private bool PutOnTrack(int x, int y, int startIndex, bool restoring)
    {
        if (GetNodeInGrid(x, y) is not BasePlaneComponent item)
            return false;
        var copy = this.GetPool(PoolId.BaseItemMoving, true);
        var moving = copy?.GetComponent<BasePlaneMoving>();
        // Everything that can fail is checked before the board changes, and a copy that cannot be
        // used goes back to its pool.
        if (copy is null || moving is null || _ItemNodeGroupData.GetDataItemWithLevel(item.GetLevel()) is not { } data)
        {
            if (copy is not null)
                this.SetPool(PoolId.BaseItemMoving, copy);
            return false;
        }
        _NumberBaseActive++;
        UpdateBaseActiveForEarning();
        SetEnableNodeIconBack(x, y);
        SetEnableNodeIconItem(item.GetLevel(), x, y, item.GetKey());
        item.SetDisable();
        // From now on a tap on this cell goes to TouchBusy, and the item cannot be dragged or
        // merged.
        item.SetBusy(true);
        item.SetPlaneMoving(moving);
        moving.Transform.Position = position_earth;
        moving.SetItemData(data);
        moving.Register(startIndex);
        // A restored item needs only the board state above, without saving it again or playing the
        // effects, sound and tutorial step of a player's move.
        if (restoring)
            return true;

        Effects()?.InstanceFxFireWork(transform_base_active?.Position ?? position_earth);
        PlayerData.SaveItemMoving(item.GetLevel(), x, y);
        this.PostCompletedTutorial(TutorialId.HowToPlayGame);
        DisableDeleteHouse();
        this.PlayAudioSound(SoundId.PutItemsEarning);
        return true;
    }

    /// <summary>The board's half of calling an item back: the copy flies home, then the item shows again.</summary>
    public void SetItemBackToNode(int indexX, int indexY, BasePlaneMoving basePlaneMoving, NodeComponent nodeComponent)
    {
        // No press may start during the flight, while the item is still hidden and busy.
        _IsReady = false;
        var home = GetPositionWithIndex(indexX, indexY);
        basePlaneMoving.Transform.TweenPosition(home, CallBackSeconds).OnComplete(() =>
        {
            SetDisableNodeIconBack(indexX, indexY);
            SetDisableNodeIconItem(indexX, indexY);
            _IsReady = true;
            nodeComponent.SetEnable();
            nodeComponent.SetBusy(false);
            // PutOnTrack hides the item without moving it, so after a drag it still stands where
            // it was dropped.
            nodeComponent.Transform.Position = home;
            basePlaneMoving.ReturnToPools();
            this.PlayAudioSound(SoundId.PutItemsBack);
        });
    }

    /// <summary>Records a new highest item level and opens its unlock.</summary>
    public void SetUnlockHighItem(int level)
    {
        // Set first, because the save takes no level of its own.
        PlayerData.LastLevelUnlocked = level;
        PlayerData.SaveUnlockItemLevel();
        Singleton<UnlockManager>.InstanceAlive()?.UnlockItemLevel(level);
        Singleton<ApplicationManager>.InstanceAlive()?.CheckUnlockLevelRate();
        // Level 7 gives "CarLevel7"; the invariant culture keeps the name the same in every
        // language.
        CzelvoTrace.RecordEvent(CarLevelEvent + level.ToString(System.Globalization.CultureInfo.InvariantCulture), false);
    }

    /// <summary>
    /// Null when no such manager is alive; callers then skip the effect and the move itself still
    /// goes through.
    /// </summary>
    private static GameActionManager? Effects() => Singleton<GameActionManager>.InstanceAlive();

    private static UIGameManager? MainScreen() => Singleton<UIGameManager>.InstanceAlive();

    // The dragged item draws above the track; back among the items when it lands.
    private void SetDragLayer(NodeComponent node, bool dragging)
    {
        _dragDrawables.Clear();
        // Hidden children are included, so one that is switched on during the drag already has the
        // right order.
        node.SceneObject.GetComponentsInChildren(_dragDrawables, includeInactive: true);
        foreach (var drawable in _dragDrawables)
            drawable.OrderInLayer = dragging ? _DragOrder : _ItemOrder;
        _dragDrawables.Clear();
    }
}

using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Tweening;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Core.Sound;
using LapMerge.Game.Features.Missions;
using EngineServices = LapMerge.Engine.Timing.Services;

namespace LapMerge.Game.Board;

/// <summary>
/// An item resting in a board cell. It pays a small idle income every half lap time and a tap
/// income when tapped. While its copy runs on the track it stays in its cell as a hidden, busy
/// placeholder; a tap on it then calls the copy back.
/// </summary>
public class BasePlaneComponent : NodeComponent, IIdle
{
    /// <summary>Idle income is this share of the item's lap amount.</summary>
    public const float IdleShare = 0.1f;

    /// <summary>Tap income is this share of the item's lap amount.</summary>
    public const float TapShare = 0.05f;

    /// <summary>Idle income is paid every this share of the lap time.</summary>
    public const float IdlePeriodShare = 0.5f;

    /// <summary>Chance that a tap plays the item's chatter.</summary>
    public const double TalkChance = 0.25;

    /// <summary>Board pictures by level.</summary>
    public ItemNodeImage? _ItemNodeImage { get; set; }

    public SpriteRenderer? sprite_renderer { get; set; }

    /// <summary>The item's copy on the track, or null.</summary>
    public BasePlaneMoving? _BasePlaneMoving { get; private set; }

    /// <summary>The item is out on the track: its busy state.</summary>
    public bool IsMinerGold { get; private set; }

    /// <summary>The item is registered for idle income.</summary>
    public bool IsIdleGold { get; private set; }

    public ItemNodeData? item_node_data { get; private set; }

    private Transform? _transform;

    public override NodeComponent Init(ItemNodeData? itemNodeData)
    {
        _transform ??= Transform;
        item_node_data = itemNodeData;
        if (sprite_renderer is { } renderer && itemNodeData is not null)
        {
            renderer.Sprite = _ItemNodeImage?.GetIcon(itemNodeData.Level);
            renderer.Enabled = true;
        }
        return base.Init(itemNodeData);
    }

    public override NodeComponent SetEnable()
    {
        IdleRegister();
        if (sprite_renderer is { } renderer)
            renderer.Enabled = true;
        return base.SetEnable();
    }

    public override NodeComponent SetDisable()
    {
        IdleUnRegister();
        if (sprite_renderer is { } renderer)
            renderer.Enabled = false;
        return base.SetDisable();
    }

    public override NodeComponent SetBusy(bool isBusy)
    {
        IsMinerGold = isBusy;
        return this;
    }

    public override bool IsBusy() => IsMinerGold;

    public void SetPlaneMoving(BasePlaneMoving? basePlaneMoving) => _BasePlaneMoving = basePlaneMoving;

    // ----- income -----

    public void IdleRegister()
    {
        if (IsIdleGold || item_node_data is not { } data)
            return;
        IsIdleGold = true;
        Singleton<GameIdleAction>.InstanceAlive()?.RegisterIdle(this, data.PerCircleTime * IdlePeriodShare);
    }

    public void IdleUnRegister()
    {
        if (!IsIdleGold)
            return;
        IsIdleGold = false;
        Singleton<GameIdleAction>.InstanceAlive()?.UnRegisterIdle(this);
    }

    public bool IsStop() => !IsIdleGold;

    /// <summary>One idle payment: a tenth of the lap amount, tripled while more cash runs, at least 1; shown, credited, not saved.</summary>
    // Kept between idle payments, which pop the item every few seconds.
    private Vector3Tween? _idlePop;

    public void EarnCoins()
    {
        if (item_node_data is not { } data)
            return;
        var (a, unit) = LapShare(data, IdleShare, GameSettings.MultiRewardFromCoins);
        if (Singleton<GameManager>.InstanceAlive() is { } board)
        {
            board.FxDisplayEarnCoin(a, unit, GetPosition());
            board.FxTapNode(_transform ?? Transform, ref _idlePop);
        }
    }

    /// <summary>A tap: half the idle share of the lap amount with no boost, flown to the coin counter.</summary>
    public override NodeComponent TouchHit()
    {
        if (item_node_data is not { } data)
            return this;
        var (a, unit) = LapShare(data, TapShare, boost: 0);
        var position = GetPosition();
        if (Singleton<GameManager>.InstanceAlive() is { } board)
        {
            board.FxEarnCoin(a, unit, position);
            board.FxTapNode(_transform ?? Transform);
        }
        Singleton<GameActionManager>.InstanceAlive()?.InstanceFxTapCoins(position);
        this.PlayAudioSound(SoundId.TapOnItem);
        this.PostMissionEvent(MissionId.TapOnItem);
        if (EngineServices.Random.NextDouble() < TalkChance)
            this.PlayAudioSound(SoundId.ItemTouchTalk);
        return this;
    }

    /// <summary>Calls the copy back from the track; the board flies it home and shows the item again.</summary>
    public override NodeComponent TouchBusy()
    {
        if (_BasePlaneMoving is { } moving)
        {
            moving.UnRegister();
            var board = Singleton<GameManager>.InstanceAlive();
            board?.SetItemBackToNode(GetIndexX(), GetIndexY(), moving, this);
            board?.MinusBaseActive();
            PlayerData.SaveItemMoving(PlayerData.EmptyCell, GetIndexX(), GetIndexY());
        }
        _BasePlaneMoving = null;
        return this;
    }

    // A share of the lap amount with the item's upgrades and a boost (a fraction) on top; at least 1 coin.
    private static (double Value, int Unit) LapShare(ItemNodeData data, float share, double boost)
    {
        double a = data.ProfitPerSec * data.PerCircleTime * share;
        int unit = data.ProfitPerSecUnit;
        NumberUtils.FixNumber(ref a, ref unit);
        // The float power of the upgrade factor, widened.
        a *= MathF.Pow(data.ProfitPerUpgradeCoefficient, PlayerData.GetNumberUpgradeItemProfitCoefficient(data.Level));
        a += a * boost;
        NumberUtils.FixUnit(ref a, ref unit);
        if (a < 1 && unit == 0)
            a = 1;
        return (a, unit);
    }
}

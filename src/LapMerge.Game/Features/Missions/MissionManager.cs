using System.Collections;
using System.Globalization;
using System.Numerics;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Routines;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Features.MoreCash;
using LapMerge.Game.Features.SpeedUp;
using LapMerge.Game.Services.Analytics;
using LapMerge.Game.UI.Main;
using T = LapMerge.Game.Core.Localization.ApplicationLanguage;

namespace LapMerge.Game.Features.Missions;

/// <summary>
/// The live missions: counts the actions of the mission bus up to each level's target, pays a
/// claimed level and moves the kind on, and resets the daily quests when a new UTC day begins. A
/// one-second loop follows the clock to the next reset, so the daily quests come back at midnight
/// however the clock moves while the game runs.
/// </summary>
public sealed class MissionManager : Singleton<MissionManager>
{
    public const float LoopSeconds = 1f;

    public MissionManager(MissionSets sets, MissionIcon? icon)
    {
        ArgumentNullException.ThrowIfNull(sets);
        DailyQuest = sets.DailyQuest;
        MissionData = sets.MissionData;
        MissionIcon = icon;
    }

    /// <summary>The daily quests in panel order.</summary>
    public IReadOnlyList<MissionData> DailyQuest { get; }

    /// <summary>The standing missions, never reset.</summary>
    public IReadOnlyList<MissionData> MissionData { get; }

    public MissionIcon? MissionIcon { get; }

    private readonly List<Mission> _Missions = [];

    /// <summary>Seconds left to the daily reset, as last worked out from the clock.</summary>
    public double _NextTimeForDailyQuest { get; private set; }

    /// <summary>The countdown loop runs.</summary>
    public bool _IsUpdateTime { get; private set; }

    /// <summary>The time left to the daily reset as "HH:MM:SS", every second.</summary>
    public event Action<string>? OnUpdateTime;

    protected override void Awake()
    {
        base.Awake();
        if (!IsAlive || Instance != this)
            return;
        this.RegisterMissionEvent(MissionId.Merge, OnUpdateMergeItems);
        this.RegisterMissionEvent(MissionId.GetBonus, OnUpdateGetBonus);
        this.RegisterMissionEvent(MissionId.Tutorial, OnCompletedTutorial);
        this.RegisterMissionEvent(MissionId.UpgradeItem, OnUpgradeItems);
        this.RegisterMissionEvent(MissionId.BuyItem, OnBuyItem);
        this.RegisterMissionEvent(MissionId.TapOnItem, OnTapItem);
        this.RegisterMissionEvent(MissionId.TapOnBox, OnTapBox);
        RefreshSave();
        RefreshInstance();
        this.PostActionEvent(ActionEventId.RefreshUICompleteMission);
        RefreshTime(true);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            this.RemoveMissionEvent(MissionId.Merge, OnUpdateMergeItems);
            this.RemoveMissionEvent(MissionId.GetBonus, OnUpdateGetBonus);
            this.RemoveMissionEvent(MissionId.Tutorial, OnCompletedTutorial);
            this.RemoveMissionEvent(MissionId.UpgradeItem, OnUpgradeItems);
            this.RemoveMissionEvent(MissionId.BuyItem, OnBuyItem);
            this.RemoveMissionEvent(MissionId.TapOnItem, OnTapItem);
            this.RemoveMissionEvent(MissionId.TapOnBox, OnTapBox);
            _IsUpdateTime = false;
        }
        base.OnDestroy();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            RefreshTime(false);
    }

    // ----- queries -----

    /// <summary>The progress of the kind; 0 when it has no record.</summary>
    public int GetQuantity(MissionId id) => GetMissionData(id)?.Quantity ?? 0;

    /// <summary>The record of the kind, or null (no data, or retired).</summary>
    public Mission? GetMissionData(MissionId id)
    {
        foreach (var mission in _Missions)
            if (mission.MissionId == id)
                return mission;
        return null;
    }

    /// <summary>The localised description of the kind with the level's target; empty for a kind without one.</summary>
    public string GetDescription(MissionId id, MissionData.MissionProperty data)
    {
        string? format = id switch
        {
            MissionId.Merge => T.Text_description_mission_merge,
            MissionId.GetBonus => T.Text_description_mission_get_bonus,
            MissionId.UpgradeItem => T.Text_description_mission_upgrade_item,
            MissionId.BuyItem => T.Text_description_mission_buy_item,
            MissionId.TapOnItem => T.Text_description_mission_tap_item,
            MissionId.TapOnBox => T.Text_description_mission_tap_box,
            _ => null,
        };
        return format is null ? "" : T.Format(format, data.QuantityTarget.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Some mission of either set reached its target and waits to be claimed.</summary>
    public bool IsHaveMissionCompleted()
    {
        foreach (var mission in _Missions)
            if (IsClaimable(mission))
                return true;
        return false;
    }

    /// <summary>The record has a level row and reached its target.</summary>
    public static bool IsClaimable(Mission mission) =>
        mission.MissionId != MissionId.None && mission.MissionProperty.Level >= 0 && mission.Quantity == mission.MissionProperty.QuantityTarget;

    /// <summary>The time left to the daily reset as "HH:MM:SS".</summary>
    public string GetTimeDailyQuest() => NumberUtils.ConvertToTime(_NextTimeForDailyQuest);

    // ----- counting -----

    private void OnUpdateMergeItems(object? _) => Count(MissionId.Merge);

    private void OnUpdateGetBonus(object? _) => Count(MissionId.GetBonus);

    private void OnCompletedTutorial(object? _)
    {
    }

    private void OnUpgradeItems(object? _) => Count(MissionId.UpgradeItem);

    private void OnBuyItem(object? _) => Count(MissionId.BuyItem);

    private void OnTapItem(object? _) => Count(MissionId.TapOnItem);

    private void OnTapBox(object? _) => Count(MissionId.TapOnBox);

    private void Count(MissionId kind)
    {
        SetQuantity(kind, 1);
        this.PostActionEvent(ActionEventId.UpdateMissionValue, (int)kind);
    }

    /// <summary>Adds to the kind's progress up to its target, which completes it; saved at once.</summary>
    public void SetQuantity(MissionId kind, int quantity)
    {
        if (GetMissionData(kind) is not { } mission || mission.IsMax)
            return;
        mission.Quantity += quantity;
        if (mission.Quantity >= mission.MissionProperty.QuantityTarget)
        {
            mission.IsMax = true;
            mission.Quantity = mission.MissionProperty.QuantityTarget;
        }
        PlayerData.SaveMissionValue(kind, mission.Quantity);
    }

    // ----- claiming -----

    /// <summary>
    /// Claims the kind's completed level: pays its rewards in order, moves it to its next level (or
    /// retires it after the top one) and rebuilds the records. Box rewards need their cells: with too
    /// few free, the no-room message shows, nothing is paid and the level stays claimable. False when
    /// nothing was claimed.
    /// </summary>
    public bool OnGetReward(MissionId id)
    {
        int boxes = 0;
        bool any = false;
        foreach (var mission in _Missions)
        {
            if (mission.MissionId != id || !mission.IsMax || !IsClaimable(mission))
                continue;
            any = true;
            foreach (var reward in mission.MissionProperty._MissionReward)
                if (reward.RewardId == RewardId.Box)
                    boxes += reward.Value;
        }
        if (!any)
            return false;
        if (boxes > 0 && Singleton<GameManager>.InstanceAlive() is { } board && board.FreeCells.Count() < boxes)
        {
            Singleton<ApplicationManager>.InstanceAlive()?.AlertNoMorePark();
            return false;
        }

        int level = 0;
        foreach (var mission in _Missions)
        {
            if (mission.MissionId != id || !mission.IsMax)
                continue;
            level = mission.MissionProperty.Level;
            foreach (var reward in mission.MissionProperty._MissionReward)
                Pay(reward);
        }
        OnGetRewardCompleted(id, level);
        return true;
    }

    private void OnGetRewardCompleted(MissionId id, int level)
    {
        ClearData(id);
        RefreshData();
        this.PostActionEvent(ActionEventId.RefreshLayoutMission, (int)id);
        AnalyticsRecorder.RecordCompletedMission(id, level);
    }

    private void Pay(MissionData.MissionReward reward)
    {
        switch (reward.RewardId)
        {
            case RewardId.X5RewardCoins:
                if (Singleton<GameActionManager>.InstanceAlive() is { } multi)
                {
                    multi.SetMultiRewardCoins(reward.Value);
                    Singleton<MoreCashManager>.InstanceAlive()?.RefreshMultiRewardCoins();
                }
                break;
            case RewardId.Diamonds:
                if (Singleton<GameActionManager>.InstanceAlive() is { } effects)
                {
                    var hub = Singleton<UIGameManager>.InstanceAlive()?.GetPositionHubDiamonds() ?? Vector3.Zero;
                    effects.InstanceFxDiamonds(Vector3.Zero, hub, reward.Value);
                }
                else
                {
                    PlayerData.Diamonds = (int)Math.Min((long)PlayerData.Diamonds + reward.Value, int.MaxValue);
                    PlayerData.SaveDiamonds();
                    this.PostActionEvent(ActionEventId.RefreshUIDiamonds);
                }
                break;
            case RewardId.SpeedUp:
                Singleton<SpeedUpManager>.InstanceAlive()?.AddSpeedUP(reward.Value);
                break;
            case RewardId.Box:
                if (Singleton<GameManager>.InstanceAlive() is { } board)
                    for (int i = 0; i < reward.Value; i++)
                        board.SetRandomReward();
                break;
            case RewardId.Cash:
                GameManager.Started?.FxEarnCoin(reward.Value, reward.Unit, Vector3.Zero);
                break;
            default:
                // The tables refuse such a kind; one made in code is skipped so the claim still completes once.
                Log.Error($"Mission reward of unknown kind {(int)reward.RewardId} skipped");
                break;
        }
    }

    /// <summary>Moves every completed record of the kind to its next level; a record past the top level goes.</summary>
    private void ClearData(MissionId id)
    {
        for (int i = 0; i < _Missions.Count; i++)
        {
            var mission = _Missions[i];
            if (!mission.IsMax || mission.MissionId != id)
                continue;
            int next = PlayerData.GetMissionLevel(id) + 1;
            PlayerData.SaveMissionLevel(id, next);
            if (IsMaxMission(id, next))
            {
                _Missions.RemoveAt(i);
                i--;
            }
            else
            {
                mission.IsRefresh = true;
            }
        }
    }

    /// <summary>Re-arms each claimed record at its kind's new level with progress 0.</summary>
    private void RefreshData()
    {
        foreach (var asset in AllAssets())
        {
            var kind = asset.GetId();
            var mission = _Missions.Find(m => m.MissionId == kind && m.IsRefresh);
            if (mission is null)
                continue;
            mission.Quantity = 0;
            mission.MissionProperty = asset.GetMissionProperty(PlayerData.GetMissionLevel(kind));
            mission.IsMax = false;
            mission.IsRefresh = false;
            PlayerData.SaveMissionValue(kind, 0);
        }
    }

    // ----- daily reset and rebuild -----

    /// <summary>
    /// Resets the daily quests when the UTC date is later than the saved day stamp, then rebuilds
    /// the records from the saved levels and progress. A stamp later than today (a clock put back)
    /// resets nothing until the date passes it, so a quest claimed that day never opens twice.
    /// </summary>
    public void RefreshSave()
    {
        DateTime today = NumberUtils.GetUtcTime().Date;
        DateTime saved = NumberUtils.ParseUtcTime(PlayerData._LastTimeDailyQuest).Date;
        if ((today - saved).TotalDays > 0)
        {
            PlayerData._LastTimeDailyQuest = NumberUtils.GetUtcTimeStringNonHours();
            PlayerData.SaveTimeDailyQuest();
            foreach (var asset in DailyQuest)
            {
                PlayerData.SaveMissionLevel(asset.GetId(), 0);
                PlayerData.SaveMissionValue(asset.GetId(), 0);
            }
        }

        _Missions.Clear();
        for (int k = 0; k < PlayerData.MissionLevel.Count; k++)
        {
            var kind = (MissionId)k;
            if (kind != MissionId.None && !IsMaxMission(kind, PlayerData.GetMissionLevel(kind)))
                _Missions.Add(new Mission { MissionId = kind, Quantity = PlayerData.GetMissionValue(kind) });
        }
        foreach (var asset in AllAssets())
        {
            var kind = asset.GetId();
            foreach (var mission in _Missions)
            {
                if (mission.MissionId != kind)
                    continue;
                mission.MissionProperty = asset.GetMissionProperty(PlayerData.GetMissionLevel(kind));
                mission.IsMax = mission.Quantity == mission.MissionProperty.QuantityTarget;
            }
        }
    }

    /// <summary>A record for each kind with data that has none yet and is not past its top level.</summary>
    public void RefreshInstance()
    {
        foreach (var asset in AllAssets())
        {
            var kind = asset.GetId();
            int level = PlayerData.GetMissionLevel(kind);
            if (GetMissionData(kind) is null && !asset.IsMaxLevel(level))
                _Missions.Add(new Mission { MissionId = kind, MissionProperty = asset.GetMissionProperty(level) });
        }
    }

    /// <summary>True unless some asset of the kind, daily or standing, has <paramref name="level"/> at or below its top.</summary>
    public bool IsMaxMission(MissionId kind, int level)
    {
        foreach (var asset in AllAssets())
            if (asset.GetId() == kind && !asset.IsMaxLevel(level))
                return false;
        return true;
    }

    private IEnumerable<MissionData> AllAssets() => DailyQuest.Concat(MissionData);

    // ----- countdown -----

    /// <summary>
    /// Works the seconds left to the daily reset out from the clock: the end of the saved stamp's
    /// UTC day. With <paramref name="is_update"/> the one-second loop starts when it is not running.
    /// </summary>
    public void RefreshTime(bool is_update)
    {
        DateTime stamp = NumberUtils.ParseUtcTime(PlayerData._LastTimeDailyQuest).Date;
        double elapsed = (NumberUtils.GetUtcTime() - stamp).TotalSeconds;
        double left = GameConfig.MaxTimeForNextDailyQuest - elapsed;
        _NextTimeForDailyQuest = left > 0 ? left : 0;
        if (is_update && !_IsUpdateTime)
        {
            _IsUpdateTime = true;
            StartRoutine(Countdown());
        }
    }

    // Each pass reads the clock again, so a clock moved while the game runs is followed at once.
    private IEnumerator Countdown()
    {
        while (_IsUpdateTime)
        {
            RefreshTime(false);
            if (_NextTimeForDailyQuest > 0)
            {
                OnUpdateTime?.Invoke(GetTimeDailyQuest());
                yield return new WaitForSeconds(LoopSeconds);
                continue;
            }
            RefreshSave();
            RefreshInstance();
            RefreshTime(false);
            OnUpdateTime?.Invoke(GetTimeDailyQuest());
            this.PostActionEvent(ActionEventId.RefreshLayoutMission);
            this.PostActionEvent(ActionEventId.RefreshUICompleteMission);
            yield return new WaitForSeconds(LoopSeconds);
        }
    }

    /// <summary>The live state of one mission kind.</summary>
    public sealed class Mission
    {
        /// <summary>The data row of the kind's current level; the empty row (level −1) when the data has none.</summary>
        public MissionData.MissionProperty MissionProperty { get; set; } = Core.Data.MissionData.MissionProperty.Empty;

        public MissionId MissionId { get; init; }

        /// <summary>Progress; never above the target once complete.</summary>
        public int Quantity { get; set; }

        /// <summary>The target was reached; counting has stopped.</summary>
        public bool IsMax { get; set; }

        /// <summary>Just claimed, to be re-armed at the next level within the same claim.</summary>
        public bool IsRefresh { get; set; }
    }
}

using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Messages;
using LapMerge.Game.Core.Sound;
using T = LapMerge.Game.Core.Localization.ApplicationLanguage;

namespace LapMerge.Game.Features.Missions;

/// <summary>
/// The missions panel as a dialog. Its rows exist from the start and follow every count and
/// claim whether the panel is open or not, so a mission that reaches its target is announced (the
/// notice, the main screen's glow) at once. Completed rows come first; a tap on a completed row
/// claims it, a tap on another says it is not finished yet.
/// </summary>
public sealed class UIMissionManager : DialogManager<UIMissionManager>
{
    private readonly List<MissionId>[] _shown = [[], []];
    private readonly HashSet<MissionId> _announced = [];

    public UIMissionManager(UIMissionPanel view)
        : base(view)
    {
        _UiMissionPanel = view;
        view._Tabs.Changed += tab =>
        {
            this.PlayAudioSound(SoundId.TapOnButton);
            view.ShowTab(tab);
        };
        view.ClaimTapped += OnTouchReceiveReward;
    }

    public UIMissionPanel _UiMissionPanel { get; }

    /// <summary>Daily-quest rows shown.</summary>
    public int _QuantityDailyQuest => _shown[UIMissionPanel.DailyTab].Count;

    /// <summary>The daily tab's notice and countdown are up.</summary>
    public bool IsEnableNoticeOutOfDailyQuest => _UiMissionPanel.IsOutOfDailyQuestShown;

    /// <summary>The kinds shown by the rows of <paramref name="tab"/>, in row order.</summary>
    public IReadOnlyList<MissionId> Shown(int tab) => _shown[tab];

    protected override void Awake()
    {
        base.Awake();
        if (!IsAlive || Instance != this)
            return;
        this.RegisterActionEvent(ActionEventId.RefreshLayoutMission, HandleRefreshLayoutMission);
        this.RegisterActionEvent(ActionEventId.UpdateMissionValue, HandleUpdateMissionValue);
        InitDailyMission();
        RefreshOutOfDailyQuest();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            this.RemoveActionEvent(ActionEventId.RefreshLayoutMission, HandleRefreshLayoutMission);
            this.RemoveActionEvent(ActionEventId.UpdateMissionValue, HandleUpdateMissionValue);
            if (Missions() is { } missions)
                missions.OnUpdateTime -= InstanceOnOnUpdateTime;
        }
        base.OnDestroy();
    }

    // Opens on the tab that has something to claim, the daily quests first.
    protected override void OnOpened()
    {
        InitDailyMission();
        RefreshOutOfDailyQuest();
        var view = _UiMissionPanel;
        bool dailyWaits = view._DailyList.Count > 0 && view._DailyList[0].IsCompleted;
        bool missionWaits = view._MissionList.Count > 0 && view._MissionList[0].IsCompleted;
        view.ShowTab(!dailyWaits && missionWaits ? UIMissionPanel.MissionsTab : UIMissionPanel.DailyTab);
        view._DailyList.ScrollToTop();
        view._MissionList.ScrollToTop();
        RegisterMissionEvent();
    }

    protected override void OnClosed() => UnRegisterMissionEvent();

    public void RegisterMissionEvent()
    {
        if (Missions() is not { } missions)
            return;
        missions.OnUpdateTime -= InstanceOnOnUpdateTime;
        missions.OnUpdateTime += InstanceOnOnUpdateTime;
        InstanceOnOnUpdateTime(missions.GetTimeDailyQuest());
    }

    public void UnRegisterMissionEvent()
    {
        if (Missions() is { } missions)
            missions.OnUpdateTime -= InstanceOnOnUpdateTime;
    }

    public void InstanceOnOnUpdateTime(string text) =>
        _UiMissionPanel._TextTimeDailyReset.Text = T.Format(T.Text_label_next_in, text);

    private void HandleRefreshLayoutMission(object? _)
    {
        InitDailyMission();
        RefreshOutOfDailyQuest();
    }

    private void HandleUpdateMissionValue(object? argument)
    {
        if (argument is int id)
            OnUpdateMissionValue((MissionId)id);
    }

    /// <summary>Rebuilds the rows of both tabs from the live missions, completed ones first.</summary>
    public void InitDailyMission()
    {
        if (Missions() is not { } missions)
            return;
        Fill(UIMissionPanel.DailyTab, missions, missions.DailyQuest);
        Fill(UIMissionPanel.MissionsTab, missions, missions.MissionData);
    }

    private void Fill(int tab, MissionManager missions, IReadOnlyList<MissionData> assets)
    {
        var shown = _shown[tab];
        shown.Clear();
        foreach (var asset in assets)
        {
            if (missions.GetMissionData(asset.GetId()) is { MissionProperty.Level: >= 0 })
                shown.Add(asset.GetId());
        }
        // A stable sort: completed rows first, the rest in data order.
        var ordered = shown.OrderBy(kind => IsClaimable(missions, kind) ? 0 : 1).ToList();
        shown.Clear();
        shown.AddRange(ordered);

        var list = _UiMissionPanel.List(tab);
        list.Fill(shown.Count);
        for (int i = 0; i < shown.Count; i++)
        {
            var mission = missions.GetMissionData(shown[i])!;
            var data = mission.MissionProperty;
            list[i].SetDescription(missions.GetDescription(mission.MissionId, data))
                .SetQuantityTarget(data.QuantityTarget)
                .SetProcess(mission.Quantity)
                .SetIcon(missions.MissionIcon?.GetIcon(mission.MissionId))
                .SetReward(data)
                .SetId(mission.MissionId);
            RefreshStatus(list[i], missions);
        }
    }

    /// <summary>Shows the daily tab's notice and starts the countdown when no quest is left; hides it when quests came back.</summary>
    public void RefreshOutOfDailyQuest()
    {
        var view = _UiMissionPanel;
        view.SetOutOfMission(_shown[UIMissionPanel.MissionsTab].Count == 0);
        if (_QuantityDailyQuest == 0 && !view.IsOutOfDailyQuestShown)
        {
            view.SetOutOfDailyQuest(true);
            if (Missions() is { } missions)
            {
                missions.RefreshTime(true);
                InstanceOnOnUpdateTime(missions.GetTimeDailyQuest());
            }
        }
        else if (_QuantityDailyQuest > 0 && view.IsOutOfDailyQuestShown)
        {
            view.SetOutOfDailyQuest(false);
        }
    }

    /// <summary>The rows of the kind take its new progress; one that just reached its target moves to the top.</summary>
    public void OnUpdateMissionValue(MissionId id)
    {
        if (Missions() is not { } missions)
            return;
        for (int tab = 0; tab < _shown.Length; tab++)
        {
            int i = _shown[tab].IndexOf(id);
            if (i < 0)
                continue;
            var row = _UiMissionPanel.List(tab)[i];
            bool wasCompleted = row.IsCompleted;
            row.SetProcess(missions.GetQuantity(id));
            RefreshStatus(row, missions);
            if (!wasCompleted && row.IsCompleted)
                InitDailyMission();
            return;
        }
    }

    // The first time a kind's row shows its completion: the main screen hears of it and a notice tells the player.
    private void RefreshStatus(MissionItems row, MissionManager missions)
    {
        var kind = row.GetId();
        bool completed = IsClaimable(missions, kind);
        row.SetCompleted(completed);
        if (!completed)
        {
            _announced.Remove(kind);
            return;
        }
        if (!_announced.Add(kind))
            return;
        this.PostActionEvent(ActionEventId.RefreshUICompleteMission);
        Singleton<MessageManager>.InstanceAlive()?.ShowNotice(T.Text_completed_mission, row._MissionIcon.Sprite);
    }

    /// <summary>A row's claim button: the tap sound; an unfinished mission says so, a finished one pays.</summary>
    public void OnTouchReceiveReward(MissionId kind)
    {
        this.PlayAudioSound(SoundId.TapOnButton);
        if (Missions() is not { } missions)
            return;
        if (!IsClaimable(missions, kind))
        {
            Singleton<ApplicationManager>.InstanceAlive()?.AlertCompletedMission();
            return;
        }
        if (!missions.OnGetReward(kind))
            return;
        this.PlayAudioSound(SoundId.ClaimReward);
        this.PostActionEvent(ActionEventId.RefreshUICompleteMission);
    }

    private static bool IsClaimable(MissionManager missions, MissionId kind) =>
        missions.GetMissionData(kind) is { } mission && MissionManager.IsClaimable(mission);

    private static MissionManager? Missions() => Singleton<MissionManager>.InstanceAlive();
}

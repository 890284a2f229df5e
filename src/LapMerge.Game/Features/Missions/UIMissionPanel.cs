using LapMerge.Engine.Objects;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.UI.Kit;
using LapMerge.Game.UI.Windows;
using L = LapMerge.Game.Features.Missions.MissionPanelLayout;
using T = LapMerge.Game.Core.Localization.ApplicationLanguage;

namespace LapMerge.Game.Features.Missions;

/// <summary>
/// The missions panel's view: a tab of today's daily quests and a tab of the standing missions,
/// each a list of mission rows; an empty daily tab says the quests come back and counts down to
/// the reset, an empty missions tab says none are left.
/// </summary>
public sealed class UIMissionPanel : WindowView
{
    public const int DailyTab = 0;
    public const int MissionsTab = 1;

    private UIMissionPanel(UiKit kit, SceneObject root)
        : base(kit.Window<UiWindow>(root, L.WindowObject, L.Window, close: true))
    {
        Window._ScaleIn = false;
        _Tabs = kit.Tabs(Panel, "Tabs", L.Tabs, ["", ""]);
        Caption(_Tabs.Caption(DailyTab), () => T.Text_label_daily_quest);
        Caption(_Tabs.Caption(MissionsTab), () => T.Text_label_normal_quest);
        label_daily_quest = Caption(Window._Title!, () => _Tabs.Selected == MissionsTab ? T.Text_label_normal_quest : T.Text_label_daily_quest);

        _TransformViewDailyMission = UiKit.Place(Panel, "DailyPage", L.Page);
        _DailyList = UiKit.List(_TransformViewDailyMission, "Rows", L.List, L.RowHeight, row => Row(kit, row), (_, _) => { });
        _NoticeIcon = UiKit.Picture(_TransformViewDailyMission, "NoticeIcon", L.NoticeIcon, kit.Art?.IconMissions, KitStyles.StarPlain);
        _NoticeIcon.PreserveAspect = true;
        _OutOfDailyQuest = Caption(UiKit.Label(_TransformViewDailyMission, "OutOfDailyQuest", L.Notice, L.NoticeStyle), () => T.Text_daily_quest_will_back);
        _TextTimeDailyReset = UiKit.Label(_TransformViewDailyMission, "TimeDailyReset", L.Countdown, L.CountdownStyle);

        _TransformViewMission = UiKit.Place(Panel, "MissionsPage", L.Page);
        _MissionList = UiKit.List(_TransformViewMission, "Rows", L.List, L.RowHeight, row => Row(kit, row), (_, _) => { });
        _OutOfMission = Caption(UiKit.Label(_TransformViewMission, "OutOfMission", L.Notice, L.NoticeStyle), () => T.Text_out_of_mission);

        SetOutOfDailyQuest(false);
        _OutOfMission.SceneObject.SetActive(false);
        ShowTab(DailyTab);
    }

    /// <summary>A row's claim button was tapped, with the kind it shows.</summary>
    public event Action<MissionId>? ClaimTapped;

    private readonly UiImage _NoticeIcon;

    private MissionItems Row(UiKit kit, SceneObject row)
    {
        var item = row.AddComponent(new MissionItems(kit, row, Window));
        item.Claimed += kind => ClaimTapped?.Invoke(kind);
        return item;
    }

    public KitTabs _Tabs { get; }

    public UiLabel label_daily_quest { get; }

    public SceneObject _TransformViewDailyMission { get; }

    public SceneObject _TransformViewMission { get; }

    public RowList<MissionItems> _DailyList { get; }

    public RowList<MissionItems> _MissionList { get; }

    public UiLabel _OutOfDailyQuest { get; }

    public UiLabel _TextTimeDailyReset { get; }

    public UiLabel _OutOfMission { get; }

    public UiButton CloseButton => Window._CloseButton!;

    /// <summary>The list of a tab.</summary>
    public RowList<MissionItems> List(int tab) => tab == MissionsTab ? _MissionList : _DailyList;

    /// <summary>Shows the page of <paramref name="tab"/> and selects it, without telling anyone.</summary>
    public void ShowTab(int tab)
    {
        _Tabs.SelectWithoutNotify(tab);
        _TransformViewDailyMission.SetActive(tab == DailyTab);
        _TransformViewMission.SetActive(tab == MissionsTab);
        RefreshTexts();
    }

    /// <summary>The missions tab's notice, shown when it has no row.</summary>
    public void SetOutOfMission(bool shown) => _OutOfMission.SceneObject.SetActive(shown);

    /// <summary>The daily tab's notice and countdown, shown when it has no row.</summary>
    public void SetOutOfDailyQuest(bool shown)
    {
        _NoticeIcon.SceneObject.SetActive(shown);
        _OutOfDailyQuest.SceneObject.SetActive(shown);
        _TextTimeDailyReset.SceneObject.SetActive(shown);
    }

    public bool IsOutOfDailyQuestShown => _OutOfDailyQuest.SceneObject.ActiveSelf;

    /// <summary>The panel on its own canvas under <paramref name="parent"/>, hidden; without <paramref name="art"/> it is plain shapes (tests).</summary>
    public static UIMissionPanel Build(SceneObject parent, GameArt? art)
    {
        var root = Canvas(parent, L.CanvasObject, L.WindowLayer, L.WindowSortOrder);
        return root.AddComponent(new UIMissionPanel(new UiKit(art), root));
    }
}

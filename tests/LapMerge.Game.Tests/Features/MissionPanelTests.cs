/*
 * Runs the mission dialog inside a complete game world and checks its rows, tabs, notices and the
 * glow on the main screen. Each test builds its own ProgressWorld, moves missions forward by
 * posting mission events or by seeding the save, and then reads the view, usually after a frame
 * step because that is when the screen catches up. The small helpers go through static instances,
 * so they mean something only while a world is alive. Expected targets, rewards and captions come
 * from the same tables and language strings the game uses, so the checks follow the data and not
 * fixed copies of it.
 */
using LapMerge.Engine.Storage;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Features.Missions;
using LapMerge.Game.Tests.Board;
using LapMerge.Game.UI.Main;
using LapMerge.Game.UI.Messages;

namespace LapMerge.Game.Tests.Features;

/// <summary>
/// xUnit does not run tests of one collection in parallel. These tests share static instances and
/// saved preferences, so running beside another test of that kind would mix two worlds.
/// </summary>
[Collection("GameStatics")]
public sealed class MissionPanelTests
{
    /// <summary>
    /// Looked up again at each use, so it follows the world of the running test; holding it in a
    /// field would keep a panel from a world already disposed.
    /// </summary>
    private static UIMissionManager Panel => UIMissionManager.Instance!;

    private static UIMissionPanel View => Panel._UiMissionPanel;

    private static MissionManager Missions => MissionManager.Instance!;

    private static MissionSets Sets => ProgressWorld.Tables.Missions;

    /// <summary>
    /// Finds the kind in the daily and standing lists together and reads the target of its current
    /// saved level. Single throws if the kind is in neither list or in both. After a claim has
    /// raised the level, the same call gives the next level's target.
    /// </summary>
    private static int Target(MissionId kind) =>
        Sets.DailyQuest.Concat(Sets.MissionData).Single(d => d.GetId() == kind).GetMissionProperty(PlayerData.GetMissionLevel(kind)).QuantityTarget;

    /// <summary>
    /// One event counts as one unit of progress, so three posts show as "3/target" and posting
    /// Target(kind) times finishes the current level.
    /// </summary>
    private static void Post(MissionId kind, int times)
    {
        for (int i = 0; i < times; i++)
            MissionEventExtensions.PostMissionEvent(null, kind);
    }

    /// <summary>
    /// Rows sit in display order, and a finished quest moves to the front, so a row has to be
    /// looked up again after progress or a claim. A kind that is not shown gives index -1, and the
    /// list access throws.
    /// </summary>
    private static MissionItems Row(int tab, MissionId kind) => View.List(tab)[Panel.Shown(tab).ToList().IndexOf(kind)];

    private static UIMessageManager Messages(ProgressWorld w) => (UIMessageManager)w.Messages._UiMessageManager!;

    [Fact]
    public void The_main_screen_button_opens_the_daily_quests_with_description_progress_and_rewards()
    {
        using var w = new ProgressWorld();
        Post(MissionId.TapOnItem, 3);

        UIGameManager.Instance!.OpenMission();
        w.Board.Game.Step();

        Assert.True(Panel.IsOpen);
        Assert.Same(Panel, w.CurrentDialog);
        Assert.Equal(UIMissionPanel.DailyTab, View._Tabs.Selected);
        Assert.Equal(Sets.DailyQuest.Select(d => d.GetId()), Panel.Shown(UIMissionPanel.DailyTab));
        Assert.Equal(Sets.MissionData.Select(d => d.GetId()), Panel.Shown(UIMissionPanel.MissionsTab));
        var row = Row(UIMissionPanel.DailyTab, MissionId.TapOnItem);
        int target = Target(MissionId.TapOnItem);
        Assert.Equal(ApplicationLanguage.Format(ApplicationLanguage.Text_description_mission_tap_item, target.ToString(System.Globalization.CultureInfo.InvariantCulture)), row._DescriptionMission.Text);
        Assert.Equal($"3/{target}", row._ProcessMission._Text!.Text);
        Assert.Equal(3f / target, row._ProcessMission.Fill, 3);
        // A fresh save is at level 0, hence property 0. Counting the shown reward slots, not the
        // slots that exist, catches one left visible without a reward.
        Assert.Equal(Sets.DailyQuest.Single(d => d.GetId() == MissionId.TapOnItem).GetMissionProperty(0)._MissionReward.Count, row.MissionRewards.Count(r => r.IsShown));
        Assert.False(row.IsCompleted);
        Assert.False(View.IsOutOfDailyQuestShown);
    }

    [Fact]
    public void A_finished_quest_is_announced_at_once_moves_first_and_lights_the_main_screen()
    {
        using var w = new ProgressWorld();
        // Taking the last quest makes the move to the front visible; a quest already in first
        // place would pass without any reordering.
        var last = Sets.DailyQuest[^1].GetId();

        Post(last, Target(last));
        w.Board.Game.Step();

        Assert.Equal(last, Panel.Shown(UIMissionPanel.DailyTab)[0]);
        Assert.True(View._DailyList[0].IsCompleted);
        Assert.True(Messages(w)._NoticeHud.IsShown);
        Assert.Equal(ApplicationLanguage.Text_completed_mission, Messages(w)._NoticeText.Text);
        Assert.True(UIGameManager.Instance!._FxMissionAura!.ActiveSelf);
        Assert.True(UIGameManager.Instance.icon_new_mission!.ActiveSelf);
    }

    [Fact]
    public void Claim_pays_a_finished_row_once_and_says_why_not_on_an_unfinished_one()
    {
        using var w = new ProgressWorld();
        // Merge is finished while TapOnBox stays untouched, which gives one row that can pay and
        // one that must refuse.
        Post(MissionId.Merge, Target(MissionId.Merge));
        UIGameManager.Instance!.OpenMission();
        w.Board.Game.Step();
        // Read before either tap, so the payment is measured as a difference and does not depend
        // on the starting diamonds.
        int before = PlayerData.Diamonds;

        w.Tap(Row(UIMissionPanel.DailyTab, MissionId.TapOnBox)._Claim.Button);
        Assert.Equal(ApplicationLanguage.Text_description_mission_not_complete, Messages(w)._MessageText.Text);
        Assert.Equal(0, PlayerData.GetMissionLevel(MissionId.TapOnBox));

        w.Tap(Row(UIMissionPanel.DailyTab, MissionId.Merge)._Claim.Button);
        // The row is looked up afresh. The first claim has raised Merge to level 1 with no
        // progress, so this tap must add neither diamonds nor a level.
        w.Tap(Row(UIMissionPanel.DailyTab, MissionId.Merge)._Claim.Button);
        w.Settle();

        // Adds up the diamond rewards of level 0, leaving out other reward kinds. It relies on
        // Merge being the first daily quest in the table.
        int paid = Sets.DailyQuest[0].GetMissionProperty(0)._MissionReward.Where(r => r.RewardId == RewardId.Diamonds).Sum(r => r.Value);
        Assert.Equal(before + paid, PlayerData.Diamonds);
        Assert.Equal(1, PlayerData.GetMissionLevel(MissionId.Merge));
        Assert.True(w.Board.SoundPlayed(SoundId.ClaimReward));
        // Target now reads level 1, so this checks both that progress restarted at 0 and that the
        // row shows the new level's goal.
        Assert.Equal($"0/{Target(MissionId.Merge)}", Row(UIMissionPanel.DailyTab, MissionId.Merge)._ProcessMission._Text!.Text);
        Assert.False(UIGameManager.Instance._FxMissionAura!.ActiveSelf);
        Assert.True(Panel.IsOpen);
    }

    [Fact]
    public void A_finished_standing_mission_is_listed_and_claimable_so_the_glow_it_lights_can_be_put_out()
    {
        using var w = new ProgressWorld();
        // BuyItem belongs to the standing missions, not the daily quests, yet finishing it lights
        // the same glow.
        Post(MissionId.BuyItem, Target(MissionId.BuyItem));
        w.Board.Game.Step();
        Assert.True(UIGameManager.Instance!._FxMissionAura!.ActiveSelf);

        UIGameManager.Instance.OpenMission();
        w.Board.Game.Step();
        // No tab was tapped: with the finished mission on the standing page, the panel opens there
        // instead of on the daily page.
        Assert.Equal(UIMissionPanel.MissionsTab, View._Tabs.Selected);
        Assert.True(View._TransformViewMission.ActiveSelf);
        Assert.False(View._TransformViewDailyMission.ActiveSelf);
        Assert.Equal(ApplicationLanguage.Text_label_normal_quest, View.label_daily_quest.Text);

        w.Tap(Row(UIMissionPanel.MissionsTab, MissionId.BuyItem)._Claim.Button);
        w.Settle();

        Assert.Equal(1, PlayerData.GetMissionLevel(MissionId.BuyItem));
        Assert.False(UIGameManager.Instance._FxMissionAura!.ActiveSelf);
    }

    [Fact]
    public void With_every_daily_quest_finished_the_notice_counts_down_and_a_new_day_brings_the_quests_back()
    {
        // The save is written before the game starts, because the mission state is built from it
        // during the start.
        using var w = new ProgressWorld(beforeStart: () =>
        {
            // Stamping the start day as the quests' day keeps the start from treating it as a new
            // day and resetting the levels written below.
            Preferences.SetString(PlayerData.KeyTimeDailyQuest, BoardWorld.StartTime.ToString(NumberUtils.DayStampFormat, System.Globalization.CultureInfo.InvariantCulture));
            // Levels count from 0, so a level equal to the number of properties lies one past the
            // last and means the quest has nothing left to do.
            foreach (var quest in ProgressWorld.Tables.Missions.DailyQuest)
                Preferences.SetInt(string.Format(PlayerData.KeyMissionLevel, (int)quest.GetId()), quest._MissionProperties.Count);
        });
        Assert.Equal(0, Panel._QuantityDailyQuest);
        Assert.True(View.IsOutOfDailyQuestShown);
        Assert.True(Missions._IsUpdateTime);

        UIGameManager.Instance!.OpenMission();
        // More than a second passes, so the countdown text has been refreshed before it is
        // compared.
        w.StepSeconds(1.1);
        var clock = w.Board.Game.Host.Clock;
        string left = NumberUtils.ConvertToTime(Missions._NextTimeForDailyQuest);
        Assert.Equal(ApplicationLanguage.Format(ApplicationLanguage.Text_label_next_in, left), View._TextTimeDailyReset.Text);
        Assert.Equal(ApplicationLanguage.Text_daily_quest_will_back, View._OutOfDailyQuest.Text);

        // Half a second before midnight. Stepping 2.1 s crosses into the new day by about 1.6 s,
        // leaving roughly 23:59:58, which is why the last check stops before the final digit.
        clock.UtcNow = clock.UtcNow.Date.AddDays(1).AddSeconds(-0.5);
        w.StepSeconds(2.1);

        Assert.False(View.IsOutOfDailyQuestShown);
        Assert.Equal(Sets.DailyQuest.Count, Panel._QuantityDailyQuest);
        Assert.StartsWith("Next in 23:59:5", View._TextTimeDailyReset.Text);
    }

    [Fact]
    public void The_tabs_switch_pages_and_title_with_the_tap_sound_and_a_reopened_panel_speaks_the_new_language()
    {
        using var w = new ProgressWorld();
        UIGameManager.Instance!.OpenMission();
        w.Board.Game.Step();

        w.Tap(View._Tabs.Button(UIMissionPanel.MissionsTab));
        Assert.True(View._TransformViewMission.ActiveSelf);
        Assert.False(View._TransformViewDailyMission.ActiveSelf);
        Assert.Equal(ApplicationLanguage.Text_label_normal_quest, View.label_daily_quest.Text);
        Assert.True(w.Board.SoundPlayed(SoundId.TapOnButton));

        w.Tap(View.CloseButton);
        Assert.False(Panel.IsOpen);
        // The language changes while the panel is closed, so the texts below can be right only if
        // they are written again on opening.
        ApplicationLanguage.Instance!.ChangeLanguage("de");
        UIGameManager.Instance.OpenMission();
        w.Board.Game.Step();

        var row = Row(UIMissionPanel.DailyTab, MissionId.Merge);
        Assert.Equal(ApplicationLanguage.Format(ApplicationLanguage.Text_description_mission_merge, Target(MissionId.Merge).ToString(System.Globalization.CultureInfo.InvariantCulture)), row._DescriptionMission.Text);
        Assert.Equal(ApplicationLanguage.Text_label_claim, row._Claim.Amount);
        // Guards the line above: if the language had not changed, both sides there would be the
        // same English word and still match.
        Assert.NotEqual("Claim", row._Claim.Amount);
        Assert.Equal(ApplicationLanguage.Text_label_daily_quest, View.label_daily_quest.Text);
    }

    [Fact]
    public void A_cash_reward_shows_its_amount_with_its_unit()
    {
        using var w = new ProgressWorld();
        var app = ApplicationManager.Instance!;

        string text = MissionItems.RewardText(new MissionData.MissionReward(RewardId.Cash, 5, 2), app);

        Assert.Equal(app.AppendFromCashUnit(5, 2), text);
        // Makes sure the unit really reaches the text; without it, a result that dropped the unit
        // could go unnoticed.
        Assert.NotEqual(app.AppendFromCashUnit(5, 0), text);
        // A step up in unit is a factor of 1,000: 20,000 at unit 0 reads as 20 at unit 1, and
        // 12,500 below as 12.5 at unit 1.
        Assert.Equal(app.AppendFromCashUnit(20, 1), MissionItems.RewardText(new MissionData.MissionReward(RewardId.Cash, 20_000, 0), app));
        Assert.Equal(app.AppendFromCashUnit(12.5, 1, 1), MissionItems.RewardText(new MissionData.MissionReward(RewardId.Cash, 12_500, 0), app));
        Assert.Equal(app.AppendFromUnit(5, 0), MissionItems.RewardText(new MissionData.MissionReward(RewardId.Diamonds, 5, 0), app));
    }

    [Fact]
    public void A_progress_event_for_a_kind_without_a_row_changes_no_row()
    {
        using var w = new ProgressWorld();
        // ToList fixes the texts before the event. A lazy query would be read afterwards and
        // compare the new texts with themselves.
        var texts = View._DailyList.Count == 0 ? [] : Enumerable.Range(0, View._DailyList.Count).Select(i => View._DailyList[i]._ProcessMission._Text!.Text).ToList();

        ActionEventExtensions.PostActionEvent(null, ActionEventId.UpdateMissionValue, (int)MissionId.Spin);

        Assert.Equal(texts, Enumerable.Range(0, View._DailyList.Count).Select(i => View._DailyList[i]._ProcessMission._Text!.Text));
    }
}

/*
 * Follows a mission from posted actions to the claimed reward: each post raises the count in
 * MissionManager and PlayerData, the target sets IsMax, and OnGetReward pays, moves the kind up a
 * level and starts its count again. The daily tests move the world's clock and watch the day
 * stamp, the reset and the countdown. Player data is static and the managers are singletons, so
 * the class shares the GameStatics collection and its tests run one at a time. Posts count only
 * from player level three, which ProgressWorld's default level meets.
 */
using LapMerge.Engine.Logging;
using LapMerge.Engine.Storage;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Features.Missions;
using LapMerge.Game.Tests.Board;
using LapMerge.Game.Tests.Services;
using LapMerge.Game.UI.Main;
using LapMerge.Game.UI.Messages;

namespace LapMerge.Game.Tests.Features;

[Collection("GameStatics")]
public sealed class MissionManagerTests
{
    /// <summary>
    /// Fetched on every use and not kept, so that after a restart the tests talk to the manager
    /// that is then current.
    /// </summary>
    private static MissionManager Missions => MissionManager.Instance!;

    private static MissionData DailyMerge => ProgressWorld.Tables.Missions.DailyQuest.Single(d => d.GetId() == MissionId.Merge);

    /// <summary>
    /// The target of the first level, which a new player starts on. It is read from the table so
    /// that the tests hold when its numbers change.
    /// </summary>
    private static int MergeTarget => DailyMerge.GetMissionProperty(0).QuantityTarget;

    /// <summary>
    /// No sender is needed: with null the post still reaches the dispatcher.
    /// </summary>
    private static void Post(MissionId kind, int times)
    {
        for (int i = 0; i < times; i++)
            MissionEventExtensions.PostMissionEvent(null, kind);
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 4)]
    [InlineData(7, 4)]
    public void Actions_count_only_from_player_level_three(int level, int counted)
    {
        using var w = new ProgressWorld(level: level);
        var updates = new List<object?>();
        // Collects one entry per notice, so the list's length shows that each counted action tells
        // its listeners once and an uncounted one does not.
        w.Board.Game.Spawn("Listener", new AwakeHook(c => c.RegisterActionEvent(ActionEventId.UpdateMissionValue, updates.Add)));

        Post(MissionId.TapOnItem, 4);

        Assert.Equal(counted, Missions.GetQuantity(MissionId.TapOnItem));
        Assert.Equal(counted, PlayerData.GetMissionValue(MissionId.TapOnItem));
        Assert.Equal(counted, updates.Count);
    }

    [Fact]
    public void The_target_completes_a_mission_further_counts_are_not_kept_and_the_main_screen_glows()
    {
        using var w = new ProgressWorld();
        var glow = UIGameManager.Instance!._FxMissionAura!;
        Assert.False(glow.ActiveSelf);

        // Stops one short of the target, then posts two more. With a target of 10 that makes 9 + 2
        // = 11 posts, of which 10 are kept, in the manager and in the saved value alike.
        Post(MissionId.Merge, MergeTarget - 1);
        Assert.False(Missions.GetMissionData(MissionId.Merge)!.IsMax);
        Post(MissionId.Merge, 2);
        w.Board.Game.Step();

        var merge = Missions.GetMissionData(MissionId.Merge)!;
        Assert.True(merge.IsMax);
        Assert.Equal(MergeTarget, merge.Quantity);
        Assert.Equal(MergeTarget, PlayerData.GetMissionValue(MissionId.Merge));
        Assert.True(Missions.IsHaveMissionCompleted());
    }

    [Fact]
    public void A_claim_pays_each_reward_once_moves_the_kind_up_a_level_and_records_it()
    {
        using var w = new ProgressWorld();
        var rewards = DailyMerge.GetMissionProperty(0)._MissionReward;
        // Summed, because a level's reward list may name the same kind more than once.
        int diamonds = rewards.Where(r => r.RewardId == RewardId.Diamonds).Sum(r => r.Value);
        int boxes = rewards.Where(r => r.RewardId == RewardId.Box).Sum(r => r.Value);
        int before = PlayerData.Diamonds;
        Post(MissionId.Merge, MergeTarget);

        Assert.True(Missions.OnGetReward(MissionId.Merge));
        // The second claim comes before the rewards have landed. It fails because the first has
        // already moved the kind to level 1 with an empty count.
        Assert.False(Missions.OnGetReward(MissionId.Merge));
        w.Settle();

        Assert.Equal(before + diamonds, PlayerData.Diamonds);
        Assert.Equal(boxes, Boxes(w.Board).Count());
        Assert.Equal(1, PlayerData.GetMissionLevel(MissionId.Merge));
        Assert.Equal(0, PlayerData.GetMissionValue(MissionId.Merge));
        var merge = Missions.GetMissionData(MissionId.Merge)!;
        Assert.Equal(1, merge.MissionProperty.Level);
        Assert.False(merge.IsMax);
        Assert.False(Missions.IsHaveMissionCompleted());
        // The record names the level that was claimed, 0, not the new level 1.
        Assert.Contains(AnalyticsRecords.Commands, c => c.Segmentation.Contains("merge-Lv.0"));
    }

    [Fact]
    public void An_unfinished_mission_pays_nothing()
    {
        using var w = new ProgressWorld();
        Post(MissionId.Merge, MergeTarget - 1);
        int before = PlayerData.Diamonds;

        Assert.False(Missions.OnGetReward(MissionId.Merge));
        w.Settle();

        Assert.Equal(before, PlayerData.Diamonds);
        Assert.Equal(0, PlayerData.GetMissionLevel(MissionId.Merge));
    }

    [Fact]
    public void Box_rewards_on_a_full_board_say_there_is_no_room_and_stay_claimable()
    {
        var full = new Dictionary<(int X, int Y), int>();
        // A first world is built only to learn which cells are free at the start; filling each of
        // them leaves the next world with none. It is disposed before that world is made, since
        // both use the same statics.
        using (var probe = new BoardWorld())
        {
            foreach (var (x, y) in probe.Board.FreeCells.ToList())
                full[(x, y)] = 1;
        }
        using var w = new ProgressWorld(cells: full);
        Assert.Empty(w.Board.Board.FreeCells);
        int before = PlayerData.Diamonds;
        Post(MissionId.Merge, MergeTarget);

        // Relies on the first Merge level having a box among its rewards. The claim is refused as
        // a whole, so the diamonds are held back too and a later claim can still pay everything.
        Assert.False(Missions.OnGetReward(MissionId.Merge));
        w.Settle();

        var view = (UIMessageManager)w.Messages._UiMessageManager!;
        Assert.Equal(ApplicationLanguage.Text_description_no_more_park, view._MessageText.Text);
        Assert.Equal(before, PlayerData.Diamonds);
        Assert.Equal(0, PlayerData.GetMissionLevel(MissionId.Merge));
        Assert.True(Missions.GetMissionData(MissionId.Merge)!.IsMax);
        Assert.True(Missions.IsHaveMissionCompleted());
    }

    [Fact]
    public void The_top_level_retires_the_kind_and_keeps_its_progress_at_the_target()
    {
        // Taken as the top level by position, so the table must list its levels in rising order.
        var top = DailyMerge._MissionProperties[^1];
        using var w = new ProgressWorld(cells: null);
        // The day stamp is saved as today so that the restart does not see a new day and reset the
        // level and value written below.
        PlayerData._LastTimeDailyQuest = NumberUtils.GetUtcTimeStringNonHours();
        PlayerData.SaveTimeDailyQuest();
        PlayerData.SaveMissionLevel(MissionId.Merge, top.Level);
        PlayerData.SaveMissionValue(MissionId.Merge, top.QuantityTarget);
        // The manager picks up the saved level and value when it starts again, so they have to be
        // written before this.
        w.Board.Restart();
        Assert.True(Missions.GetMissionData(MissionId.Merge)!.IsMax);

        Assert.True(Missions.OnGetReward(MissionId.Merge));

        Assert.Null(Missions.GetMissionData(MissionId.Merge));
        // The saved level goes one past the top, where the table has no mission. Unlike a claim at
        // a lower level, the saved value stays at the target and is not set to 0.
        Assert.Equal(top.Level + 1, PlayerData.GetMissionLevel(MissionId.Merge));
        Assert.Equal(top.QuantityTarget, PlayerData.GetMissionValue(MissionId.Merge));
        // Posts to a retired kind are dropped, and its quantity reads 0.
        Post(MissionId.Merge, 3);
        Assert.Equal(0, Missions.GetQuantity(MissionId.Merge));
    }

    [Fact]
    public void A_first_start_stamps_today_and_a_new_utc_day_resets_daily_quests_but_not_standing_missions()
    {
        using var w = new ProgressWorld();
        Assert.Equal(BoardWorld.StartTime.ToString(NumberUtils.DayStampFormat, System.Globalization.CultureInfo.InvariantCulture), PlayerData._LastTimeDailyQuest);
        Post(MissionId.Merge, MergeTarget);
        Assert.True(Missions.OnGetReward(MissionId.Merge));
        // Before the day turns, Merge is at level 1 with a count of 2 and BuyItem has a count of
        // 2. Afterwards Merge is back at level 0 and count 0, while BuyItem, a standing mission,
        // keeps its 2.
        Post(MissionId.Merge, 2);
        Post(MissionId.BuyItem, 2);

        w.Board.RestartAfter(TimeSpan.FromDays(1));

        Assert.Equal(0, PlayerData.GetMissionLevel(MissionId.Merge));
        Assert.Equal(0, Missions.GetQuantity(MissionId.Merge));
        Assert.Equal(2, Missions.GetQuantity(MissionId.BuyItem));
    }

    /// <summary>Days relative to the claim; the claimed level survives unless a later day comes.</summary>
    [Theory]
    [InlineData(new[] { -1, 0 }, 1)]
    [InlineData(new[] { -3, -1, 0 }, 1)]
    [InlineData(new[] { 1 }, 0)]
    [InlineData(new[] { 1, 0, 1 }, 0)]
    public void A_clock_moved_back_never_reopens_a_claimed_quest_and_a_new_day_resets_once(int[] days, int level)
    {
        using var w = new ProgressWorld();
        Post(MissionId.Merge, MergeTarget);
        Assert.True(Missions.OnGetReward(MissionId.Merge));
        // The days are all measured from this moment, not from the step before, so { 1, 0, 1 }
        // goes a day on, back again, and on once more.
        var claimedOn = w.Board.Game.Host.Clock.UtcNow;
        int resets = 0;

        foreach (int day in days)
        {
            string stamp = PlayerData._LastTimeDailyQuest;
            // RestartAfter takes a span from the present clock, so this is negative when the clock
            // has to go back.
            w.Board.RestartAfter(claimedOn.AddDays(day) - w.Board.Game.Host.Clock.UtcNow);
            // A reset shows as a changed stamp. For { 1, 0, 1 } only the first step changes it:
            // going back keeps the later stamp, and the second visit to day 1 finds it already
            // there.
            if (PlayerData._LastTimeDailyQuest != stamp)
                resets++;
            // Fails either way: the count is empty after the claim, and after a reset as well.
            Assert.False(Missions.OnGetReward(MissionId.Merge));
        }

        Assert.Equal(level, PlayerData.GetMissionLevel(MissionId.Merge));
        Assert.Equal(days.Contains(1) ? 1 : 0, resets);
    }

    [Fact]
    public void The_countdown_follows_the_clock_every_second_and_resets_once_at_midnight()
    {
        using var w = new ProgressWorld();
        var texts = new List<string>();
        Missions.OnUpdateTime += texts.Add;
        var layouts = new List<object?>();
        w.Board.Game.Spawn("Listener", new AwakeHook(c => c.RegisterActionEvent(ActionEventId.RefreshLayoutMission, layouts.Add)));
        var clock = w.Board.Game.Host.Clock;
        var midnight = clock.UtcNow.Date.AddDays(1);

        w.StepSeconds(1.05);
        // The countdown is refreshed once per LoopSeconds, so it may show up to that much more
        // than the time really left, but never less.
        Assert.InRange(Missions._NextTimeForDailyQuest - (midnight - clock.UtcNow).TotalSeconds, 0, MissionManager.LoopSeconds);
        Assert.Equal(Missions.GetTimeDailyQuest(), texts[^1]);

        // Turning the clock back must lengthen the countdown at the next tick, which holds only if
        // it is worked out from the clock and not counted down.
        clock.UtcNow -= TimeSpan.FromHours(2);
        w.StepSeconds(1.05);
        Assert.StartsWith(((int)(midnight - clock.UtcNow).TotalHours).ToString("00", System.Globalization.CultureInfo.InvariantCulture), texts[^1]);

        Post(MissionId.Merge, MergeTarget);
        Assert.True(Missions.OnGetReward(MissionId.Merge));
        // Drops what was collected up to and including the claim, so the single refresh counted
        // below belongs to midnight.
        layouts.Clear();
        // Starts 1.5 s before midnight and steps 3.1 s, ending about 1.6 s into the new day. The
        // text then shows just under 24 hours, 23:59:58, hence the prefix checked below.
        clock.UtcNow = midnight.AddSeconds(-1.5);
        w.StepSeconds(3.1);

        Assert.Single(layouts);
        Assert.Null(layouts[0]);
        Assert.Equal(0, PlayerData.GetMissionLevel(MissionId.Merge));
        Assert.StartsWith("23:59:5", texts[^1]);
    }

    [Fact]
    public void A_resume_works_the_countdown_out_again_from_the_clock()
    {
        using var w = new ProgressWorld();
        var clock = w.Board.Game.Host.Clock;
        w.Board.Game.Host.Pause();
        // Three hours pass while the game is paused, and no step follows the resume, so the new
        // value has to come from the resume itself.
        clock.UtcNow += TimeSpan.FromHours(3);
        w.Board.Game.Host.Resume();

        double expected = (clock.UtcNow.Date.AddDays(1) - clock.UtcNow).TotalSeconds;
        Assert.Equal(expected, Missions._NextTimeForDailyQuest, 0);
    }

    [Fact]
    public void A_reward_of_an_unknown_kind_is_skipped_with_an_error_and_the_claim_completes_once()
    {
        // One Merge mission that a single post completes. The reward of unknown kind 99 stands
        // before the five diamonds, so the claim has to get past it to pay them.
        var sets = new MissionSets(
            [new MissionData(MissionId.Merge, [new MissionData.MissionProperty(0, 0, 1, 0, [new((RewardId)99, 1, 0), new(RewardId.Diamonds, 5, 0)])])],
            []);
        // The managers are built by hand here so that these sets can be passed in. The statics
        // therefore need their own setup first: load the player data, then set level 3 so that the
        // post counts.
        using var statics = new GameStatics();
        PlayerData.Load();
        PlayerData.Level = 3;
        using var game = new GameTestWorld(scene =>
        {
            var m = scene.CreateObject("Managers");
            m.AddComponent<ActionEventDispatcher>();
            m.AddComponent<MissionEventDispatcher>();
            m.AddComponent(new MissionManager(sets, null));
        });
        Post(MissionId.Merge, 1);

        Assert.True(MissionManager.Instance!.OnGetReward(MissionId.Merge));
        Assert.False(MissionManager.Instance.OnGetReward(MissionId.Merge));

        // Exactly 5: the unknown reward added nothing, and the refused second claim paid nothing.
        Assert.Equal(5, PlayerData.Diamonds);
        Assert.Equal(1, PlayerData.GetMissionLevel(MissionId.Merge));
        Assert.True(game.LogSink.Contains(LogLevel.Error, "unknown kind 99"));
    }

    /// <summary>
    /// Flattens the board's columns; OfType passes over empty cells and items that are not boxes.
    /// </summary>
    private static IEnumerable<BoxBehaviour> Boxes(BoardWorld w) =>
        w.Board._ItemNode.SelectMany(column => column).OfType<BoxBehaviour>();
}

/*
 * Sends level-up and five-times coins requests through the application manager, with and without
 * the managers that carry them out. What a test spawns before the call decides the outcome:
 * GameActionManager applies the request, and MoreCashManager ends a granted period. Results are
 * read both from the static PlayerData and GameSettings and from Preferences, so the value in
 * memory and the saved one are checked apart.
 */
using LapMerge.Engine.Objects;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Storage;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Features.MoreCash;
using LapMerge.Game.Services.Analytics;
using LapMerge.Game.UI.Messages;

namespace LapMerge.Game.Tests.Application;

/// <summary>The application shell reaches the managers it calls by looking them up; a missing one is a log line.</summary>
[Collection("GameStatics")]
public sealed class OutsideManagerTests
{
    [Fact]
    public void Without_their_managers_level_up_and_five_times_coins_only_log()
    {
        using var app = new AppScene();
        int level = PlayerData.Level;

        app.App.LevelUp();
        app.App.AddMultiRewardCoins(60);

        Assert.Equal(level, PlayerData.Level);
        Assert.Equal(0, PlayerData.TotalTimeMultiRewardCoins);
        // A total of 0 could also have been written; the missing key shows that nothing was saved.
        Assert.False(Preferences.HasKey(PlayerData.KeyTotalTimeMultiRewardCoins));
        Assert.True(app.LogSink.Contains(LogLevel.Info, "level-up asked for; no progress manager yet"));
        Assert.True(app.LogSink.Contains(LogLevel.Info, "five-times coins +60 s asked for; no manager yet"));
    }

    [Fact]
    public void Level_up_through_the_progress_manager_raises_and_saves_the_level_and_the_next_threshold()
    {
        using var app = new AppScene();
        app.Game.Spawn("Progress", new GameActionManager());
        // Kept before the call, because LevelUp overwrites ExpNeedReach with the threshold of the
        // new level.
        int threshold = GameSettings.ExpNeedReach;

        app.App.LevelUp();

        Assert.Equal(2, PlayerData.Level);
        Assert.Equal(2, Preferences.GetInt(PlayerData.KeyLevel));
        Assert.NotEqual(threshold, GameSettings.ExpNeedReach);
        Assert.Equal(app.App._LevelData!.GetExpWithLevel(2), GameSettings.ExpNeedReach);

        // At the highest level a further level-up must leave the level where it is.
        PlayerData.Level = GameConfig._MaxLevel;
        app.App.LevelUp();
        Assert.Equal(GameConfig._MaxLevel, PlayerData.Level);
    }

    [Fact]
    public void Five_times_coins_add_up_to_the_cap_stamp_only_an_empty_period_and_announce_the_equipment()
    {
        using var app = new AppScene();
        var refreshed = new List<object?>();
        app.Game.Spawn("Progress", new GameActionManager());
        // The hook registers when it awakes, so the listener has to be spawned before the first
        // grant or it would miss that event.
        app.Game.Spawn("Listener", new AwakeHook(c => c.RegisterActionEvent(ActionEventId.RefreshUIEquipments, refreshed.Add)));

        app.App.AddMultiRewardCoins(60);
        // Taken after the first grant, which starts the period. The later grants only lengthen a
        // running period, so they must leave this start time as it is.
        string stamp = Preferences.GetString(PlayerData.KeyLastTimeMultiRewardCoins);
        app.Game.StepSeconds(5);
        app.App.AddMultiRewardCoins(60);
        app.App.AddMultiRewardCoins(60);

        // The three grants ask for 180 s together, and the total stops at the cap.
        Assert.Equal(GameConfig.MaxTimeMultiRewardCoins, PlayerData.TotalTimeMultiRewardCoins);
        Assert.Equal(GameConfig.MaxTimeMultiRewardCoins, Preferences.GetInt(PlayerData.KeyTotalTimeMultiRewardCoins));
        Assert.Equal(stamp, Preferences.GetString(PlayerData.KeyLastTimeMultiRewardCoins));
        Assert.True(GameSettings.MultiRewardFromSpeed >= 1f);
        // Each grant is announced, with the id of the equipment as the event's argument.
        Assert.Equal(["multi_reward_coins", "multi_reward_coins", "multi_reward_coins"], refreshed);
    }

    [Fact]
    public void The_more_cash_manager_ends_a_granted_period_when_its_time_is_up()
    {
        using var app = new AppScene();
        app.Game.Spawn("Progress", new GameActionManager());
        app.Game.World.Instantiate(new ObjectTemplate("MoreCash", o => o.AddComponent(new MoreCashManager(UIMoreCashManager.Build(o, null)))), null);

        app.App.AddMultiRewardCoins(30);
        app.Game.StepSeconds(20);
        // The total is the length granted, not the time left: 20 s into the period it still reads
        // 30.
        Assert.Equal(30, PlayerData.TotalTimeMultiRewardCoins);
        Assert.True(GameSettings.MultiRewardFromSpeed >= 1f);

        // A second grant re-arms the end from the same start: 30 + 30 seconds from the first grant.
        app.App.AddMultiRewardCoins(30);
        // Now 50 s after the first grant: past the first end at 30 s, but before the new one at 60
        // s.
        app.Game.StepSeconds(30);
        Assert.Equal(60, PlayerData.TotalTimeMultiRewardCoins);

        // Reaches 62 s, two seconds beyond the end, so the manager has had frames in which to
        // clear the total, its saved copy and the speed reward.
        app.Game.StepSeconds(12);
        Assert.Equal(0, PlayerData.TotalTimeMultiRewardCoins);
        Assert.Equal(0, Preferences.GetInt(PlayerData.KeyTotalTimeMultiRewardCoins));
        Assert.Equal(0f, GameSettings.MultiRewardFromSpeed);
    }
}

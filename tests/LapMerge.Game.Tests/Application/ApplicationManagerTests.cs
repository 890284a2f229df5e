/*
 * Checks the application manager from start-up to its alerts, dialogs, rate offers, pause handling
 * and reward tables. Each test makes its own AppScene, with a callback where saved values must be
 * in place before start-up, then calls the manager and reads panels, log, preferences or statics.
 * Dialog plays a feature window and logs its calls, so the tests see the order in which the
 * manager closes and opens. Checks on the rate panel step a frame before they read it, while alert
 * texts are read at once.
 */
using LapMerge.Engine.Logging;
using LapMerge.Engine.Localization;
using LapMerge.Engine.Platform;
using LapMerge.Engine.Storage;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Services.Notifications;

namespace LapMerge.Game.Tests.Application;

/// <summary>
/// xUnit runs the tests of one collection one after another, which these need because they share
/// PlayerData, GameSettings, Preferences and other statics.
/// </summary>
[Collection("GameStatics")]
public sealed class ApplicationManagerTests
{
    /// <summary>A dialog that opens and closes itself through the manager, as every feature window does.</summary>
    private sealed class Dialog(ApplicationManager app, string name, List<string> log) : IDialog
    {
        public bool IsOpen { get; private set; }

        public void EnableHud()
        {
            // SetDialog comes first because it closes the current dialog inside the call. When
            // that is this same dialog, DisableHud sets IsOpen to false, and only the line after
            // the call makes it true again.
            app.SetDialog(this);
            IsOpen = true;
            log.Add($"open {name}");
        }

        public void DisableHud()
        {
            IsOpen = false;
            log.Add($"close {name}");
            // Reached from within SetDialog as well, when another dialog takes over, so the
            // manager must cope with being re-entered here.
            app.UnSetDialog(this);
        }
    }

    [Theory]
    [InlineData(false, ApplicationManager.NormalFrameRate)]
    [InlineData(true, ApplicationManager.BatterySaverFrameRate)]
    public void Start_up_sets_the_frame_rate_the_screen_and_the_constants(bool batterySaver, int frameRate)
    {
        using var app = new AppScene(_ =>
        {
            // Set before start-up, because the manager picks the frame rate as it starts; level 9
            // likewise decides ExpNeedReach below.
            GameSettings.IsBatteryOn = batterySaver;
            PlayerData.Level = 9;
        });

        Assert.Equal(frameRate, app.Game.World.Time.TargetFrameRate);
        Assert.True(DeviceScreen.KeepAwake);
        Assert.False(DeviceScreen.MultiTouchEnabled);
        Assert.False(ApplicationManager.IsGameReady);
        Assert.True(app.App._IsUpdate);
        Assert.Equal((1, 1, 15, 3), (GameConfig._DefaultNumberBaseActive, GameConfig._NumberBasePlusForEachLevel,
            GameConfig._MaxNumberBaseActiveForEarning, GameConfig._DiamondBuySpeedUp));
        Assert.Equal(app.App._LevelData!.GetMaxLevel(), GameConfig._MaxLevel);
        Assert.Equal(app.App._ItemNodeGroupData!.GetMaxLevel(), GameConfig._MaxLevelItem);
        Assert.Equal(app.App._LevelData.GetExpWithLevel(9), GameSettings.ExpNeedReach);
    }

    [Fact]
    public void Opening_a_second_dialog_closes_the_first_through_its_own_close()
    {
        using var app = new AppScene();
        var log = new List<string>();
        var a = new Dialog(app.App, "A", log);
        var b = new Dialog(app.App, "B", log);

        a.EnableHud();
        // B's SetDialog runs A's DisableHud, which logs the close and unsets A, before B logs its
        // own open.
        b.EnableHud();

        Assert.Equal(["open A", "close A", "open B"], log);
        Assert.False(a.IsOpen);
        Assert.Same(b, app.App._IDialog);
        Assert.True(app.App.IsDialogEnable);
    }

    [Fact]
    public void Closing_a_dialog_that_is_not_current_clears_the_flag_but_keeps_the_current_one()
    {
        using var app = new AppScene();
        var log = new List<string>();
        var a = new Dialog(app.App, "A", log);
        var b = new Dialog(app.App, "B", log);
        b.EnableHud();

        // A was never opened, so the manager holds B: the call clears IsDialogEnable whoever asks,
        // but _IDialog only when the argument is the current one.
        app.App.UnSetDialog(a);

        Assert.Same(b, app.App._IDialog);
        Assert.False(app.App.IsDialogEnable);

        b.DisableHud();
        Assert.Null(app.App._IDialog);
    }

    [Fact]
    public void Opening_the_current_dialog_again_closes_and_reopens_it()
    {
        using var app = new AppScene();
        var log = new List<string>();
        var a = new Dialog(app.App, "A", log);

        a.EnableHud();
        a.EnableHud();

        Assert.Equal(["open A", "close A", "open A"], log);
        Assert.Same(a, app.App._IDialog);
        Assert.True(app.App.IsDialogEnable);
    }

    [Theory]
    [InlineData("en", "Not enough coins!", "Unlocks at level 4")]
    [InlineData("de", "Nicht genug Münzen!", "Ab Level 4 verfügbar")]
    public void Alerts_show_the_text_of_the_current_language(string language, string notEnoughCash, string levelGate)
    {
        using var app = new AppScene();
        app.ChangeLanguage(LanguageKeys.GetLanguageId(language));
        var package = LocalizationPackage.Instance;

        var cases = new (Action Alert, string Key)[]
        {
            (() => app.App.AlertNotEnoughCurrency(CurrencyId.Diamonds), "Text_description_not_enough_diamonds"),
            (() => app.App.AlertNotEnoughCurrency(CurrencyId.Coca), "Text_description_not_enough_coca"),
            (() => app.App.AlertNotEnoughCurrency(CurrencyId.Cash), "Text_description_not_enough_cash"),
            (() => app.App.AlertNotEnoughCurrency(CurrencyId.Lock), "Text_description_locked"),
            (app.App.AlertNoMorePark, "Text_description_no_more_park"),
            (app.App.AlertNoAdsAvailable, "Text_description_no_more_ads"),
            (app.App.AlertCompletedMission, "Text_description_mission_not_complete"),
        };
        foreach (var (alert, key) in cases)
        {
            // Each alert replaces the text of the one before, so no closing is needed between the
            // cases.
            alert();
            Assert.True(app.MessageShown);
            Assert.Equal(package.GetText(key), app.MessageText);
        }

        // The loop compares with the package itself and would pass in the wrong language too; the
        // literal texts pin the language down.
        app.App.AlertNotEnoughCurrency(CurrencyId.Cash);
        Assert.Equal(notEnoughCash, app.MessageText);
        // The player level of a fresh save is below 4, so the gate shows its text, with the 4
        // filled in.
        app.App.AlertLevelRequire(4);
        Assert.Equal(levelGate, app.MessageText);
    }

    [Fact]
    public void A_video_in_place_of_a_payment_needs_no_alert()
    {
        using var app = new AppScene();

        app.App.AlertNotEnoughCurrency(CurrencyId.Ads);

        Assert.False(app.MessageShown);
    }

    [Theory]
    [InlineData(3, 5, true)]
    [InlineData(5, 5, false)]
    [InlineData(7, 5, false)]
    public void The_level_gate_shows_the_required_level_and_keeps_the_feature_shut(int level, int required, bool shut)
    {
        using var app = new AppScene(_ => PlayerData.Level = level);

        // True means shut: level 3 is under the required 5, while reaching exactly 5 already opens
        // the feature and shows nothing.
        Assert.Equal(shut, app.App.AlertLevelRequire(required));

        Assert.Equal(shut, app.MessageShown);
    }

    [Fact]
    public void Alerts_are_silent_without_a_message_manager()
    {
        // The rate check reaches its message too: the tutorial is done and the level a multiple of five.
        using var app = new AppScene(_ =>
        {
            PlayerData.SaveTutorial(TutorialId.HowToPlayGame, true);
            PlayerData.LastLevelUnlocked = 5;
        }, withMessages: false);
        // Counted after start-up, so that an equal count later means the calls added nothing to
        // draw.
        int drawnBefore = app.Game.World.DrawList.Count;

        app.App.AlertNoMorePark();
        app.App.AlertNotEnoughCurrency(CurrencyId.Cash);
        app.App.AlertLevelRequire(9);
        app.App.CheckUnlockLevelRate();
        // A full second gives anything delayed time to appear, sound or log an error.
        app.Game.StepSeconds(1);

        Assert.False(app.App.IsDialogEnable);
        Assert.Null(app.App._IDialog);
        Assert.Equal(drawnBefore, app.Game.World.DrawList.Count);
        Assert.Empty(app.LogSink.Entries.Where(e => e.Level >= LogLevel.Error).Select(e => e.Message));
        Assert.Empty(app.Sounds);
    }

    [Theory]
    [InlineData(true, 10, 1, true)]
    [InlineData(false, 10, 1, false)]
    [InlineData(true, 12, 1, false)]
    [InlineData(true, 1, 10, false)]
    public void The_unlock_check_offers_the_rate_dialog_at_multiples_of_five_after_the_first_tutorial(
        bool tutorialDone, int itemLevel, int playerLevel, bool offered)
    {
        using var app = new AppScene(_ =>
        {
            PlayerData.SaveTutorial(TutorialId.HowToPlayGame, tutorialDone);
            // The last row has player level 10 but item level 1 and expects no offer, which shows
            // that this check reads LastLevelUnlocked and not Level.
            PlayerData.LastLevelUnlocked = itemLevel;
            PlayerData.Level = playerLevel;
        });

        app.App.CheckUnlockLevelRate();
        app.Game.Step();

        Assert.Equal(offered, app.RateShown);
    }

    [Theory]
    [InlineData(15, true)]
    [InlineData(16, false)]
    public void The_level_check_reads_the_player_level(int playerLevel, bool offered)
    {
        using var app = new AppScene(_ =>
        {
            PlayerData.SaveTutorial(TutorialId.HowToPlayGame, true);
            PlayerData.Level = playerLevel;
            // 3 is not a multiple of five, so an offer at player level 15 cannot come from the
            // unlocked item level.
            PlayerData.LastLevelUnlocked = 3;
        });

        app.App.CheckPlayerLevelRate();
        app.Game.Step();

        Assert.Equal(offered, app.RateShown);
    }

    [Fact]
    public void Once_accepted_the_checks_offer_nothing_but_a_forced_request_still_shows_it()
    {
        using var app = new AppScene(_ =>
        {
            PlayerData.SaveTutorial(TutorialId.HowToPlayGame, true);
            PlayerData.LastLevelUnlocked = 10;
        });
        app.App.CheckUnlockLevelRate();
        // Accepting is remembered and closes the panel: the same check at the same level 10 now
        // offers nothing.
        app.View.AcceptRate();

        app.App.CheckUnlockLevelRate();
        app.Game.Step();
        Assert.False(app.RateShown);

        // The true argument passes over the remembered acceptance.
        app.Messages.ShowRate(true);
        app.Game.Step();
        Assert.True(app.RateShown);
    }

    [Fact]
    public void Pause_saves_the_online_time_and_stops_game_time_and_resume_starts_it_again()
    {
        using var app = new AppScene();
        // The log line is the trace of a scheduled notification, so counting it tells how many
        // were registered.
        int Registered() => app.LogSink.Entries.Count(e => e.Message == LocalNotification.RegisterLogLine);
        app.Game.Step();
        Assert.Equal(0, Registered()); // the resume every start reports schedules nothing
        // A time well away from the scene's start, so that the saved text can only come from the
        // pause.
        app.Game.Host.Clock.UtcNow = new DateTime(2026, 5, 7, 20, 0, 0, DateTimeKind.Utc);

        app.Game.Host.Pause();

        Assert.Equal(0f, app.Game.World.Time.TimeScale);
        Assert.Equal("05/07/2026 20:00:00", Preferences.GetString(PlayerData.KeyTimeOnline));
        Assert.Equal(NumberUtils.ParseUtcTime(PlayerData._LastTimeOnline), app.Game.Host.Clock.UtcNow);
        double gameTime = app.Game.World.Time.GameTime;
        // Frames go on during the pause, but a time scale of 0 adds nothing to GameTime, so the
        // exact comparison holds.
        app.Game.StepSeconds(1);
        Assert.Equal(gameTime, app.Game.World.Time.GameTime);

        app.Game.Host.Resume();

        Assert.Equal(1f, app.Game.World.Time.TimeScale);
        Assert.Equal(1, Registered());
    }

    [Fact]
    public void The_store_page_is_only_recorded_and_a_note_says_so()
    {
        using var app = new AppScene();

        app.App.OpenUrlStore();

        Assert.Equal("market://details?id=" + ApplicationManager.ApplicationIdentifier, StoreLink.LastLink);
        Assert.Equal(ApplicationManager.StoreUnavailableNote, app.MessageText);
    }

    [Fact]
    public void Clearing_the_player_data_deletes_every_key()
    {
        using var app = new AppScene();
        PlayerData.Diamonds = 4;
        PlayerData.SaveDiamonds();
        GameSettings.IsSoundOn = false;

        app.App.ClearPlayerData();

        Assert.False(Preferences.HasKey(PlayerData.KeyDiamonds));
        Assert.False(Preferences.HasKey(GameSettings.KeyIsSoundOn));
    }

    [Fact]
    public void Amount_texts_use_the_unit_table()
    {
        using var app = new AppScene();
        // Unit 1 takes the entry at index 0, read from the table so that the test does not depend
        // on its text.
        string suffix = app.App._Unit!.GetExtensionWithIndex(0);

        Assert.Equal("$12" + suffix, app.App.GetPlayerCoinsText(12.4, 1));
        Assert.Equal("12" + suffix, app.App.GetPlayerCocaText(12.4, 1));
        // The last argument is the most decimals to show: with 2, the value 1.5 stays 1.5 and is
        // not padded to 1.50.
        Assert.Equal("1.5" + suffix, app.App.AppendFromUnit(1.5, 1, 2));
    }

    [Theory]
    [InlineData(7, 4, 2)]
    [InlineData(9, 5, 3)]   // above both tables: their last rows
    public void Box_contents_are_drawn_from_their_own_table_for_the_highest_unlocked_level(int unlocked, int reward, int touchBox)
    {
        using var app = new AppScene(_ => PlayerData.LastLevelUnlocked = unlocked);
        // Each row holds a single entry, so the random draw has one possible result. Levels past
        // the last row use it: 9 takes the row for 8, giving 5 and 3.
        static RandomReward Table(int atSeven, int atEight) => new(
        [
            new RandomRewardProperty(7, [new RandomRewardDetails(atSeven, 1)]),
            new RandomRewardProperty(8, [new RandomRewardDetails(atEight, 1)]),
        ]);
        // Put in after start-up to replace what the manager holds, with different ids in each
        // table, so that reading the wrong one would show.
        app.App._RandomReward = Table(4, 5);
        app.App._RandomTouchBox = Table(2, 3);

        Assert.Equal(reward, app.App.GetRandomItemReward());
        Assert.Equal(touchBox, app.App.GetRandomItemTouchBox());
    }

    [Fact]
    public void Reward_icons_come_from_the_table_and_are_missing_without_one()
    {
        using var app = new AppScene();
        // No table gives null instead of an exception, and so does a table without the requested
        // id, as Box shows below.
        Assert.Null(app.App.GetIconReward(RewardId.Diamonds));

        var diamond = new Engine.Rendering.ImageData("diamond", 1, 1);
        app.App._RewardIcon = new RewardIcon([new(RewardId.Diamonds, diamond)]);

        Assert.Same(diamond, app.App.GetIconReward(RewardId.Diamonds));
        Assert.Null(app.App.GetIconReward(RewardId.Box));
    }
}

/*
 * Tests the main screen against a full game world: its balances and texts, buying boxes, the
 * free-box timer, the feature buttons, the shop and its notice dot, the layout and the effects.
 * ScreenWorld starts a game at a given player level, with board cells and a save callback that
 * writes the stored values the screen then reads. The tests tap widgets by name or post events,
 * step time, and look at the texts, the dropped boxes, the recorded button names and the stored
 * data. Preferences and settings are static, hence the shared collection, which keeps these tests
 * from running in parallel.
 */
using LapMerge.Engine.Platform;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Storage;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Scenes;
using LapMerge.Game.Tests.Board;
using LapMerge.Game.UI.Main;

namespace LapMerge.Game.Tests.UI;

[Collection("GameStatics")]
public sealed class MainScreenTests
{
    private const string BoxButton = "BoxButton";

    /// <summary>
    /// Expected prices come from the same item table the game reads, so a change of balance in the
    /// data does not break the tests.
    /// </summary>
    private static double LevelOnePrice => BoardWorld.Content.Value.Tables.ItemNodeGroupData.GetDataItemWithLevel(1)!.Prices;

    private static float LevelOneCoefficient => BoardWorld.Content.Value.Tables.ItemNodeGroupData.GetDataItemWithLevel(1)!.PricesCoefficient;

    /// <summary>
    /// Formats with the game's own formatter, which needs a running ApplicationManager, so call it
    /// only while a ScreenWorld is alive.
    /// </summary>
    private static string Cash(double value, int unit = 0) => Singleton<ApplicationManager>.Instance!.AppendFromCashUnit(value, unit);

    /// <summary>
    /// The pairs sit at the edges of the steps. From player level 21 they fit level minus 16: 21
    /// gives 5, 25 gives 9 and 46 gives 30, after which the result stays at 30.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(6, 1)]
    [InlineData(7, 2)]
    [InlineData(10, 2)]
    [InlineData(11, 3)]
    [InlineData(15, 3)]
    [InlineData(16, 4)]
    [InlineData(20, 4)]
    [InlineData(21, 5)]
    [InlineData(25, 9)]
    [InlineData(46, 30)]
    [InlineData(47, 30)] // would be 31: past the item table
    [InlineData(60, 30)]
    public void The_box_button_sells_an_item_level_that_follows_the_player_level_and_stays_in_the_table(int playerLevel, int itemLevel)
    {
        using var game = new ScreenWorld();

        Assert.Equal(itemLevel, game.Screen.GetCurBuyCarLevel(playerLevel));
    }

    [Fact]
    public void The_screen_shows_the_saved_balances_level_experience_and_the_box_price()
    {
        using var game = new ScreenWorld(level: 2, save: () =>
        {
            Preferences.SetInt(PlayerData.KeyDiamonds, 42);
            Preferences.SetInt(PlayerData.KeyExp, 4);
            // 1500 with unit 1 is 1,500 thousand, which checks that the screen uses the saved unit
            // and not just the number.
            ScreenWorld.SetCoins(1500, 1);
        });
        var app = Singleton<ApplicationManager>.Instance!;

        Assert.Equal("42", game.Screen._TextDiamonds!.Text);
        Assert.Equal(app.GetPlayerCoinsText(1500, 1), game.Screen._TextCoins!.Text);
        Assert.Equal("2", game.Screen._TextLevel!.Text);
        Assert.Equal($"4/{GameSettings.ExpNeedReach}", game.Screen._TextExp!.Text);
        Assert.Equal(Cash(LevelOnePrice), game.Screen.item_price_buy!.Text);
        Assert.Equal(ApplicationLanguage.Format(ApplicationLanguage.Text_description_earning_each_sec, app.AppendFromCashUnit(0, 0, 2)),
            game.Screen._TextProfitPerSec!.Text);

        // Setting the balance is followed by the refresh event, which is the path by which the
        // text gets its new value.
        PlayerData.Diamonds = 7;
        game.Screen.PostActionEvent(ActionEventId.RefreshUIDiamonds);
        Assert.Equal("7", game.Screen._TextDiamonds.Text);
    }

    [Fact]
    public void The_income_text_follows_each_car_that_goes_on_or_comes_off_the_track()
    {
        using var game = new ScreenWorld(level: 3, cells: BoardWorld.Items(((0, 0), 5), ((1, 0), 3)));
        var app = Singleton<ApplicationManager>.Instance!;
        var earning = Singleton<EarningManager>.Instance!;
        var items = BoardWorld.Content.Value.Tables.ItemNodeGroupData;
        // A car's income as a plain number, so that cars whose table values carry different units
        // can be added up.
        double Table(int level) => items.GetDataItemWithLevel(level)!.ProfitPerSec * Math.Pow(1000, items.GetDataItemWithLevel(level)!.ProfitPerSecUnit);
        // The income now, after checking that the screen shows exactly it.
        double Shown()
        {
            // Half a second lets the car reach or leave the track and the text be rewritten before
            // both are read.
            game.StepSeconds(0.5);
            double value = earning.ProfitPerSec;
            int unit = earning.ProfitUnit;
            Assert.Equal(ApplicationLanguage.Format(ApplicationLanguage.Text_description_earning_each_sec, app.AppendFromCashUnit(value, unit, 2)),
                game.Screen._TextProfitPerSec!.Text);
            return value * Math.Pow(1000, unit);
        }
        Assert.Equal(0, Shown());

        game.Game.Drag(game.Game.Inside(0, 0), game.Game.Earth);
        double five = Shown();
        Assert.True(five > 0);
        // Whatever the boost, the same for every car.
        double boost = five / Table(5);

        game.Game.Drag(game.Game.Inside(1, 0), game.Game.Earth);
        Assert.Equal(boost * (Table(5) + Table(3)), Shown(), 6);

        // Called back by a tap on its faded copy on the board.
        game.Game.Tap(game.Game.Inside(0, 0));
        Assert.Equal(boost * Table(3), Shown(), 6);

        game.Game.Tap(game.Game.Inside(1, 0));
        Assert.Equal(0, Shown());
    }

    [Fact]
    public void Three_box_purchases_drop_three_boxes_and_grow_the_price_as_the_saved_count_does()
    {
        using var game = new ScreenWorld(level: 3, save: () => ScreenWorld.SetCoins(1000));

        for (int i = 0; i < 3; i++)
            game.TapScreen(BoxButton);

        Assert.Equal([1, 1, 1], game.Boxes);
        // The count for item level 1 is stored under index 0, so the key's index is one less than
        // the level.
        Assert.Equal(3, Preferences.GetInt(string.Format(PlayerData.KeyNumberBuyItem, 0)));
        // The price is multiplied by the coefficient after each purchase: with price P and
        // coefficient c the three boxes cost P, P·c and P·c², and the fourth would cost P·c³.
        double spent = LevelOnePrice * (1 + LevelOneCoefficient + LevelOneCoefficient * LevelOneCoefficient);
        Assert.Equal(1000 - spent, PlayerData.Coins, 3);
        double next = LevelOnePrice * Math.Pow(LevelOneCoefficient, 3);
        Assert.Equal(next, game.Screen.price, 6);

        // Read again from the saved count, the price is the same.
        game.Screen.InitDataBuy(PlayerData.Level);
        Assert.Equal(next, game.Screen.price, 6);
        Assert.Equal(Cash(next), game.Screen.item_price_buy!.Text);
    }

    /// <summary>
    /// One reason at a time: the full board comes with 1000 coins, while the player with 5 coins
    /// has no cells given, so each notice can come from one cause only.
    /// </summary>
    [Theory]
    [InlineData(true, 1000, "no_more_park")]
    [InlineData(false, 5, "not_enough_cash")]
    public void A_box_that_cannot_be_had_costs_nothing_and_says_why(bool fullBoard, double coins, string notice)
    {
        var cells = fullBoard ? BoardWorld.Items(((0, 0), 1), ((1, 0), 2), ((2, 0), 3), ((0, 1), 4), ((1, 1), 5), ((2, 1), 6)) : null;
        using var game = new ScreenWorld(level: 1, cells: cells, save: () => ScreenWorld.SetCoins(coins));

        game.TapScreen(BoxButton);

        Assert.Equal(coins, PlayerData.Coins);
        Assert.Empty(game.Boxes);
        // The key must be absent altogether: a failed purchase that raised the stored count would
        // make the next box dearer.
        Assert.False(Preferences.HasKey(string.Format(PlayerData.KeyNumberBuyItem, 0)));
        string expected = notice == "no_more_park" ? ApplicationLanguage.Text_description_no_more_park : ApplicationLanguage.Text_description_not_enough_cash;
        Assert.Equal(expected, game.Message);
    }

    [Fact]
    public void A_free_box_drops_every_12_seconds_waits_while_the_board_is_full_and_drops_as_soon_as_a_cell_frees()
    {
        // Four of the six cells are taken, so two free boxes fill the board, and the two items of
        // level 3 side by side are there to be merged later.
        using var game = new ScreenWorld(level: 1, cells: BoardWorld.Items(((0, 0), 3), ((1, 0), 3), ((2, 0), 1), ((0, 1), 2)));

        game.StepSeconds(6);
        Assert.InRange(game.Screen._FreeBoxProcess!.Fill, 0.45f, 0.55f);
        // Makes 11.5 s in all, just short of the 12 s; the next second crosses the mark and drops
        // the first box.
        game.StepSeconds(5.5);
        Assert.Empty(game.Boxes);
        game.StepSeconds(1);
        Assert.Single(game.Boxes);
        game.StepSeconds(12);
        Assert.Equal(2, game.Boxes.Count);

        // The board is full now: the next box is held back, with no notice.
        game.StepSeconds(30);
        Assert.Equal(2, game.Boxes.Count);
        // The flag marks a box that is due but has no cell, and it is cleared once the held box
        // has dropped.
        Assert.True(game.Screen.is_max_time_touch);
        Assert.False(game.MessageShown);

        // A merge frees a cell: the held box drops on the next frame, the one after 12 s later.
        game.Game.Drag((0, 0), (1, 0));
        game.StepSeconds(0.5);
        Assert.Equal(3, game.Boxes.Count);
        Assert.False(game.Screen.is_max_time_touch);
    }

    [Fact]
    public void The_free_box_timer_stands_still_while_the_game_is_paused()
    {
        using var game = new ScreenWorld(level: 1);
        // World time stops while frames are still stepped, so a timer that counted frames or real
        // time would show up here.
        game.Game.Game.World.Time.TimeScale = 0f;
        float left = game.Screen._CurrentProcessTimeGetReward;

        game.StepSeconds(20);

        Assert.Empty(game.Boxes);
        // Exact equality is meant: with a time scale of 0 not even a rounding error may reach the
        // counter.
        Assert.Equal(left, game.Screen._CurrentProcessTimeGetReward);
        Assert.InRange(left, UIGameManager.FreeBoxSeconds - 0.1f, UIGameManager.FreeBoxSeconds);
    }

    /// <summary>
    /// Button object, the player level that opens it, and the name it records when tapped; the
    /// gates come from GameConfig, so the test follows them when they move.
    /// </summary>
    public static TheoryData<string, int, string> GatedButtons => new()
    {
        { "WheelButton", GameConfig.UnlockLuckyWheelLevel, UIGameManager.WheelButton },
        { "BoostButton", GameConfig.UnlockBoosterLevel, UIGameManager.BoostShopButton },
        { "MissionButton", GameConfig.UnlockMissionLevel, UIGameManager.MissionButton },
    };

    [Theory]
    [MemberData(nameof(GatedButtons))]
    public void A_gated_button_below_its_level_says_which_level_opens_it_and_records_nothing(string button, int gate, string recorded)
    {
        // The block disposes the first world before the second is created, because both would
        // otherwise work on the same static game state.
        using (var below = new ScreenWorld(level: gate - 1))
        {
            below.TapScreen(button);

            Assert.Equal(ApplicationLanguage.Format(ApplicationLanguage.Text_description_require_level, gate.ToString()), below.Message);
            // A refused tap still plays the button sound but records no name, so the sound alone
            // does not show that a feature was opened.
            Assert.Empty(below.Recorded);
            Assert.True(below.Game.SoundPlayed(SoundId.TapOnButton));
        }
        using var at = new ScreenWorld(level: gate);
        at.TapScreen(button);

        Assert.False(at.MessageShown);
        Assert.Equal([recorded], at.Recorded);
    }

    /// <summary>
    /// Level 1 is the lowest level used here, so a gate put on one of these buttons by mistake
    /// would make its case fail.
    /// </summary>
    [Theory]
    [InlineData("SpeedUpButton", UIGameManager.SpeedUpButton)]
    [InlineData("MoreCashButton", UIGameManager.MoreCashButton)]
    [InlineData("SettingsButton", UIGameManager.SettingsButton)]
    [InlineData("ItemShopButton", UIGameManager.KittyShopButton)]
    [InlineData("EquipmentShopButton", UIGameManager.UpgradeShopButton)]
    public void An_ungated_button_plays_the_tap_and_records_its_name_at_level_one(string button, string recorded)
    {
        using var game = new ScreenWorld(level: 1);

        game.TapScreen(button);

        Assert.True(game.Game.SoundPlayed(SoundId.TapOnButton));
        Assert.Equal([recorded], game.Recorded);
    }

    [Fact]
    public void While_the_tutorial_holds_the_screen_feature_buttons_do_nothing_but_the_box_button_still_sells()
    {
        using var game = new ScreenWorld(level: 3, save: () => ScreenWorld.SetCoins(100));
        game.Screen.PostActionEvent(ActionEventId.SetStateInteractUI, false);

        // Three of these four record their name even at level 1, so the empty record below comes
        // from the hold and not from a level gate.
        foreach (string button in new[] { "SpeedUpButton", "WheelButton", "ItemShopButton", "SettingsButton" })
            game.TapScreen(button);

        Assert.Empty(game.Recorded);
        Assert.False(game.Game.SoundPlayed(SoundId.TapOnButton));
        Assert.False(game.Shop.IsShown);

        game.TapScreen(BoxButton);
        Assert.Equal([1], game.Boxes);
    }

    [Fact]
    public void At_the_top_level_the_experience_bar_is_full_and_reads_MAX()
    {
        using var game = new ScreenWorld(level: 3);
        // A needed experience of 0 marks the top level. It is set once the world is running, and
        // the text is then updated by hand so that the screen reads it.
        GameSettings.ExpNeedReach = 0;

        game.Screen.UpdateTextExp();

        Assert.Equal(UIGameManager.ExpMaxText, game.Screen._TextExp!.Text);
        // With 0 needed there is no ratio to show, so the bar is set to full.
        Assert.Equal(1f, game.Screen._LevelProcess!.Fill);
    }

    [Fact]
    public void The_shop_dot_is_armed_while_coins_are_short_and_shows_when_they_reach_the_upgrade_price_until_the_shop_opens()
    {
        using var game = new ScreenWorld(level: 3);
        var dot = game.Screen.transform_notice_shop!;
        // Armed means the dot is waiting for the coins to reach the upgrade price; it has not been
        // shown yet.
        Assert.True(game.Row.is_enabled_notice);
        Assert.False(dot.ActiveSelf);

        // Adds the whole upgrade price, in its own unit. The dot appears within this call, with no
        // frame stepped, and the notice is disarmed in the same go.
        Singleton<ApplicationManager>.Instance!.AddGold(game.Row.price_upgrade, game.Row.price_upgrade_unit);
        Assert.True(dot.ActiveSelf);
        Assert.False(game.Row.is_enabled_notice);

        game.TapScreen("ItemShopButton");
        Assert.False(dot.ActiveSelf);
        Assert.True(game.Shop.IsShown);
    }

    [Fact]
    public void Closing_the_item_shop_reprices_the_box_button_for_the_player_level_not_the_last_bought_item()
    {
        using var game = new ScreenWorld(level: 10, save: () =>
        {
            ScreenWorld.SetCoins(10_000);
            // Gives the player a best item of level 5, so the shop has lower items to sell, among
            // them the level 1 bought below.
            Preferences.SetInt(PlayerData.KeyLevelUnlocked, 5);
        });
        Assert.Equal(2, game.Screen.level_buying);

        game.TapScreen("ItemShopButton");
        // Buys an item of level 1 while the box button sells level 2, so a price left over from
        // the shop would be noticed.
        game.TapShop("BuyButton");
        Assert.Equal([1], game.Boxes);
        game.TapShop("CloseButton");

        Assert.Equal(2, game.Screen.level_buying);
        var two = BoardWorld.Content.Value.Tables.ItemNodeGroupData.GetDataItemWithLevel(2)!;
        // No box of level 2 has been bought, so the expected price is the plain table price with
        // no growth.
        Assert.Equal(two.Prices, game.Screen.price, 6);
        Assert.False(game.Shop.IsShown);
    }

    [Fact]
    public void The_counters_are_where_the_board_flies_coins_and_the_world_points_lie_under_the_widgets()
    {
        using var game = new ScreenWorld();
        var coins = game.Screen.GetPositionHubCoins();
        var hub = game.Board._PositionHubCoins!.Position;

        // The screen's counter and the board's target for flying coins are set up separately, so
        // they may differ by up to half a world unit.
        Assert.InRange(Math.Abs(coins.X - hub.X), 0f, 0.5f);
        Assert.InRange(Math.Abs(coins.Y - hub.Y), 0f, 0.5f);
        // The level star is at the top left, the diamonds to the right of it.
        Assert.True(game.Screen.GetPositionHubExp().X < game.Screen.GetPositionHubDiamonds().X);
        // World Y grows upwards: the star must lie above the first cell of the board.
        Assert.True(game.Screen.GetPositionHubExp().Y > game.Board.GetPositionWithIndex(0, 0).Y);
    }

    [Fact]
    public void The_top_bar_moves_down_by_the_unsafe_strip_at_the_top_of_the_screen()
    {
        // The safe area is static and outlives a world, so it is kept here and put back in the
        // finally block even when the assertion fails.
        var previous = DeviceScreen.SafeArea;
        float home;
        // Measured in a world of its own, disposed before the second one starts, to learn where
        // the bar lies without a notch.
        using (var plain = new ScreenWorld())
            home = plain.ScreenObject(MainScreenLayout.TopBarObject).Transform.LocalPosition.Y;
        try
        {
            // A notch of 80 pixels: the safe area stops short of the top.
            DeviceScreen.SafeArea = new Rect(0f, 0f, 1080f, DeviceScreen.Height - 80f);
            using var game = new ScreenWorld();

            Assert.Equal(home - 80f, game.ScreenObject(MainScreenLayout.TopBarObject).Transform.LocalPosition.Y, 3);
        }
        finally
        {
            DeviceScreen.SafeArea = previous;
        }
    }

    [Fact]
    public void Merge_experience_fills_the_bar_when_its_star_arrives_and_a_level_up_shows_the_new_level()
    {
        using var game = new ScreenWorld(level: 1, cells: BoardWorld.Items(((0, 0), 1), ((1, 0), 1), ((0, 1), 3), ((1, 1), 3)));
        // Read before the merges, because reaching level 2 replaces ExpNeedReach with the next
        // level's need.
        int need = GameSettings.ExpNeedReach;
        int two = BoardWorld.Content.Value.Tables.ItemNodeGroupData.GetDataItemWithLevel(2)!.Exp;
        int four = BoardWorld.Content.Value.Tables.ItemNodeGroupData.GetDataItemWithLevel(4)!.Exp;

        game.Game.Drag((0, 0), (1, 0));
        // The experience counts on screen only when the flying star arrives, so the text is read a
        // second after the merge.
        game.StepSeconds(1);
        Assert.Equal($"{two}/{need}", game.Screen._TextExp!.Text);
        // A window opened by the first merge would take the board's touches, and the second drag
        // would then do nothing.
        game.Game.CloseDialogs();

        game.Game.Drag((0, 1), (1, 1));
        game.StepSeconds(1);
        Assert.Equal("2", game.Screen._TextLevel!.Text);
        // Experience beyond the need carries over: with a need of 10 and gains of 4 and 8, level 2
        // would start at 2. The second number is read anew, since it is now level 2's own need.
        Assert.Equal($"{two + four - need}/{GameSettings.ExpNeedReach}", game.Screen._TextExp.Text);
    }

    [Fact]
    public void The_state_effects_follow_their_events_and_the_wheel_icon_rocks_until_it_is_told_to_stop()
    {
        using var game = new ScreenWorld();
        var screen = game.Screen;

        // Two of the effects are switched by posted events and the third by a direct call, so both
        // ways in are covered.
        screen.PostActionEvent(ActionEventId.SpeedUp, true);
        screen.PostActionEvent(ActionEventId.MoreCash, true);
        screen.SetStateFxXCoins(true);
        Assert.True(screen.FxSpeedUp!.IsPlaying && screen.FxMultiCoins!.IsPlaying && screen.FxX5Coins!.IsPlaying);
        screen.PostActionEvent(ActionEventId.SpeedUp, false);
        screen.PostActionEvent(ActionEventId.MoreCash, false);
        screen.SetStateFxXCoins(false);
        Assert.False(screen.FxSpeedUp.IsPlaying || screen.FxMultiCoins.IsPlaying || screen.FxX5Coins.IsPlaying);

        screen.EnableLuckyWheel();
        game.StepSeconds(0.2);
        Assert.NotEqual(0f, screen.transform_icon_lucky_wheel!.LocalRotation);
        screen.DisableLuckyWheel();
        game.StepSeconds(0.2);
        // Stopping must bring the icon back to exactly upright, not leave it at the angle it had
        // reached.
        Assert.Equal(0f, screen.transform_icon_lucky_wheel.LocalRotation);
    }
}

/*
 * Plays the first-run tutorial in a running game and checks the order of its steps, what it saves
 * and how it copes with interruptions. PlayUntil carries play forward until a condition holds,
 * while the world records the steps with their interface and board locks; the first test compares
 * that record whole. Other tests stop part way to open a window, restart the game or move a car,
 * and then look at the tutorial's state or play on to the end. Saved values that matter at start
 * are written through beforeStart, before the game reads them.
 */
using LapMerge.Engine.Storage;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Features.Tutorial;
using LapMerge.Game.Services.Analytics;
using LapMerge.Game.Tests.Services;
using T = LapMerge.Game.Core.Localization.ApplicationLanguage;

namespace LapMerge.Game.Tests.Features;

[Collection("GameStatics")]
public sealed class FirstRunTutorialTests
{
    /// <summary>
    /// Pages hold both locks, so neither the interface nor the board reacts while the text is read.
    /// Steps are built afresh here and compared with recorded ones, which relies on equality by
    /// value.
    /// </summary>
    private static TutorialStep Page(string text) => new("page " + text, UiLocked: true, GameLocked: true);

    private static readonly TutorialStep Box = new("tap the box button", UiLocked: true, GameLocked: true);
    /// <summary>
    /// The board stays unlocked for this step and the track steps, since the player has to slide or
    /// tap a car there; the interface remains locked.
    /// </summary>
    private static readonly TutorialStep Merge = new("slide onto a twin", UiLocked: true, GameLocked: false);
    private static readonly TutorialStep Track = new("slide to the track", UiLocked: true, GameLocked: false);
    private static readonly TutorialStep Back = new("tap a car on the track", UiLocked: true, GameLocked: false);

    /// <summary>
    /// Steps inside the shop and speed-up windows run with both locks off, so the player can press
    /// the buttons of those windows.
    /// </summary>
    private static TutorialStep Free(string what) => new(what, UiLocked: false, GameLocked: false);

    [Fact]
    public void A_new_player_is_led_with_the_pointer_alone_from_the_first_box_to_the_track_and_the_shop_and_the_save_marks_it_done()
    {
        using var world = new TutorialWorld();

        Assert.Equal(1000d, PlayerData.Coins);
        Assert.Equal("1000", Preferences.GetString(PlayerData.KeyCoins, ""));
        world.PlayUntil(() => PlayerData.IsTutorialCompleted(TutorialId.HowToPlayGame));

        // The car count explains the order: two boxes give two cars, and one merge leaves one for
        // the track. Later that car comes back, two more boxes make three, and two merges leave
        // one again. A change to any step's order, wording or locks fails this check.
        Assert.Equal(
        [
            Page(T.Text_description_welcome_racer), Page(T.Text_description_racing), Page(T.Text_description_racing_II), Page(T.Text_description_go_go),
            Box, Box,
            Page(T.Text_description_tutorial_merge), Merge,
            Page(T.Text_description_tutorial_earning), Track,
            Back, Box, Box, Merge, Merge, Track,
            Page(T.Text_description_tutorial_upgrade), Free("tap the shop"), Free("tap upgrade"), Free("tap close"),
            Page(T.Text_description_tutorial_speed_up), Free("tap speed up"), Free("tap the diamond price"), Free("tap close"),
            Page(T.Text_description_tutorial_start_game), Box,
        ], world.Steps);
        Assert.Contains("UnlockManager", world.Windows);

        // The flag is saved under a key formatted with the tutorial's number, so renumbering the
        // id would lose the completion of existing saves.
        Assert.Equal(1, Preferences.GetInt(string.Format(PlayerData.KeyTutorialId, (int)TutorialId.HowToPlayGame), 0));
        Assert.Equal(TutorialId.None, world.Tutorial._TutorialId);
        // The locks and the hand are checked a second after completion, which leaves them time to
        // be released.
        world.StepSeconds(1);
        Assert.False(world.UiLocked);
        Assert.False(world.GameLocked);
        Assert.False(world.Hand.IsShown);
        Assert.Contains(AnalyticsRecords.Commands, c => c.Command == AnalyticsKeys.GetAnalyticsCmd(AnalyticsCommandId.Tutorials)
            && c.Segmentation.Contains(TutorialKeys.GetTutorialKey(TutorialId.HowToPlayGame), StringComparison.Ordinal));
        // The upgrade and speed-up steps must have had their real effect, not just have been
        // tapped through.
        Assert.True(PlayerData.GetNumberUpgradeItemProfitCoefficient(1) >= 1);
        Assert.True(PlayerData.TotalTimeSpeedUp > 0);
    }

    [Theory]
    [InlineData(0d, 0, 1000d)]
    [InlineData(999d, 0, 1000d)]
    [InlineData(1000d, 0, 1000d)]
    [InlineData(4000d, 0, 4000d)]
    [InlineData(5d, 1, 5d)]
    public void A_first_start_tops_the_coins_up_to_a_thousand_only_below_it(double coins, int unit, double after)
    {
        using var world = new ProgressWorld(level: 1, tutorialDone: false, beforeStart: () =>
        {
            // The invariant culture keeps the saved number's format independent of the machine's
            // language.
            Preferences.SetString(PlayerData.KeyCoins, coins.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Preferences.SetInt(PlayerData.KeyCoinsUnit, unit);
        });

        Assert.Equal(after, PlayerData.Coins);
        Assert.Equal(unit, PlayerData.CoinUnit);
        Assert.Equal(after, double.Parse(Preferences.GetString(PlayerData.KeyCoins, "0"), System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_window_that_comes_up_during_a_page_hides_the_board_and_its_presses_turn_no_page()
    {
        using var world = new TutorialWorld();
        world.PlayUntil(() => world.MessageShown);
        world.StepSeconds(1);
        Assert.True(world.UiLocked);

        Game.Features.Shop.ShopManager.Instance!.EnableHud();
        world.StepSeconds(0.1);
        Assert.True(world.View.IsCovered);
        // The window covers the message here, so this tap must not count as turning the page; the
        // same tap after closing does.
        world.Progress.Board.Game.Host.Tap(world.Tutorial._TransformBoardMessage);
        world.Progress.Board.Game.Host.Tap(Game.Features.Shop.ShopManager.Instance!.View.Window._CloseButton!);
        world.StepSeconds(1);

        Assert.False(world.View.IsCovered);
        Assert.Equal(T.Text_description_welcome_racer, world.Tutorial._TextMessageDisplay.Text);
        world.Progress.Board.Game.Host.Tap(world.Tutorial._TransformBoardMessage);
        world.StepSeconds(1);
        Assert.Equal(T.Text_description_racing, world.Tutorial._TextMessageDisplay.Text);
    }

    [Fact]
    public void A_game_closed_part_way_runs_the_whole_tutorial_again_and_the_bin_deletes_only_once_it_is_done()
    {
        using var world = new TutorialWorld();
        // Two free cars and a moving hand mean the merge lesson is under way, well before
        // completion is saved.
        world.PlayUntil(() => world.Board.GetRandomFreeToUseItemNode().Count == 2 && world.Hand.IsMoving);
        world.BoardWorld.Restart();
        world.StepSeconds(3);

        // Progress within the tutorial is not resumed: with no completion flag in the save, it
        // starts from the welcome page.
        Assert.Equal(TutorialId.HowToPlayGame, world.Tutorial._TutorialId);
        Assert.Equal(T.Text_description_welcome_racer, world.Tutorial._TextMessageDisplay.Text);
        Assert.False(PlayerData.IsTutorialCompleted(TutorialId.HowToPlayGame));

        world.PlayUntil(() => PlayerData.IsTutorialCompleted(TutorialId.HowToPlayGame));
        world.StepSeconds(2);
        // Fewer free cells than the active maximum means at least one car is on the board;
        // otherwise the pair stays at -1 and the next check fails before any drag.
        var (x, y) = world.BoardWorld.Board.FreeCells.Count() < world.Board._MaxNodeActive ? FirstCar(world) : (-1, -1);
        Assert.NotEqual(-1, x);
        // The car is gripped off its cell's centre, so the same offset is added to the drop point
        // to keep the car itself aligned with the bin.
        var grab = world.BoardWorld.Inside(x, y) - world.BoardWorld.Centre(x, y);
        world.BoardWorld.Drag(world.BoardWorld.Inside(x, y), world.BoardWorld.DeleteHouse + grab);
        world.StepSeconds(0.3);
        Assert.Null(world.BoardWorld.At(x, y));
    }

    [Fact]
    public void The_end_of_the_tutorial_switches_to_the_device_language_and_saves_it()
    {
        // Set before the world is built. The region is dropped on the way to the save: "fr-FR"
        // ends as "fr".
        System.Globalization.CultureInfo.CurrentUICulture = new System.Globalization.CultureInfo("fr-FR");
        using var world = new TutorialWorld();

        world.PlayUntil(() => PlayerData.IsTutorialCompleted(TutorialId.HowToPlayGame));

        Assert.Equal("fr", PlayerData.DefaultLanguage);
        Assert.Equal("fr", Preferences.GetString(PlayerData.KeyDefaultLanguage, ""));
    }

    [Fact]
    public void The_merge_hand_follows_a_twin_moved_to_another_cell()
    {
        using var world = new TutorialWorld();
        world.PlayUntil(() => world.Hand.IsMoving);
        var (x, y) = FirstCar(world);
        var free = world.BoardWorld.Board.FreeCells.First();

        // Moving a twin to an empty cell merges nothing, so the step must go on, with the hand's
        // start and end worked out again from the cars' new places.
        world.BoardWorld.Drag((x, y), free);
        world.StepSeconds(0.5);

        var pair = world.Board.GetRandomFreeToUseItemNode();
        Assert.Equal(2, pair.Count);
        Assert.Equal(pair[0] + Game.Features.Tutorial.TutorialPanelLayout.BoardPointLift, world.Hand.Origin);
        Assert.Equal(pair[1] + Game.Features.Tutorial.TutorialPanelLayout.BoardPointLift, world.Hand.Target);
        Assert.True(world.UiLocked);

        world.PlayUntil(() => PlayerData.IsTutorialCompleted(TutorialId.HowToPlayGame));
        Assert.True(PlayerData.IsTutorialCompleted(TutorialId.HowToPlayGame));
    }

    public static TheoryData<string> Languages => new(LanguageKeys.LanguageKey);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_page_fits_the_speech_panel_in_every_language(string language)
    {
        using var world = new TutorialWorld(beforeStart: () => Preferences.SetString(PlayerData.KeyDefaultLanguage, language));
        world.PlayUntil(() => world.MessageShown);
        var label = world.Tutorial._TextMessageDisplay;
        var measurer = world.Progress.Board.Game.World.TextMeasurer;
        string[] pages =
        [
            T.Text_description_welcome_racer, T.Text_description_racing, T.Text_description_racing_II, T.Text_description_go_go,
            T.Text_description_tutorial_merge, T.Text_description_tutorial_earning, T.Text_description_tutorial_upgrade,
            T.Text_description_tutorial_speed_up, T.Text_description_tutorial_start_game,
        ];

        // Makes sure the saved language took effect; after a fallback, the loop would measure the
        // wrong texts and still pass.
        Assert.Equal(language, PlayerData.DefaultLanguage);
        foreach (string page in pages)
        {
            // Pages are written straight into the live label instead of being played through, and
            // one frame is stepped so the font size and layout belong to the new text.
            label.Text = page;
            world.StepSeconds(1.0 / 60);
            var box = label.RectTransform.Rect.Size;
            var size = Engine.Rendering.TextLayout.Measure(label.RenderedText, label.RenderedFontSize, measurer);
            Assert.True(size.X <= box.X + 1f && size.Y <= box.Y + 1f, $"\"{page}\" at {label.RenderedFontSize}: {size} in {box}");
        }
    }

    /// <summary>
    /// Scans column by column and returns the first car that is not busy: with cars at (0, 2) and
    /// (1, 0) it gives (0, 2). When there is none it returns (-1, -1), which is not a cell, so
    /// callers must not use it as one.
    /// </summary>
    private static (int X, int Y) FirstCar(TutorialWorld world)
    {
        for (int x = 0; x < world.Board._Column; x++)
            for (int y = 0; y < world.Board._Row; y++)
                if (world.BoardWorld.At(x, y) is { } node && !node.IsBusy())
                    return (x, y);
        return (-1, -1);
    }
}

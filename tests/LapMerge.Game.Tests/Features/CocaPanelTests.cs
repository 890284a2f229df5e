/*
 * Runs the exchange dialog in a CurrencyShopsWorld started with a given coin balance, taps the
 * panel's buttons and reads the amount, its colour, the balances and the saved preferences. A tap
 * on the panel reaches the coca manager, which changes PlayerData and refreshes what is shown.
 * Opening picks the smallest amount again, so tests that need another one press a button after
 * EnableHud. PlayerData and the manager instances are static, hence the GameStatics collection.
 */
using LapMerge.Engine.Storage;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Features.Coca;
using LapMerge.Game.Tests.Board;
using LapMerge.Game.UI.Main;

namespace LapMerge.Game.Tests.Features;

[Collection("GameStatics")]
public class CocaPanelTests
{
    private static double Amount(double value, int unit) => value * Math.Pow(1000, unit);

    /// <summary>
    /// The minimum is one coca if 10,000 coins are there and none otherwise, however large the
    /// balance: a million coins would buy 100, yet the panel opens at one. None costs nothing, so
    /// it shows in blue.
    /// </summary>
    [Theory]
    [InlineData("9,999 coins open at none, in blue", 9999, 0, "0", true)]
    [InlineData("10,000 coins open at one, in blue", 10000, 0, "1", true)]
    [InlineData("a million coins open at one too", 1000, 1, "1", true)]
    public void Opening_shows_the_minimum_for_the_balance(string situation, double coins, int unit, string shown, bool blue)
    {
        using var w = new CurrencyShopsWorld(coins, unit);

        w.Coca.EnableHud();
        w.StepSeconds(0.1);

        Assert.True(w.CocaPanel.IsShown, situation);
        Assert.Equal(shown, w.AmountShown);
        Assert.Equal(blue, w.AmountAffordable);
        Assert.Equal(ApplicationLanguage.Text_label_currency_exchange, w.CocaPanel._LabelCurrencyExchange!.Text);
        Assert.Equal(ApplicationLanguage.Text_label_exchange, w.CocaPanel._LabelExchange!.Text);
        Assert.Equal(ApplicationLanguage.Text_label_max, w.CocaPanel._LabelMax!.Text);
        Assert.Equal(ApplicationLanguage.Text_label_min, w.CocaPanel._LabelMin!.Text);
        Assert.Same(w.Coca, ApplicationManager.Instance!._IDialog);
        Assert.False(w.Board.Board._IsTouchReady);
    }

    [Fact]
    public void The_buttons_change_the_amount_and_its_colour_and_each_plays_the_tap_sound()
    {
        using var w = new CurrencyShopsWorld(25000);
        w.Coca.EnableHud();
        // Counted after the opening, so that only the taps below add to it.
        int taps = TapSounds(w);

        w.Tap(w.CocaPanel.PlusButton!);
        Assert.Equal(("2", true), (w.AmountShown, w.AmountAffordable));
        w.Tap(w.CocaPanel.PlusButton!);
        Assert.Equal(("3", false), (w.AmountShown, w.AmountAffordable));
        w.Tap(w.CocaPanel.MaxButton!);
        Assert.Equal(("2.5", true), (w.AmountShown, w.AmountAffordable));
        w.Tap(w.CocaPanel.MinusButton!);
        Assert.Equal(("1.5", true), (w.AmountShown, w.AmountAffordable));
        // From 1.5 the first tap leaves 0.5, and the second stops at 0 instead of going to minus
        // 0.5.
        w.Tap(w.CocaPanel.MinusButton!);
        w.Tap(w.CocaPanel.MinusButton!);
        Assert.Equal(("0", true), (w.AmountShown, w.AmountAffordable));
        w.Tap(w.CocaPanel.MinButton!);
        Assert.Equal(("1", true), (w.AmountShown, w.AmountAffordable));

        Assert.Equal(taps + 7, TapSounds(w));
    }

    [Fact]
    public void Exchanging_the_maximum_spends_every_coin_saves_both_balances_and_refreshes_the_counters()
    {
        using var w = new CurrencyShopsWorld(25000);
        var posted = new List<ActionEventId>();
        // Registered before the dialog opens, so the exact list checked below also shows that
        // neither opening nor picking an amount posts a refresh. The exchange posts each once,
        // coins first.
        ActionEventDispatcher.Instance!.RegisterEvent(ActionEventId.RefreshUICoins, _ => posted.Add(ActionEventId.RefreshUICoins));
        ActionEventDispatcher.Instance!.RegisterEvent(ActionEventId.RefreshUICoca, _ => posted.Add(ActionEventId.RefreshUICoca));
        w.Coca.EnableHud();

        w.Tap(w.CocaPanel.MaxButton!);
        w.Tap(w.CocaPanel.ExchangeButton!);

        // All 25,000 coins go at 10,000 a coca, which gives 2.5. With nothing left the panel picks
        // 0 again and stays open.
        Assert.Equal((0.0, 0), (PlayerData.Coins, PlayerData.CoinUnit));
        Assert.Equal(2.5, Amount(PlayerData.Coca, PlayerData.CocaUnit), 9);
        Assert.Equal("0", Preferences.GetString(PlayerData.KeyCoins));
        Assert.Equal("2.5", Preferences.GetString(PlayerData.KeyCoca));
        Assert.Equal([ActionEventId.RefreshUICoins, ActionEventId.RefreshUICoca], posted);
        Assert.Equal(("0", true), (w.AmountShown, w.AmountAffordable));
        Assert.True(w.CocaPanel.IsShown);
    }

    [Fact]
    public void An_amount_past_the_balance_exchanges_nothing_and_writes_nothing()
    {
        using var w = new CurrencyShopsWorld(15000);
        w.Coca.EnableHud();
        w.StepSeconds(0.1);
        // The stored text is read before the taps, so the comparison doesn't depend on how the
        // world writes its starting balance.
        string savedCoins = Preferences.GetString(PlayerData.KeyCoins);

        w.Tap(w.CocaPanel.PlusButton!);
        w.Tap(w.CocaPanel.ExchangeButton!);

        // Two coca would cost 20,000 of the 15,000 coins, so both balances stay as they were. The
        // refusal shows only in the colour, with no toast, and the picked amount is kept.
        Assert.Equal((15000.0, 0.0), (PlayerData.Coins, PlayerData.Coca));
        Assert.Equal(savedCoins, Preferences.GetString(PlayerData.KeyCoins));
        Assert.False(Preferences.HasKey(PlayerData.KeyCoca));
        Assert.Equal(("2", false), (w.AmountShown, w.AmountAffordable));
        Assert.Null(w.Toast);
    }

    [Fact]
    public void After_an_exchange_the_amount_is_one_again_while_a_coca_is_still_affordable()
    {
        using var w = new CurrencyShopsWorld(25000);
        w.Coca.EnableHud();

        // The first exchange leaves 15,000 coins, enough to offer one again; the second leaves
        // 5,000, which offers none.
        w.Tap(w.CocaPanel.ExchangeButton!);
        Assert.Equal("1", w.AmountShown);
        w.Tap(w.CocaPanel.ExchangeButton!);
        Assert.Equal("0", w.AmountShown);

        Assert.Equal((5000.0, 2.0), (PlayerData.Coins, PlayerData.Coca));
    }

    /// <summary>How the exchange dialog closes.</summary>
    public enum Close
    {
        CloseButton,
        AnotherDialog,
    }

    [Theory]
    [InlineData(Close.CloseButton)]
    [InlineData(Close.AnotherDialog)]
    public void Every_close_hides_the_panel_with_the_tap_sound_and_the_amount_starts_again_at_the_next_opening(Close how)
    {
        using var w = new CurrencyShopsWorld(50000);
        w.Coca.EnableHud();
        // The maximum of 50,000 coins is 5, so the 1 shown at the next opening can only come from
        // a fresh pick.
        w.Tap(w.CocaPanel.MaxButton!);
        int taps = TapSounds(w);

        if (how == Close.CloseButton)
            w.Tap(w.CocaPanel.CloseButton!);
        else
            w.Diamonds.EnableHud();
        w.StepSeconds(0.1);

        Assert.False(w.CocaPanel.IsShown);
        // Exactly one sound is due in both cases. When another dialog takes over no button is
        // tapped, so there the sound comes with the closing itself.
        Assert.Equal(taps + 1, TapSounds(w));
        // The board takes touches again only after the close button; in the other case the
        // diamonds dialog is open and still holds it.
        Assert.Equal(how == Close.CloseButton, w.Board.Board._IsTouchReady);
        Assert.NotSame(w.Coca, ApplicationManager.Instance!._IDialog);

        w.Coca.EnableHud();
        Assert.Equal("1", w.AmountShown);
    }

    [Fact]
    public void Without_a_coca_manager_every_button_only_plays_the_tap_sound()
    {
        using var w = new CurrencyShopsWorld(25000);
        w.Coca.SceneObject.Destroy();
        // Steps once so that the destruction takes effect before a panel is built on an object of
        // its own, with no coca manager behind it.
        w.StepSeconds(0.1);
        var panel = UICocaManager.Build(w.Board.Game.Scene.CreateObject("LonePanel"), null);
        panel.Show();
        w.StepSeconds(0.1);
        int taps = TapSounds(w);

        foreach (var button in new[] { panel.PlusButton!, panel.MinusButton!, panel.MaxButton!, panel.MinButton!, panel.ExchangeButton! })
            w.Tap(button);

        // One sound for each of the five buttons, and balances that stay put, show that a press
        // without a manager ends after the sound.
        Assert.Equal(taps + 5, TapSounds(w));
        Assert.Equal((25000.0, 0.0), (PlayerData.Coins, PlayerData.Coca));
    }

    [Fact]
    public void The_main_screen_plus_beside_the_coca_counter_opens_the_exchange()
    {
        using var w = new CurrencyShopsWorld(20000);

        // Calls the handler directly instead of tapping the plus, so it covers the way from the
        // main screen's manager to the dialog and not the button's wiring.
        UIGameManager.Instance!.OpenTradeCoca();

        Assert.True(w.CocaPanel.IsShown);
        Assert.True(w.Coca.IsOpen);
        Assert.Equal("1", w.AmountShown);
    }

    [Fact]
    public void An_exchange_survives_a_restart()
    {
        using var w = new CurrencyShopsWorld(1500, 1);
        w.Coca.EnableHud();
        w.Tap(w.CocaPanel.MaxButton!);
        w.Tap(w.CocaPanel.ExchangeButton!);

        w.Board.Restart();

        Assert.Equal((0.0, 0), (PlayerData.Coins, PlayerData.CoinUnit));
        // 1500 at unit 1 is 1,500,000 coins, worth 150 coca. After the restart the values come
        // from the save, and Amount makes the check independent of the unit they are held in.
        Assert.Equal(150, Amount(PlayerData.Coca, PlayerData.CocaUnit), 9);
    }

    /// <summary>
    /// Counts the tap sounds among those the board has recorded so far. The number only grows
    /// during a test, so callers compare it with an earlier count.
    /// </summary>
    private static int TapSounds(CurrencyShopsWorld w) =>
        w.Board.Sounds.Count(s => s == BoardWorld.Content.Value.Sounds.Effect(SoundId.TapOnButton)!.Name);
}

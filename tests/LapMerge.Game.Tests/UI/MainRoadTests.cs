/*
 * Plays one long session from a new game through a scripted player, then restarts the game three
 * hours later and checks the offline reward. The first part sets lower bounds on what an hour of
 * play must achieve. The income at the end of that hour is the base from which the expected reward
 * is worked out, so it is read before the restart. Collecting must then add that reward to the
 * coins, close the window and free the board for touches.
 */
using LapMerge.Engine.Storage;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Features.Offline;
using LapMerge.Game.Tests.Board;

namespace LapMerge.Game.Tests.UI;

[Collection("GameStatics")]
public sealed class MainRoadTests
{
    /// <summary>
    /// Turns a value and its unit into a plain number, each unit being a factor of 1000: 1.5 with
    /// unit 2 gives 1,500,000. Sums are compared this way because the unit may change as the amount
    /// grows.
    /// </summary>
    private static double Amount(double value, int unit) => value * Math.Pow(1000, unit);

    [Fact]
    public void A_fresh_game_played_for_an_hour_then_left_three_hours_welcomes_the_player_back_with_the_track_s_earnings()
    {
        using var game = new ScreenWorld(level: 1);
        var player = new ScriptedPlayer(game);
        int cellsAtStart = game.Board._MaxNodeActive;
        Assert.False(OfflineManager.Instance!.IsOpen);

        player.Play(3600);

        // Boxes dropped and opened, cars merged and raced, the shop sold, the level rose and the board grew.
        Assert.True(player.BoxesOpened > 100, $"{player.BoxesOpened} boxes opened");
        Assert.True(player.Merges > 100, $"{player.Merges} merges");
        Assert.True(player.SentToTrack > 5, $"{player.SentToTrack} cars sent to the track");
        Assert.True(player.BoxesBought + player.ShopBuys > 20, $"{player.BoxesBought} boxes and {player.ShopBuys} shop cars bought");
        Assert.True(player.ShopBuys > 0, "the shop sold nothing");
        Assert.True(PlayerData.Level >= 5, $"player level {PlayerData.Level}");
        Assert.True(game.Board._MaxNodeActive > cellsAtStart, "the board did not grow");
        Assert.True(PlayerData.LastLevelUnlocked >= 10, $"best car {PlayerData.LastLevelUnlocked}");
        Assert.True(game.Board._NumberBaseActive > 0);
        var earning = EarningManager.Instance!;
        double income = Amount(earning.ProfitPerSec, earning.ProfitUnit);
        Assert.True(income > 0);

        // Quit, come back three hours later: the welcome-back window pays the first hour whole and the next two at 80 %.
        game.Game.RestartAfter(TimeSpan.FromHours(3));
        var offline = OfflineManager.Instance!;
        Assert.True(offline.IsOpen);
        double revenue = Amount(offline._RevenueOffline, offline._RevenueUnit);
        // In seconds of income: 3600 + 2 × 3600 × 0.8 = 9360, with a tolerance of 0.1 % on both
        // sides.
        Assert.InRange(revenue, income * (3600 + 2 * 3600 * 0.8) * 0.999, income * (3600 + 2 * 3600 * 0.8) * 1.001);
        double before = Amount(PlayerData.Coins, PlayerData.CoinUnit);

        game.Tap(offline._UiOfflineManager!._Collect!.SceneObject);
        game.StepSeconds(2);

        Assert.False(offline.IsOpen);
        // The upper bound allows three more seconds of income, since the track goes on earning
        // during the two seconds stepped after the tap.
        Assert.InRange(Amount(PlayerData.Coins, PlayerData.CoinUnit) - before, revenue * 0.999, revenue * 1.001 + income * 3);
        // Only the day is compared, so the time of day that was saved is left open.
        Assert.Equal(NumberUtils.GetUtcTime().Date, NumberUtils.ParseUtcTime(Preferences.GetString(PlayerData.KeyTimeOnline)).Date);
        Assert.True(game.Board._IsTouchReady);
    }
}

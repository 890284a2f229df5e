using System.Globalization;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Features.Shop;
using LapMerge.Game.UI.Main;

namespace LapMerge.Soak;

/// <summary>
/// Follows the coin balance frame by frame and prints one "economy:" line each time the player level
/// changes: when it was reached, the coins earned and spent since the start, the balance and income,
/// and the prices on offer (box button, the best car for coins and its upgrade)
/// against the balance: the best car's price in minutes of income and as a share of the balance.
/// </summary>
public sealed class EconomyLog(TextWriter output)
{
    // The two highest unlocked levels sell for diamonds, so the best car for coins is two below.
    private const int DiamondLevels = 2;
    private const double Thousand = 1000.0;
    private const double SecondsPerMinute = 60.0;

    private double _lastBalance = double.NaN;
    private int _lastLevel;

    public double Earned { get; private set; }
    public double Spent { get; private set; }

    /// <summary>Call once after each frame with the simulated seconds played so far.</summary>
    public void Observe(double seconds)
    {
        double balance = Coins(PlayerData.Coins, PlayerData.CoinUnit);
        if (!double.IsNaN(_lastBalance))
        {
            double change = balance - _lastBalance;
            if (change > 0)
                Earned += change;
            else
                Spent -= change;
        }
        _lastBalance = balance;
        if (PlayerData.Level != _lastLevel)
        {
            _lastLevel = PlayerData.Level;
            output.WriteLine(Line(seconds, balance));
        }
    }

    private string Line(double seconds, double balance)
    {
        double income = Singleton<EarningManager>.InstanceAlive() is { } earning ? Coins(earning.ProfitPerSec, earning.ProfitUnit) : 0;
        double box = Singleton<UIGameManager>.InstanceAlive() is { } screen ? Coins(screen.price, screen.price_unit) : double.NaN;
        int carLevel = Math.Max(1, PlayerData.LastLevelUnlocked - DiamondLevels);
        var (car, upgrade) = CarPrices(carLevel);
        return string.Create(CultureInfo.InvariantCulture,
            $"economy: level {PlayerData.Level} at {TimeSpan.FromSeconds(Math.Round(seconds)):hh\\:mm\\:ss} earned={Amount(Earned)} spent={Amount(Spent)} balance={Amount(balance)} income={Amount(income)}/s "
            + $"box={Amount(box)} car{carLevel}={Amount(car)} upgrade{carLevel}={Amount(upgrade)} best car {Minutes(car, income)} min of income, {Ratio(car, balance)} of balance");
    }

    private static (double Car, double Upgrade) CarPrices(int level)
    {
        if (Singleton<GameData>.InstanceAlive()?.ItemDataGroup?.GetDataItemWithLevel(level) is not { } data)
            return (double.NaN, double.NaN);
        var car = ShopPrices.Grown(data.Prices, data.PricesUnit, ShopPrices.Discount(EquipmentId.DiscountBuy),
            data.PricesCoefficient, PlayerData.GetNumberBuyItemProfitCoefficient(level));
        var upgrade = ShopPrices.Grown(data.PricesUpgrade, data.PricesUnitUpgrade, ShopPrices.Discount(EquipmentId.DiscountUpgradeItems),
            data.PriceUpgradeCoefficient, PlayerData.GetNumberUpgradeItemProfitCoefficient(level));
        return (Coins(car.Value, car.Unit), Coins(upgrade.Value, upgrade.Unit));
    }

    private static double Coins(double value, int unit) => value * Math.Pow(Thousand, unit);

    private static string Amount(double value) => double.IsNaN(value) ? "-" : value.ToString("G4", CultureInfo.InvariantCulture);

    private static string Minutes(double price, double income) =>
        income > 0 && !double.IsNaN(price) ? (price / income / SecondsPerMinute).ToString("0.0", CultureInfo.InvariantCulture) : "-";

    private static string Ratio(double price, double balance) =>
        balance > 0 && !double.IsNaN(price) ? (price / balance).ToString("0.00", CultureInfo.InvariantCulture) + "x" : "-";
}

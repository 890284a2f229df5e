using System.Globalization;
using LapMerge.Engine.Storage;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Scenes;

namespace LapMerge.Soak;

/// <summary>
/// What a save is worth: every item of level L counts 2^(L−1) (items on the track stay saved in
/// their cells, so they count once), plus the coin and diamond balances. Printed and parsed as
/// "worth=W coins=M@U diamonds=D".
/// </summary>
public readonly record struct SaveTotals(long Worth, double Coins, int CoinUnit, int Diamonds)
{
    public static long ItemWorth(int level) => level is >= 1 and <= GameConfig.TotalItem ? 1L << (level - 1) : 0;

    /// <summary>The totals the store holds now.</summary>
    public static SaveTotals Of(IPreferenceStore store)
    {
        long worth = 0;
        for (int x = 0; x < InitSceneLayout.MaxColumn; x++)
            for (int y = 0; y < InitSceneLayout.MaxRow; y++)
                worth += ItemWorth(store.GetInt(string.Format(CultureInfo.InvariantCulture, PlayerData.KeyItemStatic, x, y), PlayerData.EmptyCell));
        double coins = double.TryParse(store.GetString(PlayerData.KeyCoins, "0"), NumberStyles.Float, CultureInfo.InvariantCulture, out double c) ? c : double.NaN;
        return new SaveTotals(worth, coins, store.GetInt(PlayerData.KeyCoinsUnit, 0), store.GetInt(PlayerData.KeyDiamonds, 0));
    }

    /// <summary>No part is below <paramref name="other"/>'s.</summary>
    public bool IsAtLeast(SaveTotals other) =>
        Worth >= other.Worth
        && Diamonds >= other.Diamonds
        && !double.IsNaN(Coins)
        && NumberUtils.Compare(Coins, CoinUnit, other.Coins, other.CoinUnit) >= 0;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"worth={Worth} coins={Coins:R}@{CoinUnit} diamonds={Diamonds}");

    /// <summary>Reads the text <see cref="ToString"/> wrote, wherever it stands in <paramref name="line"/>.</summary>
    public static SaveTotals? Find(string line)
    {
        int at = line.IndexOf("worth=", StringComparison.Ordinal);
        if (at < 0)
            return null;
        var parts = line[at..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 3)
            return null;
        string Value(int i, string name) => parts[i].StartsWith(name + "=", StringComparison.Ordinal) ? parts[i][(name.Length + 1)..] : "";
        string[] coins = Value(1, "coins").Split('@');
        if (long.TryParse(Value(0, "worth"), NumberStyles.Integer, CultureInfo.InvariantCulture, out long worth)
            && coins.Length == 2
            && double.TryParse(coins[0], NumberStyles.Float, CultureInfo.InvariantCulture, out double mantissa)
            && int.TryParse(coins[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int unit)
            && int.TryParse(Value(2, "diamonds"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int diamonds))
        {
            return new SaveTotals(worth, mantissa, unit, diamonds);
        }
        return null;
    }
}

using System.Globalization;
using LapMerge.Engine.Storage;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Scenes;

namespace LapMerge.Soak;

/// <summary>
/// What a save is worth: every item of level L counts 2^(L−1) (items on the track stay saved in
/// their cells, so they count once), plus the coin, diamond and coca balances. Printed and parsed
/// as "worth=W coins=M@U diamonds=D coca=M@U".
/// </summary>
public readonly record struct SaveTotals(long Worth, double Coins, int CoinUnit, int Diamonds, double Coca = 0, int CocaUnit = 0)
{
    public static long ItemWorth(int level) => level is >= 1 and <= GameConfig.TotalItem ? 1L << (level - 1) : 0;

    /// <summary>The totals the store holds now.</summary>
    public static SaveTotals Of(IPreferenceStore store)
    {
        long worth = 0;
        for (int x = 0; x < InitSceneLayout.MaxColumn; x++)
            for (int y = 0; y < InitSceneLayout.MaxRow; y++)
                worth += ItemWorth(store.GetInt(string.Format(CultureInfo.InvariantCulture, PlayerData.KeyItemStatic, x, y), PlayerData.EmptyCell));
        return new SaveTotals(worth, Mantissa(store, PlayerData.KeyCoins), store.GetInt(PlayerData.KeyCoinsUnit, 0), store.GetInt(PlayerData.KeyDiamonds, 0),
            Mantissa(store, PlayerData.KeyCoca), store.GetInt(PlayerData.KeyCocaUnit, 0));
    }

    /// <summary>No part is below <paramref name="other"/>'s.</summary>
    public bool IsAtLeast(SaveTotals other) =>
        Worth >= other.Worth
        && Diamonds >= other.Diamonds
        && !double.IsNaN(Coins)
        && NumberUtils.Compare(Coins, CoinUnit, other.Coins, other.CoinUnit) >= 0
        && !double.IsNaN(Coca)
        && NumberUtils.Compare(Coca, CocaUnit, other.Coca, other.CocaUnit) >= 0;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"worth={Worth} coins={Coins:R}@{CoinUnit} diamonds={Diamonds} coca={Coca:R}@{CocaUnit}");

    private static double Mantissa(IPreferenceStore store, string key) =>
        double.TryParse(store.GetString(key, "0"), NumberStyles.Float, CultureInfo.InvariantCulture, out double value) ? value : double.NaN;

    private static bool TryAmount(string text, out double mantissa, out int unit)
    {
        string[] parts = text.Split('@');
        unit = 0;
        mantissa = 0;
        return parts.Length == 2
            && double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out mantissa)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out unit);
    }

    /// <summary>Reads the text <see cref="ToString"/> wrote, wherever it stands in <paramref name="line"/>.</summary>
    public static SaveTotals? Find(string line)
    {
        int at = line.IndexOf("worth=", StringComparison.Ordinal);
        if (at < 0)
            return null;
        var parts = line[at..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 3)
            return null;
        string Value(int i, string name) => i < parts.Length && parts[i].StartsWith(name + "=", StringComparison.Ordinal) ? parts[i][(name.Length + 1)..] : "";
        if (long.TryParse(Value(0, "worth"), NumberStyles.Integer, CultureInfo.InvariantCulture, out long worth)
            && TryAmount(Value(1, "coins"), out double mantissa, out int unit)
            && int.TryParse(Value(2, "diamonds"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int diamonds))
        {
            // Lines from before coca was counted carry none.
            TryAmount(Value(3, "coca"), out double coca, out int cocaUnit);
            return new SaveTotals(worth, mantissa, unit, diamonds, coca, cocaUnit);
        }
        return null;
    }
}

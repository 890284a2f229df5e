using LapMerge.Engine.Rendering;
using LapMerge.Engine.Timing;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Core.Data;

/// <summary>The balloon's bonuses, drawn by weight; each kind has one row (checked at load).</summary>
public sealed class BonusData
{
    public BonusData(IReadOnlyList<BonusProperty> bonusProperties)
    {
        if (bonusProperties.Count == 0)
            throw new ArgumentException("the balloon needs at least one bonus", nameof(bonusProperties));
        _BonusProperties = bonusProperties;
    }

    public IReadOnlyList<BonusProperty> _BonusProperties { get; }

    /// <summary>A kind drawn by weight: r from 0 to the total − 1 lands on the first row whose running total is above it.</summary>
    public BonusKeys.BonusId GetRandomBonus(IRandom? random = null)
    {
        random ??= LapMerge.Engine.Timing.Services.Random;
        int index = WeightedDraw.Index(_BonusProperties, r => r.Percents, random);
        return _BonusProperties[index < 0 ? random.Range(0, _BonusProperties.Count) : index].BonusId;
    }

    /// <summary>The quantity of the kind's row; of a random row when the kind has none.</summary>
    public int GetQuantity(BonusKeys.BonusId id, IRandom? random = null)
    {
        foreach (var row in _BonusProperties)
            if (row.BonusId == id)
                return row.quantity;
        return _BonusProperties[(random ?? LapMerge.Engine.Timing.Services.Random).Range(0, _BonusProperties.Count)].quantity;
    }

    public ImageData? GetIcon(BonusKeys.BonusId id)
    {
        foreach (var row in _BonusProperties)
            if (row.BonusId == id)
                return row.Icon;
        return null;
    }

    /// <summary>The same rows with the pictures <paramref name="icon"/> gives each kind.</summary>
    public BonusData WithIcons(Func<BonusKeys.BonusId, ImageData?> icon) =>
        new(_BonusProperties.Select(r => r with { Icon = icon(r.BonusId) }).ToArray());
}

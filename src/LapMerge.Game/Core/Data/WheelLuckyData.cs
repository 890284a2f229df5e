using LapMerge.Engine.Rendering;
using LapMerge.Engine.Timing;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Core.Data;

/// <summary>
/// The slices of the wheel of luck, in their order on the wheel. A spin chooses a slice (not a
/// kind): two slices of one kind are two places on the wheel, each landed on by its own weight.
/// </summary>
public sealed class WheelLuckyData
{
    public WheelLuckyData(IReadOnlyList<WheelLuckyProperty> slices)
    {
        if (slices.Count == 0)
            throw new ArgumentException("a wheel needs at least one slice", nameof(slices));
        _WheelLuckyProperties = slices;
    }

    public IReadOnlyList<WheelLuckyProperty> _WheelLuckyProperties { get; }

    public int GetSize() => _WheelLuckyProperties.Count;

    /// <summary>A slice drawn by weight: r from 0 to the total − 1 lands on the first slice whose running total is above it.</summary>
    public int GetRandomIndex(IRandom? random = null)
    {
        random ??= LapMerge.Engine.Timing.Services.Random;
        int index = WeightedDraw.Index(_WheelLuckyProperties, s => s.Percent, random);
        return index < 0 ? random.Range(0, _WheelLuckyProperties.Count) : index;
    }

    public RewardId GetRandomReward(IRandom? random = null) => _WheelLuckyProperties[GetRandomIndex(random)].Id;

    /// <summary>The first slice of <paramref name="id"/>; 0 when there is none.</summary>
    public int GetIndexReward(RewardId id)
    {
        for (int i = 0; i < _WheelLuckyProperties.Count; i++)
            if (_WheelLuckyProperties[i].Id == id)
                return i;
        return 0;
    }

    public ImageData? GetIcon(int index) => index >= 0 && index < _WheelLuckyProperties.Count ? _WheelLuckyProperties[index].Icon : null;

    public int GetQuantity(int index) => index >= 0 && index < _WheelLuckyProperties.Count ? _WheelLuckyProperties[index].Quantity : 0;

    public ImageData? GetIcon(RewardId id)
    {
        foreach (var slice in _WheelLuckyProperties)
            if (slice.Id == id)
                return slice.Icon;
        return null;
    }

    /// <summary>The same slices with the pictures <paramref name="icon"/> gives each kind.</summary>
    public WheelLuckyData WithIcons(Func<RewardId, ImageData?> icon) =>
        new(_WheelLuckyProperties.Select(s => s with { Icon = icon(s.Id) }).ToArray());
}

using LapMerge.Engine.Rendering;

namespace LapMerge.Game.Core.Data;

/// <summary>The time jumps of the boost shop, in display order: each pays days of the current income for diamonds.</summary>
public sealed class BoostData(IReadOnlyList<BoostData.BoostProperty> boost_properties)
{
    /// <summary>How long a time jump is.</summary>
    public enum TimeJumpId
    {
        OneDay = 0,
        SevenDay = 1,
        FourteenDay = 2,
        ThirtyDay = 3,
    }

    /// <summary>One time jump: its length, its picture and its price in diamonds.</summary>
    public readonly record struct BoostProperty(TimeJumpId time_jump_id, ImageData? icon, int price_diamonds);

    public IReadOnlyList<BoostProperty> boost_properties { get; } = boost_properties;

    public BoostProperty GetBoost(int index) => boost_properties[index];

    public int GetSize() => boost_properties.Count;

    /// <summary>Seconds of income a jump is worth; 0 for a value outside the table.</summary>
    public static double Seconds(TimeJumpId id) => id switch
    {
        TimeJumpId.OneDay => 86_400,
        TimeJumpId.SevenDay => 604_800,
        TimeJumpId.FourteenDay => 1_209_600,
        TimeJumpId.ThirtyDay => 2_592_000,
        _ => 0,
    };

    /// <summary>The same rows with the pictures <paramref name="icon"/> gives each length.</summary>
    public BoostData WithIcons(Func<TimeJumpId, ImageData?> icon) =>
        new(boost_properties.Select(r => r with { icon = icon(r.time_jump_id) }).ToArray());
}

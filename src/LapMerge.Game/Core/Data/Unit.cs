namespace LapMerge.Game.Core.Data;

/// <summary>Suffix texts of big-number units ("K", "M", ...).</summary>
public sealed class Unit
{
    public Unit(IReadOnlyList<UnitProperty> unitProperties)
    {
        if (unitProperties.Count == 0)
            throw new ArgumentException("the unit table needs at least one suffix", nameof(unitProperties));
        _UnitProperties = unitProperties;
    }

    public IReadOnlyList<UnitProperty> _UnitProperties { get; }

    /// <summary>The suffix at <paramref name="index"/>; past the end, the last suffix.</summary>
    public string GetExtensionWithIndex(int index)
    {
        int last = _UnitProperties.Count - 1;
        return _UnitProperties[Math.Clamp(index, 0, last)].Extension;
    }
}

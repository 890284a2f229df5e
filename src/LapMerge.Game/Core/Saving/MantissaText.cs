using System.Globalization;

namespace LapMerge.Game.Core.Saving;

/// <summary>
/// The saved text of a big number's mantissa. Written as invariant round-trip text so a save reads
/// the same after the device's number format changes; older saves were written in whatever
/// culture the device had, so reading falls back to the current culture and to a decimal comma.
/// </summary>
internal static class MantissaText
{
    private const NumberStyles Style = NumberStyles.Float;

    public static string Format(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>A finite, non-negative value from the text; false when no reading gives one.</summary>
    public static bool TryParse(string? text, out double value)
    {
        if (Accept(text, CultureInfo.InvariantCulture, out value) || Accept(text, CultureInfo.CurrentCulture, out value))
            return true;
        // An old save from a decimal-comma culture read on a device that now uses a point.
        // Old texts carried no group separators, so a lone comma can only be the decimal mark.
        if (text is not null && text.Count(c => c == ',') == 1 && !text.Contains('.'))
            return Accept(text.Replace(',', '.'), CultureInfo.InvariantCulture, out value);
        value = 0;
        return false;
    }

    private static bool Accept(string? text, CultureInfo culture, out double value)
    {
        if (double.TryParse(text, Style, culture, out value) && double.IsFinite(value) && value >= 0)
            return true;
        value = 0;
        return false;
    }
}

/*
 * Wraps one JSON object and hands out its fields as checked values, throwing at the first fault.
 * Construction refuses anything but an object and any field outside the caller's list, so a new
 * field must be added to that list before it can be read. Required fields go through Get, and the
 * range checks build on the plain readers. The struct keeps no reading position, so fields may be
 * read in any order while the JsonDocument behind the element is undisposed.
 */
using System.Text.Json;

namespace LapMerge.Game.Core.Data;

/// <summary>Reads the fields of one table row, failing with the file, row and field named.</summary>
internal readonly struct RowReader
{
    private readonly string _file;
    private readonly int _row;
    private readonly JsonElement _element;
    /// <summary>
    /// Carries its own trailing dot: "Shop." and "Price" are reported as "Shop.Price".
    /// </summary>
    private readonly string _prefix;

    /// <summary>
    /// A plain run of strings lands here; a string followed by an array picks the prefix overload.
    /// </summary>
    public RowReader(string file, int row, JsonElement element, params string[] knownFields)
        : this(file, row, element, "", knownFields)
    {
    }

    /// <summary>A reader for an object inside a row; its fields are named after <paramref name="prefix"/>.</summary>
    public RowReader(string file, int row, JsonElement element, string prefix, string[] knownFields)
    {
        // Set before the checks, since Fail builds its error from these fields.
        _file = file;
        _row = row;
        _element = element;
        _prefix = prefix;
        if (element.ValueKind != JsonValueKind.Object)
            throw new GameDataException(file, row > 0 ? row : null, prefix.Length > 0 ? prefix.TrimEnd('.') : null, "must be an object");
        foreach (JsonProperty property in element.EnumerateObject())
        {
            // The match is case-sensitive. Without it, a misspelled optional field would silently
            // take its fallback.
            if (System.Array.IndexOf(knownFields, property.Name) < 0)
                throw Fail(property.Name, "is not a field of this table");
        }
    }

    /// <summary>The fault of one field; a row number of 0 stands for a file-level object.</summary>
    public GameDataException Fail(string field, string problem) => new(_file, _row > 0 ? _row : null, _prefix + field, problem);

    /// <summary>
    /// True for a field holding JSON null too, so fallbacks cover only absent fields and a null
    /// fails the type check.
    /// </summary>
    public bool Has(string field) => _element.TryGetProperty(field, out _);

    public int Int(string field)
    {
        JsonElement value = Get(field);
        // The kind is tested first because TryGetInt32 throws on a non-number; 2.5 and 3000000000
        // return false.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int result))
            throw Fail(field, "must be a whole number");
        return result;
    }

    public int Int(string field, int fallback) => Has(field) ? Int(field) : fallback;

    public int IntAtLeast(string field, int min)
    {
        int value = Int(field);
        if (value < min)
            throw Fail(field, $"must be >= {min}, found {value}");
        return value;
    }

    /// <summary>
    /// Both ends are allowed.
    /// </summary>
    public int IntInRange(string field, int min, int max)
    {
        int value = Int(field);
        if (value < min || value > max)
            throw Fail(field, $"must be in {min}..{max}, found {value}");
        return value;
    }

    public double Double(string field)
    {
        JsonElement value = Get(field);
        // A literal such as 1e999 can parse to infinity, hence the finite test.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out double result) || !double.IsFinite(result))
            throw Fail(field, "must be a number");
        return result;
    }

    public float Float(string field)
    {
        double value = Double(field);
        // 1e39 fits a double but becomes infinity as a float.
        if (!float.IsFinite((float)value))
            throw Fail(field, "is too large");
        return (float)value;
    }

    /// <summary>
    /// Compares after rounding to float: 1.00000001 becomes 1 and fails a minimum of 1.
    /// </summary>
    public float FloatAbove(string field, float min)
    {
        float value = Float(field);
        if (value <= min)
            throw Fail(field, $"must be > {min}, found {value}");
        return value;
    }

    public float FloatAtLeast(string field, float min)
    {
        float value = Float(field);
        if (value < min)
            throw Fail(field, $"must be >= {min}, found {value}");
        return value;
    }

    /// <summary>
    /// A present but empty text is returned as it is, not replaced by the fallback.
    /// </summary>
    public string Text(string field, string fallback = "")
    {
        if (!Has(field))
            return fallback;
        JsonElement value = Get(field);
        if (value.ValueKind != JsonValueKind.String)
            throw Fail(field, "must be a text");
        return value.GetString() ?? "";
    }

    /// <summary>An enumeration value written by its name (numbers are refused: they hide typos).</summary>
    public T Enum<T>(string field) where T : struct, Enum
    {
        JsonElement value = Get(field);
        string? name = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        // TryParse also accepts digits and comma-separated names; the letter test stops "3", and
        // IsDefined stops results that match no member.
        if (string.IsNullOrEmpty(name) || !char.IsLetter(name[0])
            || !System.Enum.TryParse(name, ignoreCase: false, out T result) || !System.Enum.IsDefined(result))
            throw Fail(field, $"must be one of {string.Join(", ", System.Enum.GetNames<T>())}");
        return result;
    }

    public T Enum<T>(string field, T fallback) where T : struct, Enum => Has(field) ? Enum<T>(field) : fallback;

    /// <summary>
    /// A big number as mantissa and unit, kept the way the game keeps them: a mantissa of at most
    /// 1,000,000, and of at least 1,000 once the unit is above 0 (comparisons look at units first).
    /// </summary>
    public (double Value, int Unit) Amount(string valueField, string unitField, bool positive)
    {
        double value = Double(valueField);
        int unit = IntAtLeast(unitField, 0);
        if (positive ? value <= 0 : value < 0)
            throw Fail(valueField, positive ? $"must be > 0, found {value}" : $"must be >= 0, found {value}");
        if (value > TableLimits.MantissaMax)
            throw Fail(valueField, $"must be at most {TableLimits.MantissaMax:0}, found {value} (move it up a unit)");
        // 500 at unit 1 is refused, while 500 at unit 0 passes. Zero passes only at unit 0 with
        // positive false.
        if (unit > 0 && value < TableLimits.MantissaMinAboveUnitZero)
            throw Fail(valueField, $"must be at least {TableLimits.MantissaMinAboveUnitZero:0} when '{_prefix + unitField}' is above 0, found {value} (move it down a unit)");
        return (value, unit);
    }

    /// <summary>
    /// An empty list passes; callers check the contents.
    /// </summary>
    public JsonElement Array(string field)
    {
        JsonElement value = Get(field);
        if (value.ValueKind != JsonValueKind.Array)
            throw Fail(field, "must be a list");
        return value;
    }

    /// <summary>
    /// Rejects only absence, so each caller tests the value's kind.
    /// </summary>
    private JsonElement Get(string field)
    {
        if (!_element.TryGetProperty(field, out JsonElement value))
            throw Fail(field, "is missing");
        return value;
    }
}

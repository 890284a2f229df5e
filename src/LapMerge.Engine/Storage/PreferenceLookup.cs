namespace LapMerge.Engine.Storage;

/// <summary>Typed reads shared by the stores: a missing key or one of another type gives the default.</summary>
internal static class PreferenceLookup
{
    public static int GetInt(this Dictionary<string, PreferenceValue> values, string key, int defaultValue) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public static float GetFloat(this Dictionary<string, PreferenceValue> values, string key, float defaultValue) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    public static string GetString(this Dictionary<string, PreferenceValue> values, string key, string defaultValue) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Text ? v.Text! : defaultValue;
}

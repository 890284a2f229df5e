/*
 * Keeps preferences in one case-sensitive dictionary that writes change at once, so Commit has
 * nothing to flush and only counts its calls.
 */
namespace LapMerge.Engine.Storage;

/// <summary>A store that keeps values in memory only: for tests and as the fallback before a host starts.</summary>
public sealed class InMemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);

    /// <summary>
    /// Goes up on every Commit, even when nothing changed since the last one.
    /// </summary>
    public int CommitCount { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _values.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    /// <summary>
    /// Replaces the whole entry, kind included: after SetInt("a", 1) and SetFloat("a", 2f),
    /// GetInt("a") gives its default.
    /// </summary>
    public void SetInt(string key, int value) => _values[key] = PreferenceValue.FromInt(value);
    public void SetFloat(string key, float value) => _values[key] = PreferenceValue.FromFloat(value);
    /// <summary>
    /// Null becomes empty text, so the key still exists afterwards.
    /// </summary>
    public void SetString(string key, string value) => _values[key] = PreferenceValue.FromText(value ?? string.Empty);
    public bool HasKey(string key) => _values.ContainsKey(key);
    public void DeleteKey(string key) => _values.Remove(key);
    public void DeleteAll() => _values.Clear();
    public void Commit() => CommitCount++;
}

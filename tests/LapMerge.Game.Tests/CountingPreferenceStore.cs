/*
 * Wraps an in-memory store and counts writes per key, so a test can check how often a value was
 * saved and not just what it ended up as. The three setters count first and then forward; reads,
 * deletes and commits pass straight through and leave the counts alone.
 */
using LapMerge.Engine.Storage;

namespace LapMerge.Game.Tests;

/// <summary>An in-memory store that counts the writes of each key.</summary>
internal sealed class CountingPreferenceStore : IPreferenceStore
{
    private readonly InMemoryPreferenceStore _inner = new();
    private readonly Dictionary<string, int> _writes = new(StringComparer.Ordinal);

    /// <summary>
    /// A key that was not written since the last reset gives 0.
    /// </summary>
    public int Writes(string key) => _writes.GetValueOrDefault(key);

    public int TotalWrites => _writes.Values.Sum();

    /// <summary>
    /// Forgets the counts but keeps the stored values, so a test can prepare data first and then
    /// measure.
    /// </summary>
    public void ResetCounts() => _writes.Clear();

    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => _inner.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);

    public void SetInt(string key, int value)
    {
        Count(key);
        _inner.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        Count(key);
        _inner.SetFloat(key, value);
    }

    public void SetString(string key, string value)
    {
        Count(key);
        _inner.SetString(key, value);
    }

    public bool HasKey(string key) => _inner.HasKey(key);
    public void DeleteKey(string key) => _inner.DeleteKey(key);
    public void DeleteAll() => _inner.DeleteAll();
    public void Commit() => _inner.Commit();

    /// <summary>
    /// Counts calls, not changes: writing the same value again adds one, and all three value types
    /// share the key's count.
    /// </summary>
    private void Count(string key) => _writes[key] = Writes(key) + 1;
}

/*
 * Wraps an in-memory store so that a test can act out failing commits: reads and writes go
 * straight to the inner store, and the flag a test sets is what CommitsFailing reports.
 */
using LapMerge.Engine.Storage;

namespace LapMerge.Game.Tests;

/// <summary>An in-memory store whose commits can be told to fail, as on a disk that has filled up.</summary>
internal sealed class FailingCommitStore : IPreferenceStore
{
    private readonly InMemoryPreferenceStore _inner = new();

    /// <summary>
    /// Can be switched on and off in the middle of a test, and starts as false.
    /// </summary>
    public bool Failing { get; set; }

    public bool CommitsFailing => Failing;

    /// <summary>
    /// The default values are repeated here because C# takes them from the type the call is made
    /// through, not from the interface behind it.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => _inner.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);
    public void SetInt(string key, int value) => _inner.SetInt(key, value);
    public void SetFloat(string key, float value) => _inner.SetFloat(key, value);
    public void SetString(string key, string value) => _inner.SetString(key, value);
    public bool HasKey(string key) => _inner.HasKey(key);
    public void DeleteKey(string key) => _inner.DeleteKey(key);
    public void DeleteAll() => _inner.DeleteAll();
    public void Commit() => _inner.Commit();
}

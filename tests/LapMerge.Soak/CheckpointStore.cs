using LapMerge.Engine.Storage;

namespace LapMerge.Soak;

/// <summary>
/// The game's store, passed through, that prints the saved totals around every commit that writes:
/// "pending" before it (what the commit will make durable) and "checkpoint" once it is on disk. A kill
/// between the two leaves the save at one of them; anything lower is lost progress.
/// </summary>
public sealed class CheckpointStore(SqlitePreferenceStore inner, Func<long> frame, TextWriter output) : IPreferenceStore
{
    public const string PendingPrefix = "pending";
    public const string CheckpointPrefix = "checkpoint";

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public void SetInt(string key, int value) => inner.SetInt(key, value);

    public void SetFloat(string key, float value) => inner.SetFloat(key, value);

    public void SetString(string key, string value) => inner.SetString(key, value);

    public bool HasKey(string key) => inner.HasKey(key);

    public void DeleteKey(string key) => inner.DeleteKey(key);

    public void DeleteAll() => inner.DeleteAll();

    public void Commit()
    {
        if (inner.PendingCount == 0)
        {
            inner.Commit();
            return;
        }
        string totals = SaveTotals.Of(inner).ToString();
        long at = frame();
        output.WriteLine($"{PendingPrefix} frame={at} {totals}");
        inner.Commit();
        if (inner.PendingCount == 0)
            output.WriteLine($"{CheckpointPrefix} frame={at} {totals}");
    }
}

namespace LapMerge.Engine.Storage;

/// <summary>
/// The key-value preference store: int, float and text values by key. Reads come from memory and a
/// write is visible at once; <see cref="Commit"/> puts the pending writes on disk together.
/// A missing key, or a key that holds another type, reads as the caller's default.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes everything set since the last commit; nothing happens when nothing changed.</summary>
    void Commit();

    /// <summary>
    /// True when a save file was asked for but cannot be written, so what is set lasts this session
    /// only. A store that was never meant to reach a disk says false.
    /// </summary>
    bool CannotSave => false;

    /// <summary>True while commits to the save file fail (a full disk): changes are kept and retried.</summary>
    bool CommitsFailing => false;

    /// <summary>Where a damaged save was moved aside when this store opened (it then started fresh), or null.</summary>
    string? SetAsidePath => null;
}

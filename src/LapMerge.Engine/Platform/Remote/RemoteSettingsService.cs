using System.Text.Json;
using LapMerge.Engine.Logging;

namespace LapMerge.Engine.Platform.Remote;

/// <summary>
/// Stand-in for the remote-settings service: its values are one flat JSON object read from a file
/// in the data folder, never from the network. Values are strictly typed: a key whose value has
/// another type reads as the caller's default. Completion reaches the main thread on the next frame.
/// </summary>
public sealed class RemoteSettingsService
{
    public const string FileName = "remote_settings.json";

    // A settings file is a handful of keys; anything much larger is not one.
    private const long MaxFileBytes = 64 * 1024;

    private readonly string? _path;
    private Dictionary<string, JsonElement> _values = new(StringComparer.Ordinal);

    /// <param name="path">The settings file; null serves no values (every read gives its default).</param>
    public RemoteSettingsService(string? path) => _path = path;

    /// <summary>The service the game uses; the session points it at the data folder.</summary>
    public static RemoteSettingsService Current { get; set; } = new(null);

    /// <summary>Signalled on the main thread after each fetch: fetched, values activated, number of values.</summary>
    public event Action<bool, bool, int>? Completed;

    public int ValueCount => _values.Count;

    /// <summary>Reads the file now; the completion is delivered on the main thread of the running world.</summary>
    public void Fetch()
    {
        var (values, fetched) = ReadFile();
        Deliver(values, fetched);
    }

    /// <summary>Serves <paramref name="json"/> as if it had been fetched (tests and developer runs).</summary>
    public void Publish(string json)
    {
        var values = Parse(json, "published remote settings");
        Deliver(values ?? new Dictionary<string, JsonElement>(StringComparer.Ordinal), values is not null);
    }

    public int GetInt(string key, int defaultValue) =>
        TryGet(key, JsonValueKind.Number, out var e) && e.TryGetInt32(out int v) ? v : Refused(key, defaultValue, e);

    public long GetLong(string key, long defaultValue) =>
        TryGet(key, JsonValueKind.Number, out var e) && e.TryGetInt64(out long v) ? v : Refused(key, defaultValue, e);

    public bool GetBool(string key, bool defaultValue)
    {
        if (!_values.TryGetValue(key, out var e))
            return defaultValue;
        if (e.ValueKind is JsonValueKind.True or JsonValueKind.False)
            return e.GetBoolean();
        return Refused(key, defaultValue, e);
    }

    private void Deliver(Dictionary<string, JsonElement> values, bool fetched)
    {
        World.Current.MainThread.Post(() =>
        {
            _values = values;
            Completed?.Invoke(fetched, fetched, values.Count);
        });
    }

    private bool TryGet(string key, JsonValueKind kind, out JsonElement element) =>
        _values.TryGetValue(key, out element) && element.ValueKind == kind;

    // Only called for a present value that failed a check; a missing key stays quiet.
    private T Refused<T>(string key, T defaultValue, JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Undefined)
            Log.Warning($"remote setting \"{key}\" = {element.GetRawText()} cannot be read as {typeof(T).Name}; its default applies");
        return defaultValue;
    }

    private (Dictionary<string, JsonElement> Values, bool Fetched) ReadFile()
    {
        var empty = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        if (_path is null)
            return (empty, false);
        try
        {
            var info = new FileInfo(_path);
            if (!info.Exists)
            {
                Log.Info("remote settings: none served; defaults apply");
                return (empty, false);
            }
            if (info.Length > MaxFileBytes)
            {
                Log.Warning($"remote settings file {_path} is over {MaxFileBytes} bytes; defaults apply");
                return (empty, false);
            }
            var values = Parse(File.ReadAllText(_path), _path);
            return values is null ? (empty, false) : (values, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"remote settings file {_path} cannot be read ({e.Message}); defaults apply");
            return (empty, false);
        }
    }

    private static Dictionary<string, JsonElement>? Parse(string json, string source)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"remote settings in {source} are not one JSON object; defaults apply");
                return null;
            }
            var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
                values[property.Name] = property.Value.Clone();
            return values;
        }
        catch (JsonException e)
        {
            Log.Warning($"remote settings in {source} are not valid JSON ({e.Message}); defaults apply");
            return null;
        }
    }
}

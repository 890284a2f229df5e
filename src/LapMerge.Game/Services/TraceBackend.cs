using LapMerge.Engine.Logging;
using LapMerge.Engine.Platform.Bridge;

namespace LapMerge.Game.Services;

/// <summary>
/// What a tracking backend can be asked to do. Operations a backend does not implement warn and do
/// nothing. The three actions are set by a backend's initialisation and run by the tracking
/// component on resume, on pause and when it goes.
/// </summary>
public abstract class TraceBackend
{
    public const string NotImplementedWarning = "Not Implement!!! Ignore it, if you are in editor";

    public Action? OnTrackStart { get; set; }
    public Action? OnTrackStop { get; set; }
    public Action? OnTrackRelease { get; set; }

    public virtual void Init(CzelvoTrace trace)
    {
    }

    public virtual void Init(ref TraceConfig config)
    {
    }

    public virtual void RecordEvent(string key) => Warn();

    public abstract void RecordEvent(string key, int count);

    public virtual void RecordEvent(string key, double sum) => Warn();

    public virtual void RecordEventDuration(string key, int duration) => Warn();

    public virtual void RecordEvent(string key, int count, double sum) => Warn();

    public virtual void RecordEvent(string key, IReadOnlyDictionary<string, string>? dic) => Warn();

    public abstract void RecordEvent(string key, IReadOnlyDictionary<string, string>? dic, int count);

    public virtual void RecordEvent(string key, IReadOnlyDictionary<string, string>? dic, int count, double sum) => Warn();

    public virtual void RecordEvent(string key, IReadOnlyDictionary<string, string>? dic, int count, double sum, int duration) => Warn();

    public abstract void StartEvent(string key);

    public abstract void EndEvent(string key);

    public abstract void EndEvent(string key, IReadOnlyDictionary<string, string>? dic, int count, double sum);

    public virtual void CancelEvent(string key) => Warn();

    public virtual string? GetChannel()
    {
        Warn();
        return null;
    }

    /// <summary>
    /// What a log line says of a failure. A bridge failure names only the class and the method; any
    /// other exception is named by its type alone, since its text may quote the arguments (account values).
    /// </summary>
    public static string Describe(Exception e) => e is NativeBridgeException ? e.Message : e.GetType().Name;

    private static void Warn() => Log.Warning(NotImplementedWarning);
}

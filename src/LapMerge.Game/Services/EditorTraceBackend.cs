using LapMerge.Engine.Logging;

namespace LapMerge.Game.Services;

/// <summary>A backend for runs without the native library: it logs four kinds of call and ignores the rest.</summary>
public sealed class EditorTraceBackend : TraceBackend
{
    public override void Init(CzelvoTrace trace)
    {
    }

    public override void Init(ref TraceConfig config)
    {
    }

    public override void RecordEvent(string key)
    {
    }

    public override void RecordEvent(string key, int count) => Log.Info($"RecordEvent[ key:{key} count:{count}]");

    public override void RecordEvent(string key, double sum)
    {
    }

    public override void RecordEventDuration(string key, int duration)
    {
    }

    public override void RecordEvent(string key, int count, double sum)
    {
    }

    public override void RecordEvent(string key, IReadOnlyDictionary<string, string>? dic)
    {
    }

    public override void RecordEvent(string key, IReadOnlyDictionary<string, string>? dic, int count) => Log.Info("RecordEvent From Editor");

    public override void RecordEvent(string key, IReadOnlyDictionary<string, string>? dic, int count, double sum)
    {
    }

    public override void RecordEvent(string key, IReadOnlyDictionary<string, string>? dic, int count, double sum, int duration)
    {
    }

    public override void StartEvent(string key) => Log.Info("StartEvent" + key);

    public override void EndEvent(string key) => Log.Info("EndEvent" + key);

    public override void EndEvent(string key, IReadOnlyDictionary<string, string>? dic, int count, double sum)
    {
    }

    public override void CancelEvent(string key)
    {
    }
}

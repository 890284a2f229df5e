using System.Text;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Platform.Bridge;

namespace LapMerge.Game.Services;

/// <summary>
/// The backend that forwards each call to the native tracker through the bridge. Before a
/// successful initialisation, after a failed one and after release there is no tracker and every
/// call is skipped. A call that fails is logged and goes no further: tracking never changes the game.
/// </summary>
public sealed class AndroidTraceBackend : TraceBackend
{
    public const string InitFailedLine = "zelvo sdk init failed";

    /// <summary>The start of the warning for a segmentation pair left out.</summary>
    public const string DroppedPairLine = "tracking pair left out, its key or value holds '=' or ';':";

    private const string Separators = "=;";

    private readonly StringBuilder _stringBuilder = new();

    /// <summary>The native tracker, or null.</summary>
    public NativeObject? _tracker { get; private set; }

    public override void Init(CzelvoTrace trace)
    {
        ArgumentNullException.ThrowIfNull(trace);
        // A second initialisation starts from nothing rather than leaving the first tracker behind.
        DropTracking();
        NativeObject? activity = null;
        try
        {
            activity = NativeBridge.CurrentActivity();
            _tracker = NativeBridge.Create(CzelvoTrace.TrackerClassName, activity);
            _tracker.Call("enableCrashReporting");
            _tracker.Call("setLoggingEnabled", trace.m_debug);
            if (!string.IsNullOrEmpty(trace.tracePort))
                _tracker.Call("setServerURL", trace.tracePort);
            if (!string.IsNullOrEmpty(trace.secertSalt_android))
                _tracker.Call("enableParameterTamperingProtection", trace.secertSalt_android);
            _tracker.Call("init", trace.appkey_android.Trim());
            _tracker.Call("setHttpPostForced", trace.m_alwaysUsePOST);
            _tracker.Call("checkLocation");
            OnTrackStart = () => Send("start");
            OnTrackStop = () => Send("stop");
            OnTrackRelease = Destroy;
        }
        catch (Exception e)
        {
            Log.Error(Describe(e));
            Log.Error(InitFailedLine);
            // A half-made tracker must not be reached by later calls: drop it, and with it all tracking.
            DropTracking();
        }
        finally
        {
            activity?.Dispose();
        }
    }

    public override void RecordEvent(string key) => Send("recordEvent", key, 1);

    public override void RecordEvent(string key, int count) => Send("recordEvent", key, count);

    public override void RecordEvent(string key, IReadOnlyDictionary<string, string>? dic, int count) =>
        Send("recordEvent", key, ConvertMapToString(dic), count);

    public override void StartEvent(string key) => Send("startEvent", key);

    public override void EndEvent(string key) => Send("endEvent", key);

    public override void EndEvent(string key, IReadOnlyDictionary<string, string>? dic, int count, double sum) =>
        Send("endEvent", key, ConvertMapToString(dic), count, sum);

    /// <summary>The install referrer the library reports, or null.</summary>
    public override string? GetChannel() => Ask<string>("getReferrer");

    /// <summary>A tracker exists and reports itself initialised.</summary>
    public bool IsInited() => _tracker is not null && Ask<bool>("isInitialized");

    /// <summary>Releases the native tracker; later calls are skipped.</summary>
    public void Destroy()
    {
        var tracker = _tracker;
        _tracker = null;
        try
        {
            tracker?.Dispose();
        }
        catch (Exception e)
        {
            Log.Error($"releasing the tracker: {Describe(e)}");
        }
    }

    private void DropTracking()
    {
        Destroy();
        OnTrackStart = OnTrackStop = OnTrackRelease = null;
    }

    /// <summary>
    /// The segmentation text: key, "=", value and ";" for each pair in order, nothing escaped, as
    /// the native library reads it. A pair whose key or value holds '=' or ';' would split or forge
    /// another, so it is left out with a warning.
    /// </summary>
    public string ConvertMapToString(IReadOnlyDictionary<string, string>? dic)
    {
        if (dic is null)
            return "";
        _stringBuilder.Clear();
        foreach (var (key, value) in dic)
        {
            if (HoldsSeparator(key) || HoldsSeparator(value))
            {
                Log.Warning($"{DroppedPairLine} \"{key}\" = \"{value}\"");
                continue;
            }
            _stringBuilder.Append(key).Append('=').Append(value).Append(';');
        }
        return _stringBuilder.ToString();
    }

    private static bool HoldsSeparator(string? text) => text is not null && text.AsSpan().IndexOfAny(Separators) >= 0;

    private void Send(string method, params object?[] args)
    {
        if (_tracker is null)
            return;
        try
        {
            _tracker.Call(method, args);
        }
        catch (Exception e)
        {
            Log.Error($"tracking call \"{method}\" failed: {Describe(e)}");
        }
    }

    private T? Ask<T>(string method)
    {
        if (_tracker is null)
            return default;
        try
        {
            return _tracker.Call<T>(method);
        }
        catch (Exception e)
        {
            Log.Error($"tracking call \"{method}\" failed: {Describe(e)}");
            return default;
        }
    }
}

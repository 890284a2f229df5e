using System.Text.RegularExpressions;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Storage;

namespace LapMerge.Game.Services;

/// <summary>
/// The tracking client: holds the tracking settings, initialises the one backend for the run, and
/// records events. A one-time event is remembered in the preference store ("zelvo" + key) and sent
/// at most once per installation. No tracking failure reaches the game.
/// </summary>
public sealed partial class CzelvoTrace : Component
{
    public const string TrackerClassName = "com.zelvo.track.ZelvoTrack";
    public const string OnceKeyPrefix = "zelvo";
    public const string NotInitedError = "not inited!";
    public const string DefaultRateMessage = "Would you rate the app?";

    [ThreadStatic]
    private static CzelvoTrace? t_instance;

    [ThreadStatic]
    private static TraceBackend? t_trace;

    private bool _isDuplicate;

    public CzelvoTrace()
    {
    }

    /// <summary>A client whose keys, salt and server address come from the account values.</summary>
    public CzelvoTrace(AccountValues accounts)
    {
        ArgumentNullException.ThrowIfNull(accounts);
        appkey_android = accounts.TrackingAppKeyAndroid;
        appkey_ios = accounts.TrackingAppKeyIos;
        tracePort = accounts.TrackingServerAddress;
        secertSalt_android = accounts.TrackingSalt;
        secertSalt_ios = accounts.TrackingSalt;
    }

    // A null key (an unset editor field) counts as empty rather than failing the creation.
    public string appkey_ios { get; set => field = value ?? ""; } = "";
    public string appkey_android { get; set => field = value ?? ""; } = "";
    public string tracePort { get; set => field = value ?? ""; } = "";
    public string secertSalt_ios { get; set => field = value ?? ""; } = "";
    public string secertSalt_android { get; set => field = value ?? ""; } = "";
    public string rateMessage { get; set; } = DefaultRateMessage;
    public int m_starRatingSessionCount { get; set; } = 5;
    public bool m_starRatingDisableAskingForEachAppVersion { get; set; } = true;
    public bool m_debug { get; set; }
    public bool m_viewTrack { get; set; }
    public bool m_requiresConsent { get; set; }
    public bool m_isTestDevice { get; set; }
    public bool m_sendPush { get; set; }
    public bool m_doNotShowAlertForNotifications { get; set; }
    public bool m_applyZeroIDFAFix { get; set; } = true;
    public bool m_manualSessionHandling { get; set; } = true;
    public bool m_alwaysUsePOST { get; set; } = true;
    public bool m_enableAppleWatch { get; set; }
    public bool m_enableAttribution { get; set; }
    public int m_updateSessionPeriod { get; set; } = 60;
    public int m_eventSendThreshold { get; set; } = 5;
    public int m_storeRequestsLimit { get; set; } = 500;
    public int m_crashLogLimit { get; set; } = 5;

    /// <summary>The live tracking component, or null (also when the one registered belongs to another world).</summary>
    public static CzelvoTrace? Instance
    {
        get
        {
            var instance = t_instance;
            if (instance is null)
                return null;
            if (!instance.IsAlive || !ReferenceEquals(instance.World, Engine.World.CurrentOrNull))
            {
                t_instance = null;
                return null;
            }
            return instance;
        }
    }

    /// <summary>The backend of the run, made on first use.</summary>
    public static TraceBackend GetZelvoTrace() => t_trace ??= new AndroidTraceBackend();

    protected override void Awake()
    {
        if (Instance is { } registered && !ReferenceEquals(registered, this))
        {
            // A second client would initialise the backend again and, when it goes, release it for
            // the whole run. It steps aside instead and leaves the backend alone.
            _isDuplicate = true;
            Enabled = false;
            Log.Warning($"a second tracking client on '{SceneObject.Path}' stood aside");
            return;
        }
        SceneObject.Root.DontDestroyOnLoad();
        t_instance = this;
        appkey_ios = KeyFilter().Replace(appkey_ios, "");
        appkey_android = KeyFilter().Replace(appkey_android, "");
        var backend = GetZelvoTrace();
        if (OperatingSystem.IsIOS())
        {
            var config = MakeConfig();
            backend.Init(ref config);
        }
        else
        {
            backend.Init(this);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (_isDuplicate)
            return;
        var backend = GetZelvoTrace();
        Guard(paused ? backend.OnTrackStop : backend.OnTrackStart);
    }

    protected override void OnDestroy()
    {
        if (_isDuplicate)
            return;
        Guard(GetZelvoTrace().OnTrackRelease);
        if (ReferenceEquals(t_instance, this))
            t_instance = null;
    }

    // ----- recording -----

    public static void RecordEvent(string _key, bool isUnique) =>
        Forward(_key, isUnique, backend => backend.RecordEvent(_key));

    public static void RecordEvent(string _key, int _count, bool isUnique) =>
        Forward(_key, isUnique, backend => backend.RecordEvent(_key, _count));

    public static void RecordEvent(string _key, IReadOnlyDictionary<string, string>? _dic, int _count, bool isUnique) =>
        Forward(_key, isUnique, backend => backend.RecordEvent(_key, _dic, _count));

    public static void StartEvent(string _key) => Forward(_key, false, backend => backend.StartEvent(_key));

    public static void EndEvent(string _key) => Forward(_key, false, backend => backend.EndEvent(_key));

    public static void EndEvent(string _key, IReadOnlyDictionary<string, string>? _dic, int _count, double _sum) =>
        Forward(_key, false, backend => backend.EndEvent(_key, _dic, _count, _sum));

    /// <summary>The install referrer, or null.</summary>
    public static string? GetChannel()
    {
        if (Instance is null)
        {
            Log.Error(NotInitedError);
            return null;
        }
        try
        {
            return GetZelvoTrace().GetChannel();
        }
        catch (Exception e)
        {
            Log.Error($"tracking: {TraceBackend.Describe(e)}");
            return null;
        }
    }

    /// <summary>The preference that marks a one-time event as sent.</summary>
    public static string OnceKey(string key) => OnceKeyPrefix + key;

    private static void Forward(string key, bool isUnique, Action<TraceBackend> send)
    {
        if (Instance is null)
        {
            Log.Error(NotInitedError);
            return;
        }
        try
        {
            ArgumentNullException.ThrowIfNull(key);
            if (isUnique)
            {
                // Marked before sending, whatever the library does with it: never sent twice.
                string once = OnceKey(key);
                if (Preferences.GetInt(once) != 0)
                    return;
                Preferences.SetInt(once, 1);
            }
            send(GetZelvoTrace());
        }
        catch (Exception e)
        {
            Log.Error($"tracking: {TraceBackend.Describe(e)}");
        }
    }

    private static void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception e)
        {
            Log.Error($"tracking: {TraceBackend.Describe(e)}");
        }
    }

    private TraceConfig MakeConfig() => new()
    {
        _appkey = appkey_ios,
        _secretSalt = secertSalt_ios,
        _starRatingMessage = rateMessage,
        _port = tracePort,
        _debug = m_debug,
        _viewTrack = m_viewTrack,
        _requiresConsent = m_requiresConsent,
        _isTestDevice = m_isTestDevice,
        _sendPush = m_sendPush,
        _doNotShowAlertForNotifications = m_doNotShowAlertForNotifications,
        _applyZeroIDFAFix = m_applyZeroIDFAFix,
        _manualSessionHandling = m_manualSessionHandling,
        _alwaysUsePOST = m_alwaysUsePOST,
        _enableAppleWatch = m_enableAppleWatch,
        _enableAttribution = m_enableAttribution,
        _starRatingDisableAskingForEachAppVersion = m_starRatingDisableAskingForEachAppVersion,
        _updateSessionPeriod = m_updateSessionPeriod,
        _eventSendThreshold = m_eventSendThreshold,
        _storeRequestsLimit = m_storeRequestsLimit,
        _crashLogLimit = m_crashLogLimit,
        _starRatingSessionCount = m_starRatingSessionCount,
    };

    [GeneratedRegex("[^a-zA-Z0-9]")]
    private static partial Regex KeyFilter();
}

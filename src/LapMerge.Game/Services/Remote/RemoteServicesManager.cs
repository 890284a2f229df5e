using System.Collections;
using System.Globalization;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Platform.Push;
using LapMerge.Engine.Platform.Remote;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Messages;
using LapMerge.Game.Core.Settings;

namespace LapMerge.Game.Services.Remote;

/// <summary>
/// The game's side of remote settings and push messaging: takes the retention delay from the
/// remote settings, sets push messaging up, and once per process offers a newer build when the
/// remote settings name one the player has not declined.
/// </summary>
public sealed class RemoteServicesManager : Singleton<RemoteServicesManager>
{
    public const string CheckFinishedLine = "[Remote] push messaging dependency check finished";
    public const string ServicesReadyLine = "[Remote] push messaging is ready";
    public const string TokenLine = "[Remote] a push registration token was received";
    public const string MessageLinePrefix = "Received a new message from: ";

    private readonly RemoteSettingsService _remote;
    private readonly PushMessagingClient _push;
    private bool _subscribedRemote;

    public RemoteServicesManager()
        : this(RemoteSettingsService.Current, PushMessagingClient.Current)
    {
    }

    public RemoteServicesManager(RemoteSettingsService remote, PushMessagingClient push)
    {
        _remote = remote;
        _push = push;
    }

    /// <summary>The push-messaging dependency check succeeded in this process.</summary>
    public static bool IsServicesReady { get; private set; }

    /// <summary>A dependency check is running.</summary>
    public bool IsInit { get; private set; }

    /// <summary>The update-check routine has been started (once per process).</summary>
    public bool is_check_update { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        if (!IsAlive || Instance != this)
            return;
        InitServices();
        InitRemoteConfig();
    }

    protected override void OnDestroy()
    {
        if (_subscribedRemote)
            _remote.Completed -= RemoteSettingsOnCompleted;
        _subscribedRemote = false;
        _push.TokenReceived -= OnTokenReceived;
        _push.MessageReceived -= OnMessageReceived;
        base.OnDestroy();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            InitServices();
    }

    public void InitServices()
    {
        if (IsInit || IsServicesReady)
            return;
        IsInit = true;
        _push.CheckAndFixDependencies(OnDependenciesChecked);
    }

    public void InitRemoteConfig()
    {
        if (!_subscribedRemote)
        {
            _remote.Completed += RemoteSettingsOnCompleted;
            _subscribedRemote = true;
        }
        // The desktop service fetches when asked; a phone's fetches at start by itself.
        _remote.Fetch();
    }

    public void RemoteSettingsOnCompleted(bool fetched, bool activated, int count)
    {
        RefreshValueNotification();
        RefreshUpdate();
    }

    public void RefreshValueNotification() => GameSettings.time_to_push = RemoteValues.NotificationTime(_remote);

    public void RefreshUpdate()
    {
        if (is_check_update)
            return;
        is_check_update = true;
        StartRoutine(Enumerator_check_for_update());
    }

    public void CheckUpdate()
    {
        long version = RemoteValues.UpdateVersion(_remote);
        if (!long.TryParse(GameSettings.LastVersionUpdate, NumberStyles.Integer, CultureInfo.InvariantCulture, out long skipped))
            skipped = 0;
        bool canClose = RemoteValues.UpdateSkip(_remote);
        if (!long.TryParse(BuildVersion.bundleVersion, NumberStyles.Integer, CultureInfo.InvariantCulture, out long current))
            return;
        var messages = Singleton<MessageManager>.InstanceAlive();
        if (current >= version || skipped >= version || messages is null)
            return;
        messages.ShowForceMessage(ApplicationLanguage.Text_description_update_android, canClose,
            onCompleted: () =>
            {
                messages.DisableForceHud();
                Singleton<ApplicationManager>.InstanceAlive()?.OpenUrlStore();
            },
            onClose: () => GameSettings.LastVersionUpdate = version.ToString(CultureInfo.InvariantCulture));
    }

    public void RequestPermissionMessage()
    {
        _push.EnableTokenRegistration();
        _push.MessageReceived -= OnMessageReceived;
        _push.MessageReceived += OnMessageReceived;
        _push.TokenReceived -= OnTokenReceived;
        _push.TokenReceived += OnTokenReceived;
    }

    public void OnMessageReceived(string sender) => Log.Info(MessageLinePrefix + sender);

    // The token is an address for this device: it never goes to the log or the save.
    public void OnTokenReceived(string token) => Log.Info(TokenLine);

    private void OnDependenciesChecked(PushDependencyStatus status)
    {
        Log.Info(CheckFinishedLine);
        IsInit = false;
        if (status == PushDependencyStatus.Available)
        {
            IsServicesReady = true;
            Log.Info(ServicesReadyLine);
            RequestPermissionMessage();
        }
        else
        {
            IsServicesReady = false;
            Log.Error($"[Remote] push messaging cannot start: {status}");
        }
    }

    private IEnumerator Enumerator_check_for_update()
    {
        while (!ApplicationManager.IsGameReady)
            yield return null;
        while (!IsServicesReady)
            yield return null;
        CheckUpdate();
    }

    /// <summary>Back to the start of a process (tests).</summary>
    internal static void ResetStatics() => IsServicesReady = false;
}

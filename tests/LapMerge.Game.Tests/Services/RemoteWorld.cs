/*
 * Builds a running application with the remote-services manager for one test and cleans up after
 * it. The constructor prepares the settings file, the push status and the ready flag before it
 * spawns the manager, then steps three frames so that the first fetch and check can run. The
 * manager's statics are reset at both ends, so one must be disposed before the next is made.
 */
using LapMerge.Engine.Objects;
using LapMerge.Engine.Platform.Push;
using LapMerge.Engine.Platform.Remote;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Services.Remote;
using LapMerge.Game.Tests.Application;

namespace LapMerge.Game.Tests.Services;

/// <summary>The application and message managers with the remote-services manager over stand-ins the test drives.</summary>
internal sealed class RemoteWorld : IDisposable
{
    public RemoteWorld(string? remoteJson, PushDependencyStatus push = PushDependencyStatus.Available,
        Action<AppScene>? beforeStart = null, bool gameReady = true)
    {
        RemoteServicesManager.ResetStatics();
        // With null no file is written, and the service starts on a path where nothing exists.
        if (remoteJson is not null)
            File.WriteAllText(_settingsFile, remoteJson);
        Remote = new RemoteSettingsService(_settingsFile);
        Push.CheckStatus = push;
        App = new AppScene(beforeStart);
        ApplicationManager.IsGameReady = gameReady;
        Manager = App.Game.Spawn("Remote", new RemoteServicesManager(Remote, Push));
        App.Game.StepFrames(3);
    }

    public AppScene App { get; }

    /// <summary>
    /// Set before the constructor body runs, although declared below it. The new Guid gives each
    /// world its own file.
    /// </summary>
    private readonly string _settingsFile = Path.Combine(Path.GetTempPath(), $"remote-{Guid.NewGuid():N}.json");

    /// <summary>Serves what the world was made with on the manager's first fetch.</summary>
    public RemoteSettingsService Remote { get; }

    public PushMessagingClient Push { get; } = new();

    public RemoteServicesManager Manager { get; }

    public bool CloseButtonShown => App.View.transform_close_update!.ActiveSelf;

    public void Dispose()
    {
        try
        {
            App.Dispose();
        }
        finally
        {
            // Runs even if disposing the application throws, so statics and file do not leak into
            // the next test. File.Delete accepts a file that was never written.
            RemoteServicesManager.ResetStatics();
            File.Delete(_settingsFile);
        }
    }
}

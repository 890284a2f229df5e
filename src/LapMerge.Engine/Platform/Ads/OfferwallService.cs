/*
 * Keeps one offerwall connection per simulator and makes placements depend on it. Connect starts a
 * load whose success sets Connected and raises ConnectSuccess; after that CreatePlacement hands
 * out objects that load and show their own content. Event calls are only recorded, whether
 * connected or not.
 */
namespace LapMerge.Engine.Platform.Ads;

/// <summary>The offerwall and event service: connect, placements by name, and named events.</summary>
public static class OfferwallService
{
    public static bool IsConnected => AdSimulator.Current.Offerwall.Connected;

    /// <summary>Heard once the connection is up.</summary>
    public static event Action? ConnectSuccess
    {
        // Handlers belong to the current simulator's state; one added after the connection is up
        // is not called for it.
        add => AdSimulator.Current.Offerwall.ConnectSuccess += value;
        remove => AdSimulator.Current.Offerwall.ConnectSuccess -= value;
    }

    public static void Connect()
    {
        var simulator = AdSimulator.Current;
        var state = simulator.Offerwall;
        simulator.Record(AdService.Offerwall, "Connect");
        if (state.Connected || state.Connecting)
            return;
        state.Connecting = true;
        simulator.Load(AdService.Offerwall, AdKind.Offerwall,
            () =>
            {
                // The flags change before the event is raised, so a handler can already call
                // CreatePlacement and get a placement.
                state.Connecting = false;
                state.Connected = true;
                state.ConnectSuccess?.Invoke();
            },
            _ => state.Connecting = false);
    }

    /// <summary>A placement of that name, or null while the service is not connected.</summary>
    public static OfferwallPlacement? CreatePlacement(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var simulator = AdSimulator.Current;
        simulator.Record(AdService.Offerwall, "CreatePlacement", name);
        // Each call makes a separate placement with its own content state, even for a name used
        // before.
        return simulator.Offerwall.Connected ? new OfferwallPlacement(simulator, name) : null;
    }

    public static void TrackEvent(string name, int value)
    {
        ArgumentNullException.ThrowIfNull(name);
        AdSimulator.Current.Record(AdService.Offerwall, "TrackEvent", $"{name}={value}");
    }

    public static void ActionCompleted(string actionId)
    {
        ArgumentNullException.ThrowIfNull(actionId);
        AdSimulator.Current.Record(AdService.Offerwall, "ActionCompleted", actionId);
    }
}

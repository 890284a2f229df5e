/*
 * Takes an interstitial from load to show to close, with the simulator captured at construction
 * supplying outcomes and delayed callbacks. LoadAd succeeds only after NetworkB.Initialize, and
 * Show does nothing unless IsLoaded is true. Events go through the Raise methods, which test for
 * destruction at delivery, so Destroy also silences events already scheduled.
 */
namespace LapMerge.Engine.Platform.Ads;

/// <summary>A network-B interstitial for one ad unit: load, is-loaded, show, destroy, and its five events.</summary>
public sealed class NetworkBInterstitial
{
    private readonly AdSimulator _simulator;
    private SlotState _state;

    public NetworkBInterstitial(string adUnitId)
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        _simulator = AdSimulator.Current;
        _simulator.Record(AdService.NetworkB, "CreateInterstitial", adUnitId);
    }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;
    public event Action? LeavingApplication;

    public bool IsDestroyed { get; private set; }

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        _simulator.Record(AdService.NetworkB, "LoadInterstitial");
        if (IsDestroyed || _state is SlotState.Loading or SlotState.Showing)
            return;
        if (!_simulator.B.Initialized)
        {
            // Reported a frame later, like a load that found no fill. The state is untouched, so a
            // load made after Initialize goes ahead normally.
            _simulator.Schedule(1, () => Raise(FailedToLoad, NetworkB.NotInitializedError));
            return;
        }
        _state = SlotState.Loading;
        _simulator.Load(AdService.NetworkB, AdKind.Interstitial,
            () => { _state = SlotState.Loaded; Raise(Loaded); },
            error => { _state = SlotState.Empty; Raise(FailedToLoad, error); });
    }

    public bool IsLoaded() => !IsDestroyed && _state == SlotState.Loaded;

    public void Show()
    {
        _simulator.Record(AdService.NetworkB, "ShowInterstitial");
        // Nothing is raised here, so a caller learns that the advert is not ready only by asking
        // IsLoaded.
        if (!IsLoaded())
            return;
        _state = SlotState.Showing;
        var show = _simulator.Show(AdService.NetworkB, AdKind.Interstitial, "interstitial", (outcome, opened) =>
        {
            // A shown interstitial is spent; only a new load makes it ready again.
            _state = SlotState.Empty;
            // A show that never opened raises neither Opening nor Closed; its only sign on this
            // object is that IsLoaded turns false.
            if (opened)
                _simulator.Schedule(1, () => Raise(Closed));
        });
        if (!show.Opened)
            return;
        show.OnClick = () => Raise(LeavingApplication);
        _simulator.Schedule(1, () => Raise(Opening));
    }

    public void Destroy()
    {
        _simulator.Record(AdService.NetworkB, "DestroyInterstitial");
        // Neither a pending load nor an advert on screen is cancelled: their callbacks still
        // change the state, but IsLoaded stays false and Raise drops their events.
        IsDestroyed = true;
    }

    private void Raise(Action? handler)
    {
        if (!IsDestroyed)
            handler?.Invoke();
    }

    private void Raise(Action<string>? handler, string text)
    {
        if (!IsDestroyed)
            handler?.Invoke(text);
    }
}

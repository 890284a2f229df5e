/*
 * Runs one rewarded video through load, show and close on the simulator that was current for the
 * thread at construction, which decides the results and calls back on later frames. The private
 * state gates each step: Show needs a filled LoadAd, and a finished show leaves the ad empty until
 * another load. Both Raise methods check at delivery time, so an event already scheduled is still
 * dropped if the ad is disposed or its owner dies first.
 */
using LapMerge.Engine.Objects;

namespace LapMerge.Engine.Platform.Ads;

/// <summary>
/// Network A: one rewarded-video ad object per load, for one placement. Its events reach the game
/// only while the object it was registered with lives, and never after it was disposed.
/// </summary>
public sealed class NetworkARewardedAd
{
    public const string FailedToShowError = "Ad failed to show";
    public const string NotLoadedError = "Ad is not loaded";

    private readonly AdSimulator _simulator;
    private SceneObject? _owner;
    private SlotState _state;

    public NetworkARewardedAd(string placementId)
    {
        ArgumentNullException.ThrowIfNull(placementId);
        _simulator = AdSimulator.Current;
        _simulator.Record(AdService.NetworkA, "Create", placementId);
    }

    public event Action? Loaded;
    public event Action<string>? Failed;
    public event Action? Impression;
    public event Action? Clicked;
    public event Action? Completed;
    public event Action? Closed;

    public bool IsDisposed { get; private set; }

    /// <summary>Ties the ad's events to an object of the scene.</summary>
    public void Register(SceneObject owner)
    {
        _simulator.Record(AdService.NetworkA, "Register");
        _owner = owner;
    }

    public void LoadAd()
    {
        _simulator.Record(AdService.NetworkA, "LoadAd");
        // A loaded ad may load again, but it then counts as not loaded until the new load fills.
        if (IsDisposed || _state is SlotState.Loading or SlotState.Showing)
            return;
        _state = SlotState.Loading;
        _simulator.Load(AdService.NetworkA, AdKind.RewardedVideo,
            () => { _state = SlotState.Loaded; Raise(Loaded); },
            error => { _state = SlotState.Empty; Raise(Failed, error); });
    }

    public void Show()
    {
        _simulator.Record(AdService.NetworkA, "Show");
        if (IsDisposed)
            return;
        if (_state != SlotState.Loaded)
        {
            // The state stays as it was, so a load in progress goes on and can still fill after
            // this failure is reported.
            _simulator.Schedule(1, () => Raise(Failed, NotLoadedError));
            return;
        }
        // Set before the simulator is called, because a show that fails at once runs the callback
        // inside that call; set afterwards, it would overwrite Empty and block later loads.
        _state = SlotState.Showing;
        var show = _simulator.Show(AdService.NetworkA, AdKind.RewardedVideo, "rewarded video", (outcome, _) =>
        {
            _state = SlotState.Empty;
            if (outcome == AdOutcome.FailedToShow)
            {
                _simulator.Schedule(1, () => Raise(Failed, FailedToShowError));
                return;
            }
            // Events due on the same frame run in the order scheduled: a video watched to its end
            // in frame 100 raises Completed, then Closed, both in frame 101. One skipped or closed
            // early raises Closed alone.
            if (outcome == AdOutcome.Watched)
                _simulator.Schedule(1, () => Raise(Completed));
            _simulator.Schedule(1, () => Raise(Closed));
        });
        if (!show.Opened)
            return;
        show.OnClick = () => Raise(Clicked);
        _simulator.Schedule(1, () => Raise(Impression));
    }

    /// <summary>Releases the ad; it reports nothing more.</summary>
    public void Dispose()
    {
        _simulator.Record(AdService.NetworkA, "Dispose");
        IsDisposed = true;
    }

    /// <summary>
    /// An ad with no registered owner passes too; only an owner that is no longer alive blocks its
    /// events.
    /// </summary>
    private bool Deliverable => !IsDisposed && _owner is not { IsAlive: false };

    private void Raise(Action? handler)
    {
        if (Deliverable)
            handler?.Invoke();
    }

    private void Raise(Action<string>? handler, string text)
    {
        if (Deliverable)
            handler?.Invoke(text);
    }
}

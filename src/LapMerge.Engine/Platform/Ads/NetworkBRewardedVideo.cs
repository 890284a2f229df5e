/*
 * Holds the single rewarded-video slot that NetworkB.RewardedVideo hands out, shared by all ad
 * units and subscribers of one simulator. LoadAd fills the slot, Show uses it up, and results come
 * back as events on later frames. There is no dispose step, so handlers keep receiving events
 * until they are removed.
 */
namespace LapMerge.Engine.Platform.Ads;

/// <summary>Network B's shared rewarded video: load by ad unit, is-loaded, show; loaded, failed, rewarded and closed events.</summary>
public sealed class NetworkBRewardedVideo
{
    private readonly AdSimulator _simulator;
    private SlotState _state;

    internal NetworkBRewardedVideo(AdSimulator simulator) => _simulator = simulator;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Rewarded;
    public event Action? Closed;

    public void LoadAd(AdRequest request, string adUnitId)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(adUnitId);
        _simulator.Record(AdService.NetworkB, "LoadRewardedVideo", adUnitId);
        if (!_simulator.B.Initialized)
        {
            _simulator.Schedule(1, () => FailedToLoad?.Invoke(NetworkB.NotInitializedError));
            return;
        }
        // The slot does not track ad units: while one unit is loading, a load for a second is
        // dropped without an event, and the result that arrives belongs to the first.
        if (_state is SlotState.Loading or SlotState.Showing)
            return;
        _state = SlotState.Loading;
        _simulator.Load(AdService.NetworkB, AdKind.RewardedVideo,
            () => { _state = SlotState.Loaded; Loaded?.Invoke(); },
            error => { _state = SlotState.Empty; FailedToLoad?.Invoke(error); });
    }

    public bool IsLoaded() => _state == SlotState.Loaded;

    public void Show()
    {
        _simulator.Record(AdService.NetworkB, "ShowRewardedVideo");
        if (_state != SlotState.Loaded)
            return;
        _state = SlotState.Showing;
        _simulator.Show(AdService.NetworkB, AdKind.RewardedVideo, "rewarded video", (outcome, _) =>
        {
            // Emptied as soon as the show finishes, before Closed is delivered on a later frame,
            // so a Closed handler can load the next video straight away.
            _state = SlotState.Empty;
            // Network B has no show-failure event: a video that never opened reports a close without reward.
            if (outcome == AdOutcome.Watched)
                _simulator.Schedule(1, () => Rewarded?.Invoke());
            _simulator.Schedule(1, () => Closed?.Invoke());
        });
    }
}

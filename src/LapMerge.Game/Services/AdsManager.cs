/*
 * Serves rewarded videos, interstitials and an offerwall placement, and settles rewarded requests
 * through one stored pair of callbacks. RegisterEvent has to run before ShowRewardVideo, because
 * showing only picks a network and the outcome reaches the stored pair later. Networks A and C pay
 * straight from their own completion events. Network B only sets flags, and a routine started when
 * the application resumes turns them into paid or failed. Interstitials and the offerwall keep
 * their own objects and touch none of the reward state.
 */
using System.Collections;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Platform.Ads;
using LapMerge.Engine.Routines;
using LapMerge.Game.Core.Managers;

namespace LapMerge.Game.Services;

/// <summary>
/// The one place the game talks to advertising: rewarded videos over networks A, B and C tried in
/// that order, interstitials over B and C, and the offerwall placement. Callers ask for rewarded
/// videos through <see cref="AdsExtensions"/>.
/// </summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    public const string RewardZoneId = "rewardedVideo";
    public const string InterstitialZoneId = "video";
    public const string OfferWallPlacementName = "OfferWall";
    public const string CompletedRewardVideoEvent = "DoCompletedRewardVideo";

    /// <summary>
    /// Goes up with each RegisterEvent, while _shownRequestNumber keeps the number that was current
    /// when network B's video was shown. If request 3 shows a video and request 4 is registered
    /// before it settles, 3 differs from 4 and the outcome is dropped.
    /// </summary>
    private int _requestNumber;
    private int _shownRequestNumber;

    public AdsManager()
        : this(AccountValues.Empty)
    {
    }

    /// <summary>A manager whose app ids, ad units and placement ids come from the account values.</summary>
    public AdsManager(AccountValues accounts)
    {
        ArgumentNullException.ThrowIfNull(accounts);
        _AppId = accounts.NetworkBAppId;
        _RewardVideoId = accounts.NetworkBRewardedVideoUnit;
        interstitialUnitId = accounts.NetworkBInterstitialUnit;
        primaryVideoRewardId = accounts.NetworkAPlacementId;
        zoneGameId = accounts.NetworkCGameId;
    }

    // ----- configuration -----

    public string _AppId { get; set; }
    public string _RewardVideoId { get; set; }
    public string interstitialUnitId { get; set; }
    public string primaryVideoRewardId { get; set; }
    public string zoneGameId { get; }
    public string DEFAULT_REWARD_ZONE_ID { get; } = RewardZoneId;
    public string OfferWallPlacementID { get; } = OfferWallPlacementName;

    /// <summary>Reload rewarded videos right after a network-B outcome was handed out.</summary>
    public bool IsAutoReloadAgain { get; set; }

    // ----- state -----

    public NetworkBRewardedVideo? reward { get; private set; }
    public NetworkBInterstitial? interstitialAd { get; private set; }
    public NetworkARewardedAd? primaryRewardVideoAd { get; private set; }
    public bool isPrimaryRewardLoaded { get; private set; }
    /// <summary>
    /// Follows network B alone: its Loaded event sets it, and a failed load or a settled video
    /// clears it. While it is true, RefreshRewardVideo starts nothing.
    /// </summary>
    public bool IsRewardVideoAvailable { get; private set; }
    public bool IsRewardClosed { get; private set; }
    public bool IsRewardValid { get; private set; }
    /// <summary>
    /// Set when network B's video closes and used up by the next resume, so one closed video starts
    /// one settling routine.
    /// </summary>
    public bool IsWatchedRewardAds { get; private set; }
    public Action? OnCompletedRewardVideo { get; private set; }
    public Action? OnFailedRewardVideo { get; private set; }
    public OfferwallPlacement? OfferWallPlacement { get; private set; }

    /// <summary>
    /// The order matters: reward must be assigned before RegisterRewardCallBack, which returns
    /// without subscribing when it is null, and the handlers must be attached before
    /// RefreshRewardVideo starts the load whose events they wait for.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        NetworkB.Initialize(_AppId);
        NetworkC.Initialize(zoneGameId);
        reward = NetworkB.RewardedVideo;
        RequestInterstitial();
        if (!OfferwallService.IsConnected)
        {
            OfferwallService.Connect();
            OfferwallService.ConnectSuccess += HandleOfferwallConnectSuccess;
        }
        LoadRewardedVideo();
        RegisterRewardCallBack();
        RefreshRewardVideo();
    }

    // The network objects outlive this manager: a gone manager must not hear their events.
    protected override void OnDestroy()
    {
        if (reward is not null)
        {
            reward.Closed -= RewardOnOnAdClosed;
            reward.Rewarded -= RewardOnOnAdRewarded;
            reward.FailedToLoad -= RewardOnOnAdFailedToLoad;
            reward.Loaded -= RewardOnOnAdLoaded;
        }
        OfferwallService.ConnectSuccess -= HandleOfferwallConnectSuccess;
        interstitialAd?.Destroy();
        interstitialAd = null;
        base.OnDestroy();
    }

    // ----- rewarded videos -----

    /// <summary>Stores the callbacks of a new request; the pair it replaces is never called.</summary>
    public void RegisterEvent(Action? onCompleted, Action? onFailed)
    {
        OnCompletedRewardVideo = onCompleted;
        OnFailedRewardVideo = onFailed;
        _requestNumber++;
    }

    /// <summary>Network C's rewarded zone is ready.</summary>
    public bool IsZoneRewardReady() => NetworkC.IsReady(DEFAULT_REWARD_ZONE_ID);

    /// <summary>
    /// Tries A, then B, then C, and returns after the first one that is ready.
    /// </summary>
    public void ShowRewardVideo()
    {
        if (isPrimaryRewardLoaded && primaryRewardVideoAd is not null)
        {
            primaryRewardVideoAd.Show();
            // Lowering the flag sends the next request on to network B or C instead of showing
            // this ad object again.
            isPrimaryRewardLoaded = false;
            return;
        }
        if (reward is not null && reward.IsLoaded())
        {
            // Only network B needs the number remembered, because its outcome is settled after the
            // resume, when another request may have been registered.
            _shownRequestNumber = _requestNumber;
            reward.Show();
            return;
        }
        if (IsZoneRewardReady())
        {
            ShowZoneRewardVideo();
            return;
        }
        // Nothing is ready, so a load starts for a later request and the present one fails now
        // instead of waiting for it.
        RefreshRewardVideo();
        CallFailed();
    }

    public void RefreshRewardVideo()
    {
        if (IsRewardVideoAvailable)
            return;
        reward?.LoadAd(new AdRequest(), _RewardVideoId);
        LoadRewardedVideo();
    }

    /// <summary>Network A: one ad object per run; once shown or failed, no further load starts.</summary>
    public void LoadRewardedVideo()
    {
        if (isPrimaryRewardLoaded || primaryRewardVideoAd is not null)
            return;
        var ad = new NetworkARewardedAd(primaryVideoRewardId);
        primaryRewardVideoAd = ad;
        ad.Register(SceneObject);
        ad.Loaded += () =>
        {
            Log.Info("RewardedVideo ad loaded.");
            isPrimaryRewardLoaded = true;
        };
        ad.Failed += error => Log.Info("RewardedVideo ad failed to load with error: " + error);
        ad.Impression += () => Log.Info("RewardedVideo ad logged impression.");
        ad.Clicked += () => Log.Info("RewardedVideo ad clicked.");
        ad.Completed += () =>
        {
            Log.Info("RewardedVideo ad finished. send rewards");
            DoCompletedRewardVideo();
        };
        // Closing pays nothing by itself; the Completed handler above is what runs the reward.
        ad.Closed += () =>
        {
            Log.Info("Rewarded video ad did close.");
            ad.Dispose();
        };
        ad.LoadAd();
    }

    public void ShowZoneRewardVideo() => NetworkC.Show(DEFAULT_REWARD_ZONE_ID, HandleZoneShowResult);

    /// <summary>
    /// Receives the result of network C's rewarded video; Finished is the only one that runs the
    /// completion callback.
    /// </summary>
    public void HandleZoneShowResult(ZoneShowResult result)
    {
        switch (result)
        {
            case ZoneShowResult.Finished:
                DoCompletedRewardVideo();
                break;
            case ZoneShowResult.Skipped:
                Log.Warning("Video was skipped - Do NOT reward the player");
                break;
            case ZoneShowResult.Failed:
                Log.Error("Video failed to show");
                break;
        }
    }

    public void DoCompletedRewardVideo()
    {
        // The field is emptied before the call, so a repeated completion finds nothing to pay, and
        // a callback that registers a new request keeps its new pair. The two tracking events go
        // out even when no callback was stored.
        var completed = OnCompletedRewardVideo;
        OnCompletedRewardVideo = null;
        completed?.Invoke();
        CzelvoTrace.RecordEvent(CompletedRewardVideoEvent, false);
        OfferwallService.TrackEvent(CompletedRewardVideoEvent, 0);
    }

    private void CallFailed()
    {
        // Taken out before the call for the same reason as in DoCompletedRewardVideo: it runs at
        // most once per registration, and a retry from inside it is not wiped.
        var failed = OnFailedRewardVideo;
        OnFailedRewardVideo = null;
        failed?.Invoke();
    }

    // ----- network B's rewarded video -----

    private void RegisterRewardCallBack()
    {
        if (reward is null)
            return;
        reward.Closed += RewardOnOnAdClosed;
        reward.Rewarded += RewardOnOnAdRewarded;
        reward.FailedToLoad += RewardOnOnAdFailedToLoad;
        reward.Loaded += RewardOnOnAdLoaded;
    }

    private void RewardOnOnAdLoaded()
    {
        // A newly loaded video starts with clean flags, so a reward earned on an earlier one
        // cannot count for it.
        IsRewardClosed = false;
        IsRewardVideoAvailable = true;
        IsRewardValid = false;
    }

    private void RewardOnOnAdFailedToLoad(string message)
    {
        IsRewardVideoAvailable = false;
        // A failed load also fails the stored request, if its failure callback has not been used
        // yet.
        CallFailed();
    }

    /// <summary>
    /// Only notes that the reward was earned; _ReloadRewardAds pays once the video has closed as
    /// well.
    /// </summary>
    private void RewardOnOnAdRewarded() => IsRewardValid = true;

    private void RewardOnOnAdClosed()
    {
        IsRewardClosed = true;
        IsWatchedRewardAds = true;
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Called for pausing and resuming alike; only a resume after a closed network-B video goes
        // further.
        if (paused || !IsWatchedRewardAds)
            return;
        IsWatchedRewardAds = false;
        StartRoutine(_ReloadRewardAds(_shownRequestNumber));
    }

    private IEnumerator _ReloadRewardAds(int shownRequest)
    {
        // Hands control back first, so the settling below runs in a later step of the routine and
        // not inside the resume call.
        yield return new WaitForSeconds(0f);
        // Has to be cleared before the callbacks and the reload below, since RefreshRewardVideo
        // returns early while it is true.
        IsRewardVideoAvailable = false;
        // The outcome belongs to the request that showed the video; a newer request must not be
        // paid (or failed) for it.
        if (shownRequest != _requestNumber)
            Log.Info("a rewarded video ended after its request was replaced; its outcome is dropped");
        else if (IsRewardClosed && IsRewardValid)
            DoCompletedRewardVideo();
        else
            CallFailed();
        // Reset only after the outcome was read above, and on the dropped path too, so the next
        // video is judged by its own events.
        IsRewardClosed = false;
        IsRewardValid = false;
        if (IsAutoReloadAgain)
            RefreshRewardVideo();
    }

    // ----- interstitials -----

    public void ShowInterstitial()
    {
        // Network B's ad goes first; network C is the fallback when B has none loaded.
        if (interstitialAd is not null && interstitialAd.IsLoaded())
        {
            interstitialAd.Show();
            return;
        }
        if (NetworkC.IsReady(InterstitialZoneId))
            NetworkC.Show(InterstitialZoneId);
        // Also reached after network C has shown, so that network B has an ad on the way for the
        // next call.
        RequestInterstitial();
    }

    public void RequestInterstitial()
    {
        if (interstitialAd is not null)
        {
            // An existing ad that is not loaded is asked to load again; a loaded one is kept as it
            // is.
            if (!interstitialAd.IsLoaded())
                interstitialAd.LoadAd(new AdRequest());
            return;
        }
        var ad = new NetworkBInterstitial(interstitialUnitId);
        interstitialAd = ad;
        ad.Loaded += () => Log.Info("HandleAdLoaded event received");
        ad.FailedToLoad += message => Log.Info("HandleFailedToReceiveAd event received with message: " + message);
        ad.Opening += () => Log.Info("HandleAdOpened event received");
        ad.Closed += () =>
        {
            Log.Info("HandleAdClosed event received");
            ad.Destroy();
            // Clears the field only if it still holds this ad, so a late close cannot drop a newer
            // one. Once it is null, the next request builds a new ad.
            if (ReferenceEquals(interstitialAd, ad))
                interstitialAd = null;
        };
        ad.LeavingApplication += () => Log.Info("HandleAdLeftApplication event received");
        ad.LoadAd(new AdRequest());
    }

    // ----- offerwall -----

    private void HandleOfferwallConnectSuccess()
    {
        // A repeated connect event keeps the first placement.
        if (OfferWallPlacement is not null)
            return;
        OfferWallPlacement = OfferwallService.CreatePlacement(OfferWallPlacementID);
        // Content is requested on connecting, because ShowOfferwallPlacement shows only content
        // that is already there and otherwise does nothing.
        OfferWallPlacement?.RequestContent();
    }

    public void ShowOfferwallPlacement()
    {
        if (OfferWallPlacement is { IsContentReady: true })
            OfferWallPlacement.ShowContent();
    }
}

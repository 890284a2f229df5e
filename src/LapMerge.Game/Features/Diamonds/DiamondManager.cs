using System.Collections;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Routines;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;

namespace LapMerge.Game.Features.Diamonds;

/// <summary>
/// The diamond shop as a dialog, and the free pack's cooldown: worked out from the saved moment of
/// the last free-pack video, counted down once a second while the shop is open, and the free row
/// locked until it is over.
/// </summary>
public sealed class DiamondManager : DialogManager<DiamondManager>
{
    private const float LoopSeconds = 1f;

    public DiamondManager(UIDiamondManager view)
        : base(view) => _UiDiamondManager = view;

    public UIDiamondManager _UiDiamondManager { get; }

    /// <summary>Seconds of cooldown left, as shown.</summary>
    public int _TimeForWaiting { get; private set; }

    /// <summary>A cooldown is running.</summary>
    public bool _IsReadyUpdate { get; private set; }

    /// <summary>The shop is open.</summary>
    public bool IsEnable => IsOpen;

    /// <summary>The one-second loop runs while set.</summary>
    public bool IsUpdate { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        if (!IsAlive || Instance != this)
            return;
        _UiDiamondManager.Init();
        IsUpdate = true;
        StartRoutine(Countdown());
    }

    protected override void OnDestroy()
    {
        IsUpdate = false;
        base.OnDestroy();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            RefreshTime();
    }

    protected override void OnOpened() => RefreshTime();

    /// <summary>Works the cooldown out again from the saved moment, and locks or unlocks the free pack.</summary>
    public void RefreshTime()
    {
        DateTime now = NumberUtils.GetUtcTime();
        BringSavedMomentToNow(now);
        int left = FreeDiamondCooldown.SecondsLeft(PlayerData._LastTimeWatchAdsForFreeDiamonds, now);
        _TimeForWaiting = left;
        _IsReadyUpdate = left > 0;
        _UiDiamondManager.UpdateTime(NumberUtils.ConvertToTime(left));
        _UiDiamondManager.UpdateState(!_IsReadyUpdate);
    }

    // A moment still ahead after the clock went back would restart the full wait at every
    // recount until the clock caught up; from now on it counts as watched now.
    private static void BringSavedMomentToNow(DateTime now)
    {
        string saved = PlayerData._LastTimeWatchAdsForFreeDiamonds;
        if (NumberUtils.ParseUtcTime(saved) <= now)
            return;
        PlayerData._LastTimeWatchAdsForFreeDiamonds = NumberUtils.GetUtcTimeString(now);
        PlayerData.SaveLastTimeWatchAdsForFreeDiamonds();
        Log.Warning($"Free diamond video moment \"{saved}\" is later than now; counting from now");
    }

    private IEnumerator Countdown()
    {
        var second = new WaitForSeconds(LoopSeconds);
        while (IsUpdate)
        {
            if (_IsReadyUpdate && IsEnable)
            {
                if (_TimeForWaiting > 0)
                {
                    _TimeForWaiting--;
                    _UiDiamondManager.UpdateTime(NumberUtils.ConvertToTime(_TimeForWaiting));
                }
                else
                {
                    _IsReadyUpdate = false;
                    _TimeForWaiting = 0;
                    RefreshTime();
                }
            }
            yield return second;
        }
    }
}

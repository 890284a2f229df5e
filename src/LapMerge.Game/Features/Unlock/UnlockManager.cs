using System.Collections;
using System.Numerics;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Features.Missions;
using LapMerge.Game.Services;
using LapMerge.Game.Services.Analytics;

namespace LapMerge.Game.Features.Unlock;

/// <summary>
/// The item-unlock dialog: the first item of a new highest level is presented with its share
/// reward, collected once or doubled by a video. Unlocks that come while a dialog is up wait their
/// turn, so each new item is shown and paid once, in order.
/// </summary>
public sealed class UnlockManager : DialogManager<UnlockManager>
{
    /// <summary>A plain collect shows an interstitial above this item level, until a first reward was taken.</summary>
    public const int InterstitialAboveItemLevel = 7;

    private readonly Queue<int> _waiting = new();
    private bool _opening;

    public UnlockManager(UIUnlockManager view, ItemNodeImage? images, ItemShopDetail? detail, ShareData? share, ItemNodeGroupData? items)
        : base(view)
    {
        _UiUnlockManager = view;
        _ItemNodeImages = images;
        _ItemShopDetail = detail;
        _ShareData = share;
        _items = items;
    }

    private readonly ItemNodeGroupData? _items;

    public UIUnlockManager _UiUnlockManager { get; }

    public ItemNodeImage? _ItemNodeImages { get; }

    public ItemShopDetail? _ItemShopDetail { get; }

    public ShareData? _ShareData { get; }

    /// <summary>The item level of the dialog shown last; 0 before any.</summary>
    public int _Level { get; private set; }

    /// <summary>A reward has been taken since the manager was made; no interstitial comes from here after that.</summary>
    public bool _adsWatched { get; private set; }

    /// <summary>Unlocks behind the one shown, in order.</summary>
    public int WaitingCount => _waiting.Count;

    /// <summary>A merge reached a new highest item level: its dialog shows when no other dialog is up.</summary>
    public void UnlockItemLevel(int item_level)
    {
        this.PostMissionEvent(MissionId.ReachCats, item_level);
        if (IsOpen || _opening || _UiUnlockManager.is_running_unlocked)
        {
            _waiting.Enqueue(item_level);
            return;
        }
        _opening = true;
        StartRoutine(Opening(item_level));
    }

    /// <summary>The double button: without a video, the no-video message and the dialog stays; with one, twice the reward when it completes.</summary>
    public void DoubleReward()
    {
        if (!IsOpen)
            return;
        if (!this.IsRewardVideoAvailable())
        {
            Singleton<ApplicationManager>.InstanceAlive()?.AlertNoAdsAvailable();
            return;
        }
        this.ExecuteRewardAds(() => OnGetReward(2), null);
    }

    /// <summary>The collect button: the dialog closes first (so the interstitial rule sees no reward taken yet), then pays once.</summary>
    public void Collect()
    {
        if (!IsOpen)
            return;
        int level = _Level;
        DisableHud();
        Pay(level, 1);
    }

    /// <summary>Pays the share reward <paramref name="time"/> times and closes; only while the dialog is up.</summary>
    public void OnGetReward(int time)
    {
        if (IsOpen)
            Pay(_Level, time);
    }

    protected override void OnClosed()
    {
        if (!_adsWatched)
            ShowInterstitial(_Level > InterstitialAboveItemLevel ? InterstitialRule.Always : InterstitialRule.Never);
        if (_waiting.Count > 0)
            StartRoutine(NextWhenClosed());
    }

    private void Pay(int level, int time)
    {
        _adsWatched = true;
        double reward = (_ShareData?.GetRewardValue(level) ?? 0) * time;
        int unit = _ShareData?.GetRewardUnit(level) ?? 0;
        NumberUtils.FixUnit(ref reward, ref unit);
        DisableHud();
        GameManager.Started?.FxEarnCoin(reward, unit, Vector3.Zero);
        AnalyticsRecorder.RecordShareFb(level);
    }

    private IEnumerator NextWhenClosed()
    {
        yield return null;
        if (!IsOpen && !_opening && _waiting.Count > 0)
        {
            _opening = true;
            StartRoutine(Opening(_waiting.Dequeue()));
        }
    }

    // Another dialog up (the level-up of the same merge) is left to finish: opening now would close it unpaid.
    private IEnumerator Opening(int item_level)
    {
        while (Singleton<ApplicationManager>.InstanceAlive() is { IsDialogEnable: true })
            yield return null;
        _opening = false;
        _Level = item_level;
        var view = _UiUnlockManager;
        view.Init(_ItemNodeImages?.GetIcon(item_level),
            _ItemShopDetail?.GetSpeed(item_level) ?? 0f,
            _ItemShopDetail?.GetEarning(item_level) ?? 0f,
            ApplicationLanguage.GetItemName(item_level),
            _items?.GetDataItemWithLevel(item_level));
        double value = _ShareData?.GetRewardValue(item_level) ?? 0;
        int unit = _ShareData?.GetRewardUnit(item_level) ?? 0;
        view.SetShareValue(Singleton<ApplicationManager>.InstanceAlive()?.AppendFromCashUnit(value, unit) ?? "");
        EnableHud();
    }
}

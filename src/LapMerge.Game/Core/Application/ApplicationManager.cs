using System.Collections;
using System.Globalization;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Platform;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Routines;
using LapMerge.Engine.Storage;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Core.Messages;

namespace LapMerge.Game.Core.Application;

/// <summary>
/// The application shell: start-up settings, memory clean-up, pause and resume, the one open
/// dialog, every payment, the short alerts, the rate offers, the store page, random box contents
/// and the amount texts.
/// </summary>
public sealed class ApplicationManager : Singleton<ApplicationManager>
{
    public const int NormalFrameRate = 60;
    public const int BatterySaverFrameRate = 30;
    public const float MemoryCleanUpSeconds = 30f;

    /// <summary>The rate dialog is offered at every multiple of this (item level or player level).</summary>
    public const int RateStep = 5;

    public const string StoreUrlPrefix = "market://details?id=";
    public const string ApplicationIdentifier = "com.lapmergestudio.lapmerge";

    /// <summary>Shown instead of a store page, which the desktop does not have.</summary>
    public const string StoreUnavailableNote = "The store page opens on phones only.";

    private AmountTexts? _AmountTexts;
    private readonly IRetentionNotifications? _notifications;

    public ApplicationManager()
    {
    }

    /// <summary>
    /// A manager holding the shipped tables; <paramref name="rewardIcon"/> gives the reward pictures and
    /// <paramref name="notifications"/> the device's retention notifications (none without).
    /// </summary>
    public ApplicationManager(GameTables tables, RewardIcon? rewardIcon = null, IRetentionNotifications? notifications = null)
    {
        _notifications = notifications;
        ArgumentNullException.ThrowIfNull(tables);
        _LevelData = tables.LevelData;
        _ItemNodeGroupData = tables.ItemNodeGroupData;
        _Unit = tables.Unit;
        _RandomReward = tables.RandomReward;
        _RandomTouchBox = tables.RandomTouchBox;
        _RewardIcon = rewardIcon;
    }

    public LevelData? _LevelData { get; set; }
    public ItemNodeGroupData? _ItemNodeGroupData { get; set; }
    public Unit? _Unit { get; set; }
    public RandomReward? _RandomReward { get; set; }
    public RandomReward? _RandomTouchBox { get; set; }
    public RewardIcon? _RewardIcon { get; set; }

    /// <summary>False from start-up until the board has finished starting.</summary>
    public static bool IsGameReady { get; set; }

    /// <summary>A dialog is open.</summary>
    public bool IsDialogEnable { get; private set; }

    /// <summary>The current dialog, or null.</summary>
    public IDialog? _IDialog { get; private set; }

    /// <summary>The memory clean-up keeps running while true.</summary>
    public bool _IsUpdate { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        InitConfig();
        LoadLevelParameter();
        StartRoutine(CleanMemory());
    }

    protected override void OnDestroy()
    {
        _IsUpdate = false;
        base.OnDestroy();
    }

    // ----- setting up -----

    public void InitConfig()
    {
        GameConfig._DefaultNumberBaseActive = 1;
        GameConfig._NumberBasePlusForEachLevel = 1;
        GameConfig._MaxNumberBaseActiveForEarning = 15;
        GameConfig._DiamondBuySpeedUp = 3;
        GameConfig._MaxLevel = Required(_LevelData, nameof(_LevelData)).GetMaxLevel();
        GameConfig._MaxLevelItem = Required(_ItemNodeGroupData, nameof(_ItemNodeGroupData)).GetMaxLevel();
        World.Time.TargetFrameRate = GameSettings.IsBatteryOn ? BatterySaverFrameRate : NormalFrameRate;
        DeviceScreen.MultiTouchEnabled = false;
        DeviceScreen.KeepAwake = true;
        _IsUpdate = true;
        IsGameReady = false;
    }

    /// <summary>The experience the current player level needs; again after every level-up.</summary>
    public void LoadLevelParameter() =>
        GameSettings.ExpNeedReach = Required(_LevelData, nameof(_LevelData)).GetExpWithLevel(PlayerData.Level);

    // Collecting is all: pictures are made once and stay in use, so nothing is unloaded.
    private IEnumerator CleanMemory()
    {
        do
        {
            yield return new WaitForSeconds(MemoryCleanUpSeconds);
            GC.Collect();
        }
        while (_IsUpdate);
    }

    // ----- dialogs -----

    /// <summary>Makes <paramref name="iDialog"/> current, closing the one that was.</summary>
    public void SetDialog(IDialog iDialog)
    {
        // DisableHud comes back through UnSetDialog, which forgets the old one first.
        _IDialog?.DisableHud();
        _IDialog = iDialog;
        IsDialogEnable = true;
    }

    public void UnSetDialog(IDialog dialog)
    {
        if (ReferenceEquals(_IDialog, dialog))
            _IDialog = null;
        IsDialogEnable = false;
    }

    // ----- payments -----

    /// <summary>
    /// Charges (value, unit) in <paramref name="id"/> when the player can pay, saves and reports
    /// true; otherwise changes nothing. Coca payments post their own refresh; callers post the others.
    /// </summary>
    public bool IsMinusCurrency(double value, int unit, CurrencyId id)
    {
        switch (id)
        {
            case CurrencyId.Ads:
                return true;
            case CurrencyId.Lock:
                return false;
            case CurrencyId.Diamonds or CurrencyId.Coca or CurrencyId.Cash:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(id), id, "not a payment kind");
        }

        // Subtracting a negative price would pay the player; a bad row or an over-full discount must not.
        if (!double.IsFinite(value) || value < 0)
        {
            Log.Error($"Payment refused: {value.ToString(CultureInfo.InvariantCulture)} at unit {unit} is not a price ({id})");
            return false;
        }

        switch (id)
        {
            case CurrencyId.Diamonds:
                if (PlayerData.Diamonds < value)
                    return false;
                PlayerData.Diamonds -= (int)Math.Truncate(value);
                PlayerData.SaveDiamonds();
                return true;
            case CurrencyId.Coca:
                if (NumberUtils.IsSmaller(PlayerData.Coca, PlayerData.CocaUnit, value, unit))
                    return false;
                NumberUtils.MinusValue(PlayerData.Coca, PlayerData.CocaUnit, value, unit, out PlayerData.Coca, out PlayerData.CocaUnit);
                PlayerData.SaveCoca();
                this.PostActionEvent(ActionEventId.RefreshUICoca);
                return true;
            default:
                if (NumberUtils.IsSmaller(PlayerData.Coins, PlayerData.CoinUnit, value, unit))
                    return false;
                NumberUtils.MinusValue(PlayerData.Coins, PlayerData.CoinUnit, value, unit, out PlayerData.Coins, out PlayerData.CoinUnit);
                PlayerData.SaveCoins();
                return true;
        }
    }

    /// <summary>Adds coins and announces it; the next coin save writes them.</summary>
    public void AddGold(double value, int unit)
    {
        NumberUtils.AddValue(ref PlayerData.Coins, ref PlayerData.CoinUnit, value, unit);
        this.PostActionEvent(ActionEventId.RefreshUICoins);
    }

    // ----- alerts -----

    public void AlertNoMorePark() => this.ShowMessage(ApplicationLanguage.Text_description_no_more_park);

    public void AlertNoAdsAvailable() => this.ShowMessage(ApplicationLanguage.Text_description_no_more_ads);

    public void AlertCompletedMission() => this.ShowMessage(ApplicationLanguage.Text_description_mission_not_complete);

    public void AlertNotEnoughCurrency(CurrencyId id)
    {
        string? text = id switch
        {
            CurrencyId.Diamonds => ApplicationLanguage.Text_description_not_enough_diamonds,
            CurrencyId.Coca => ApplicationLanguage.Text_description_not_enough_coca,
            CurrencyId.Cash => ApplicationLanguage.Text_description_not_enough_cash,
            CurrencyId.Lock => ApplicationLanguage.Text_description_locked,
            _ => null,
        };
        if (text is not null)
            this.ShowMessage(text);
    }

    /// <summary>True (and a notice) while the player is below <paramref name="level"/>; the caller then stays shut.</summary>
    public bool AlertLevelRequire(int level)
    {
        if (PlayerData.Level >= level)
            return false;
        this.ShowMessage(ApplicationLanguage.Format(ApplicationLanguage.Text_description_require_level,
            level.ToString(CultureInfo.InvariantCulture)));
        return true;
    }

    // ----- rate offers -----

    /// <summary>A new highest item level was reached.</summary>
    public void CheckUnlockLevelRate() => CheckRate(PlayerData.LastLevelUnlocked);

    /// <summary>The level-up dialog closed.</summary>
    public void CheckPlayerLevelRate() => CheckRate(PlayerData.Level);

    private void CheckRate(int value)
    {
        if (!PlayerData.IsTutorialCompleted(TutorialId.HowToPlayGame))
            return;
        if (value <= 0 || value % RateStep != 0)
            return;
        var messages = Singleton<MessageManager>.InstanceAwake();
        if (messages is null)
            Log.Warning($"rate dialog due at {value} but there is no message manager");
        else
            messages.ShowRate(false);
    }

    // ----- other -----

    public static string StoreUrl => StoreUrlPrefix + ApplicationIdentifier;

    /// <summary>Asks for the store page; where none can open, a short note says so.</summary>
    public void OpenUrlStore()
    {
        if (!StoreLink.Open(StoreUrl))
            this.ShowMessage(StoreUnavailableNote);
    }

    public ImageData? GetIconReward(RewardId id) => _RewardIcon?.GetIcon(id);

    /// <summary>An item level for a reward box (missions, wheel).</summary>
    public int GetRandomItemReward() => Required(_RandomReward, nameof(_RandomReward)).GetRandomItemLevel(PlayerData.LastLevelUnlocked);

    /// <summary>An item level for a free box of the box timer.</summary>
    public int GetRandomItemTouchBox() => Required(_RandomTouchBox, nameof(_RandomTouchBox)).GetRandomItemLevel(PlayerData.LastLevelUnlocked);

    /// <summary>Raises the player level by one, through the progress manager when there is one.</summary>
    public void LevelUp()
    {
        var progress = Progress();
        if (progress is null)
            Log.Info("level-up asked for; no progress manager yet");
        else
            progress.LevelUp();
    }

    /// <summary>Adds seconds to the five-times coins period and re-arms its end, each when its manager exists.</summary>
    public void AddMultiRewardCoins(int time)
    {
        var progress = Progress();
        if (progress is null)
            Log.Info($"five-times coins +{time} s asked for; no manager yet");
        else
            progress.SetMultiRewardCoins(time);
        World.FindObjectOfType<IMultiRewardCoins>()?.RefreshMultiRewardCoins();
    }

    // The board's progress lives above the core: it is found by what it does, not by its type.
    private IPlayerProgress? Progress() => World.FindObjectOfType<IPlayerProgress>();

    /// <summary>Deletes every saved key.</summary>
    public void ClearPlayerData() => Preferences.DeleteAll();

    // ----- amount texts -----

    public AmountTexts AmountTexts => _AmountTexts ??= new AmountTexts(Required(_Unit, nameof(_Unit)));

    public string AppendFromUnit(int value, int unit) => AmountTexts.AppendFromUnit(value, unit);

    public string AppendFromUnit(double value, int unit) => AmountTexts.AppendFromUnit(value, unit);

    public string AppendFromUnit(double value, int unit, int decimal_number) => AmountTexts.AppendFromUnit(value, unit, decimal_number);

    public string AppendFromCashUnit(double value, int unit) => AmountTexts.AppendFromCashUnit(value, unit);

    public string AppendFromCashUnit(double value, int unit, int decimal_number) => AmountTexts.AppendFromCashUnit(value, unit, decimal_number);

    public string GetPlayerCoinsText(double value, int unit) => AmountTexts.GetPlayerCoinsText(value, unit);

    public string GetPlayerCocaText(double value, int unit) => AmountTexts.GetPlayerCocaText(value, unit);

    // ----- pause and resume -----

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            PlayerData.SaveOnlineNow();
            RunNotifications(_notifications is { } on ? on.EnableRetentionNotification : null, "scheduling the retention notifications");
            World.Time.TimeScale = 0f;
        }
        else
        {
            World.Time.TimeScale = 1f;
            RunNotifications(_notifications is { } off ? off.DisableRetentionNotification : null, "cancelling the retention notifications");
        }
    }

    // The notification service is outside the game: its failure must not stop a pause or a resume.
    private static void RunNotifications(Action? step, string what)
    {
        if (step is null)
            return;
        try
        {
            step();
        }
        catch (Exception e)
        {
            Log.Exception(what, e);
        }
    }

    private static T Required<T>(T? table, string name) where T : class =>
        table ?? throw new InvalidOperationException($"the application manager has no {name} table");
}

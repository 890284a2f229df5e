using System.Collections;
using LapMerge.Engine.Routines;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Services;

namespace LapMerge.Game.Features.Boost;

/// <summary>
/// The boost shop: time jumps that pay days of the current income at once for diamonds. Closing
/// it without a purchase offers the offerwall; closing it from level 5 on shows an interstitial.
/// </summary>
public sealed class BoostManager : DialogManager<BoostManager>
{
    /// <summary>The close button shows an interstitial from the level after this one.</summary>
    public const int InterstitialAboveLevel = 4;

    /// <summary>
    /// A purchase holds the buy buttons until its coins have landed: a second tap meanwhile is a
    /// double tap, not a second purchase.
    /// </summary>
    public const float PurchaseSeconds = GameActionManager.CoinFlightDelay + (GameActionManager.CoinIcons - 1) * GameActionManager.CoinStagger
        + GameActionManager.CoinPopSeconds + GameActionManager.CoinFlightSeconds;

    private readonly BoostData? _data;
    private RoutineHandle? _purchase;

    public BoostManager(UIBoostManager view, BoostData? data)
        : base(view)
    {
        _UiBoost = view;
        _data = data;
    }

    public UIBoostManager _UiBoost { get; }

    /// <summary>A jump was bought since the shop was last closed with its close button.</summary>
    public static bool DiamondBuy { get; set; }

    public List<BoostProperty> boost_properties { get; } = [];

    /// <summary>A purchase is under way; the buy buttons wait.</summary>
    public bool IsPurchasing => _purchase is not null;

    protected override void Awake()
    {
        base.Awake();
        if (!IsAlive || Instance != this)
            return;
        var list = _UiBoost.transform_grid_content;
        int count = _data?.GetSize() ?? 0;
        list.Fill(count);
        boost_properties.Clear();
        for (int i = 0; i < count; i++)
        {
            list[i].Init(_data!.GetBoost(i));
            boost_properties.Add(list[i]);
        }
    }

    protected override void OnOpened()
    {
        RefreshBoost();
        foreach (var row in boost_properties)
            row.RefreshLanguage();
        _UiBoost.transform_grid_content.ScrollToTop();
    }

    public void RefreshBoost()
    {
        foreach (var row in boost_properties)
            row.RefreshCash();
    }

    public void RefreshAffordable()
    {
        foreach (var row in boost_properties)
            row.button_buy.Affordable = PlayerData.Diamonds >= row.price_buy;
    }

    /// <summary>The close button: without a purchase since the last close, the offerwall first.</summary>
    public override void InteractClose()
    {
        if (DiamondBuy)
            DiamondBuy = false;
        else
            Singleton<AdsManager>.InstanceAlive()?.ShowOfferwallPlacement();
        TapAndClose();
    }

    protected override void OnClosed() => ShowInterstitial(InterstitialRule.AboveLevelOf(InterstitialAboveLevel));

    /// <summary>Holds the buy buttons for one purchase; false when one is already under way.</summary>
    internal bool BeginPurchase()
    {
        if (_purchase is not null)
            return false;
        _purchase = StartRoutine(Purchase());
        return true;
    }

    internal void EndPurchase()
    {
        StopRoutine(_purchase);
        _purchase = null;
    }

    private IEnumerator Purchase()
    {
        yield return new WaitForSecondsRealtime(PurchaseSeconds);
        _purchase = null;
    }

    /// <summary>Back to the start of a process (tests).</summary>
    internal static void ResetStatics() => DiamondBuy = false;
}

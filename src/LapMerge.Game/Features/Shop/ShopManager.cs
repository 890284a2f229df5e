using System.Numerics;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Objects;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Pools;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.UI.Main;
using EngineServices = LapMerge.Engine.Timing.Services;

namespace LapMerge.Game.Features.Shop;

/// <summary>
/// The shop window: the item view with its one paging row and the equipment view with a row per
/// equipment kind. It is a dialog, closes now and then with an interstitial, and arms the main
/// screen's two notice dots for when the coins reach a price.
/// </summary>
public sealed class ShopManager : DialogManager<ShopManager>
{
    /// <summary>No interstitial on closing below this player level (the first minutes stay free of them).</summary>
    public const int InterstitialAboveLevel = 4;

    /// <summary>An interstitial shows when a draw from 0 to 99 is above this: 29 closes in 100.</summary>
    public const int InterstitialDrawAbove = 70;

    private readonly Action<object?> _onRefreshUiCoins;

    public ShopManager(UIShopWindow view)
        : base(view)
    {
        _onRefreshUiCoins = _ => OnRefreshUiCoins();
        shop_transform = view;
    }

    // ----- widgets -----

    public UIShopWindow shop_transform { get; }
    public SceneObject item_transform => shop_transform.item_transform;
    public SceneObject upgrade_transform => shop_transform.upgrade_transform;
    public SceneObject grid_upgrade => shop_transform.grid_upgrade;
    public UIItemView cat_shop_view => shop_transform.cat_shop_view;

    // ----- state -----

    public List<IEquipmentRow> equipment_view_list { get; private set; } = [];

    public static bool IsEnabledItemShop { get; private set; }
    public static bool IsEnableEquipmentShop { get; private set; }

    public double last_price_notice { get; private set; }
    public int last_price_unit_notice { get; private set; }
    public bool is_enabled_notice { get; private set; }

    public bool IsShown => shop_transform.IsShown;

    protected override InterstitialRule InterstitialOnClose => InterstitialRule.AboveLevelWithDraw(InterstitialAboveLevel, InterstitialDrawAbove);

    protected override void Awake()
    {
        base.Awake();
        if (!IsAlive || Instance != this)
            return;
        equipment_view_list = [];
        item_transform.SetActive(false);
        upgrade_transform.SetActive(true);
        var row = cat_shop_view;
        row.InitParameters(CurrencyId.Cash, 1).SetId(Singleton<Core.Data.GameData>.InstanceAlive()?.ItemNodeIdleImage?.GetIcon(1));
        row.RefreshUI(true, true, false);
        InstanceEquipmentRows();
        this.RegisterActionEvent(ActionEventId.RefreshUICoins, _onRefreshUiCoins);
        row.RegisterRefreshUi();
        RefreshNoticeEquipments();
        row.RefreshNotice();
    }

    /// <summary>One row per equipment kind of the table, in table order, taken from the row pool.</summary>
    private void InstanceEquipmentRows()
    {
        var table = Singleton<Core.Data.GameData>.InstanceAlive()?.EquipmentData;
        if (table is null)
            return;
        for (int i = 0; i < table.GetSize(); i++)
        {
            if (table.GetData(i) is not { } data)
                continue;
            if (this.GetPool(PoolId.InteractEquipmentView, false) is not { } obj || obj.GetComponent<UIEquipmentView>() is not { } row)
            {
                Log.Error($"shop: no equipment row left in the pool for {data.AbilityId}");
                continue;
            }
            obj.SetParent(grid_upgrade);
            obj.Transform.LocalPosition = Vector3.Zero;
            obj.Transform.LocalScale = Vector3.One;
            obj.SetActive(true);
            row.InitUpgradeItems(data.AbilityId).RefreshUpgrade();
            row.RefreshUi();
            equipment_view_list.Add(row);
        }
    }

    protected override void OnDestroy()
    {
        this.RemoveActionEvent(ActionEventId.RefreshUICoins, _onRefreshUiCoins);
        cat_shop_view.UnRegisterRefreshUi();
        if (Instance == this)
        {
            IsEnabledItemShop = false;
            IsEnableEquipmentShop = false;
        }
        base.OnDestroy();
    }

    // ----- opening and closing -----

    /// <summary>Shows the window on the view it showed last, refreshed from the saved counts.</summary>
    protected override void OnOpened()
    {
        // A stale row could charge an old price and overwrite a newer purchase count.
        if (item_transform.ActiveSelf)
            RefreshRow();
    }

    public void EnableItemShop()
    {
        EnableHud();
        item_transform.SetActive(true);
        RefreshRow();
        upgrade_transform.SetActive(false);
        IsEnabledItemShop = true;
    }

    public void EnableEquipmentShop()
    {
        IsEnableEquipmentShop = true;
        EnableHud();
        item_transform.SetActive(false);
        upgrade_transform.SetActive(true);
        foreach (var row in equipment_view_list)
            row.RefreshLanguage();
        OnRefreshUiCoins();
    }

    protected override void OnClosed()
    {
        cat_shop_view.SetState(false);
        cat_shop_view.RefreshNotice();
        RefreshNoticeEquipments();
        IsEnabledItemShop = false;
        IsEnableEquipmentShop = false;
    }

    // The item view's close is the row's own handler; the equipment view's is this manager's.
    protected override void OnCloseButton()
    {
        if (IsEnableEquipmentShop)
            InteractCloseUpgradeShop();
        else
            cat_shop_view.InteractClose();
    }

    /// <summary>Close button of the equipment view: it closes as the item view does.</summary>
    public void InteractCloseUpgradeShop() => InteractClose();

    private void RefreshRow()
    {
        var row = cat_shop_view;
        row.SetState(true);
        row.RefreshEnabled();
        row.RefreshLanguage();
    }

    public Vector3 GetPositionUpgradeItems() => cat_shop_view.GetPositionUpgradeDiamonds();

    // ----- the equipment notice -----

    /// <summary>Arms the equipment dot for the cheapest equipment upgrade; without equipment rows there is nothing to arm.</summary>
    public void RefreshNoticeEquipments()
    {
        if (equipment_view_list.Count == 0)
            return;
        equipment_view_list[0].GetPrice(out double cheapest, out int cheapestUnit);
        for (int i = 1; i < equipment_view_list.Count; i++)
        {
            equipment_view_list[i].GetPrice(out double value, out int unit);
            if (NumberUtils.IsEqualOrSmaller(cheapest, cheapestUnit, value, unit))
            {
                cheapest = value;
                cheapestUnit = unit;
            }
        }
        last_price_notice = cheapest;
        last_price_unit_notice = cheapestUnit;
        if (NumberUtils.IsSmaller(PlayerData.Coins, PlayerData.CoinUnit, cheapest, cheapestUnit)
            || EngineServices.Random.NextDouble() < UIItemView.NoticeChance)
            is_enabled_notice = true;
    }

    private void OnRefreshUiCoins()
    {
        if (IsEnableEquipmentShop)
        {
            foreach (var row in equipment_view_list)
                row.RefreshInteract();
        }
        if (is_enabled_notice && !NumberUtils.IsSmaller(PlayerData.Coins, PlayerData.CoinUnit, last_price_notice, last_price_unit_notice))
        {
            is_enabled_notice = false;
            Singleton<UIGameManager>.InstanceAlive()?.SetStateNoticeEquipments(true);
        }
    }
}

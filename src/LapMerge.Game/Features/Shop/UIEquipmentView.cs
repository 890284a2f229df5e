using System.Globalization;
using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Sound;
using LapMerge.Game.Services;
using LapMerge.Game.UI.Kit;
using L = LapMerge.Game.Features.Shop.ShopWindowLayout;

namespace LapMerge.Game.Features.Shop;

/// <summary>
/// One equipment row of the shop: sells level after level of one lasting upgrade, shows its
/// level, its effect in percent and its price (or the maximum mark), and tells the game when
/// income or prices change.
/// </summary>
public sealed class UIEquipmentView : Component, IEquipmentRow
{
    /// <summary>Decimals of the effect in the description.</summary>
    public const int EffectDecimals = 2;

    /// <summary>Builds the row's widgets from the shop layout under <paramref name="root"/>, the row's own object.</summary>
    public UIEquipmentView(UiKit kit, SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(root);
        kit.Card(root, "Card", L.EquipmentCard);
        UiKit.Picture(root, "Glow", L.EquipmentGlow, kit.Art?.SoftLight, Color32.Clear).Color = L.EquipmentGlowTint;
        icon_equipment = UiKit.Picture(root, "Icon", L.EquipmentIcon, null, KitStyles.StarPlain, KitLayout.Centre);
        level_equipment = kit.Plate(root, "Level", L.EquipmentLevel, ButtonColor.Orange, L.EquipmentLevelStyle, inset: L.EquipmentLevelInset);
        description_equipment = UiKit.Label(root, "Description", L.EquipmentDescription, L.EquipmentDescriptionStyle);

        interact_upgrade = kit.PriceButton(root, "UpgradeButton", L.EquipmentButton, ButtonColor.Green, kit.Art?.Coin);
        interact_upgrade.Clicked += InteractUpgrade;
    }

    /// <summary>A template for the row pool: a row object sized for the equipment view, its widgets built.</summary>
    public static ObjectTemplate Template(GameArt? art) =>
        new(L.EquipmentRowObject, o =>
        {
            o.GetRectTransform().Anchor(KitLayout.TopLeft, Vector2.Zero, L.EquipmentRowSize, KitLayout.TopLeft);
            o.AddComponent(new UIEquipmentView(new UiKit(art), o));
        });

    public UiImage icon_equipment { get; }
    public UiLabel description_equipment { get; }
    public UiLabel level_equipment { get; }

    /// <summary>The upgrade button: the currency's icon and the price (or the maximum mark) on its face.</summary>
    public PriceButton interact_upgrade { get; }

    // ----- state -----

    public EquipmentId equipment_id { get; private set; }
    public int level_upgrade { get; private set; }
    public double price_upgrade { get; private set; }
    public int price_unit_upgrade { get; private set; }
    public double price_real_upgrade { get; private set; }
    public int price_unit_real_upgrade { get; private set; }
    public float price_coefficient_per_buy { get; private set; }
    public float profit_coefficient_per_upgrade { get; private set; }
    public double profit_upgrade { get; private set; }
    public int profit_upgrade_unit { get; private set; }
    public int upgrade_from_level { get; private set; }
    public int upgrade_max_level { get; private set; }
    public CurrencyId currency_id { get; private set; } = CurrencyId.Cash;

    /// <summary>The level is at its cap; a cap of 0 or less never caps.</summary>
    public bool IsMaxLevel => upgrade_max_level > 0 && level_upgrade >= upgrade_max_level;

    private static GameData? Data => Singleton<GameData>.InstanceAlive();

    private static ApplicationManager? App => Singleton<ApplicationManager>.InstanceAlive();

    // ----- binding -----

    /// <summary>Binds the row to <paramref name="id"/>: its table row and its saved level.</summary>
    public UIEquipmentView InitUpgradeItems(EquipmentId id)
    {
        equipment_id = id;
        level_upgrade = PlayerData.GetEquipmentUpgrade(id);
        if (Data?.EquipmentData?.GetData(id) is { } data)
        {
            upgrade_max_level = data.MaxLevel;
            profit_coefficient_per_upgrade = data.UpgradeCoefficient;
            price_upgrade = data.Price;
            price_unit_upgrade = data.PriceUnit;
            price_coefficient_per_buy = data.PriceCoefficient;
            upgrade_from_level = data.UpgradeFromLevel;
            currency_id = data.CurrencyId;
        }
        return this;
    }

    // ----- price and effect -----

    /// <summary>Price = base × coefficient^level; effect = upgrade coefficient^level percent.</summary>
    public void RefreshUpgrade()
    {
        double price = price_upgrade * Math.Pow(price_coefficient_per_buy, level_upgrade);
        int unit = price_unit_upgrade;
        NumberUtils.FixUnit(ref price, ref unit);
        price_real_upgrade = price;
        price_unit_real_upgrade = unit;

        double profit = Math.Pow(profit_coefficient_per_upgrade, level_upgrade);
        int profitUnit = 0;
        NumberUtils.FixUnit(ref profit, ref profitUnit);
        profit_upgrade = profit;
        profit_upgrade_unit = profitUnit;
    }

    public void GetPrice(out double price, out int unit)
    {
        price = price_real_upgrade;
        unit = price_unit_real_upgrade;
    }

    // ----- showing -----

    public void RefreshUi()
    {
        level_equipment.Text = ApplicationLanguage.Format(ApplicationLanguage.Text_description_lv, level_upgrade.ToString(CultureInfo.InvariantCulture));
        // At the cap the mark takes the whole face; below it, the price beside its currency.
        interact_upgrade.SetIcon(IsMaxLevel ? null : Data?.CurrencyIcon?.GetIconCurrency(currency_id));
        interact_upgrade.SetAmount(IsMaxLevel
            ? ApplicationLanguage.Text_label_max
            : App?.AppendFromCashUnit(price_real_upgrade, price_unit_real_upgrade) ?? "");
        icon_equipment.Sprite = Data?.EquipmentImage?.GetIcon(equipment_id);
        icon_equipment.Color = Color32.White;
        RefreshLanguage();
        RefreshInteract();
    }

    /// <summary>The effect's description; kinds without an effect keep whatever text they have.</summary>
    public void RefreshLanguage()
    {
        string? format = DescriptionFormat(equipment_id);
        if (format is null)
            return;
        description_equipment.Text = ApplicationLanguage.Format(format,
            App?.AppendFromUnit(profit_upgrade, profit_upgrade_unit, EffectDecimals) ?? "");
    }

    /// <summary>The description text of <paramref name="id"/>, or null for a kind the game gives no effect.</summary>
    public static string? DescriptionFormat(EquipmentId id) => id switch
    {
        EquipmentId.IncreaseEarnCoins => ApplicationLanguage.Text_description_equip_earning,
        EquipmentId.DiscountBuy => ApplicationLanguage.Text_description_equip_discount_buy,
        EquipmentId.DiscountUpgradeItems => ApplicationLanguage.Text_description_equip_discount_upgrade,
        _ => null,
    };

    public void RefreshInteract()
    {
        if (!IsOpen())
        {
            // Out of reach stays grey; a capped row keeps its colour under the maximum mark.
            interact_upgrade.Interactable = false;
            interact_upgrade.Affordable = IsMaxLevel;
            return;
        }
        bool? canPay = currency_id switch
        {
            CurrencyId.Cash => NumberUtils.IsEqualOrSmaller(PlayerData.Coins, PlayerData.CoinUnit, price_real_upgrade, price_unit_real_upgrade),
            CurrencyId.Coca => NumberUtils.IsEqualOrSmaller(PlayerData.Coca, PlayerData.CocaUnit, price_real_upgrade, price_unit_real_upgrade),
            CurrencyId.Diamonds => PlayerData.Diamonds >= DiamondPrice(),
            // A video or a locked row keeps the state it has.
            _ => null,
        };
        if (canPay is not { } on)
            return;
        interact_upgrade.Interactable = on;
        interact_upgrade.Affordable = on;
    }

    // The player's level reaches the kind and the level is below its cap.
    private bool IsOpen() => PlayerData.Level >= upgrade_from_level && !IsMaxLevel;

    // Diamonds are a plain count: the price as a whole number, a price past any count never affordable.
    private double DiamondPrice() => Math.Truncate(price_real_upgrade * Math.Pow(NumberUtils.UnitBase, price_unit_real_upgrade));

    // ----- upgrading -----

    public void InteractUpgrade()
    {
        this.PlayAudioSound(SoundId.TapOnButton);
        // An off button takes no taps; a call that gets here anyway must not buy past the cap or below the level.
        if (!IsOpen())
            return;
        var app = App;
        if (app is null)
            return;
        bool paid = currency_id == CurrencyId.Diamonds
            ? app.IsMinusCurrency(DiamondPrice(), 0, CurrencyId.Diamonds)
            : app.IsMinusCurrency(price_real_upgrade, price_unit_real_upgrade, currency_id);
        if (!paid)
        {
            app.AlertNotEnoughCurrency(currency_id);
            return;
        }
        switch (currency_id)
        {
            case CurrencyId.Diamonds:
                OnUpgradeCompleted();
                this.PostActionEvent(ActionEventId.RefreshUIDiamonds);
                break;
            case CurrencyId.Coca:
                OnUpgradeCompleted();
                this.PostActionEvent(ActionEventId.RefreshUICoca);
                break;
            case CurrencyId.Cash:
                OnUpgradeCompleted();
                this.PostActionEvent(ActionEventId.RefreshUICoins);
                break;
            case CurrencyId.Ads:
                if (this.IsRewardVideoAvailable())
                {
                    this.ExecuteRewardAds(OnUpgradeCompleted, null);
                }
                else
                {
                    this.RefreshRewardVideo();
                    app.AlertNoAdsAvailable();
                }
                return;
        }
        Singleton<GameManager>.InstanceAlive()?.FxShakeScale(icon_equipment.Transform);
        var effects = Singleton<GameActionManager>.InstanceAlive();
        effects?.InstanceFxLevelUp(WorldPoint(icon_equipment));
        effects?.InstanceFxTap(UiKit.WorldCentre(interact_upgrade.SceneObject.GetRectTransform()));
        this.PlayAudioSound(SoundId.UpgradeLevelUp);
    }

    private void OnUpgradeCompleted()
    {
        IncreaseUpgradeValue();
        switch (equipment_id)
        {
            case EquipmentId.IncreaseEarnCoins:
                this.PostActionEvent(ActionEventId.UpdateEarningCoins);
                break;
            case EquipmentId.DiscountBuy:
                this.PostActionEvent(ActionEventId.UpdateDiscountBuy);
                break;
        }
    }

    private void IncreaseUpgradeValue()
    {
        level_upgrade++;
        PlayerData.SaveEquipmentUpgrade(equipment_id, level_upgrade);
        RefreshUpgrade();
        RefreshUi();
    }

    private static Vector3 WorldPoint(UiWidget widget) => UiKit.WorldCentre(widget.RectTransform);
}

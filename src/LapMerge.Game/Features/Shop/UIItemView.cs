/*
 * Shows one item level of the shop and sells two things for it: the item, delivered to the board
 * as a box, and an upgrade of its income. InitParameters copies the level's table values,
 * RefreshData combines them with saved counts and discounts into three amounts, and RefreshUI
 * writes the stored results to the widgets, so data must be refreshed before it is drawn. Paging
 * runs this whole chain for the neighbouring level. Purchases go through the ApplicationManager or
 * a reward video, and only their completion callbacks raise the counts. While registered, the row
 * also follows coin changes to update its buttons and the shop's notice dot.
 */
using System.Globalization;
using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Tweening;
using LapMerge.Engine.UI;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Core.Sound;
using LapMerge.Game.Features.Missions;
using LapMerge.Game.Services;
using LapMerge.Game.UI.Kit;
using LapMerge.Game.UI.Main;
using EngineServices = LapMerge.Engine.Timing.Services;
using L = LapMerge.Game.Features.Shop.ShopWindowLayout;

namespace LapMerge.Game.Features.Shop;

/// <summary>
/// The item row of the shop: one item level at a time, paged with the arrows. An unlocked level
/// sells an item (a box on the board) and an earning upgrade; a locked one shows a silhouette.
/// The two highest unlocked levels are sold for diamonds, the lower ones for coins.
/// </summary>
public sealed class UIItemView : Component
{
    /// <summary>
    /// Stands in for every hidden text of a locked level, and for a diamond price that does not
    /// exist.
    /// </summary>
    public const string LockedText = "????";
    public const string DiscountFormat = "-{0}%";
    /// <summary>
    /// Two fixed decimals with the invariant culture, so a discount of 0.05 is shown as -5.00% in
    /// every language.
    /// </summary>
    public const string DiscountNumberFormat = "0.00";

    /// <summary>The two highest unlocked levels are sold for diamonds.</summary>
    public const int DiamondLevels = 2;

    /// <summary>
    /// Compared with a random number from 0 up to but not including 1: about three upgrades in ten
    /// also play the talk sound.
    /// </summary>
    public const double TalkChance = 0.3;
    /// <summary>
    /// The chance that RefreshNotice arms the dot although the coins already cover the price.
    /// </summary>
    public const double NoticeChance = 0.5;

    /// <summary>
    /// Kept in a field so that registering and removing pass the same delegate; a lambda written
    /// anew at each place would not compare equal.
    /// </summary>
    private readonly Action<object?> _onRefreshUiCoins;
    /// <summary>
    /// The icon of currency_id, kept so the buy button can return to it after a level sold for
    /// diamonds.
    /// </summary>
    private ImageData? _currencyIcon;
    /// <summary>
    /// Holds an empty purchase at first so it is not null before InitParameters replaces it with
    /// the one for the chosen level.
    /// </summary>
    private ItemPurchase _purchase = new(1, 0, 0, 1f);
    /// <summary>
    /// True only after a registration succeeded; it keeps the handler from being added twice or
    /// removed without being there.
    /// </summary>
    private bool _registered;

    /// <summary>Builds the row's widgets under <paramref name="view"/>; its captions are bound to <paramref name="window"/>.</summary>
    public UIItemView(UiKit kit, SceneObject view, UiWindow window)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(window);
        _onRefreshUiCoins = _ => OnRefreshUiCoins();
        var art = kit.Art;
        label_shop = window._Title!;
        label_item_name = UiKit.Label(view, "ItemName", L.ItemName, L.ItemNameStyle);

        var card = kit.Card(view, "PictureCard", L.PictureCard);
        // The colour assigned here replaces the clear one given at creation.
        UiKit.Picture(card, "Glow", L.Picture, art?.SoftLight, Color32.Clear).Color = L.PictureGlow;
        // Invisible until SetId gives it a sprite and RefreshUI a colour.
        sprite_renderer = UiKit.Picture(card, "Picture", L.Picture, null, Color32.Clear, KitLayout.Centre);
        label_total_items = kit.Plate(card, "TotalItems", L.TotalItems, ButtonColor.Orange, KitStyles.Badge, inset: L.TotalItemsInset);
        var badge = UiKit.Picture(card, "LevelBadge", L.LevelBadge, art?.Star, KitStyles.StarPlain, KitLayout.Centre);
        item_level = UiKit.FillLabel(badge.SceneObject, "Level", L.LevelBadgeTextInset, L.LevelBadgeStyle);

        Arrow(kit, view, "PreviousButton", L.PreviousArrow, flip: true).Clicked += InteractPreviousItems;
        Arrow(kit, view, "NextButton", L.NextArrow, flip: false).Clicked += InteractNextItems;

        label_speed = UiKit.Label(view, "SpeedCaption", L.SpeedCaption, L.BarCaptionStyle);
        // The captions are bound to the window as functions, which is why RefreshLanguage does not
        // have to write them.
        window.BindText(label_speed, () => ApplicationLanguage.Text_label_speed);
        speed_process = UiKit.Bar(view, "SpeedBar", L.SpeedBar, L.SpeedFill);
        label_earning = UiKit.Label(view, "EarningCaption", L.EarningCaption, L.BarCaptionStyle);
        window.BindText(label_earning, () => ApplicationLanguage.Text_label_earning);
        earning_process = UiKit.Bar(view, "EarningBar", L.EarningBar, L.EarningFill);
        label_earning_items = UiKit.Label(view, "Earning", L.Earning, L.EarningStyle);

        var upgrade = kit.Button(view, "UpgradeButton", L.UpgradeButton, ButtonColor.Blue);
        interact_upgrade_items = upgrade.Button;
        interact_upgrade_items.Clicked += InteractUpgradeItems;
        label_upgrade = Relabel(upgrade);
        window.BindText(label_upgrade, () => ApplicationLanguage.Text_label_upgrade);
        label_upgrade_level = UiKit.Label(upgrade.Object, "Level", L.ButtonLine, L.ButtonLineStyle);
        // Not kept in a property because the upgrade always shows the coin, while the buy button's
        // icon changes with the level.
        UiKit.Picture(upgrade.Object, "Currency", L.ButtonCurrency, art?.Coin, KitStyles.StarPlain, KitLayout.Centre);
        // Left-aligned so that the number starts beside the coin whatever its length: the icon
        // ends at 28 + 70 = 98 and this box begins at 100.
        label_price_upgrade = UiKit.Label(upgrade.Object, "Price", L.ButtonPrice, L.PriceStyle with { Alignment = HorizontalAlignment.Left });
        (banner_discount_upgrade, label_upgrade_discount) = Banner(kit, upgrade.Object);

        var buy = kit.Button(view, "BuyButton", L.BuyButton, ButtonColor.Green);
        interact_buy_items = buy.Button;
        interact_buy_items.Clicked += InteractBuyItems;
        label_buy = Relabel(buy);
        window.BindText(label_buy, () => ApplicationLanguage.Text_label_buy);
        currency_icon = UiKit.Picture(buy.Object, "Currency", L.ButtonCurrency, art?.Coin, KitStyles.StarPlain, KitLayout.Centre);
        label_price_buy = UiKit.Label(buy.Object, "Price", L.ButtonPrice, L.PriceStyle with { Alignment = HorizontalAlignment.Left });
        (banner_discount_buy, label_buy_discount) = Banner(kit, buy.Object);
    }

    // ----- widgets -----

    /// <summary>The window's title: the window writes it.</summary>
    public UiLabel label_shop { get; }
    public UiLabel label_upgrade { get; }
    public UiLabel label_buy { get; }
    public UiLabel label_speed { get; }
    public UiLabel label_earning { get; }
    public UiButton interact_upgrade_items { get; }
    public UiButton interact_buy_items { get; }
    public UiImage currency_icon { get; }
    public FillBar earning_process { get; }
    public FillBar speed_process { get; }
    public UiLabel label_item_name { get; }
    public UiLabel item_level { get; }
    public UiLabel label_earning_items { get; }
    public UiLabel label_buy_discount { get; }
    public UiLabel label_upgrade_discount { get; }
    public UiLabel label_upgrade_level { get; }
    public UiLabel label_price_buy { get; }
    public UiLabel label_price_upgrade { get; }
    /// <summary>
    /// The whole plate, not just its label, so switching it off removes the background with the
    /// text.
    /// </summary>
    public SceneObject banner_discount_buy { get; }
    public SceneObject banner_discount_upgrade { get; }
    public UiLabel label_total_items { get; }
    public UiImage sprite_renderer { get; }

    // ----- state -----

    public CurrencyId currency_id { get; private set; }
    /// <summary>
    /// What the next item costs in currency_id, after discount and earlier purchases. Read it
    /// together with price_unit: the amount is price times UnitBase to the power of that unit.
    /// </summary>
    public double price { get; private set; }
    public int price_unit { get; private set; }
    public double price_upgrade { get; private set; }
    public int price_upgrade_unit { get; private set; }
    /// <summary>
    /// Income per second at the current upgrade count, not a price in spite of its name.
    /// </summary>
    public double price_earning { get; private set; }
    public int price_earning_unit { get; private set; }
    /// <summary>
    /// The table's base price, before discount and growth. The refresh methods start from it each
    /// time, so repeated refreshes do not compound.
    /// </summary>
    public double price_data { get; private set; }
    public int price_unit_data { get; private set; }
    public double price_upgrade_data { get; private set; }
    public int price_unit_upgrade_data { get; private set; }
    /// <summary>
    /// The table's income before upgrades; RefreshEarning grows it into price_earning.
    /// </summary>
    public float profit_per_sec { get; private set; }
    public int profit_per_sec_unit { get; private set; }
    public float profit_per_upgrade_coefficient { get; private set; }
    public float price_buy_coefficient { get; private set; }
    public float price_upgrade_coefficient { get; private set; }
    /// <summary>
    /// A fraction, not a percentage: 0.05 takes 5 % off. ShowDiscount multiplies it by 100 for the
    /// banner.
    /// </summary>
    public double discount_prices { get; private set; }
    public double discount_upgrade_prices { get; private set; }
    public float earning_value_percents { get; private set; }
    public float speed_value_percents { get; private set; }
    /// <summary>
    /// The upgrade price copied by RefreshNotice. It stays the same when the row pages on, so the
    /// dot waits for the level it was armed with.
    /// </summary>
    public double last_price_notice { get; private set; }
    public int last_price_unit_notice { get; private set; }
    public int level { get; private set; } = 1;
    public string item_name { get; private set; } = "";
    public bool is_unlock { get; private set; }
    /// <summary>
    /// Gates taps on both the buy and the upgrade button. It follows the unlock state and says
    /// nothing about whether the player can pay.
    /// </summary>
    public bool is_can_buy { get; private set; }
    public bool is_use_diamond { get; private set; }
    /// <summary>
    /// A whole number of diamonds without a unit. Below 0 means the level has no diamond price, so
    /// it cannot be bought that way.
    /// </summary>
    public int price_diamonds { get; private set; }
    public int number_buy_times { get; private set; }
    public int number_upgrade_times { get; private set; }
    public int total_items { get; private set; } = GameConfig.TotalItem;
    /// <summary>
    /// While false, coin changes leave the buttons alone; the notice is still checked.
    /// </summary>
    public bool is_enabled { get; private set; }
    /// <summary>
    /// Armed by RefreshNotice and cleared when the dot is lit, so one arming lights it once.
    /// </summary>
    public bool is_enabled_notice { get; private set; }

    /// <summary>
    /// Null while no GameData is alive; callers go through it with null checks and fall back on
    /// default values or no icon.
    /// </summary>
    private static GameData? Data => Singleton<GameData>.InstanceAlive();

    private static ApplicationManager? App => Singleton<ApplicationManager>.InstanceAlive();

    // ----- set-up -----

    public UIItemView InitParameters(CurrencyId id, int level)
    {
        currency_id = id;
        _currencyIcon = Data?.CurrencyIcon?.GetIconCurrency(id);
        this.level = level;
        total_items = GameConfig.TotalItem;
        if (Data?.ItemDataGroup?.GetDataItemWithLevel(level) is { } data)
        {
            price_data = data.Prices;
            price_unit_data = data.PricesUnit;
            price_upgrade_data = data.PricesUpgrade;
            price_unit_upgrade_data = data.PricesUnitUpgrade;
            profit_per_sec = data.ProfitPerSec;
            profit_per_sec_unit = data.ProfitPerSecUnit;
            price_buy_coefficient = data.PricesCoefficient;
            price_upgrade_coefficient = data.PriceUpgradeCoefficient;
            profit_per_upgrade_coefficient = data.ProfitPerUpgradeCoefficient;
        }
        // Created after the table values are copied because it takes them, and again for each
        // level because it belongs to one level.
        _purchase = new ItemPurchase(level, price_data, price_unit_data, price_buy_coefficient);
        number_upgrade_times = PlayerData.GetNumberUpgradeItemProfitCoefficient(level);
        var detail = Data?.ItemShopDetail?.GetItem(level) ?? ItemShopDetail.Missing;
        earning_value_percents = detail.Earning;
        speed_value_percents = detail.Speed;
        // Without a table the price becomes NoPrice, the same marker used for a level that has
        // none.
        price_diamonds = Data?.ItemDiamondPrices?.GetPrice(level) ?? ItemDiamondPrices.NoPrice;
        // Comes last, since it works on the level and base values set above.
        RefreshData();
        return this;
    }

    /// <summary>
    /// Call it after InitParameters: the name is looked up by the level stored there, while the
    /// icon comes from the caller. Neither the name label nor the colour changes until RefreshUI
    /// runs.
    /// </summary>
    public UIItemView SetId(ImageData? icon)
    {
        item_name = ApplicationLanguage.GetItemName(level);
        sprite_renderer.Sprite = icon;
        return this;
    }

    // ----- prices -----

    /// <summary>Reads the saved counts and discounts again and recomputes the three amounts.</summary>
    public void RefreshData()
    {
        // Counts and discounts are read first because the three refreshes below take them from
        // these properties.
        number_buy_times = PlayerData.GetNumberBuyItemProfitCoefficient(level);
        number_upgrade_times = PlayerData.GetNumberUpgradeItemProfitCoefficient(level);
        discount_prices = ShopPrices.Discount(EquipmentId.DiscountBuy);
        discount_upgrade_prices = ShopPrices.Discount(EquipmentId.DiscountUpgradeItems);
        RefreshPriceBuy();
        RefreshPriceUpgrade();
        RefreshEarning();
    }

    /// <summary>
    /// Always computed from the table price, never from the last result. A base of 100 with a
    /// discount of 0.05, a coefficient of 1.1 and 2 purchases gives 95 × 1.21, about 114.95.
    /// </summary>
    public void RefreshPriceBuy()
    {
        (price, price_unit) = ShopPrices.Grown(price_data, price_unit_data, discount_prices, price_buy_coefficient, number_buy_times);
    }

    /// <summary>
    /// Same rule as the buy price, but with its own base, discount and coefficient, and with the
    /// number of upgrades as the exponent.
    /// </summary>
    public void RefreshPriceUpgrade()
    {
        (price_upgrade, price_upgrade_unit) = ShopPrices.Grown(price_upgrade_data, price_unit_upgrade_data, discount_upgrade_prices, price_upgrade_coefficient, number_upgrade_times);
    }

    /// <summary>
    /// Income is the base times the coefficient to the power of the upgrades. A base of 2 with a
    /// coefficient of 1.5 gives 6.75 after 3 upgrades; with none the power is 1 and the base
    /// remains.
    /// </summary>
    public void RefreshEarning()
    {
        double value = Math.Pow(profit_per_upgrade_coefficient, number_upgrade_times) * profit_per_sec;
        // Worked on in locals because FixUnit changes value and unit by reference, which C# does
        // not allow on properties; both are then stored as a pair.
        int unit = profit_per_sec_unit;
        NumberUtils.FixUnit(ref value, ref unit);
        price_earning = value;
        price_earning_unit = unit;
    }

    // ----- showing -----

    /// <summary>The row's flags for its level, from the highest unlocked item level.</summary>
    public static (bool Unlock, bool CanBuy, bool UseDiamond) StatesFor(int level)
    {
        // With 10 as the highest unlocked level, 9 and 10 are sold for diamonds, 8 for coins, and
        // 11 is locked. With only 1 or 2 levels unlocked, all of them cost diamonds. The diamond
        // flag is also true for locked levels, where RefreshUI does not use it for the display.
        int unlocked = PlayerData.LastLevelUnlocked;
        bool open = level <= unlocked;
        return (open, open, level > unlocked - DiamondLevels);
    }

    public void RefreshUI(bool is_unlock, bool is_can_buy, bool is_use_diamond)
    {
        // The flags are stored before anything is drawn, because RefreshInteract below and later
        // taps read them from the properties. The parameters have the same names, hence the
        // "this".
        this.is_unlock = is_unlock;
        this.is_can_buy = is_can_buy;
        this.is_use_diamond = is_use_diamond;
        item_level.Text = level.ToString(CultureInfo.InvariantCulture);
        var app = App;
        if (is_unlock)
        {
            earning_process.SetFill(earning_value_percents);
            speed_process.SetFill(speed_value_percents);
            label_item_name.Text = item_name;
            ShowDiscount(banner_discount_buy, label_buy_discount, discount_prices);
            ShowDiscount(banner_discount_upgrade, label_upgrade_discount, discount_upgrade_prices);
            // Only a starting state: RefreshInteract below narrows it to what the player can pay.
            // The buy button keeps this value for a currency that method has no case for, such as
            // Ads.
            interact_buy_items.Interactable = is_can_buy;
            interact_upgrade_items.Interactable = is_can_buy;
            if (is_use_diamond)
            {
                label_price_buy.Text = price_diamonds < 0 ? LockedText : price_diamonds.ToString(CultureInfo.InvariantCulture);
                SetIcon(Data?.CurrencyIcon?.GetIconCurrency(CurrencyId.Diamonds));
            }
            else
            {
                label_price_buy.Text = app?.AppendFromCashUnit(price, price_unit) ?? "";
                // Needed as well as the diamond case, because the same picture may still hold the
                // diamond icon from the level shown before.
                SetIcon(_currencyIcon);
            }
            label_price_upgrade.Text = app?.AppendFromCashUnit(price_upgrade, price_upgrade_unit) ?? "";
            label_earning_items.Text = ApplicationLanguage.Format(ApplicationLanguage.Text_description_earning_each_sec,
                app?.AppendFromCashUnit(price_earning, price_earning_unit, EarningManager.ProfitTextDecimals) ?? "");
            label_upgrade_level.Text = ApplicationLanguage.Format(ApplicationLanguage.Text_description_lv,
                number_upgrade_times.ToString(CultureInfo.InvariantCulture));
            // Runs after the flags and both button states are set, so that its result is the one
            // that lasts.
            RefreshInteract();
            sprite_renderer.Color = Color32.White;
        }
        else
        {
            // Every widget is reset here, since the same ones may have just shown an unlocked
            // level whose numbers would otherwise stay visible.
            earning_process.SetFill(0f);
            speed_process.SetFill(0f);
            // A black tint hides the picture's colours and leaves its outline.
            sprite_renderer.Color = Color32.Black;
            label_item_name.Text = LockedText;
            label_earning_items.Text = LockedText;
            label_upgrade_level.Text = LockedText;
            label_price_buy.Text = LockedText;
            label_price_upgrade.Text = LockedText;
            interact_buy_items.Interactable = false;
            interact_upgrade_items.Interactable = false;
            banner_discount_buy.SetActive(false);
            banner_discount_upgrade.SetActive(false);
        }
        // Written for locked levels too, so the player sees the position while paging: level 3 of
        // 40 reads 3/40.
        label_total_items.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", level, total_items);
    }

    /// <summary>
    /// Works out the flags again on each redraw, so a level unlocked since the last one opens
    /// without paging away.
    /// </summary>
    private void RefreshUIForLevel()
    {
        var (unlock, canBuy, useDiamond) = StatesFor(level);
        RefreshUI(unlock, canBuy, useDiamond);
    }

    /// <summary>The buttons follow what the player can pay.</summary>
    public void RefreshInteract()
    {
        // A locked level ends here, so a coin change cannot switch its buttons on.
        if (!is_unlock)
        {
            interact_buy_items.Interactable = false;
            interact_upgrade_items.Interactable = false;
            return;
        }
        // Diamonds are compared as a plain count, coins and Coca as pairs of value and unit.
        // Having exactly the price is enough, since the test is "not smaller". A currency without
        // a branch leaves the buy button as it was.
        if (is_use_diamond || currency_id == CurrencyId.Diamonds)
            interact_buy_items.Interactable = price_diamonds >= 0 && PlayerData.Diamonds >= price_diamonds;
        else if (currency_id == CurrencyId.Cash)
            interact_buy_items.Interactable = !NumberUtils.IsSmaller(PlayerData.Coins, PlayerData.CoinUnit, price, price_unit);
        else if (currency_id == CurrencyId.Coca)
            interact_buy_items.Interactable = !NumberUtils.IsSmaller(PlayerData.Coca, PlayerData.CocaUnit, price, price_unit);
        interact_upgrade_items.Interactable = !NumberUtils.IsSmaller(PlayerData.Coins, PlayerData.CoinUnit, price_upgrade, price_upgrade_unit);
    }

    /// <summary>The item view opens: saved counts and discounts are read again.</summary>
    public void RefreshEnabled()
    {
        // From here on coin changes reach the buttons; the data is read before drawing because
        // purchases may have been made elsewhere while the view was closed.
        is_enabled = true;
        RefreshData();
        RefreshUIForLevel();
    }

    /// <summary>
    /// Changes only whether coin events update the buttons. Opening the view goes through
    /// RefreshEnabled, which also reads and draws.
    /// </summary>
    public void SetState(bool state) => is_enabled = state;

    /// <summary>The item's name and income caption; the captions are the window's and follow it.</summary>
    public void RefreshLanguage()
    {
        // Prices are not computed again; the redraw only formats the stored amounts in the new
        // language.
        item_name = ApplicationLanguage.GetItemName(level);
        RefreshUIForLevel();
    }

    /// <summary>The item view's close button: the shop closes as a dialog does, now and then with an interstitial.</summary>
    public void InteractClose() => Singleton<ShopManager>.InstanceAlive()?.InteractClose();

    // ----- paging -----

    public void InteractNextItems() => Page(Math.Min(level + 1, Math.Max(1, GameConfig._MaxLevelItem)));

    /// <summary>
    /// Stops at level 1 instead of wrapping round; a tap there just loads level 1 again.
    /// </summary>
    public void InteractPreviousItems() => Page(Math.Max(level - 1, 1));

    /// <summary>
    /// Each page starts with Cash as its currency; whether the level costs diamonds is decided
    /// afterwards by StatesFor. InitParameters has to run first because the name and the flags
    /// depend on the level it stores.
    /// </summary>
    private void Page(int to)
    {
        this.PlayAudioSound(SoundId.TapOnButton);
        InitParameters(CurrencyId.Cash, to).SetId(Data?.ItemNodeIdleImage?.GetIcon(to));
        RefreshUIForLevel();
    }

    // ----- buying -----

    public void InteractBuyItems()
    {
        this.PlayAudioSound(SoundId.TapOnButton);
        if (!is_can_buy)
            return;
        // Fetched before the board check because the alert for a full board needs it, and tested
        // for null only afterwards.
        var app = App;
        // Free space is checked before any payment, so the player is not charged for a box that
        // has no place. The board found here is the one the completion callback delivers to.
        if (GameManager.Started is not { } board || !board.IsFreeIndexGrid())
        {
            app?.AlertNoMorePark();
            return;
        }
        if (app is null)
            return;
        if (is_use_diamond)
        {
            // The unit is 0 because diamonds are a plain count. A missing price ends the tap
            // without a payment, and the tap effect plays only when the payment went through.
            if (price_diamonds >= 0 && app.PayOrSayWhy(price_diamonds, 0, CurrencyId.Diamonds, () => OnBuyCompleted(board)))
                Effects()?.InstanceFxTapDiamonds(WorldPoint(currency_icon));
            return;
        }
        if (currency_id == CurrencyId.Ads)
        {
            // Nothing is bought yet at this point: the purchase is completed by the callback given
            // to the video.
            PayWithVideo(() => OnBuyCompleted(board));
            return;
        }
        // Keeps the negative marker for "no price" from being charged as an amount.
        if (currency_id == CurrencyId.Diamonds && price_diamonds < 0)
        {
            app.AlertNotEnoughCurrency(currency_id);
            return;
        }
        // Priced by the shared count: the box button may have bought this level since the view was drawn.
        var (value, unit) = currency_id == CurrencyId.Diamonds ? (price_diamonds, 0) : _purchase.Price;
        if (app.PayOrSayWhy(value, unit, currency_id, () => OnBuyCompleted(board)) && currency_id == CurrencyId.Cash)
            Effects()?.InstanceFxTap(WorldPoint(currency_icon));
    }

    /// <summary>
    /// Runs only as a completion callback, after payment or video. The count is taken over from the
    /// purchase before the price is recomputed, so the redraw already shows the cost of the next
    /// item; then the box goes to the board and the mission is told.
    /// </summary>
    private void OnBuyCompleted(GameManager board)
    {
        _purchase.Bought();
        number_buy_times = _purchase.Count;
        RefreshPriceBuy();
        RefreshUIForLevel();
        board.SetBoxReward(level);
        this.PostMissionEvent(MissionId.BuyItem);
    }

    // ----- the earning upgrade -----

    public void InteractUpgradeItems()
    {
        this.PlayAudioSound(SoundId.TapOnButton);
        if (!is_can_buy)
            return;
        var app = App;
        if (app is null)
            return;
        // Reads counts and discounts again so that the amount charged is current, even if they
        // changed after the view was drawn.
        RefreshData();
        if (currency_id == CurrencyId.Ads)
        {
            // No currency is charged on this path; the callback that completes a paid upgrade
            // completes this one too.
            PayWithVideo(OnUpgradeCompleted);
            return;
        }
        if (app.PayOrSayWhy(price_upgrade, price_upgrade_unit, currency_id, OnUpgradeCompleted))
            Effects()?.InstanceFxTap(WorldPoint(label_price_upgrade));
    }

    private void OnUpgradeCompleted()
    {
        // Raised before saving and before the income is recomputed, as both use the new count. The
        // price needs only one more step of its coefficient: about 114.95 becomes 126.45 at 1.1,
        // the same as growing the base by 3 steps instead of 2.
        number_upgrade_times++;
        (price_upgrade, price_upgrade_unit) = ShopPrices.Next(price_upgrade, price_upgrade_unit, price_upgrade_coefficient);
        // Saved before the events are posted, so a listener that reads the saved count finds the
        // new one.
        PlayerData.SaveItemUpgradeProfitCoefficient(level, number_upgrade_times);
        RefreshEarning();
        RefreshUIForLevel();
        this.PostActionEvent(ActionEventId.RefreshUpgradeItems);
        this.PostMissionEvent(MissionId.UpgradeItem);
        if (EngineServices.Random.NextDouble() < TalkChance)
            this.PlayAudioSound(SoundId.ItemTouchTalk);
        var t = sprite_renderer.Transform;
        // Finishes a running punch first, so that quick upgrades start from the resting scale and
        // do not add up.
        t.CompleteTweens();
        t.TweenPunchScale(VectorConstants.Vector3PunchScale, AnimationDurations.DurationShakeScale);
        Effects()?.InstanceFxLevelUp(WorldPoint(sprite_renderer));
        this.PlayAudioSound(SoundId.UpgradeLevelUp);
    }

    /// <summary>
    /// Shared by both purchases. Without a video ready it requests one and tells the player;
    /// onCompleted is not called, so no count changes.
    /// </summary>
    private void PayWithVideo(Action onCompleted)
    {
        if (this.IsRewardVideoAvailable())
        {
            this.ExecuteRewardAds(onCompleted, null);
            return;
        }
        this.RefreshRewardVideo();
        App?.AlertNoAdsAvailable();
    }

    // ----- the notice dot -----

    /// <summary>Arms the shop's dot for when the coins reach this level's upgrade price.</summary>
    public void RefreshNotice()
    {
        // Copied because price_upgrade changes with paging and upgrades, while the dot should wait
        // for this one price.
        last_price_notice = price_upgrade;
        last_price_unit_notice = price_upgrade_unit;
        // Arms in every case where the coins are still short. If they already suffice, only chance
        // arms it, and the next coin change then lights the dot. The flag is not cleared here, so
        // an earlier arming stays in force.
        if (NumberUtils.IsSmaller(PlayerData.Coins, PlayerData.CoinUnit, last_price_notice, last_price_unit_notice)
            || EngineServices.Random.NextDouble() < NoticeChance)
            is_enabled_notice = true;
    }

    public void RegisterRefreshUi()
    {
        if (_registered)
            return;
        // A null result counts as not registered, so a later call can try again.
        _registered = this.RegisterActionEvent(ActionEventId.RefreshUICoins, _onRefreshUiCoins) is not null;
    }

    /// <summary>
    /// May be called at any time: without a registration it does nothing, and afterwards the row
    /// can register again.
    /// </summary>
    public void UnRegisterRefreshUi()
    {
        if (!_registered)
            return;
        this.RemoveActionEvent(ActionEventId.RefreshUICoins, _onRefreshUiCoins);
        _registered = false;
    }

    /// <summary>
    /// Does two separate jobs: the buttons are updated only while the view is enabled, but the
    /// notice is checked even when it is closed, which is when the dot is of use.
    /// </summary>
    private void OnRefreshUiCoins()
    {
        if (is_enabled)
            RefreshInteract();
        if (is_enabled_notice && !NumberUtils.IsSmaller(PlayerData.Coins, PlayerData.CoinUnit, last_price_notice, last_price_unit_notice))
        {
            // Disarmed before the dot is lit, so further coin changes do not light it again until
            // RefreshNotice arms it anew.
            is_enabled_notice = false;
            Singleton<UIGameManager>.InstanceAlive()?.SetStateNoticeShop(true);
        }
    }

    // ----- positions -----

    public Vector3 GetPositionUpgradeDiamonds() => WorldPoint(label_price_upgrade);

    private static Vector3 WorldPoint(UiWidget widget) => UiKit.WorldCentre(widget.RectTransform);

    /// <summary>
    /// Null when no manager is alive; callers then skip the effect and the purchase still counts.
    /// </summary>
    private static GameActionManager? Effects() => Singleton<GameActionManager>.InstanceAlive();

    // ----- helpers -----

    private void SetIcon(ImageData? icon) => currency_icon.Sprite = icon;

    /// <summary>
    /// The text is written only for a discount above 0; otherwise the banner is hidden and its old
    /// text does not matter.
    /// </summary>
    private static void ShowDiscount(SceneObject banner, UiLabel label, double discount)
    {
        bool show = discount > 0;
        if (show)
            label.Text = string.Format(CultureInfo.InvariantCulture, DiscountFormat,
                (discount * 100).ToString(DiscountNumberFormat, CultureInfo.InvariantCulture));
        banner.SetActive(show);
    }

    // The kit's caption fills the face; here it takes the top band and the price goes below.
    private static UiLabel Relabel(KitButton button)
    {
        // The caption is moved, not replaced, so the button keeps its own label and the row gets a
        // reference to it.
        UiKit.Move(button.Caption.SceneObject, L.ButtonCaption);
        return button.Caption;
    }

    private static (SceneObject Banner, UiLabel Text) Banner(UiKit kit, SceneObject button)
    {
        var text = kit.Plate(button, "Discount", L.DiscountBanner, ButtonColor.Orange, L.DiscountStyle, inset: L.DiscountInset);
        // Plate returns the label, and its parent is the plate. The banner starts hidden and
        // appears when RefreshUI finds a discount.
        var banner = text.SceneObject.Parent!;
        banner.SetActive(false);
        return (banner, text);
    }

    /// <summary>
    /// One sprite serves both directions through FlipX. Without art the shape gets a plain colour
    /// and a corner radius of half its width; with art it stays white so the sprite keeps its own
    /// colours.
    /// </summary>
    private static UiButton Arrow(UiKit kit, SceneObject parent, string name, Rect box, bool flip)
    {
        var obj = UiKit.Place(parent, name, box, KitLayout.Centre);
        obj.AddComponent(new UiImage
        {
            Sprite = kit.Art?.IconArrow,
            PreserveAspect = true,
            FlipX = flip,
            Color = kit.Art is null ? KitStyles.PlainFace(ButtonColor.Orange) : Color32.White,
            CornerRadius = kit.Art is null ? box.Width / 2f : 0f,
        });
        return obj.AddComponent<UiButton>();
    }
}

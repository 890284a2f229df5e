/*
 * Shows one time jump in the boost shop and sells it for diamonds. BoostManager calls Init when it
 * wakes, then RefreshCash and RefreshLanguage each time the shop opens. A purchase pays the profit
 * stored by the last RefreshCash, so that must run before InteractBuy. The rows share the
 * manager's purchase hold, which lets one purchase run at a time.
 */
using System.Globalization;
using LapMerge.Engine.Objects;
using LapMerge.Engine.UI;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Sound;
using LapMerge.Game.Services.Analytics;
using LapMerge.Game.UI.Kit;
using L = LapMerge.Game.Features.Boost.BoostLayout;
using T = LapMerge.Game.Core.Localization.ApplicationLanguage;
using TimeJumpId = LapMerge.Game.Core.Data.BoostData.TimeJumpId;

namespace LapMerge.Game.Features.Boost;

/// <summary>One time jump of the boost shop: its length, what it is worth now, and its diamond price.</summary>
public sealed class BoostProperty : Component
{
    private BoostProperty(UiKit kit, SceneObject row)
    {
        UiKit.RowPlate(row, L.RowHeight);
        icon = UiKit.Picture(row, "Icon", L.Icon, null, KitStyles.StarPlain);
        icon.PreserveAspect = true;
        description_jump_time = UiKit.Label(row, "Length", L.Length, L.LengthStyle);
        description_value_coins = UiKit.Label(row, "Worth", L.Worth, L.WorthStyle);
        button_buy = kit.PriceButton(row, "Buy", L.Buy, ButtonColor.Green, kit.Art?.Diamond);
        button_buy.Clicked += InteractBuy;
    }

    public UiImage icon { get; }
    public UiLabel description_jump_time { get; }
    public UiLabel description_value_coins { get; }
    public PriceButton button_buy { get; }
    public UiLabel label_price_buy => button_buy.Parts.Caption;

    public BoostData.BoostProperty boost_property { get; private set; }
    public TimeJumpId time_jump_id { get; private set; }
    public int price_buy { get; private set; }

    /// <summary>The coin value of the jump, worked out when the shop opened.</summary>
    public double profit { get; private set; }

    /// <summary>
    /// Forms one big number with profit; RefreshCash sets both together, and neither means anything
    /// alone.
    /// </summary>
    public int profit_unit { get; private set; }

    /// <summary>
    /// The analytics name recorded for a purchase; an id without its own arm gets the generic one.
    /// </summary>
    public static string ButtonName(TimeJumpId id) => id switch
    {
        TimeJumpId.OneDay => "buy_boost_1_day",
        TimeJumpId.SevenDay => "buy_boost_7_day",
        TimeJumpId.FourteenDay => "buy_boost_14_day",
        TimeJumpId.ThirtyDay => "buy_boost_30_day",
        _ => "buy_boost",
    };

    /// <summary>
    /// Fills the row from its table entry but leaves its worth alone: profit stays zero until
    /// RefreshCash runs.
    /// </summary>
    public void Init(BoostData.BoostProperty data)
    {
        boost_property = data;
        time_jump_id = data.time_jump_id;
        UiKit.ShowPicture(icon, data.icon, KitStyles.StarPlain);
        price_buy = data.price_diamonds;
        // Invariant culture keeps the price's format independent of the device's regional
        // settings.
        button_buy.SetAmount(price_buy.ToString(CultureInfo.InvariantCulture));
        RefreshLanguage();
    }

    public void RefreshLanguage()
    {
        string? text = time_jump_id switch
        {
            TimeJumpId.OneDay => T.Text_description_time_jump_1_day,
            TimeJumpId.SevenDay => T.Text_description_time_jump_7_day,
            TimeJumpId.FourteenDay => T.Text_description_time_jump_14_day,
            TimeJumpId.ThirtyDay => T.Text_description_time_jump_30_day,
            _ => null,
        };
        // An id without a text keeps whatever the label already shows.
        if (text is not null)
            description_jump_time.Text = text;
    }

    /// <summary>The jump's worth at the income of now.</summary>
    public void RefreshCash()
    {
        // Without an earning manager the income is taken as 0 at unit 0, so the row still gets a
        // worth.
        var earning = Singleton<EarningManager>.InstanceAlive();
        var (value, valueUnit) = Worth(earning?.ProfitPerSec ?? 0, earning?.ProfitUnit ?? 0, time_jump_id);
        (profit, profit_unit) = (value, valueUnit);
        description_value_coins.Text = T.Format(T.Text_label_get, Singleton<ApplicationManager>.InstanceAlive()?.AppendFromCashUnit(value, valueUnit) ?? "");
        // Checked again here because the diamond balance can change between two openings of the
        // shop.
        button_buy.Affordable = Core.Saving.PlayerData.Diamonds >= price_buy;
    }

    /// <summary>What <paramref name="id"/> is worth at an income of <paramref name="perSecond"/> at <paramref name="unit"/>; below a coin a second counts as one.</summary>
    public static (double Value, int Unit) Worth(double perSecond, int unit, TimeJumpId id) =>
        NumberUtils.GetIncomeWithTime(perSecond, unit, BoostData.Seconds(id));

    /// <summary>The buy button: the price in diamonds, then the jump's coins fly in.</summary>
    public void InteractBuy()
    {
        this.PlayAudioSound(SoundId.TapOnButton);
        // The hold is taken before any diamonds are spent, so a second tap during a purchase stops
        // here, having only played its sound.
        if (Singleton<BoostManager>.InstanceAlive() is not { } shop || !shop.BeginPurchase())
            return;
        var app = Singleton<ApplicationManager>.InstanceAlive();
        // Payment is settled in this condition; nothing below it runs unless the price was met.
        if (app is null || !app.IsMinusCurrency(price_buy, 0, CurrencyId.Diamonds))
        {
            app?.AlertNotEnoughCurrency(CurrencyId.Diamonds);
            // Nothing was bought, so the hold is released at once; otherwise the buy buttons would
            // stay blocked for the full PurchaseSeconds.
            shop.EndPurchase();
            return;
        }
        // Pays the worth shown on the row, not one recomputed from an income that may have moved
        // since the shop opened.
        GameManager.Started?.FxEarnCoin(profit, profit_unit, System.Numerics.Vector3.Zero);
        this.PostActionEvent(ActionEventId.RefreshUIDiamonds);
        AnalyticsRecorder.RecordTouchButton(ButtonName(time_jump_id));
        // Makes the next press of the close button skip the offerwall.
        BoostManager.DiamondBuy = true;
        // The diamonds just spent can put other rows out of reach; only their affordability is
        // updated, and the displayed worths stay as they are.
        shop.RefreshAffordable();
    }

    /// <summary>A row's widgets on an empty list row.</summary>
    public static BoostProperty Build(UiKit kit, SceneObject row) => row.AddComponent(new BoostProperty(kit, row));
}

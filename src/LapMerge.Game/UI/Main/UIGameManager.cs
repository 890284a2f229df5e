/*
 * Keeps the main screen's widgets in step with the player's data and turns taps into actions.
 * Start loads the item on sale, fills the texts, then subscribes to time updates and to game
 * events; OnDestroy undoes both. From then on events refresh single texts or effects, time updates
 * count down to the free box, and most button methods pass through BeginFeatureTap before they ask
 * a manager to open its window. The box button has its own path: InteractBuyItems checks for a
 * free cell, pays, and only in the payment's callback drops the box and raises the price.
 */
using System.Globalization;
using System.Numerics;
using LapMerge.Engine.Objects;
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
using LapMerge.Game.Features.Wheel;
using LapMerge.Game.Features.Boost;
using LapMerge.Game.Features.Coca;
using LapMerge.Game.Features.Diamonds;
using LapMerge.Game.Features.Missions;
using LapMerge.Game.Features.MoreCash;
using LapMerge.Game.Features.Settings;
using LapMerge.Game.Features.Shop;
using LapMerge.Game.Features.SpeedUp;
using LapMerge.Game.Features.Tutorial;
using LapMerge.Game.Services.Analytics;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Game.UI.Main;

/// <summary>
/// The head-up display of the game scene: balances, level and experience, income per second, the
/// box button, the free box every 12 seconds, the feature buttons with their notice dots, and the
/// state effects. Other parts ask it where flying rewards end and ask it to refresh its texts.
/// </summary>
public sealed class UIGameManager : Singleton<UIGameManager>
{
    public const float FreeBoxSeconds = 12f;

    /// <summary>The free box is due once less than this is left.</summary>
    public const float FreeBoxDueBelow = 0.1f;

    public const string ExpMaxText = "MAX";

    public const float ShakeStrength = 0.2f;

    /// <summary>The wheel icon rocks to and fro by this many degrees while a spin waits.</summary>
    public const float WheelRockDegrees = 12f;
    /// <summary>
    /// Time for one swing from side to side; there and back takes 0.7 seconds.
    /// </summary>
    public const float WheelRockSeconds = 0.35f;

    /// <summary>
    /// These names are recorded by analytics once a tap has passed BeginFeatureTap, so changing one
    /// changes what is recorded.
    /// </summary>
    public const string KittyShopButton = "find_kitty_shop";
    public const string UpgradeShopButton = "find_upgrade_shop";
    public const string ShopButton = "find_shop";
    public const string SpeedUpButton = "find_speed_up";
    public const string MoreCashButton = "find_more_cash";
    public const string WheelButton = "find_wheel_lucky";
    public const string BoostShopButton = "find_boost_shop";
    public const string MissionButton = "find_mission";
    public const string DiamondsButton = "find_diamonds";
    public const string ExchangeButton = "find_exchange";
    public const string SettingsButton = "find_settings";
    public const string FoodShopButton = "find_food_shop";

    /// <summary>
    /// Kept in a field so that OnDestroy unregisters the same delegate that Start registered.
    /// </summary>
    private readonly Action _onUpdateTime;
    /// <summary>
    /// Entry i handles event i of _events, so the two arrays must keep the same length and order.
    /// The delegates are stored because a lambda written again at removal would be a different
    /// delegate and would not match.
    /// </summary>
    private readonly Action<object?>[] _eventHandlers;
    private readonly ActionEventId[] _events =
    [
        ActionEventId.RefreshUICoins, ActionEventId.RefreshUICoca, ActionEventId.RefreshUIDiamonds,
        ActionEventId.SetStateInteractUI, ActionEventId.RefreshLanguage, ActionEventId.RefreshUICompleteMission,
        ActionEventId.SpeedUp, ActionEventId.MoreCash,
    ];

    /// <summary>
    /// True once the event handlers are registered, so an object destroyed before its Start doesn't
    /// remove handlers it never added.
    /// </summary>
    private bool _started;

    public UIGameManager()
    {
        _onUpdateTime = OnUpdateTime;
        _eventHandlers =
        [
            _ => OnRefreshCoins(), _ => OnRefreshCoca(), _ => OnRefreshDiamonds(), OnRefreshInteractUi,
            _ => OnRefreshLanguage(), _ => OnMissionCompleted(), OnSpeedUp, OnMoreCash,
        ];
    }

    // ----- widgets (editor data) -----

    public UiLabel? _TextDiamonds { get; set; }
    /// <summary>
    /// The whole diamond counter, which FxShakeDiamonds shakes.
    /// </summary>
    public Transform? transform_diamonds { get; set; }
    public UiLabel? _TextCoca { get; set; }
    public UiLabel? _TextLevel { get; set; }
    public UiLabel? _TextCoins { get; set; }
    public UiLabel? _TextProfitPerSec { get; set; }
    /// <summary>
    /// The crate of the box button, shaken on each tap.
    /// </summary>
    public Transform? transform_box { get; set; }
    public FillBar? _LevelProcess { get; set; }
    public Transform? _TransformHubDiamonds { get; set; }

    /// <summary>The coin counter's coin, which pops when coins land and laps pay.</summary>
    public Transform? _TransformHubCoins { get; set; }
    public UiLabel? _TextExp { get; set; }
    public SceneObject? _FxMissionAura { get; set; }
    public SceneObject? icon_new_mission { get; set; }
    public UiEffect? FxMultiCoins { get; set; }
    public UiEffect? FxSpeedUp { get; set; }
    public UiEffect? FxX5Coins { get; set; }
    public Transform? transform_icon_lucky_wheel { get; set; }
    public Transform? transform_speed_up_button { get; set; }
    public Transform? transform_shop_button { get; set; }
    /// <summary>
    /// Holds the notice dot's scene object, not a Transform, whatever the name says; the same goes
    /// for the shop's dot.
    /// </summary>
    public SceneObject? transform_notice_equipments { get; set; }
    public SceneObject? transform_notice_shop { get; set; }
    public UiLabel? item_price_buy { get; set; }
    /// <summary>
    /// Shows the item on sale, and its centre is the position GetPositionTouchBox reports.
    /// </summary>
    public UiImage? item_icon { get; set; }

    /// <summary>How far the next free box has come; full while a full board holds it back.</summary>
    public FillBar? _FreeBoxProcess { get; set; }

    /// <summary>Keeps the button captions in the current language.</summary>
    public UiWindow? _Captions { get; set; }

    // ----- state -----

    public float _CurrentProcessTimeGetReward { get; private set; }
    public float _MaxTimeGetReward { get; private set; }
    /// <summary>
    /// False makes BeginFeatureTap ignore taps; it follows the SetStateInteractUI event.
    /// </summary>
    public bool _IsInteractReady { get; private set; }
    /// <summary>
    /// World centre of the price plate, measured once in Start, where the tap effect appears.
    /// Without a plate it is this object's own position.
    /// </summary>
    public Vector3 position_box { get; private set; }
    /// <summary>
    /// True while a due free box finds no cell. The countdown then stands still until
    /// RefreshRandomRewardCondition clears this.
    /// </summary>
    public bool is_max_time_touch { get; private set; }
    /// <summary>
    /// The price on the plate, as an amount together with its cash unit in price_unit; neither
    /// means anything without the other.
    /// </summary>
    public double price { get; private set; }
    public int price_unit { get; private set; }
    /// <summary>
    /// Price of the item before discount and growth, with its unit in price_unit_data.
    /// RefreshPriceBuy derives the shown price from it.
    /// </summary>
    public double price_data { get; private set; }
    public int price_unit_data { get; private set; }
    public float price_buy_coefficient { get; private set; }
    public double discount_prices { get; private set; }
    /// <summary>
    /// Purchase count used for the shown price; RepriceWhenChanged compares it with the current
    /// count.
    /// </summary>
    public int number_buy_times { get; private set; }
    public int level_buying { get; private set; }
    /// <summary>
    /// Player level that InitDataBuy last loaded; 0 means none yet.
    /// </summary>
    public int lastPlayLevel { get; private set; }

    /// <summary>The wheel icon's attention animation is running.</summary>
    public bool IsLuckyWheelAnimating { get; private set; }

    // ----- start and end -----

    protected override void Start()
    {
        // The first free box also takes the full twelve seconds.
        _CurrentProcessTimeGetReward = FreeBoxSeconds;
        _MaxTimeGetReward = FreeBoxSeconds;
        _IsInteractReady = true;
        _Captions?.RefreshTexts();
        position_box = item_price_buy is null ? Transform.Position : ScenePosition(item_price_buy.SceneObject);
        level_buying = 0;
        // Comes before the first text refreshes, because they re-price the box button and need the
        // purchase created here.
        InitDataBuy(PlayerData.Level);
        Singleton<TimeManager>.InstanceAlive()?.RegisterTimeUpdate(_onUpdateTime);
        OnRefreshCoins();
        OnRefreshDiamonds();
        OnRefreshCoca();
        UpdateTextLevel();
        UpdateTextExp();
        // Registered only after the widgets have their first values, each event with the handler
        // at the same index.
        for (int i = 0; i < _events.Length; i++)
            this.RegisterActionEvent(_events[i], _eventHandlers[i]);
        _started = true;
        // The boosts said whether they run before this screen listened.
        PlayOrStop(FxSpeedUp, Singleton<SpeedUpManager>.InstanceAlive()?.IsEnableSpeedUp() ?? false);
        PlayOrStop(FxMultiCoins, Singleton<MoreCashManager>.InstanceAlive()?.IsEnableMoreCash() ?? false);
        UpdateTextProfitPerSec();
        // Sets the aura and the notice dot from the missions' present state, since a mission may
        // have been completed before the registration.
        OnMissionCompleted();
    }

    protected override void OnDestroy()
    {
        // InstanceAlive may give null during shutdown, and then there is nothing to unregister
        // from.
        Singleton<TimeManager>.InstanceAlive()?.UnregisterTimeUpdate(_onUpdateTime);
        if (_started)
        {
            for (int i = 0; i < _events.Length; i++)
                this.RemoveActionEvent(_events[i], _eventHandlers[i]);
        }
        base.OnDestroy();
    }

    // ----- where things fly to -----

    public Vector3 GetPositionHubCoins() => ScenePosition(_TextCoins?.SceneObject);

    /// <summary>The coin counter's animation from its start: a running one starts over.</summary>
    public void PlayCoinAnimation()
    {
        if (_TransformHubCoins is not { } coin)
            return;
        // A pop cut short leaves the coin at some other size, so the scale goes back to one before
        // the punch starts again.
        coin.LocalScale = Vector3.One;
        // The stored tween is reused only while it still belongs to the current coin transform;
        // for another coin a new one is made.
        if (_coinPop is { } pop && ReferenceEquals(pop.Target, coin))
            pop.Restart();
        else
            _coinPop = coin.TweenPunchScale(new Vector3(MainScreenLayout.CoinPopStrength), MainScreenLayout.CoinPopSeconds, MainScreenLayout.CoinPopVibrato, MainScreenLayout.CoinPopElasticity);
    }

    // Made once and restarted: the coin pops on every lap.
    private PunchTween? _coinPop;

    public Vector3 GetPositionHubDiamonds() => ScenePosition(_TransformHubDiamonds?.SceneObject);

    /// <summary>
    /// Experience ends at the level label inside the star, not at the bar.
    /// </summary>
    public Vector3 GetPositionHubExp() => ScenePosition(_TextLevel?.SceneObject);

    public Vector3 GetPositionSpeedUpButton() => ScenePosition(transform_speed_up_button?.SceneObject);

    public Vector3 GetPositionShopButton() => ScenePosition(transform_shop_button?.SceneObject);

    public Vector3 GetPositionTouchBox() => ScenePosition(item_icon?.SceneObject);

    /// <summary>
    /// Gives the centre of the widget's rectangle in world space. A missing widget falls back to
    /// this object's position, so callers get a usable point either way.
    /// </summary>
    private Vector3 ScenePosition(SceneObject? widget) => widget is null ? Transform.Position : UiKit.WorldCentre(widget.GetRectTransform());

    // ----- texts -----

    public void UpdateTextLevel()
    {
        if (_TextLevel is not null)
            _TextLevel.Text = PlayerData.Level.ToString(CultureInfo.InvariantCulture);
        // The player level decides which item the box button sells, so a level-up also has to
        // reload and re-price it.
        InitDataBuy(PlayerData.Level);
    }

    public void UpdateTextExp()
    {
        // No experience needed means there is no further level to reach: the bar is shown full
        // with the maximum text, and the division below is never made with zero.
        if (GameSettings.ExpNeedReach <= 0)
        {
            if (_LevelProcess is not null)
            {
                // A fill animation still running would go on writing its own values over the full
                // bar.
                _LevelProcess.Transform.KillTweens();
                _LevelProcess.SetFill(1f);
            }
            if (_TextExp is not null)
                _TextExp.Text = ExpMaxText;
            return;
        }
        if (_LevelProcess is { } bar)
        {
            // Takes a running fill to its end first, so two animations never write to the bar at
            // once and the new one starts from a settled value.
            bar.Transform.CompleteTweens();
            // The cast makes this a fractional division: 30 of 120 gives 0.25.
            float target = (float)PlayerData.Exp / GameSettings.ExpNeedReach;
            // Linked to the bar's transform, which is how CompleteTweens and KillTweens on that
            // transform find this animation.
            Tweens.To(() => bar.Fill, bar.SetFill, target, AnimationDurations.DurationFillAmount, bar.Transform);
        }
        if (_TextExp is not null)
            _TextExp.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", PlayerData.Exp, GameSettings.ExpNeedReach);
    }

    public void UpdateTextProfitPerSec()
    {
        if (_TextProfitPerSec is null)
            return;
        _TextProfitPerSec.Text = ApplicationLanguage.Format(ApplicationLanguage.Text_description_earning_each_sec, ProfitPerSecText());
    }

    // Without the income sum (tests of the screen alone) the screen shows no income rather than a made-up one.
    private string ProfitPerSecText() =>
        Singleton<EarningManager>.InstanceAlive()?.GetProfitPerSec()
        ?? Singleton<ApplicationManager>.InstanceAlive()?.AppendFromCashUnit(0, 0, EarningManager.ProfitTextDecimals)
        ?? "";

    private void OnRefreshCoins()
    {
        // Buying or upgrading elsewhere can change the box's price, and a coin refresh is a moment
        // to notice it.
        RepriceWhenChanged();
        // The amount and its unit are formatted by the ApplicationManager; without one the label
        // keeps its text.
        if (_TextCoins is not null && Singleton<ApplicationManager>.InstanceAlive() is { } app)
            _TextCoins.Text = app.GetPlayerCoinsText(PlayerData.Coins, PlayerData.CoinUnit);
    }

    private void OnRefreshCoca()
    {
        if (_TextCoca is not null && Singleton<ApplicationManager>.InstanceAlive() is { } app)
            _TextCoca.Text = app.GetPlayerCocaText(PlayerData.Coca, PlayerData.CocaUnit);
    }

    private void OnRefreshDiamonds()
    {
        RepriceWhenChanged();
        if (_TextDiamonds is not null)
            _TextDiamonds.Text = PlayerData.Diamonds.ToString(CultureInfo.InvariantCulture);
    }

    private void OnRefreshInteractUi(object? argument)
    {
        // Any argument that is not a bool leaves the state as it was.
        if (argument is bool ready)
            _IsInteractReady = ready;
    }

    private void OnRefreshLanguage() => UpdateTextProfitPerSec();

    private void OnMissionCompleted()
    {
        // Without a mission manager nothing counts as completed, so both the aura and the dot are
        // switched off.
        bool completed = Singleton<MissionManager>.InstanceAlive()?.IsHaveMissionCompleted() ?? false;
        SetActiveWhenDifferent(_FxMissionAura, completed);
        SetActiveWhenDifferent(icon_new_mission, completed);
    }

    /// <summary>
    /// Only a boxed true starts the glow; null, false or another type stops it.
    /// </summary>
    private void OnSpeedUp(object? argument) => PlayOrStop(FxSpeedUp, argument is true);

    private void OnMoreCash(object? argument) => PlayOrStop(FxMultiCoins, argument is true);

    // ----- effects -----

    public void FxShakeDiamonds() => Shake(transform_diamonds);

    public void SetStateFxXCoins(bool state) => PlayOrStop(FxX5Coins, state);

    public void EnableLuckyWheel()
    {
        // Set before the icon is looked up, so the flag is true even on a screen without the icon.
        IsLuckyWheelAnimating = true;
        if (transform_icon_lucky_wheel is not { } icon)
            return;
        // Stops an earlier rocking, so a second call doesn't add another endless animation. The
        // icon starts at -12 degrees, swings to 12 and returns, because the Yoyo loop runs every
        // second pass backwards.
        icon.KillTweens();
        icon.LocalRotation = -WheelRockDegrees;
        icon.TweenLocalRotation(WheelRockDegrees, WheelRockSeconds).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    public void DisableLuckyWheel()
    {
        IsLuckyWheelAnimating = false;
        if (transform_icon_lucky_wheel is not { } icon)
            return;
        // The rocking has no end of its own and must be killed; then the icon is turned upright
        // from whatever angle it had.
        icon.KillTweens();
        icon.LocalRotation = 0f;
    }

    public void SetStateNoticeShop(bool state) => SetActiveWhenDifferent(transform_notice_shop, state);

    public void SetStateNoticeEquipments(bool state) => SetActiveWhenDifferent(transform_notice_equipments, state);

    private static void Shake(Transform? t)
    {
        if (t is null)
            return;
        // Finishes a shake still in progress, so quick taps don't start a new one from a distorted
        // size.
        t.CompleteTweens();
        t.TweenShakeScale(AnimationDurations.DurationShake, ShakeStrength);
    }

    private static void PlayOrStop(UiEffect? effect, bool play)
    {
        if (effect is null)
            return;
        if (play)
            effect.Play();
        else
            effect.Stop();
    }

    private static void SetActiveWhenDifferent(SceneObject? target, bool state)
    {
        // Skips the call when the object already has this state, so repeated refreshes don't
        // toggle it.
        if (target is not null && target.ActiveSelf != state)
            target.SetActive(state);
    }

    // ----- the free box -----

    private void OnUpdateTime()
    {
        if (is_max_time_touch)
            return;
        // Counts down the seconds left, so 12 is a fresh start and 0 is due.
        _CurrentProcessTimeGetReward -= World.Time.DeltaTime;
        if (_CurrentProcessTimeGetReward >= FreeBoxDueBelow)
        {
            ShowFreeBoxProgress();
            return;
        }
        // Set to zero before the attempt: if the board is full, the bar then shows 1 - 0 / 12,
        // exactly full. If the box drops, GetRewardCraft puts back 12 and the bar shows empty.
        _CurrentProcessTimeGetReward = 0f;
        GetRewardCraft();
        ShowFreeBoxProgress();
    }

    /// <summary>
    /// Turns time left into progress: 9 of 12 seconds left fills a quarter. A maximum of zero gives
    /// an empty bar instead of a division by zero.
    /// </summary>
    private void ShowFreeBoxProgress() =>
        _FreeBoxProcess?.SetFill(_MaxTimeGetReward > 0 ? 1f - _CurrentProcessTimeGetReward / _MaxTimeGetReward : 0f);

    private void GetRewardCraft()
    {
        // A board that has not started is treated like a full one: the box is held back and the
        // countdown stops.
        if (GameManager.Started is { } board && board.IsFreeIndexGrid())
        {
            board.SetRandomTouchBoxReward();
            _CurrentProcessTimeGetReward = _MaxTimeGetReward;
            is_max_time_touch = false;
        }
        else
        {
            is_max_time_touch = true;
        }
    }

    /// <summary>A cell came free (a merge or a delete): a free box held back by a full board may drop.</summary>
    public void RefreshRandomRewardCondition()
    {
        // Only lifts the hold. The time left is still 0, so the next time update finds the box due
        // at once and drops it.
        if (GameManager.Started is { } board && board.IsFreeIndexGrid())
            is_max_time_touch = false;
    }

    // ----- the box button -----

    /// <summary>The item level the box button sells at player level <paramref name="playerLevel"/>.</summary>
    public int GetCurBuyCarLevel(int playerLevel)
    {
        // Steps up slowly at first, then one item level per player level: 20 gives 4, 21 gives 5,
        // 22 gives 6, without a jump where the rule changes.
        int level = playerLevel switch
        {
            <= 6 => 1,
            <= 10 => 2,
            <= 15 => 3,
            <= 20 => 4,
            _ => playerLevel - 16,
        };
        // High player levels would otherwise run past the item table.
        int highest = GameConfig._MaxLevelItem > 0 ? GameConfig._MaxLevelItem : GameConfig.TotalItem;
        // With a highest level of 40, player level 60 would give 44 and is cut to 40.
        return Math.Min(level, highest);
    }

    /// <summary>Loads the box button's item level for <paramref name="level"/> (a player level) when it changed, and re-prices it.</summary>
    public void InitDataBuy(int level)
    {
        // Level 0 would equal the initial lastPlayLevel and look already loaded, so it is treated
        // as level 1.
        if (level == 0)
            level = 1;
        if (level != lastPlayLevel)
        {
            lastPlayLevel = level;
            level_buying = GetCurBuyCarLevel(level);
            var gameData = Singleton<GameData>.InstanceAlive();
            // Without data for this level the earlier base price, unit and coefficient stay in
            // place.
            if (gameData?.ItemDataGroup?.GetDataItemWithLevel(level_buying) is { } data)
            {
                price_data = data.Prices;
                price_unit_data = data.PricesUnit;
                price_buy_coefficient = data.PricesCoefficient;
            }
            // A purchase belongs to one item level and its base price, so each new player level
            // gets a new one.
            _purchase = new ItemPurchase(level_buying, price_data, price_unit_data, price_buy_coefficient);
            if (item_icon is not null)
            {
                item_icon.Sprite = gameData?.ItemNodeIdleImage?.GetIcon(level_buying);
                item_icon.Color = Engine.Rendering.Color32.White;
            }
        }
        // Done even when the level is unchanged, because the discount or the number of purchases
        // may have moved since.
        RefreshPriceBuy();
        UpdatePriceBuy();
    }

    public void RefreshPriceBuy()
    {
        // The discount and count used are stored, not just passed on, because RepriceWhenChanged
        // detects a change by comparing against them.
        discount_prices = ShopPrices.Discount(EquipmentId.DiscountBuy);
        number_buy_times = PlayerData.GetNumberBuyItemProfitCoefficient(level_buying);
        (price, price_unit) = ShopPrices.Grown(price_data, price_unit_data, discount_prices, price_buy_coefficient, number_buy_times);
    }

    // The shop sells the same levels and the buy discount: the price shown follows a purchase or an upgrade made there.
    private void RepriceWhenChanged()
    {
        // No item has been loaded yet, so there is no price to renew.
        if (_purchase is null)
            return;
        // Exact comparison works here because the stored discount came from the same call; an
        // unchanged discount gives the same number.
        if (_purchase.Count == number_buy_times && ShopPrices.Discount(EquipmentId.DiscountBuy) == discount_prices)
            return;
        RefreshPriceBuy();
        UpdatePriceBuy();
    }

    /// <summary>
    /// Purchase of the item on sale; it supplies the amount charged and the count of times bought.
    /// Null until InitDataBuy first runs.
    /// </summary>
    private ItemPurchase? _purchase;

    public void UpdatePriceBuy()
    {
        // Writes only the label; price and price_unit must already be refreshed.
        if (item_price_buy is not null && Singleton<ApplicationManager>.InstanceAlive() is { } app)
            item_price_buy.Text = app.AppendFromCashUnit(price, price_unit);
    }

    /// <summary>The box button: buys a shop box of <see cref="level_buying"/> for coins. It works whatever the tutorial allows.</summary>
    public void InteractBuyItems()
    {
        // Sound, effect and shake come before the checks, so a tap that buys nothing still gets a
        // response.
        this.PlayAudioSound(SoundId.TapOnCraft);
        Singleton<GameActionManager>.InstanceAlive()?.InstanceFxTapBox(position_box);
        Shake(transform_box);
        var app = Singleton<ApplicationManager>.InstanceAlive();
        // The cell is checked before paying, so no coins are taken for a box that has nowhere to
        // go.
        if (GameManager.Started is not { } board || !board.IsFreeIndexGrid())
        {
            app?.AlertNoMorePark();
            return;
        }
        if (_purchase is null)
            return;
        // The charge is read from the purchase itself, not from the price and price_unit shown on
        // the plate.
        var (value, unit) = _purchase.Price;
        // The board found above is passed into the callback, and nothing is counted or dropped
        // until that callback runs.
        app.PayOrSayWhy(value, unit, CurrencyId.Cash, () => OnBuyCompleted(board));
    }

    private void OnBuyCompleted(GameManager board)
    {
        OnIncreaseNumberTimeBuy();
        board.SetBoxReward(level_buying);
        this.PostCompletedTutorial(TutorialId.HowToPlayGame);
        this.PostMissionEvent(MissionId.TapOnBox);
    }

    private void OnIncreaseNumberTimeBuy()
    {
        // Must come before the refresh, which reads the purchase count again to work out the next
        // price.
        _purchase?.Bought();
        RefreshPriceBuy();
        UpdatePriceBuy();
    }

    // ----- feature buttons -----

    public void OpenKittyShop()
    {
        if (!BeginFeatureTap())
            return;
        Singleton<ShopManager>.InstanceAlive()?.EnableItemShop();
        AnalyticsRecorder.RecordTouchButton(KittyShopButton);
        this.PostCompletedTutorial(TutorialId.HowToPlayGame);
        // Opening the shop counts as having seen the notice, so its dot goes out.
        SetStateNoticeShop(false);
    }

    public void OpenUpgradeShop()
    {
        if (!BeginFeatureTap())
            return;
        Singleton<ShopManager>.InstanceAlive()?.EnableEquipmentShop();
        AnalyticsRecorder.RecordTouchButton(UpgradeShopButton);
        this.PostCompletedTutorial(TutorialId.HowToPlayGame);
        SetStateNoticeEquipments(false);
    }

    public void OpenShop()
    {
        if (!BeginFeatureTap())
            return;
        Singleton<ShopManager>.InstanceAlive()?.EnableHud();
        AnalyticsRecorder.RecordTouchButton(ShopButton);
    }

    public void OpenSpeedUp()
    {
        if (!BeginFeatureTap())
            return;
        Singleton<SpeedUpManager>.InstanceAlive()?.EnableHud();
        AnalyticsRecorder.RecordTouchButton(SpeedUpButton);
        this.PostCompletedTutorial(TutorialId.HowToPlayGame);
    }

    public void InteractMoreCash()
    {
        if (!BeginFeatureTap())
            return;
        Singleton<MoreCashManager>.InstanceAlive()?.EnableHud();
        AnalyticsRecorder.RecordTouchButton(MoreCashButton);
    }

    public void OpenWheelLucky()
    {
        // The wheel, the boosters and the missions each pass a level gate; the other feature
        // buttons use the default of 0, which means no gate.
        if (!BeginFeatureTap(GameConfig.UnlockLuckyWheelLevel))
            return;
        Singleton<WheelLuckyManager>.InstanceAlive()?.EnableWheelLuckyManager();
        AnalyticsRecorder.RecordTouchButton(WheelButton);
    }

    public void InteractBoostShop()
    {
        if (!BeginFeatureTap(GameConfig.UnlockBoosterLevel))
            return;
        Singleton<BoostManager>.InstanceAlive()?.EnableHud();
        AnalyticsRecorder.RecordTouchButton(BoostShopButton);
    }

    public void OpenMission()
    {
        if (!BeginFeatureTap(GameConfig.UnlockMissionLevel))
            return;
        Singleton<UIMissionManager>.InstanceAlive()?.EnableHud();
        AnalyticsRecorder.RecordTouchButton(MissionButton);
    }

    public void OpenDiamondsShop()
    {
        if (!BeginFeatureTap())
            return;
        Singleton<DiamondManager>.InstanceAlive()?.EnableHud();
        AnalyticsRecorder.RecordTouchButton(DiamondsButton);
    }

    public void OpenTradeCoca()
    {
        if (!BeginFeatureTap())
            return;
        Singleton<CocaManager>.InstanceAlive()?.EnableHud();
        AnalyticsRecorder.RecordTouchButton(ExchangeButton);
    }

    public void OpenSettings()
    {
        if (!BeginFeatureTap())
            return;
        Singleton<SettingManager>.InstanceAlive()?.EnableHud();
        AnalyticsRecorder.RecordTouchButton(SettingsButton);
    }

    public void InteractFoodShop()
    {
        if (!BeginFeatureTap())
            return;
        AnalyticsRecorder.RecordTouchButton(FoodShopButton);
    }

    // Ignored while the tutorial holds the screen; below the gate a notice says which level opens it.
    private bool BeginFeatureTap(int levelGate = 0)
    {
        // Returns before the sound, so a tap during a hold is entirely silent.
        if (!_IsInteractReady)
            return false;
        this.PlayAudioSound(SoundId.TapOnButton);
        if (levelGate <= 0)
            return true;
        var app = Singleton<ApplicationManager>.InstanceAlive();
        // AlertLevelRequire reports true when the level is too low. Without an ApplicationManager
        // the levels are compared directly and no notice appears: with a gate of 5, level 4 is
        // locked and level 5 is open.
        bool locked = app?.AlertLevelRequire(levelGate) ?? PlayerData.Level < levelGate;
        return !locked;
    }
}

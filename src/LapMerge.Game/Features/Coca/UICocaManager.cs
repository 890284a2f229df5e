using System.Globalization;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Core.Sound;
using LapMerge.Game.UI.Kit;
using L = LapMerge.Game.Features.Coca.CocaPanelLayout;

namespace LapMerge.Game.Features.Coca;

/// <summary>
/// The coca exchange panel: shows the amount the coca manager keeps and forwards the buttons to
/// it. The amount field only displays; nothing typed is read.
/// </summary>
public sealed class UICocaManager : Component
{
    private UiWindow? _window;
    private UiLabel? _rateCoins;

    public SceneObject? _TransformHud => _window?.SceneObject;

    public UiLabel? _IPValueExchange { get; private set; }
    public UiLabel? _LabelCurrencyExchange { get; private set; }
    public UiLabel? _LabelExchange { get; private set; }
    public UiLabel? _LabelMax { get; private set; }
    public UiLabel? _LabelMin { get; private set; }

    public UiButton? PlusButton { get; private set; }
    public UiButton? MinusButton { get; private set; }
    public UiButton? MaxButton { get; private set; }
    public UiButton? MinButton { get; private set; }
    public UiButton? ExchangeButton { get; private set; }
    public UiButton? CloseButton { get; private set; }

    public bool IsShown => _window?.IsShown ?? false;

    public void Init()
    {
    }

    public void EnableHud()
    {
        _window?.Show();
        SetText(_rateCoins, RateCoinsText);
        RefreshLanguage();
    }

    public void RefreshLanguage()
    {
        SetText(_LabelCurrencyExchange, ApplicationLanguage.Text_label_currency_exchange);
        SetText(_LabelExchange, ApplicationLanguage.Text_label_exchange);
        SetText(_LabelMax, ApplicationLanguage.Text_label_max);
        SetText(_LabelMin, ApplicationLanguage.Text_label_min);
    }

    public void UpdateTextExchangeValue(string text, Color32 color)
    {
        if (_IPValueExchange is null)
            return;
        _IPValueExchange.Text = text;
        _IPValueExchange.Color = color;
    }

    /// <summary>Every way the dialog closes passes here, so the tap sound plays for each.</summary>
    public void Close()
    {
        this.PlayAudioSound(SoundId.TapOnButton);
        _window?.Hide();
    }

    // ----- button handlers -----

    public void Plus() => Forward(m => m.PlusValue());

    public void Minus() => Forward(m => m.MinusValue());

    public void Max() => Forward(m => m.MaxValue());

    public void Min() => Forward(m => m.MinValue());

    public void Exchange() => Forward(m => m.ExchangeValue());

    public void InteractClose() => Singleton<CocaManager>.InstanceAlive()?.DisableHud();

    private void Forward(Action<CocaManager> operation)
    {
        this.PlayAudioSound(SoundId.TapOnButton);
        if (Singleton<CocaManager>.InstanceAlive() is { } manager)
            operation(manager);
    }

    private static void SetText(UiLabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    // ----- building -----

    /// <summary>
    /// Makes the panel's own canvas under <paramref name="parent"/> with the hidden window and returns
    /// its view. Without <paramref name="art"/> the panel is plain shapes (tests).
    /// </summary>
    public static UICocaManager Build(SceneObject parent, GameArt? art)
    {
        var root = parent.CreateChild(L.CanvasObject);
        root.AddComponent(new CanvasRoot { SortingLayer = L.WindowLayer, SortOrder = L.WindowSortOrder });
        var view = root.AddComponent<UICocaManager>();
        view.BuildUI(new UiKit(art), root);
        return view;
    }

    private void BuildUI(UiKit kit, SceneObject root)
    {
        var window = kit.Window<UiWindow>(root, L.WindowObject, L.Window, close: true);
        window._ScaleIn = false;
        _window = window;
        var panel = window._Panel!;
        _LabelCurrencyExchange = window._Title;
        CloseButton = window._CloseButton;
        CloseButton!.Clicked += InteractClose;

        var rate = kit.Card(panel, "Rate", L.RateStrip);
        UiKit.Picture(rate, "Coin", L.RateCoin, kit.Art?.Coin, KitStyles.StarPlain, KitLayout.Centre);
        _rateCoins = UiKit.Label(rate, "Coins", L.RateCoins, L.RateStyle);
        UiKit.Picture(rate, "Arrow", L.RateArrow, kit.Art?.IconArrow, KitStyles.Ink, KitLayout.Centre);
        UiKit.Picture(rate, "Coca", L.RateCoca, kit.Art?.Coca, KitStyles.NoticePlain, KitLayout.Centre);
        UiKit.Label(rate, "One", L.RateOne, L.RateStyle, "1");

        var field = UiKit.Place(panel, "Field", L.Field);
        field.AddComponent(new UiImage { Color = L.FieldFill, CornerRadius = L.FieldCorner, OutlineWidth = L.FieldRim, OutlineColor = L.FieldRimColor, RaycastTarget = false });
        UiKit.Picture(field, "Coca", L.FieldCoca, kit.Art?.Coca, KitStyles.NoticePlain, KitLayout.Centre);
        _IPValueExchange = UiKit.Label(field, "Amount", L.FieldAmount, L.AmountStyle);

        MinusButton = Bind(kit.Button(panel, "Minus", L.Minus, ButtonColor.Orange, L.MinusCaption), Minus).Button;
        PlusButton = Bind(kit.Button(panel, "Plus", L.Plus, ButtonColor.Green, L.PlusCaption), Plus).Button;
        var min = Bind(kit.Button(panel, "Min", L.Min, ButtonColor.Orange), Min);
        MinButton = min.Button;
        _LabelMin = min.Caption;
        var max = Bind(kit.Button(panel, "Max", L.Max, ButtonColor.Blue), Max);
        MaxButton = max.Button;
        _LabelMax = max.Caption;
        var exchange = Bind(kit.Button(panel, "Exchange", L.Exchange, ButtonColor.Green), Exchange);
        ExchangeButton = exchange.Button;
        _LabelExchange = exchange.Caption;
    }

    private static KitButton Bind(KitButton button, Action handler)
    {
        button.Button.Clicked += handler;
        return button;
    }

    // The rate in the balances' own amount form.
    private static string RateCoinsText =>
        Singleton<ApplicationManager>.InstanceAlive()?.AppendFromUnit(GameConfig.CoinExchangeForCoca, 0)
        ?? GameConfig.CoinExchangeForCoca.ToString(CultureInfo.InvariantCulture);
}

/*
 * Builds the coca exchange window and links it both ways with CocaManager. Build makes the canvas,
 * and the constructor then lays out the window and ties each button to a handler. A press goes
 * through Forward to the live manager, which changes the amount and calls UpdateTextExchangeValue
 * with the new text and ink. The view does no arithmetic and checks no balance, so amounts and
 * affordability are decided on the manager's side.
 */
using System.Globalization;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Core.Sound;
using LapMerge.Game.UI.Kit;
using LapMerge.Game.UI.Windows;
using L = LapMerge.Game.Features.Coca.CocaPanelLayout;
using T = LapMerge.Game.Core.Localization.ApplicationLanguage;

namespace LapMerge.Game.Features.Coca;

/// <summary>
/// The coca exchange panel: shows the amount the coca manager keeps and forwards the buttons to
/// it. The amount field only displays; nothing typed is read.
/// </summary>
public sealed class UICocaManager : WindowView
{
    /// <summary>
    /// The base call creates the window first, so the body can already use Window and Panel.
    /// Handlers are bound before a manager exists, since CocaManager takes the finished view in its
    /// constructor; they look it up only when pressed.
    /// </summary>
    private UICocaManager(UiKit kit, SceneObject root)
        : base(kit.Window<UiWindow>(root, L.WindowObject, L.Window, close: true))
    {
        Window._ScaleIn = false;
        var art = kit.Art;
        _LabelCurrencyExchange = Caption(Window._Title!, () => T.Text_label_currency_exchange);

        var rate = kit.Card(Panel, "Rate", L.RateStrip);
        UiKit.Picture(rate, "Coin", L.RateCoin, art?.Coin, KitStyles.StarPlain, KitLayout.Centre);
        // RateCoinsText is passed as a method, not a ready string: its text depends on whether an
        // ApplicationManager is alive when it runs, and without one it gives plain invariant
        // digits.
        Caption(UiKit.Label(rate, "Coins", L.RateCoins, L.RateStyle), RateCoinsText);
        UiKit.Picture(rate, "Arrow", L.RateArrow, art?.IconArrow, KitStyles.Ink, KitLayout.Centre);
        UiKit.Picture(rate, "Coca", L.RateCoca, art?.Coca, KitStyles.NoticePlain, KitLayout.Centre);
        UiKit.Label(rate, "One", L.RateOne, L.RateStyle, L.RateOneCoca);

        var field = UiKit.Place(Panel, "Field", L.Field);
        field.AddComponent(new UiImage { Color = L.FieldFill, CornerRadius = L.FieldCorner, OutlineWidth = L.FieldRim, OutlineColor = L.FieldRimColor, RaycastTarget = false });
        UiKit.Picture(field, "Coca", L.FieldCoca, art?.Coca, KitStyles.NoticePlain, KitLayout.Centre);
        // Starts without text, in white on a white field, so it can be read only once
        // UpdateTextExchangeValue sets an ink; the manager does that on each opening through
        // MinValue.
        _IPValueExchange = UiKit.Label(field, "Amount", L.FieldAmount, L.AmountStyle);

        // L.Minus is the button's rectangle, while the bare Minus is the handler method below.
        MinusButton = Step(kit.Button(Panel, "Minus", L.Minus, ButtonColor.Orange, L.MinusCaption), Minus);
        PlusButton = Step(kit.Button(Panel, "Plus", L.Plus, ButtonColor.Green, L.PlusCaption), Plus);
        var min = Bind(kit.Button(Panel, "Min", L.Min, ButtonColor.Orange), Min);
        MinButton = min.Button;
        _LabelMin = Caption(min.Caption, () => T.Text_label_min);
        var max = Bind(kit.Button(Panel, "Max", L.Max, ButtonColor.Blue), Max);
        MaxButton = max.Button;
        _LabelMax = Caption(max.Caption, () => T.Text_label_max);
        var exchange = Bind(kit.Button(Panel, "Exchange", L.Exchange, ButtonColor.Green), Exchange);
        ExchangeButton = exchange.Button;
        _LabelExchange = Caption(exchange.Caption, () => T.Text_label_exchange);
    }

    public SceneObject _TransformHud => Window.SceneObject;
    public UiLabel _IPValueExchange { get; }
    public UiLabel _LabelCurrencyExchange { get; }
    public UiLabel _LabelExchange { get; }
    public UiLabel _LabelMax { get; }
    public UiLabel _LabelMin { get; }
    public UiButton PlusButton { get; }
    public UiButton MinusButton { get; }
    public UiButton MaxButton { get; }
    public UiButton MinButton { get; }
    public UiButton ExchangeButton { get; }
    /// <summary>
    /// Non-null because the constructor asks for the window with close: true; DialogManager
    /// subscribes to this button itself, so no handler is bound here.
    /// </summary>
    public UiButton CloseButton => Window._CloseButton!;

    public void Init()
    {
    }

    public void UpdateTextExchangeValue(string text, Color32 color)
    {
        _IPValueExchange.Text = text;
        _IPValueExchange.Color = color;
    }

    /// <summary>Every way the dialog closes passes here, so the tap sound plays for each.</summary>
    public override void Hide()
    {
        // DisableHud returns early when the dialog is already closed, so a repeated close through
        // it stays silent.
        this.PlayAudioSound(SoundId.TapOnButton);
        base.Hide();
    }

    // ----- button handlers -----

    public void Plus() => Forward(m => m.PlusValue());

    public void Minus() => Forward(m => m.MinusValue());

    public void Max() => Forward(m => m.MaxValue());

    public void Min() => Forward(m => m.MinValue());

    /// <summary>
    /// Short of coins, the manager returns before saving or posting events, yet the tap has already
    /// sounded.
    /// </summary>
    public void Exchange() => Forward(m => m.ExchangeValue());

    /// <summary>
    /// The sound comes before the lookup, so a press is heard even with no live manager, when the
    /// operation is skipped.
    /// </summary>
    private void Forward(Action<CocaManager> operation)
    {
        this.PlayAudioSound(SoundId.TapOnButton);
        if (Singleton<CocaManager>.InstanceAlive() is { } manager)
            operation(manager);
    }

    private static UiButton Step(KitButton button, Action handler)
    {
        button.Caption.FontSize = L.StepCaptionSize;
        button.Caption.RectTransform.Stretch(L.StepCaptionInset);
        return Bind(button, handler).Button;
    }

    /// <summary>
    /// Adds to Clicked without replacing anything: binding Plus twice would raise the amount two
    /// steps per press.
    /// </summary>
    private static KitButton Bind(KitButton button, Action handler)
    {
        button.Button.Clicked += handler;
        return button;
    }

    // The rate in the balances' own amount form.
    private static string RateCoinsText() =>
        Singleton<ApplicationManager>.InstanceAlive()?.AppendFromUnit(GameConfig.CoinExchangeForCoca, 0)
        ?? GameConfig.CoinExchangeForCoca.ToString(CultureInfo.InvariantCulture);

    /// <summary>The panel on its own canvas under <paramref name="parent"/>, hidden; without <paramref name="art"/> it is plain shapes (tests).</summary>
    public static UICocaManager Build(SceneObject parent, GameArt? art)
    {
        var root = Canvas(parent, L.CanvasObject, L.WindowLayer, L.WindowSortOrder);
        return root.AddComponent(new UICocaManager(new UiKit(art), root));
    }
}

using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Game.Art;
using LapMerge.Game.Board;
using L = LapMerge.Game.Features.Bonus.BonusLayout;

namespace LapMerge.Game.Features.Bonus;

/// <summary>
/// The balloon in the scene: its flight (which turns it to face the way it drifts), the balloon
/// that shows and hides, the bonus picture on it and the amount under it. The picture, icon and
/// amount are kept the right way round whichever way the flight faces.
/// </summary>
public sealed class BonusBalloon : Component
{
    private BonusBalloon(FxMoving flight, SceneObject balloon, SceneObject label, SpriteRenderer reward, SpriteRenderer currency, TextRenderer amount)
    {
        Flight = flight;
        Balloon = balloon;
        _label = label;
        Reward = reward;
        Currency = currency;
        Amount = amount;
    }

    private readonly SceneObject _label;

    public FxMoving Flight { get; }

    /// <summary>What shows, hides and scales; its position is the hit box's centre.</summary>
    public SceneObject Balloon { get; }

    public SpriteRenderer Reward { get; }

    public SpriteRenderer Currency { get; }

    public TextRenderer Amount { get; }

    protected override void LateUpdate()
    {
        // The flight mirrors the whole balloon; what is written on it reads forwards.
        var scale = _label.Transform.LocalScale;
        scale.X = MathF.Abs(scale.X) * MathF.Sign(Flight.Transform.LocalScale.X == 0 ? 1f : Flight.Transform.LocalScale.X);
        _label.Transform.LocalScale = scale;
        CentreAmount();
    }

    // The icon and the amount read as one: side by side, centred under the balloon whatever the amount's length.
    private void CentreAmount()
    {
        float text = World.TextMeasurer.MeasureText(Amount.Text, L.MeasurePixels).X * L.AmountFontSize / L.MeasurePixels;
        bool icon = Currency.SceneObject.ActiveSelf;
        float left = -((icon ? L.CurrencySize.X + L.CurrencyGap : 0f) + text) / 2f;
        Currency.Transform.LocalPosition = L.CurrencyOnBalloon with { X = left + L.CurrencySize.X / 2f };
        float textLeft = icon ? left + L.CurrencySize.X + L.CurrencyGap : left;
        Amount.Transform.LocalPosition = L.AmountOnBalloon with { X = textLeft + text / 2f };
    }

    /// <summary>The flight and its balloon under <paramref name="parent"/>; the balloon starts hidden.</summary>
    public static BonusBalloon Build(SceneObject parent, GameArt? art)
    {
        var flightObject = parent.CreateChild(L.FlightObject);
        var flight = flightObject.AddComponent(new FxMoving
        {
            _PositionStart = L.DriftStart,
            _PositionEnd = L.DriftEnd,
            _OffsetRandomUp = L.DriftUp,
            _OffsetRandomDown = L.DriftDown,
        });
        var balloon = flightObject.CreateChild(L.BalloonObject);
        balloon.AddComponent(new SpriteRenderer { Sprite = art?.Balloon, Size = L.BalloonSize, SortingLayer = L.BalloonLayer, OrderInLayer = L.BalloonOrder });
        var label = balloon.CreateChild("Label");
        var rewardObject = label.CreateChild("Reward");
        rewardObject.Transform.LocalPosition = L.RewardOnBalloon;
        var reward = rewardObject.AddComponent(new SpriteRenderer { Size = L.RewardSize, SortingLayer = L.BalloonLayer, OrderInLayer = L.BalloonOrder + 1 });
        var currencyObject = label.CreateChild("Currency");
        currencyObject.Transform.LocalPosition = L.CurrencyOnBalloon;
        var currency = currencyObject.AddComponent(new SpriteRenderer { Size = L.CurrencySize, SortingLayer = L.BalloonLayer, OrderInLayer = L.BalloonOrder + 1 });
        var amountObject = label.CreateChild("Amount");
        amountObject.Transform.LocalPosition = L.AmountOnBalloon;
        var amount = amountObject.AddComponent(new TextRenderer
        {
            FontSize = L.AmountFontSize,
            Color = L.AmountColor,
            OutlineWidth = L.AmountOutline,
            OutlineColor = L.AmountOutlineColor,
            SortingLayer = L.BalloonLayer,
            OrderInLayer = L.BalloonOrder + 1,
        });
        balloon.SetActive(false);
        return flightObject.AddComponent(new BonusBalloon(flight, balloon, label, reward, currency, amount));
    }
}

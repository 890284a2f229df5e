/*
 * Checks the button that carries a price: how its colours follow whether the player can pay, when
 * it takes taps, and how icon and amount share its face. The button is made in KitScene's build
 * callback, which runs before the constructor returns. Affordable and Interactable are separate:
 * the first changes the look only, the second blocks the click.
 */
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Game.Tests.UI.Kit;

public sealed class PriceButtonTests
{
    private static readonly Rect Box = new(40f, 40f, 380f, 130f);

    [Fact]
    public void A_price_the_player_cannot_pay_turns_the_face_grey_and_still_takes_the_tap_that_says_why()
    {
        PriceButton price = null!;
        using var ui = new KitScene((kit, parent) => price = kit.PriceButton(parent, "Buy", Box, ButtonColor.Green, null, "$48.2K"));
        int taps = 0;
        price.Clicked += () => taps++;
        var face = price.Parts.Face;
        Assert.Equal(KitStyles.PlainFace(ButtonColor.Green), face.Color);

        price.SetPrice("$1.2M", affordable: false);
        Assert.Equal("$1.2M", price.Amount);
        Assert.Equal(KitStyles.PlainFace(ButtonColor.Grey), face.Color);
        // The caption's outline belongs to the colour scheme too, so it has to change together
        // with the face and come back with it below.
        Assert.Equal(KitStyles.ButtonCaption(ButtonColor.Grey).OutlineColor, price.Parts.Caption.OutlineColor);
        ui.Tap(price.SceneObject);
        Assert.Equal(1, taps);

        price.Affordable = true;
        Assert.Equal(KitStyles.PlainFace(ButtonColor.Green), face.Color);
        Assert.Equal(KitStyles.ButtonCaption(ButtonColor.Green).OutlineColor, price.Parts.Caption.OutlineColor);

        // The face is affordable again, yet the count stays at 1, because only Interactable
        // decides whether a tap reaches Clicked.
        price.Interactable = false;
        ui.Tap(price.SceneObject);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void The_currency_icon_stands_left_of_the_amount_on_the_face()
    {
        PriceButton price = null!;
        using var ui = new KitScene((kit, parent) => price = kit.PriceButton(parent, "Buy", Box, ButtonColor.Orange, new ImageData("diamond", 1, 1), "250"));
        var face = price.SceneObject.GetRectTransform().CanvasRect;
        var icon = price.Parts.Icon!.RectTransform.CanvasRect;
        var amount = price.Parts.Caption.RectTransform.CanvasRect;
        Assert.True(icon.X > face.X && icon.Right <= amount.X && amount.Right < face.Right, $"icon {icon}, amount {amount} on {face}");

        // No currency (a "Max" caption): the amount takes the face alone, and a picture brings the icon back.
        price.SetIcon(null);
        price.SetAmount("Max");
        // The caption's rectangle is read after a step, so that the layout has run with the icon
        // gone.
        ui.Step();
        var alone = price.Parts.Caption.RectTransform.CanvasRect;
        Assert.False(price.Parts.Icon.SceneObject.ActiveSelf);
        Assert.True(alone.X < icon.Right && alone.Width > amount.Width, $"amount {alone} across the face");

        var coin = new ImageData("coin", 1, 1);
        price.SetIcon(coin);
        ui.Step();
        Assert.Same(coin, price.Parts.Icon.Sprite);
        Assert.True(price.Parts.Icon.SceneObject.ActiveSelf);
        // Compares with the rectangle measured at the start: bringing an icon back must restore
        // the very same place for the amount, whatever its text is now.
        Assert.Equal(amount, price.Parts.Caption.RectTransform.CanvasRect);
    }
}

/*
 * Runs the real game once for each of two showcases and checks the screenshots by counting pixels
 * of an expected colour inside rectangles taken from the game's own layout classes. Those
 * rectangles are relative to their parents, so Within turns them into canvas coordinates before
 * Picture.Count maps them to pixels.
 */
using LapMerge.Engine.Rendering;
using LapMerge.Game.Features.Coca;
using LapMerge.Game.Features.Diamonds;

namespace LapMerge.Desktop.Tests;

[Collection(DesktopCollection.Name)]
public sealed class CurrencyShopWindowTests(VirtualScreen screen)
{
    // Past the loading screen, with the window opened by its "+" on the main screen.
    private const int Frames = 420;

    /// <summary>
    /// Shifts a rectangle given relative to the outer one's top left corner; the size stays and
    /// nothing is clipped. A field at (10, 20) in a window at (100, 200) lands at (110, 220), and
    /// nesting the calls goes one parent deeper.
    /// </summary>
    private static Rect Within(Rect outer, Rect inner) => new(outer.X + inner.X, outer.Y + inner.Y, inner.Width, inner.Height);

    /// <summary>
    /// The tolerance applies to each channel by itself and includes its limit; alpha is ignored.
    /// </summary>
    private static bool IsNear(Color32 c, Color32 to, int tolerance) =>
        Math.Abs(c.R - to.R) <= tolerance && Math.Abs(c.G - to.G) <= tolerance && Math.Abs(c.B - to.B) <= tolerance;

    [DesktopFact]
    public void The_exchange_shows_its_maximum_in_blue_between_its_buttons_and_the_diamond_shop_its_free_pack()
    {
        using var run = new GameRun();
        var exchange = run.Screenshot(screen, Frames, "--showcase", "exchange");
        var diamonds = run.Screenshot(screen, Frames, "--showcase", "diamonds");

        var window = CocaPanelLayout.Window;
        var amount = Within(Within(window, CocaPanelLayout.Field), CocaPanelLayout.FieldAmount);
        int blue = exchange.Count(amount, c => IsNear(c, CocaPanelLayout.AffordableInk, 50));
        Assert.True(blue > 400, $"only {blue} blue pixels in the amount field: the affordable maximum is not shown");
        var button = Within(window, CocaPanelLayout.Exchange);
        // Green has to lead both other channels by more than 40, so white and grey pixels do not
        // count however bright they are.
        int green = exchange.Count(button, c => c.G > 150 && c.G > c.R + 40 && c.G > c.B + 40);
        Assert.True(green > 2000, $"only {green} green pixels: the exchange button is missing");

        var card = Within(DiamondShopLayout.Window, DiamondShopLayout.FreeCard);
        var heap = Within(card, DiamondShopLayout.Heap);
        int gems = diamonds.Count(heap, c => c.B > 200 && c.G > 150 && c.R < 140);
        Assert.True(gems > 1000, $"only {gems} gem-blue pixels: the heap of diamonds is missing");
        var claim = Within(card, DiamondShopLayout.Claim);
        int orange = diamonds.Count(claim, c => c.R > 220 && c.G is > 120 and < 200 && c.B < 80);
        Assert.True(orange > 2000, $"only {orange} orange pixels: the free pack's video button is not open");
    }
}

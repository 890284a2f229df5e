/*
 * Checks how label text is fitted and broken into lines. Two tests read a UiLabel after a frame
 * has laid it out and compare it with the drawn command; the last calls TextLayout.Wrap directly.
 * They share the approximate measurer, whose fixed character widths make the results countable by
 * hand.
 */
using System.Numerics;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;

namespace LapMerge.Engine.Tests.UI;

public class LabelTests
{
    private static readonly ApproximateTextMeasurer Measurer = ApproximateTextMeasurer.Instance;

    [Theory]
    [InlineData("OK", false, 48f)] // fits as it is
    [InlineData("Currency exchange", false, 0f)] // too wide: shrinks
    [InlineData("Not enough diamonds to buy this item", true, 0f)] // wraps, then shrinks until the lines fit
    [InlineData("A caption far too long to fit this box even at the very smallest size we allow", false, TextMetrics.MinFontSize)] // stops at the smallest size
    public void Shrink_to_fit_keeps_the_largest_size_at_which_the_text_fits(string text, bool wrap, float expectedSize)
    {
        UiLabel label = null!;
        var box = new Vector2(300, 60);
        using var ui = new UiScene((hud, _) =>
        {
            var obj = hud.CreateUiChild("L", new Vector2(0.5f, 0.5f), Vector2.Zero, box);
            label = obj.AddComponent(new UiLabel { Text = text, FontSize = 48, WordWrap = wrap });
        });
        // The size chosen by the layout, which can be lower than the FontSize asked for.
        float size = label.RenderedFontSize;
        var drawn = ui.World.DrawList.OfKind(DrawCommandKind.Text).Single();
        Assert.Equal(size, drawn.FontSize, 3);
        Assert.Equal(label.RenderedText, drawn.Text);
        if (expectedSize > 0)
        {
            Assert.Equal(expectedSize, size);
            return;
        }
        // Strictly between the limits: the text did shrink, but did not stop at the smallest size,
        // where it might still overflow.
        Assert.InRange(size, TextMetrics.MinFontSize + 1, 47);
        // RenderedText already holds the line breaks, so measuring it covers both width and
        // height.
        var measured = TextLayout.Measure(label.RenderedText, size, Measurer);
        Assert.True(measured.X <= box.X && measured.Y <= box.Y, $"{measured} does not fit {box}");
        // One size up no longer fits: nothing was given away.
        string wider = wrap ? TextLayout.Wrap(text, size + 1, box.X, Measurer) : text;
        var bigger = TextLayout.Measure(wider, size + 1, Measurer);
        Assert.False(bigger.X <= box.X && bigger.Y <= box.Y);
        if (wrap)
            Assert.Contains('\n', label.RenderedText);
    }

    [Fact]
    public void Changing_the_text_lays_it_out_again()
    {
        UiLabel label = null!;
        using var ui = new UiScene((hud, _) =>
            label = hud.CreateUiChild("Coins", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 60))
                .AddComponent(new UiLabel { Text = "$1", FontSize = 50 }));
        Assert.Equal(50, label.RenderedFontSize);
        label.Text = "$123,456,789 aa";
        ui.Step();
        // The wider text no longer fits 200 pixels at size 50, so a fitted size kept from "$1"
        // would fail here.
        Assert.True(label.RenderedFontSize < 50);
        Assert.Equal("$123,456,789 aa", ui.World.DrawList.OfKind(DrawCommandKind.Text).Single().Text);
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_and_cuts_words_longer_than_the_line()
    {
        // The approximate measurer gives every Latin character the same advance, so widths count characters.
        float size = 20f, perChar = 0.55f * size;
        // At 8 characters a line "one two" (7) fits and "three" does not; the space at the break
        // is dropped.
        Assert.Equal("one two\nthree", TextLayout.Wrap("one two three", size, perChar * 8, Measurer));
        // No space to break at, so 11 letters are cut into 5, 5 and 1. A piece exactly as wide as
        // the line still fits.
        Assert.Equal("abcde\nfghij\nk", TextLayout.Wrap("abcdefghijk", size, perChar * 5, Measurer));
        // A line break in the input is kept, even though "a bb" would fit on one line.
        Assert.Equal("a\nbb cc", TextLayout.Wrap("a\nbb cc", size, perChar * 6, Measurer));
    }
}

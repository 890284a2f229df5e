/*
 * Pins down how AmountTexts turns a value and a unit index into short text, with a dollar sign for
 * cash and without one for plain amounts. The unit picks a suffix from a small table made here,
 * and the value is rounded but never rescaled. The player coin and coca texts also go through a
 * cache keyed on unit and whole part, so those tests depend on the order of their calls.
 */
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Numbers;

namespace LapMerge.Game.Tests.Core;

public sealed class AmountTextsTests
{
    /// <summary>
    /// Returns a new formatter on each call, so no cached text passes from one test to another.
    /// Units 1, 2 and 3 are K, M and B.
    /// </summary>
    private static AmountTexts NewTexts() =>
        new(new Unit([new UnitProperty(1, "K"), new UnitProperty(2, "M"), new UnitProperty(3, "B")]));

    /// <summary>
    /// Halves round to the even neighbour: 1234.5 gives 1234, 1.5 gives 2, and 2.5 also gives 2.
    /// </summary>
    [Theory]
    [InlineData(1234.5, 0, "$1234")]
    [InlineData(1.5, 2, "$2M")]
    [InlineData(2.5, 1, "$2K")]
    [InlineData(0.0, 0, "$0")]
    [InlineData(5.0, 9, "$5B")] // past the table: the last suffix
    [InlineData(5.0, -1, "$5")] // no suffix below unit 1
    public void Cash_form(double value, int unit, string expected) =>
        Assert.Equal(expected, NewTexts().AppendFromCashUnit(value, unit));

    /// <summary>
    /// The decimals argument is an upper limit, not a fixed width: 3.14159 is cut to 3.14, while
    /// 12.0 stays "12" with no trailing zeros.
    /// </summary>
    [Theory]
    [InlineData(3.14159, 1, 2, "$3.14K")]
    [InlineData(12.0, 2, 2, "$12M")]
    [InlineData(0.05, 0, 2, "$0.05")]
    public void Cash_form_with_decimals(double value, int unit, int decimals, string expected) =>
        Assert.Equal(expected, NewTexts().AppendFromCashUnit(value, unit, decimals));

    /// <summary>
    /// Rounding does not carry into the next unit: 999.5 at unit 3 becomes "1000B".
    /// </summary>
    [Theory]
    [InlineData(0.0, 0, "0")]
    [InlineData(999.5, 3, "1000B")]
    [InlineData(12.5, 1, "12K")]
    public void Plain_form(double value, int unit, string expected) =>
        Assert.Equal(expected, NewTexts().AppendFromUnit(value, unit));

    [Fact]
    public void Plain_forms_of_integers_and_decimals()
    {
        var texts = NewTexts();
        Assert.Equal("7K", texts.AppendFromUnit(7, 1));
        Assert.Equal("0", texts.AppendFromUnit(0, 0));
        Assert.Equal("1.25M", texts.AppendFromUnit(1.25, 2, 3));
    }

    [Fact]
    public void Coin_text_is_cached_on_unit_and_whole_part()
    {
        var texts = NewTexts();
        string zero = texts.GetPlayerCoinsText(0.4, 0);
        Assert.Equal("$0", zero);

        string first = texts.GetPlayerCoinsText(12.4, 1);
        Assert.Equal("$12K", first);
        // Same whole part: the cached text, even though 12.6 would round to 13.
        Assert.Same(first, texts.GetPlayerCoinsText(12.6, 1));
        // A new whole part replaces the cached text, and on the next line a new unit does so with
        // the whole part unchanged.
        Assert.Equal("$13K", texts.GetPlayerCoinsText(13.0, 1));
        Assert.Equal("$13M", texts.GetPlayerCoinsText(13.0, 2));

        // Other texts made with the same builder leave the cached one alone.
        string cached = texts.GetPlayerCoinsText(13.2, 2);
        texts.AppendFromUnit(999.0, 1);
        Assert.Equal("$13M", cached);
        Assert.Same(cached, texts.GetPlayerCoinsText(13.9, 2));
    }

    [Fact]
    public void Coca_text_is_cached_apart_from_coins()
    {
        var texts = NewTexts();
        Assert.Equal("0", texts.GetPlayerCocaText(0.0, 0));
        texts.GetPlayerCoinsText(50.0, 1);
        Assert.Equal("50K", texts.GetPlayerCocaText(50.0, 1));
        // Whole part 50 is still cached, so 50.7 returns "50K" although rounding would give 51.
        // The coin call between the two coca calls must not have put its dollar text here.
        string coca = texts.GetPlayerCocaText(50.7, 1);
        Assert.Equal("50K", coca);
        Assert.Equal("$50K", texts.GetPlayerCoinsText(50.7, 1));
        Assert.Equal("51K", texts.GetPlayerCocaText(51.0, 1));
    }
}

/*
 * Fixes the text StringFast produces for integers, floats and doubles, and how its buffer and
 * cached string behave. The number cases use a new builder each time, so only formatting is tested
 * there. The later tests reuse one builder to show that Append and Clear chain, that strings
 * already handed out stay as they were, and that capacity grows but does not shrink.
 */
using LapMerge.Game.Core.Numbers;

namespace LapMerge.Game.Tests.Core;

public sealed class StringFastTests
{
    /// <summary>
    /// Halves go to the even neighbour: 1.5 and 2.5 both give 2, and 1234.5 gives 1234. A negative
    /// value that rounds to zero, such as -0.4, loses its minus sign.
    /// </summary>
    [Theory]
    [InlineData(0.0, "0")]
    [InlineData(0.5, "0")]
    [InlineData(1.5, "2")]
    [InlineData(2.5, "2")]
    [InlineData(3.5, "4")]
    [InlineData(12.5, "12")]
    [InlineData(-2.5, "-2")]
    [InlineData(-0.4, "0")]
    [InlineData(1234.5, "1234")]
    [InlineData(999999.6, "1000000")]
    [InlineData(123456789012.0, "123456789012")]
    [InlineData(1e20, "100000000000000000000")]
    public void Whole_numbers_round_half_to_even(double value, string expected)
    {
        Assert.Equal(expected, new StringFast().Append(value).ToString());
        // Asking for zero decimals must match the overload without a count.
        Assert.Equal(expected, new StringFast().Append(value, 0).ToString());
    }

    /// <summary>
    /// int.MinValue is the edge case: its magnitude does not fit in an int, so writing the digits
    /// of the negated value would overflow.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(-42, "-42")]
    [InlineData(1000, "1000")]
    [InlineData(int.MaxValue, "2147483647")]
    [InlineData(int.MinValue, "-2147483648")]
    public void Integers(int value, string expected) =>
        Assert.Equal(expected, new StringFast().Append(value).ToString());

    [Theory]
    [InlineData(2.5f, "2")]
    [InlineData(1.5f, "2")]
    [InlineData(-7.75f, "-8")]
    public void Floats(float value, string expected) =>
        Assert.Equal(expected, new StringFast().Append(value).ToString());

    /// <summary>
    /// The count is a maximum and trailing zeros are dropped, so 12.0 gives "12". Seven significant
    /// digits also limit the fraction: 123456.78 leaves room for one decimal and gives "123456.8",
    /// while 1234567.89 leaves none. Halves still go to even (0.25 to "0.2", 0.75 to "0.8"), and a
    /// negative count acts as zero.
    /// </summary>
    [Theory]
    [InlineData(12.5, 2, "12.5")]
    [InlineData(12.0, 2, "12")]
    [InlineData(3.14159, 2, "3.14")]
    [InlineData(0.05, 2, "0.05")]
    [InlineData(0.001, 2, "0")]
    [InlineData(123456.78, 2, "123456.8")]
    [InlineData(1_000_000.0, 2, "1000000")]
    [InlineData(1_234_567.89, 2, "1234568")]
    [InlineData(0.25, 1, "0.2")]
    [InlineData(0.75, 1, "0.8")]
    [InlineData(0.999, 2, "1")]
    [InlineData(-3.14159, 2, "-3.14")]
    [InlineData(-0.001, 2, "0")]
    [InlineData(10.0, 3, "10")]
    [InlineData(0.5, 9, "0.5")]
    [InlineData(1.5, -1, "2")]
    public void Decimals(double value, int decimals, string expected) =>
        Assert.Equal(expected, new StringFast().Append(value, decimals).ToString());

    [Fact]
    public void Texts_chain_and_stay_separate_values()
    {
        var builder = new StringFast(32);
        string first = builder.Append("$").Append(12).Append("K").ToString();
        Assert.Equal("$12K", first);
        Assert.Same(first, builder.ToString()); // unchanged builder: cached text

        string second = builder.Clear().Append(3.5).ToString();
        Assert.Equal("4", second);
        // The buffer was overwritten by the second text, so this shows that ToString returned a
        // string of its own.
        Assert.Equal("$12K", first);
        Assert.Equal(string.Empty, builder.Clear().ToString());
    }

    [Fact]
    public void Buffer_grows_by_the_larger_of_the_need_and_double_and_keeps_its_text()
    {
        var builder = new StringFast(4);
        builder.Append("ab");
        Assert.Equal(4, builder.Capacity);

        builder.Append(7); // room for 32 more: max(4 + 32, 8)
        // An integer reserves room for 32 characters whatever its length, and the need is added to
        // the old capacity, not to the two characters in use.
        Assert.Equal(36, builder.Capacity);

        string tail = new('x', 40);
        builder.Append(tail); // 3 + 40 > 36: max(36 + 40, 72)
        Assert.Equal(76, builder.Capacity);
        Assert.Equal("ab7" + tail, builder.ToString());

        int capacity = builder.Capacity;
        builder.Clear().Append("z");
        Assert.Equal(capacity, builder.Capacity); // never shrinks
        Assert.Equal("z", builder.ToString());
    }

    [Fact]
    public void Non_finite_numbers_write_words_not_garbage()
    {
        Assert.Equal("NaN", new StringFast().Append(double.NaN).ToString());
        Assert.Equal("-Infinity", new StringFast().Append(double.NegativeInfinity, 2).ToString());
    }
}

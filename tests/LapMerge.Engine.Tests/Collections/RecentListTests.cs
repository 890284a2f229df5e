/*
 * Checks a list of fixed capacity that drops its oldest entries when full, while Total goes on
 * counting what was added.
 */
using LapMerge.Engine.Collections;

namespace LapMerge.Engine.Tests.Collections;

public class RecentListTests
{
    [Theory]
    [InlineData("fewer than it holds: all, in order", 3, new[] { 1, 2, 3 })]
    [InlineData("exactly full", 4, new[] { 1, 2, 3, 4 })]
    [InlineData("past full: the oldest go first", 6, new[] { 3, 4, 5, 6 })]
    [InlineData("many times round", 1001, new[] { 998, 999, 1000, 1001 })]
    public void The_list_keeps_the_most_recent_entries_oldest_first_and_counts_them_all(string situation, int added, int[] kept)
    {
        var list = new RecentList<int>(capacity: 4);

        // Adds 1, 2, 3 and so on, so a value is also its position: after 6 additions to 4 places,
        // 3 to 6 remain.
        for (int i = 1; i <= added; i++)
            list.Add(i);

        Assert.True(kept.SequenceEqual(list), situation);
        Assert.Equal(kept.Length, list.Count);
        Assert.Equal(kept[^1], list[^1]);
        Assert.Equal(added, list.Total);
    }

    [Fact]
    public void Clearing_empties_it_and_restarts_the_count()
    {
        var list = new RecentList<string>(capacity: 2);
        list.Add("a");
        list.Add("b");
        list.Add("c");

        list.Clear();
        list.Add("d");

        Assert.Equal(["d"], list);
        Assert.Equal(1, list.Total);
        // One entry is left, so index 1 must fail although the capacity is 2 and that place was
        // used before.
        Assert.Throws<ArgumentOutOfRangeException>(() => list[1]);
    }
}

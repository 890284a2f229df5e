using LapMerge.Engine.Timing;

namespace LapMerge.Game.Core.Data;

/// <summary>The one weighted choice of the tables: r from 0 to the total − 1 lands on the first row whose running total is above it.</summary>
internal static class WeightedDraw
{
    /// <summary>The chosen row's index; −1 (and no draw made) when no weight is above 0.</summary>
    public static int Index<T>(IReadOnlyList<T> rows, Func<T, int> weight, IRandom random)
    {
        int total = 0;
        foreach (var row in rows)
            total += weight(row);
        if (total <= 0)
            return -1;
        int r = random.Range(0, total);
        int running = 0;
        for (int i = 0; i < rows.Count; i++)
        {
            running += weight(rows[i]);
            if (r < running)
                return i;
        }
        return rows.Count - 1;
    }
}

using LapMerge.Game.Core.Data;

namespace LapMerge.Game.Board;

/// <summary>
/// How many cells the board uses at a player level and how they are laid out: the active cells fill
/// the grid row by row from the top left, and the last row may be partly filled from the left.
/// </summary>
public static class BoardLayout
{
    /// <summary>The board never has fewer active cells than this.</summary>
    public const int MinNodeActive = 4;

    public const int MinRows = 2;
    public const int MinColumns = 2;

    /// <summary>Active cells at <paramref name="level"/>.</summary>
    public static int ActiveCount(LevelData levels, int level)
    {
        int a = levels.GetMaxItemWithLevel(level);
        return a > MinNodeActive ? a : MinNodeActive;
    }

    /// <summary>
    /// Columns and rows for <paramref name="active"/> cells; <paramref name="currentRow"/> is the row
    /// count in use so far (0 before the first layout): a small board keeps its rows and widens.
    /// </summary>
    public static (int Column, int Row) Size(int active, int maxColumn, int maxRow, int currentRow)
    {
        if (active < maxColumn + 2)
        {
            int row = Math.Clamp(currentRow, MinRows, maxRow);
            return (Math.Clamp(active / row + active % row, MinColumns, maxColumn), row);
        }
        int rows = Math.Clamp(active / maxColumn, MinRows, maxRow);
        if (active - rows * maxColumn > 0)
            rows = Math.Clamp(rows + 1, 0, maxRow);
        return (maxColumn, rows);
    }

    public static bool IsActive(int x, int y, int column, int row, int active) =>
        x >= 0 && y >= 0 && x < column && y < row && x + y * column <= active - 1;

    /// <summary>
    /// The lowest player level, from 1 to <paramref name="maxLevel"/>, whose board as laid out at a
    /// start has every one of <paramref name="cells"/> active; <paramref name="maxLevel"/> when none has.
    /// </summary>
    public static int LowestLevelHolding(LevelData levels, int maxLevel, int maxColumn, int maxRow, IReadOnlyCollection<(int X, int Y)> cells)
    {
        for (int level = 1; level < maxLevel; level++)
        {
            int active = ActiveCount(levels, level);
            var (column, row) = Size(active, maxColumn, maxRow, currentRow: 0);
            if (cells.All(c => IsActive(c.X, c.Y, column, row, active)))
                return level;
        }
        return Math.Max(maxLevel, 1);
    }
}

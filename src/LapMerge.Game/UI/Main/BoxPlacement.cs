using LapMerge.Engine.Logging;
using LapMerge.Game.Board;

namespace LapMerge.Game.UI.Main;

/// <summary>Where the screens ask the board to drop a box.</summary>
internal static class BoxPlacement
{
    public static void DropShopBox(GameManager board, int itemLevel) =>
        Log.Info($"shop box of level {itemLevel} due on the board ({board.FreeCells.Count()} free cells)");

    public static void DropFreeBox(GameManager board) =>
        Log.Info($"free box due on the board ({board.FreeCells.Count()} free cells)");
}

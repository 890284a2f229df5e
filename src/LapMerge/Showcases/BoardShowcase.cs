using System.Numerics;
using LapMerge.Engine;
using LapMerge.Engine.Input;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Storage;
using LapMerge.Game.Board;
using LapMerge.Game.Scenes;

namespace LapMerge.Showcases;

/// <summary>
/// The real game on a made-up board (a save in memory, so the player's own is never touched), with
/// a scripted finger: once the board shows, it presses an item, carries it over the board and holds
/// it there, so the drag, its faint copy and the same-level outlines stay on screen.
/// </summary>
public sealed class BoardShowcase
{
    public const int PlayerLevel = 8;

    /// <summary>Saved cells: (column, row) → item level, cars a level-8 player could own; the level 5 cars light up while one of them is dragged.</summary>
    public static readonly IReadOnlyDictionary<(int X, int Y), int> Cells = new Dictionary<(int X, int Y), int>
    {
        [(0, 0)] = 5, [(1, 0)] = 2, [(2, 0)] = 9, [(3, 0)] = 5, [(4, 0)] = 7,
        [(0, 1)] = 1, [(1, 1)] = 5, [(3, 1)] = 8, [(4, 1)] = 3,
        [(0, 2)] = 10, [(1, 2)] = 5, [(2, 2)] = 6,
    };

    /// <summary>The dragged item's cell, and where the finger holds it (a world offset from the cell's point).</summary>
    public static readonly (int X, int Y) From = (0, 0);

    public static readonly Vector2 HoldOffset = new(1.25f, -1.05f);

    /// <summary>The grid at <see cref="PlayerLevel"/>: thirteen cells in rows of five.</summary>
    public const int Columns = 5;
    public const int Rows = 3;

    /// <summary>Frames of the move, after the press.</summary>
    public const int MoveFrames = 24;

    private readonly World _world;
    private int _frame = -1;

    private BoardShowcase(World world) => _world = world;

    /// <summary>A save with the board above, the player's level and the first tutorial done.</summary>
    public static IPreferenceStore Save() => MadeUpBoard.Save(PlayerLevel, Cells);

    /// <summary>The pointer for each frame: the mouse until the board shows, then the gesture.</summary>
    public static Func<(bool Held, Vector2 Position)?> Gesture(World world) => new BoardShowcase(world).Next;

    private (bool Held, Vector2 Position)? Next()
    {
        if (_frame < 0)
        {
            if (!MadeUpBoard.IsShown())
                return null;
        }
        var board = GameManager.Instance!;
        _frame++;
        var grab = MadeUpBoard.TileCentre(board, From.X, From.Y);
        float t = Math.Clamp(_frame / (float)MoveFrames, 0f, 1f);
        var at = grab + new Vector3(HoldOffset * EaseOut(t), 0f);
        return (true, _world.Camera.WorldToScreen(at));
    }

    /// <summary>Where a cell's tile lands on the 1080×1920 canvas, through the game's default camera.</summary>
    public static Rect TileOnCanvas(int x, int y)
    {
        var camera = new Camera();
        var size = InitSceneLayout.TileSize;
        float cx = InitSceneLayout.BoardCentre.X + (InitSceneLayout.CellWidth + InitSceneLayout.CellGap) * (x - (Columns - 1) * 0.5f);
        float cy = InitSceneLayout.BoardCentre.Y - (InitSceneLayout.CellHeight + InitSceneLayout.CellGap) * (y - (Rows - 1) * 0.5f)
            + InitSceneLayout.PictureOnCell.Y;
        var topLeft = camera.WorldToScreen(new Vector3(cx - size.X * 0.5f, cy + size.Y * 0.5f, 0f));
        return new Rect(topLeft.X, topLeft.Y, size.X * camera.PixelsPerUnit, size.Y * camera.PixelsPerUnit);
    }

    private static float EaseOut(float t) => 1f - (1f - t) * (1f - t);
}

using System.Numerics;
using LapMerge.Engine;
using LapMerge.Engine.Storage;
using LapMerge.Game.Board;

namespace LapMerge.Showcases;

/// <summary>
/// The real game on a made-up board (a save in memory) with a scripted finger: a bought box drops
/// and is opened, an item is tapped so its coins fly, then three boxes drop at once. The game's
/// time stops in the middle of the drop, so boxes in the air, flying coins and the opening flash
/// stay on screen to be looked at.
/// </summary>
public sealed class BoxesShowcase
{
    public const int PlayerLevel = 8;

    public static readonly IReadOnlyDictionary<(int X, int Y), int> Cells = new Dictionary<(int X, int Y), int>
    {
        [(0, 0)] = 3, [(2, 0)] = 7, [(4, 0)] = 2,
        [(1, 1)] = 11, [(3, 1)] = 5,
        [(0, 2)] = 16, [(2, 2)] = 9,
    };

    /// <summary>The item the finger taps.</summary>
    public static readonly (int X, int Y) Tapped = (2, 2);

    // Game seconds after the board shows.
    public const double FirstBoxAt = 0.05;
    public const double TapItemAt = 0.9;
    public const double OpenBoxAt = 1.0;
    public const double DropBoxesAt = 1.15;

    /// <summary>A quarter of the way into the 0.2-second drop.</summary>
    public const double FreezeAt = 1.2;

    /// <summary>Where the lifted finger waits between presses: this far below the first cell, in world units.</summary>
    public const float RestBelowFirstCell = 3f;

    private readonly World _world;
    private double _start = -1;
    private int _step;
    private BoxBehaviour? _firstBox;
    private Vector3? _pressAt;

    private BoxesShowcase(World world) => _world = world;

    /// <summary>A save with the board above, the player's level and the first tutorial done.</summary>
    public static IPreferenceStore Save() => MadeUpBoard.Save(PlayerLevel, Cells);

    public static Func<(bool Held, Vector2 Position)?> Gesture(World world) => new BoxesShowcase(world).Next;

    private (bool Held, Vector2 Position)? Next()
    {
        if (_start < 0)
        {
            if (!MadeUpBoard.IsShown())
                return null;
            _start = _world.Time.GameTime;
        }
        var board = GameManager.Instance!;
        double t = _world.Time.GameTime - _start;

        // A press lasts one frame; the next frame lifts the finger where it pressed.
        if (_pressAt is { } pressed)
        {
            _pressAt = null;
            return (false, _world.Camera.WorldToScreen(pressed));
        }
        switch (_step)
        {
            case 0 when t >= FirstBoxAt:
                board.SetBoxReward(6);
                _firstBox = FindBox(board);
                _step++;
                break;
            case 1 when t >= TapItemAt:
                _step++;
                return Press(board, Tapped.X, Tapped.Y);
            case 2 when t >= OpenBoxAt && _firstBox is { } box:
                _step++;
                return Press(board, box.GetIndexX(), box.GetIndexY());
            case 3 when t >= DropBoxesAt:
                board.SetBoxReward(4);
                board.SetRandomReward();
                board.SetRandomTouchBoxReward();
                _step++;
                break;
            case 4 when t >= FreezeAt:
                _world.Time.TimeScale = 0f;
                _step++;
                break;
        }
        return (false, _world.Camera.WorldToScreen(board.GetPositionWithIndex(0, 0) + new Vector3(0f, -RestBelowFirstCell, 0f)));
    }

    private (bool Held, Vector2 Position) Press(GameManager board, int x, int y)
    {
        var at = MadeUpBoard.TileCentre(board, x, y);
        _pressAt = at;
        return (true, _world.Camera.WorldToScreen(at));
    }

    private static BoxBehaviour? FindBox(GameManager board)
    {
        for (int x = 0; x < board._Column; x++)
            for (int y = 0; y < board._Row; y++)
                if (board.GetNodeInGrid(x, y) is BoxBehaviour box)
                    return box;
        return null;
    }
}

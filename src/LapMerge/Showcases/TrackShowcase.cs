using System.Numerics;
using LapMerge.Engine;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Storage;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Scenes;
using LapMerge.Game.UI.Main;

namespace LapMerge.Showcases;

/// <summary>
/// The real game on a made-up board (a save in memory) with six cars on the track, sped up, and a
/// scripted finger that merges three pairs. The game's time stops once merge stars are in the air while
/// a lap's amount rises at the end line, so the laps, the payment and the stars can be looked at.
/// </summary>
public sealed class TrackShowcase
{
    public const int PlayerLevel = 14;

    public static readonly IReadOnlyDictionary<(int X, int Y), int> Cells = new Dictionary<(int X, int Y), int>
    {
        [(0, 0)] = 9, [(1, 0)] = 14, [(2, 0)] = 21, [(3, 0)] = 27, [(4, 0)] = 30,
        [(0, 1)] = 6, [(1, 1)] = 6, [(2, 1)] = 12, [(3, 1)] = 17, [(4, 1)] = 4,
        [(0, 2)] = 3, [(1, 2)] = 11, [(2, 2)] = 3, [(3, 2)] = 8, [(4, 2)] = 4,
    };

    /// <summary>Cars out on the track when the game starts.</summary>
    public static readonly IReadOnlyList<(int X, int Y)> OnTrack = [(0, 0), (1, 0), (2, 0), (3, 0), (4, 0), (2, 1)];

    /// <summary>The two merges the finger plays, one after the other.</summary>
    public static readonly IReadOnlyList<((int X, int Y) From, (int X, int Y) To)> Merges = [((0, 1), (1, 1)), ((0, 2), (2, 2)), ((4, 2), (4, 1))];

    /// <summary>Game seconds after the board shows: the cars settle into their laps first.</summary>
    public const double FirstMergeAt = 3.0;
    public const double MergeGap = 0.8;

    /// <summary>The pooled merge star, and the band (world y) it is caught in: above the board, below the balances.</summary>
    public const string StarObject = "Star";
    public const float StarLow = 1.5f;
    public const float StarHigh = 6.5f;

    /// <summary>About half the width of a lap amount, in world units.</summary>
    public const float LapTextHalfWidth = 0.8f;

    /// <summary>How far from the end line a rising amount counts as a lap's.</summary>
    public const float LapTextReach = 1.2f;

    /// <summary>Frames a drag takes from press to release.</summary>
    public const int DragFrames = 6;

    /// <summary>Where the lifted finger waits between presses: this far below the first cell, in world units.</summary>
    public const float RestBelowFirstCell = 4f;

    private readonly World _world;
    private double _start = -1;
    private int _merge;
    private int _dragFrame = -1;
    private double _nextMergeAt = FirstMergeAt;
    private bool _frozen;

    private TrackShowcase(World world) => _world = world;

    /// <summary>A save with the board above, some of its cars on the track, the player's level and the first tutorial done.</summary>
    public static IPreferenceStore Save() => MadeUpBoard.Save(PlayerLevel, Cells, () =>
    {
        foreach (var (x, y) in OnTrack)
            PlayerData.SaveItemMoving(Cells[(x, y)], x, y);
    });

    public static Func<(bool Held, Vector2 Position)?> Gesture(World world) => new TrackShowcase(world).Next;

    private (bool Held, Vector2 Position)? Next()
    {
        if (_start < 0)
        {
            if (!MadeUpBoard.IsShown())
                return null;
            _start = _world.Time.GameTime;
            // As if a speed-up had just been bought: the laps quicken and the cars trail streaks.
            GameManager.Instance!.PostActionEvent(ActionEventId.SpeedUp, true);
        }
        MadeUpBoard.CollectOfflineEarnings();
        var board = GameManager.Instance!;
        double t = _world.Time.GameTime - _start;
        var rest = _world.Camera.WorldToScreen(board.GetPositionWithIndex(0, 0) + new Vector3(0f, -RestBelowFirstCell, 0f));

        if (_merge < Merges.Count && (_dragFrame >= 0 || t >= _nextMergeAt))
        {
            var (from, to) = Merges[_merge];
            _dragFrame++;
            float k = Math.Clamp(_dragFrame / (float)(DragFrames - 1), 0f, 1f);
            var at = Vector3.Lerp(MadeUpBoard.TileCentre(board, from.X, from.Y), MadeUpBoard.TileCentre(board, to.X, to.Y), k);
            if (_dragFrame < DragFrames)
                return (true, _world.Camera.WorldToScreen(at));
            _dragFrame = -1;
            _merge++;
            _nextMergeAt = t + MergeGap;
            return (false, _world.Camera.WorldToScreen(at));
        }

        // A star well on its way and a lap amount rising: hold the moment.
        if (!_frozen && _merge == Merges.Count && StarBetween(StarLow, StarHigh) && LapAmountShown())
        {
            _world.Time.TimeScale = 0f;
            _frozen = true;
        }
        return (false, rest);
    }

    private bool StarBetween(float low, float high) =>
        _world.FindObjectsOfType<SpriteRenderer>().Any(s =>
            s.SceneObject.Name == StarObject && s.SceneObject.ActiveInHierarchy && s.Transform.Position.Y > low && s.Transform.Position.Y < high);

    // A rising amount near the end line is a lap's; the board's idle income rises from its cells.
    private bool LapAmountShown()
    {
        var line = GameManager.Instance!.GetPositionEndLine();
        return _world.FindObjectsOfType<FXCoin>().Any(f =>
            f.SceneObject.ActiveInHierarchy && Vector3.Distance(f.Transform.Position, line) < LapTextReach
            && f._TextCoins is { } text && !UnderBoxButton(text.Transform.Position));
    }

    // The box button sits inside the ring, over the track: a lap amount behind it cannot be seen.
    private static bool UnderBoxButton(Vector3 world)
    {
        var box = MainScreenLayout.BoxButton;
        var topLeft = MainScreenLayout.ToWorld(new Vector2(box.X, box.Y));
        var bottomRight = MainScreenLayout.ToWorld(new Vector2(box.Right, box.Bottom));
        return world.X > topLeft.X - LapTextHalfWidth && world.X < bottomRight.X + LapTextHalfWidth
            && world.Y < topLeft.Y && world.Y > bottomRight.Y;
    }
}

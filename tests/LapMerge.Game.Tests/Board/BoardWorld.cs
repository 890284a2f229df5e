using System.Numerics;
using LapMerge.Engine.Audio;
using LapMerge.Engine.Hosting;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Platform.Ads;
using LapMerge.Engine.Storage;
using LapMerge.Engine.Timing;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Pools;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Sound;
using LapMerge.Game.Features.Missions;
using LapMerge.Game.Features.Tutorial;
using LapMerge.Game.Services.Notifications;
using LapMerge.Game.Scenes;
using EngineServices = LapMerge.Engine.Timing.Services;

namespace LapMerge.Game.Tests.Board;

/// <summary>
/// The real game scene with its board on a headless host, over the core managers, on a save the test
/// writes first. The finger presses, moves and lifts at world points; saved keys, sounds and mission
/// events can be read back. <see cref="Restart"/> quits and boots again on the same save.
/// </summary>
internal sealed class BoardWorld : IDisposable
{
    public static readonly Lazy<GameContent> Content = new(GameContent.LoadShipped);

    private readonly GameStatics _statics;

    /// <summary>The moment every boot starts at, unless a restart moves the clock on.</summary>
    public static readonly DateTime StartTime = new(2026, 5, 6, 7, 8, 9, DateTimeKind.Utc);

    private DateTime _bootTime = StartTime;

    /// <param name="level">The saved player level (3 or more lets mission events through).</param>
    /// <param name="cells">Saved cells: (column, row) → item level.</param>
    /// <param name="onTrack">Saved cells whose item was out on the track.</param>
    /// <param name="ads">The advert networks the game sees; the process's own when not given.</param>
    public BoardWorld(int level = 3, IReadOnlyDictionary<(int X, int Y), int>? cells = null,
        IEnumerable<(int X, int Y)>? onTrack = null, bool tutorialDone = true, Action? beforeStart = null,
        bool realTrack = false, Action<SceneObject>? addManagers = null, AdSimulator? ads = null)
    {
        _realTrack = realTrack;
        _addManagers = addManagers;
        _statics = new GameStatics(random: new SeededRandom(11), audio: Audio, ads: ads);
        Preferences.SetInt(PlayerData.KeyLevel, level);
        if (tutorialDone)
            Preferences.SetInt(string.Format(PlayerData.KeyTutorialId, (int)TutorialId.HowToPlayGame), 1);
        foreach (var ((x, y), itemLevel) in cells ?? new Dictionary<(int X, int Y), int>())
            PlayerData.SaveItemStatic(itemLevel, x, y);
        foreach (var (x, y) in onTrack ?? [])
            PlayerData.SaveItemMoving(PlayerData.LoadLevelItemStatic(x, y), x, y);
        beforeStart?.Invoke();
        Boot();
    }

    /// <summary>Saved cells from (cell, level) pairs.</summary>
    public static Dictionary<(int X, int Y), int> Items(params ((int, int) Cell, int Level)[] items) =>
        items.ToDictionary(i => i.Cell, i => i.Level);

    private readonly bool _realTrack;
    private readonly Action<SceneObject>? _addManagers;

    /// <summary>Notes what the board sent to the track; unused when the scene's own track runs the laps.</summary>
    public RecordingTrack Track { get; private set; } = new();

    /// <summary>The scene's own track, when the world was made with it.</summary>
    public GameMovingManager Laps => GameMovingManager.Instance!;

    public NullAudioBackend Audio { get; } = new();

    public GameTestWorld Game { get; private set; } = null!;

    public GameManager Board => GameManager.Instance!;

    public List<object?> MergeEvents { get; } = [];

    /// <summary>Sound effects played, by clip name.</summary>
    public IEnumerable<string> Sounds => Audio.Played.Select(p => p.ClipName);

    public bool SoundPlayed(SoundId id) => Sounds.Contains(Content.Value.Sounds.Effect(id)!.Name);

    public Vector2 Centre(int x, int y)
    {
        var c = Board.GetPositionWithIndex(x, y);
        return new Vector2(c.X, c.Y);
    }

    /// <summary>A point well inside the cell's drawn tile (the point of a cell is the middle of its lower edge).</summary>
    public Vector2 Inside(int x, int y) => Centre(x, y) + new Vector2(0f, InitSceneLayout.CellHeight * 0.5f);

    public Vector2 Earth => new(Board.position_earth.X, Board.position_earth.Y);

    public Vector2 DeleteHouse
    {
        get
        {
            var p = Board.transform_delete_house!.Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    public NodeComponent? At(int x, int y) => Board.GetNodeInGrid(x, y);

    public NodeGridComponent Cell(int x, int y) => Board._GridNode[x][y]!;

    public static int Saved(int x, int y) => PlayerData.LoadLevelItemStatic(x, y);

    /// <summary>The coin balance as the store holds it (0 when never saved).</summary>
    public static (double Value, int Unit) SavedCoins() =>
        (MantissaText.TryParse(Preferences.GetString(PlayerData.KeyCoins, "0"), out double value) ? value : double.NaN,
         Preferences.GetInt(PlayerData.KeyCoinsUnit, 0));

    public static int SavedMoving(int x, int y) => PlayerData.LoadItemMoving(x, y);

    // ----- the finger -----

    public void Press(Vector2 world)
    {
        Game.Host.PointerAtWorld(world, true);
        Game.Step();
    }

    public void MoveTo(Vector2 world)
    {
        Game.Host.PointerAtWorld(world, true);
        Game.Step();
    }

    public void Lift()
    {
        Game.Host.PointerUp();
        Game.Step();
    }

    /// <summary>Press at <paramref name="from"/>, move in two frames to <paramref name="to"/>, lift there.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        MoveTo(Vector2.Lerp(from, to, 0.5f));
        MoveTo(to);
        Lift();
    }

    /// <summary>Drags the item of one cell onto another cell, grabbed where a player would.</summary>
    public void Drag((int X, int Y) from, (int X, int Y) to) => Drag(Inside(from.X, from.Y), Inside(to.X, to.Y));

    public void Tap(Vector2 world)
    {
        Press(world);
        Lift();
    }

    public void StepSeconds(double seconds) => Game.StepSeconds(seconds);

    /// <summary>Closes whatever dialog is up (an unlock or a level-up after a merge) the way a newer dialog would: unpaid.</summary>
    public void CloseDialogs()
    {
        for (int guard = 0; guard < 8 && Singleton<ApplicationManager>.InstanceAlive()?._IDialog is { } dialog; guard++)
            dialog.DisableHud();
        Game.Step();
    }

    /// <summary>Quits (everything is destroyed, the store committed) and boots the scene again on the same save.</summary>
    public void Restart()
    {
        Game.Dispose();
        _bootTime = StartTime;
        Boot();
    }

    /// <summary>Quits (which pauses first, as closing the window does), lets <paramref name="away"/> pass and starts it again.</summary>
    public void RestartAfter(TimeSpan away)
    {
        _bootTime = Game.Host.Clock.UtcNow + away;
        Game.Dispose();
        Boot();
    }

    private void Boot()
    {
        // The save is read at the very moment the first frame starts the board, as a game that
        // loads in no time: a boot straight after a quit has been away for nothing at all.
        EngineServices.Clock = new ManualClock(_bootTime);
        GameSetup.LoadSave(Content.Value);
        var clock = new ManualClock(_bootTime - TimeSpan.FromSeconds(HeadlessHost.DefaultStep));
        Track = new RecordingTrack();
        var content = Content.Value;
        Game = new GameTestWorld(scene =>
        {
            var managers = scene.CreateObject("Managers");
            managers.AddComponent<ActionEventDispatcher>();
            managers.AddComponent<MissionEventDispatcher>();
            managers.AddComponent(new AwakeHook(c => c.RegisterMissionEvent(MissionId.Merge, MergeEvents.Add)));
            managers.AddComponent<PoolManager>();
            managers.AddComponent<SoundManager>();
            managers.AddComponent(SoundRegister.FromGameSounds(content.Sounds));
            managers.AddComponent(new ApplicationManager(content.Tables, notifications: new RetentionNotifications()));
            _addManagers?.Invoke(managers);
            InitScene.Build(scene, content, _realTrack ? null : Track);
        }, clock);
        Game.Step();
    }

    public void Dispose()
    {
        try
        {
            Game.Dispose();
        }
        finally
        {
            _statics.Dispose();
        }
    }
}

using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.UI;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Messages;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Features.Shop;
using LapMerge.Game.Tests.Board;
using LapMerge.Game.UI.Main;
using LapMerge.Game.UI.Messages;

namespace LapMerge.Game.Tests.UI;

/// <summary>
/// The game scene with its main screen and shop window over the board, on a save the test writes
/// first, with the data holder, the frame clock, the texts and the message overlays. The finger
/// taps widgets where they are drawn on the canvas.
/// </summary>
internal sealed class ScreenWorld : IDisposable
{
    private UIMessageManager? _messages;

    /// <param name="level">The saved player level.</param>
    /// <param name="cells">Saved cells: (column, row) → item level.</param>
    /// <param name="save">More saved values, written before the game starts.</param>
    /// <param name="gameData">The data holder; the shipped one when null.</param>
    public ScreenWorld(int level = 3, IReadOnlyDictionary<(int X, int Y), int>? cells = null, Action? save = null, Func<GameData>? gameData = null)
    {
        var content = BoardWorld.Content.Value;
        Game = new BoardWorld(level, cells, beforeStart: save, addManagers: managers =>
        {
            managers.AddComponent<ApplicationLanguage>();
            managers.AddComponent<TimeManager>();
            managers.AddComponent(gameData?.Invoke() ?? new GameData(content.Tables, content.Art));
            _messages = UIMessageManager.Build(managers, null);
            managers.AddComponent(new MessageManager(_messages));
            Services.AnalyticsRecords.AddTo(managers);
        });
    }

    public BoardWorld Game { get; }

    public UIGameManager Screen => UIGameManager.Instance!;

    public ShopManager Shop => ShopManager.Instance!;

    public UIItemView Row => Shop.cat_shop_view!;

    public GameManager Board => Game.Board;

    /// <summary>The text of the short message last shown.</summary>
    public string Message => _messages!._MessageText!.Text;

    public bool MessageShown => _messages!._MessageHud!.IsShown;

    /// <summary>The message overlays: the short message, the notice, the rate and update windows.</summary>
    public UIMessageManager Overlays => _messages!;

    /// <summary>Button touches the game recorded, by name, in order.</summary>
    public IEnumerable<string> Recorded => Services.AnalyticsRecords.Touches;

    /// <summary>Boxes standing on the board, by the item level inside.</summary>
    public List<int> Boxes
    {
        get
        {
            var levels = new List<int>();
            for (int x = 0; x < Board._Column; x++)
                for (int y = 0; y < Board._Row; y++)
                    if (Board.GetNodeInGrid(x, y) is BoxBehaviour box)
                        levels.Add(box._ItemNodeData!.Level);
            return levels;
        }
    }

    public static void SetCoins(double coins, int unit = 0)
    {
        (PlayerData.Coins, PlayerData.CoinUnit) = (coins, unit);
        PlayerData.SaveCoins();
    }

    // ----- the finger -----

    /// <summary>The widget named <paramref name="name"/> anywhere under <paramref name="root"/>.</summary>
    public static SceneObject Find(SceneObject root, string name) =>
        TryFind(root, name) ?? throw new InvalidOperationException($"no \"{name}\" under {root.Name}");

    public SceneObject ScreenObject(string name) => Find(Screen.SceneObject, name);

    public SceneObject ShopObject(string name) => Find(Shop.SceneObject, name);

    /// <summary>Presses and lifts the finger on the middle of <paramref name="widget"/> as it is drawn.</summary>
    public void Tap(SceneObject widget) => Game.Game.Host.Tap(widget);

    public void TapScreen(string name) => Tap(ScreenObject(name));

    public void TapShop(string name) => Tap(ShopObject(name));

    public string Text(SceneObject widget) => widget.GetComponent<UiLabel>()!.Text;

    public void StepSeconds(double seconds) => Game.StepSeconds(seconds);

    public void Step() => Game.Game.Step();

    public void Dispose() => Game.Dispose();

    private static SceneObject? TryFind(SceneObject root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.Name == name)
                return child;
            if (TryFind(child, name) is { } found)
                return found;
        }
        return null;
    }

    public static Vector2 CanvasCentre(SceneObject widget) => widget.GetRectTransform().CanvasRect.Center;
}

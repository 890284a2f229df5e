using LapMerge.Engine.Platform.Ads;
using LapMerge.Engine.Storage;
using LapMerge.Engine.UI;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Messages;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Features.MoreCash;
using LapMerge.Game.Features.SpeedUp;
using LapMerge.Game.Services;
using LapMerge.Game.Tests.Board;
using LapMerge.Game.Tests.Services;
using LapMerge.Game.UI.Messages;

namespace LapMerge.Game.Tests.Features;

/// <summary>
/// The game scene with its two timed boosts over an advert manager on scripted networks, on a save
/// whose boost seconds and stamps the test writes. Every <c>SpeedUp</c>, <c>MoreCash</c> and
/// <c>UpdateEarningCoins</c> post is noted from the very start, the managers' own start included.
/// </summary>
internal sealed class BoostWorld : IDisposable
{
    /// <summary>A saved stock: its seconds and how long before the boot it was saved (negative: a later moment).</summary>
    public readonly record struct Saved(int Seconds, TimeSpan Ago);

    public BoostWorld(Saved? speedUp = null, Saved? moreCash = null, int diamonds = 0, Action<ScriptedAdDriver>? ads = null,
        IReadOnlyDictionary<(int X, int Y), int>? cells = null, IEnumerable<(int X, int Y)>? onTrack = null, Action? beforeStart = null)
    {
        ads?.Invoke(Driver);
        Simulator = new AdSimulator(Driver);
        Board = new BoardWorld(ads: Simulator, cells: cells, onTrack: onTrack,
            beforeStart: () =>
            {
                Preferences.SetInt(PlayerData.KeyDiamonds, diamonds);
                if (speedUp is { } s)
                    Save(PlayerData.KeyTimeTotalSpeedUp, PlayerData.KeyTimeForSpeedUp, s);
                if (moreCash is { } m)
                    Save(PlayerData.KeyTimeTotalMoreCash, PlayerData.KeyTimeForMoreCash, m);
                beforeStart?.Invoke();
            },
            addManagers: managers =>
            {
                managers.AddComponent(new AwakeHook(c =>
                {
                    foreach (var id in Watched)
                        c.RegisterActionEvent(id, argument => Posts.Add((id, argument)));
                }));
                managers.AddComponent(new AdsManager(ServicesWorld.Accounts));
                managers.AddComponent(new ApplicationLanguage());
                Messages = managers.AddComponent(new MessageManager(UIMessageManager.Build(managers, null)));
            });
        Simulator.Focus = Board.Game.Host;
    }

    private static readonly ActionEventId[] Watched = [ActionEventId.SpeedUp, ActionEventId.MoreCash, ActionEventId.UpdateEarningCoins];

    // Written half a second before the moment asked: a stamp holds whole seconds and the game wakes a
    // frame before StartTime, so the time counted at the start is exactly the time asked.
    private static void Save(string secondsKey, string stampKey, Saved saved)
    {
        Preferences.SetInt(secondsKey, saved.Seconds);
        Preferences.SetString(stampKey, NumberUtils.GetUtcTimeString(BoardWorld.StartTime - saved.Ago - HalfSecond));
    }

    private static readonly TimeSpan HalfSecond = TimeSpan.FromSeconds(0.5);

    public BoardWorld Board { get; }

    public ScriptedAdDriver Driver { get; } = new();

    public AdSimulator Simulator { get; }

    public MessageManager Messages { get; private set; } = null!;

    /// <summary>The posts of the watched events, in order, since the world was made.</summary>
    public List<(ActionEventId Id, object? Argument)> Posts { get; } = [];

    public SpeedUpManager SpeedUp => SpeedUpManager.Instance!;

    public MoreCashManager MoreCash => MoreCashManager.Instance!;

    /// <summary>The short message on screen, or null.</summary>
    public string? Toast
    {
        get
        {
            var view = (UIMessageManager)Messages._UiMessageManager!;
            return view._TransformMessageHud!.ActiveSelf ? view._MessageText!.Text : null;
        }
    }

    public static int SavedSpeedUp => Preferences.GetInt(PlayerData.KeyTimeTotalSpeedUp, -1);

    public static int SavedMoreCash => Preferences.GetInt(PlayerData.KeyTimeTotalMoreCash, -1);

    public IEnumerable<object?> PostsOf(ActionEventId id) => Posts.Where(p => p.Id == id).Select(p => p.Argument);

    public void StepSeconds(double seconds) => Board.StepSeconds(seconds);

    /// <summary>Presses and lifts on the middle of <paramref name="widget"/> as a finger would.</summary>
    public void Tap(UiWidget widget) => Board.Game.Host.Tap(widget);

    public UISpeedUpHub SpeedUpHub => Board.Game.World.FindObjectOfType<UISpeedUpHub>()!;

    public UIMoreCashHub MoreCashHub => Board.Game.World.FindObjectOfType<UIMoreCashHub>()!;

    /// <summary>Speed-up flashes over the board now.</summary>
    public int SpeedUpFlashes => SpeedUp.SceneObject.Children.Count(c => c.Name == SpeedUpPanelLayout.DisplayObject && c.ActiveSelf);

    /// <summary>
    /// Plays <paramref name="seconds"/> whole seconds of countdown and stops mid-second, so a quit
    /// now saves a stamp half a second old and the time away is counted exactly.
    /// </summary>
    public void PlaySeconds(int seconds) => Board.StepSeconds(seconds + 0.5);

    /// <summary>Quits as closing the window does, lets <paramref name="away"/> pass, and starts again on the same save.</summary>
    public void RestartAfter(TimeSpan away)
    {
        Posts.Clear();
        Board.RestartAfter(away);
        Simulator.Focus = Board.Game.Host;
    }

    public void Dispose() => Board.Dispose();
}

/*
 * Builds a running board for the progress tests and gives them one place to drive it. The
 * constructor scripts the advert driver, wraps it in a simulator, then passes the board two
 * callbacks: one writes preferences before the start, the other adds the managers. Tests then
 * reach the dialogs through singleton properties and move time with taps and steps. The current
 * simulator is static, so disposing puts a fresh one in its place.
 */
using LapMerge.Engine.Platform.Ads;
using LapMerge.Engine.Storage;
using LapMerge.Engine.UI;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Messages;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Features.LevelUp;
using LapMerge.Game.Features.Unlock;
using LapMerge.Game.Services;
using LapMerge.Game.Tests.Board;
using LapMerge.Game.Tests.Services;
using LapMerge.Game.UI.Messages;

namespace LapMerge.Game.Tests.Features;

/// <summary>
/// The game scene with its level-up and item-unlock dialogs, an advert manager on scripted
/// networks, the message overlays and the analytics recorder, at the player level the test says.
/// </summary>
internal sealed class ProgressWorld : IDisposable
{
    public ProgressWorld(int level = 3, Action<ScriptedAdDriver>? ads = null,
        IReadOnlyDictionary<(int X, int Y), int>? cells = null, int unlocked = 0, Action? beforeStart = null,
        bool tutorialDone = true, bool realTrack = false)
    {
        ads?.Invoke(Driver);
        Simulator = new AdSimulator(Driver);
        AdSimulator.Current = Simulator;
        Board = new BoardWorld(level: level, cells: cells, tutorialDone: tutorialDone, realTrack: realTrack,
            beforeStart: () =>
            {
                // Zero leaves the key unwritten instead of storing 0. The caller's own action runs
                // afterwards, so what it writes wins.
                if (unlocked > 0)
                    Preferences.SetInt(PlayerData.KeyLevelUnlocked, unlocked);
                beforeStart?.Invoke();
            },
            addManagers: managers =>
            {
                managers.AddComponent(new AdsManager(ServicesWorld.Accounts));
                managers.AddComponent(new ApplicationLanguage());
                Messages = managers.AddComponent(new MessageManager(UIMessageManager.Build(managers, null)));
                AnalyticsRecords.AddTo(managers);
            });
        Simulator.Focus = Board.Game.Host;
        // The scene has already run a fifth of a second when a test gets it, after the simulator
        // has its host to focus on.
        Board.StepSeconds(0.2);
    }

    public BoardWorld Board { get; }

    public ScriptedAdDriver Driver { get; } = new();

    public AdSimulator Simulator { get; }

    public MessageManager Messages { get; private set; } = null!;

    public static GameTables Tables => BoardWorld.Content.Value.Tables;

    public LevelPlayerManager LevelUp => LevelPlayerManager.Instance!;

    public UILevelPlayerManager LevelUpView => LevelUp._UiLevelPlayer;

    public UnlockManager Unlock => UnlockManager.Instance!;

    public UIUnlockManager UnlockView => Unlock._UiUnlockManager;

    /// <summary>
    /// Null both when no dialog is open and when no application manager is alive.
    /// </summary>
    public IDialog? CurrentDialog => Singleton<ApplicationManager>.InstanceAlive()?._IDialog;

    public int Interstitials => Simulator.Calls.Count(c => c.ToString() is "NetworkB.ShowInterstitial" or "NetworkC.Show(video)");

    /// <summary>
    /// Steps a frame after the press and another after the lift, so the game sees them in separate
    /// frames. The point is taken once, before the press.
    /// </summary>
    public void Tap(UiWidget widget)
    {
        var at = widget.RectTransform.CanvasRect.Center;
        Board.Game.Host.PointerDown(at);
        Board.Game.Step();
        Board.Game.Host.PointerUp();
        Board.Game.Step();
    }

    public void StepSeconds(double seconds) => Board.StepSeconds(seconds);

    /// <summary>Every coin and diamond still flying lands.</summary>
    public void Settle() => Board.StepSeconds(3);

    /// <summary>
    /// The static simulator is replaced even when the board throws, so the next test doesn't
    /// inherit this one's scripted driver.
    /// </summary>
    public void Dispose()
    {
        try
        {
            Board.Dispose();
        }
        finally
        {
            AdSimulator.Current = new AdSimulator();
        }
    }
}

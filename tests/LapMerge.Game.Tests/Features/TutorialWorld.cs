using System.Numerics;
using LapMerge.Engine.UI;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Features;
using LapMerge.Game.Features.LevelUp;
using LapMerge.Game.Features.Shop;
using LapMerge.Game.Features.SpeedUp;
using LapMerge.Game.Features.Tutorial;
using LapMerge.Game.Features.Unlock;
using LapMerge.Game.UI.Kit;
using LapMerge.Game.Tests.Board;
using LapMerge.Game.UI.Main;

namespace LapMerge.Game.Tests.Features;

/// <summary>What the tutorial asked for at one moment, and how the game's input stood.</summary>
internal sealed record TutorialStep(string What, bool UiLocked, bool GameLocked);

/// <summary>
/// A brand-new game with a player who does what the tutorial shows, with the pointer only: a
/// press goes on from a page, a tapping hand is tapped where it points, a sliding hand is followed
/// from where it starts to where it ends, and a window that comes up on its own is closed the way
/// a player closes it. Every step seen is noted with the locks of that moment.
/// </summary>
internal sealed class TutorialWorld : IDisposable
{
    /// <summary>Positions closer than this (world units) are the same target.</summary>
    private const float SameTarget = 0.05f;

    /// <summary>How long a player looks for the hand to go after doing what it showed.</summary>
    private const double HandGoneSeconds = 1.5;

    private bool _fresh;

    public TutorialWorld(int level = 1, bool tutorialDone = false, IReadOnlyDictionary<(int X, int Y), int>? cells = null, Action? beforeStart = null)
    {
        Progress = new ProgressWorld(level: level, tutorialDone: tutorialDone, cells: cells, realTrack: true, beforeStart: beforeStart);
    }

    public ProgressWorld Progress { get; }

    public BoardWorld BoardWorld => Progress.Board;

    public GameManager Board => Progress.Board.Board;

    public TutorialManager Tutorial => TutorialManager.Instance!;

    public UITutorialManager View => Tutorial._UiTutorial;

    public PointingHand Hand => Tutorial._TransformHand;

    public UIGameManager Screen => UIGameManager.Instance!;

    public List<TutorialStep> Steps { get; } = [];

    /// <summary>Windows that came up on their own during the play, by manager type.</summary>
    public List<string> Windows { get; } = [];

    public bool UiLocked => !Screen._IsInteractReady;

    public bool GameLocked => !Board._IsInteractGame;

    public bool MessageShown => Tutorial._TransformMessagePanel.ActiveSelf && Tutorial._TextMessageDisplay.Text.Length > 0;

    public void StepSeconds(double seconds) => BoardWorld.StepSeconds(seconds);

    /// <summary>Plays until <paramref name="done"/> or for at most <paramref name="seconds"/> of game time.</summary>
    public void PlayUntil(Func<bool> done, double seconds = 300)
    {
        double left = seconds;
        while (!done() && left > 0)
            left -= PlayOne();
    }

    /// <summary>Does the one thing the screen asks for now, or waits a frame; returns the seconds it took.</summary>
    public double PlayOne()
    {
        if (Singleton<ApplicationManager>.InstanceAlive()?._IDialog is IWindowDialog dialog && View.IsCovered)
        {
            Windows.Add(dialog.GetType().Name);
            CloseWindow(dialog);
            return Wait(0.5);
        }
        if (MessageShown && !View.IsCovered)
        {
            Note("page " + Tutorial._TextMessageDisplay.Text);
            // Read it: a press before the page is up is not counted.
            StepSeconds(TutorialManager.PageReadSeconds + 0.1);
            Progress.Board.Game.Host.Tap(Canvas(Tutorial._TransformBoardMessage));
            return TutorialManager.PageReadSeconds + 0.1 + Wait(0.5);
        }
        if (Hand.IsShown && !Hand.Covered)
        {
            var what = Name(Hand);
            Note(what);
            if (Hand.IsPressing)
                BoardWorld.Tap(Flat(Hand.Target));
            else
                BoardWorld.Drag(Flat(Hand.Origin), Flat(Hand.Target));
            // The same hand again after it went away is the next step, not this one still waiting.
            double waited = 0;
            for (; waited < HandGoneSeconds && Hand.IsShown && Name(Hand) == what; waited += 1.0 / 60)
                StepSeconds(1.0 / 60);
            _fresh = !Hand.IsShown || Name(Hand) != what;
            return waited;
        }
        return Wait(1.0 / 60);
    }

    /// <summary>What the hand points at, by the position of each possible target.</summary>
    public string Name(PointingHand hand)
    {
        var target = hand.Target;
        if (hand.IsMoving)
            return Near(target, Board.GetPositionStartLine()) ? "slide to the track" : "slide onto a twin";
        if (Near(target, Screen.GetPositionTouchBox()))
            return "tap the box button";
        if (Near(target, Screen.GetPositionShopButton()))
            return "tap the shop";
        if (Near(target, Screen.GetPositionSpeedUpButton()))
            return "tap speed up";
        if (ShopManager.Instance is { IsOpen: true } shop && Near(target, shop.GetPositionUpgradeItems()))
            return "tap upgrade";
        if (SpeedUpManager.Instance is { IsOpen: true } speedUp && Near(target, speedUp.GetPositionSpeedUpWithDiamonds()))
            return "tap the diamond price";
        if (Singleton<ApplicationManager>.InstanceAlive()?._IDialog is IWindowDialog { View.Window._CloseButton: { } close }
            && Near(target, UiKit.WorldCentre(close.RectTransform)))
            return "tap close";
        return "tap a car on the track";
    }

    private void Note(string what)
    {
        var step = new TutorialStep(what, UiLocked, GameLocked);
        if (_fresh || Steps.Count == 0 || Steps[^1] != step)
            Steps.Add(step);
        _fresh = false;
    }

    private void CloseWindow(IWindowDialog dialog)
    {
        var host = Progress.Board.Game.Host;
        switch (dialog)
        {
            case UnlockManager unlock:
                host.Tap(unlock._UiUnlockManager._Collect);
                break;
            case LevelPlayerManager levelUp:
                // Its panel pops in first; the collect button waits for it.
                StepSeconds(3);
                host.Tap(levelUp._UiLevelPlayer._CloseReward);
                break;
            default:
                if (dialog.View.Window._CloseButton is { } close)
                    host.Tap(close);
                else
                    dialog.DisableHud();
                break;
        }
    }

    private double Wait(double seconds)
    {
        StepSeconds(seconds);
        return seconds;
    }

    private static Vector2 Canvas(Engine.Objects.SceneObject widget) => widget.GetRectTransform().CanvasRect.Center;

    private static Vector2 Flat(Vector3 world) => new(world.X, world.Y);

    private static bool Near(Vector3 a, Vector3 b) => Vector2.Distance(Flat(a), Flat(b)) < SameTarget;

    public void Dispose() => Progress.Dispose();
}

using System.Globalization;
using System.Numerics;
using LapMerge.Engine;
using LapMerge.Engine.Storage;
using LapMerge.Engine.UI;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Features.Shop;
using LapMerge.Game.Features.Tutorial;

namespace LapMerge.Showcases;

/// <summary>
/// A brand-new game (a save in memory, in the device's language) with a scripted finger that does
/// what the first-run tutorial shows, until the step asked for is on screen; there it lets go and the
/// step stays up: the first box, the merge slide, or the hand in the shop.
/// </summary>
public sealed class TutorialShowcase
{
    public enum Step
    {
        Box,
        Merge,
        Shop,
    }

    // Frames a page is shown before the finger goes on, and frames a step settles after the finger acted.
    private const int ReadFrames = 50;
    private const int CalmFrames = 60;
    private const int TapFrames = 3;

    private readonly World _world;
    private readonly Step _step;
    private readonly Queue<(bool Held, Vector2 Position)> _finger = new();
    private int _frame;
    private int _calmUntil;
    private string _page = "";
    private int _pageFrame;
    private bool _arrived;

    private TutorialShowcase(World world, Step step)
    {
        _world = world;
        _step = step;
    }

    /// <summary>A fresh save that speaks the device's language from the first page.</summary>
    public static IPreferenceStore Save()
    {
        var store = new InMemoryPreferenceStore();
        store.SetString(PlayerData.KeyDefaultLanguage, LanguageKeys.GetLanguageDevice(CultureInfo.CurrentUICulture));
        return store;
    }

    public static Func<(bool Held, Vector2 Position)?> Gesture(World world, Step step) => new TutorialShowcase(world, step).Next;

    private (bool Held, Vector2 Position)? Next()
    {
        _frame++;
        if (_finger.Count > 0)
            return _finger.Dequeue();
        if (_arrived || Singleton<TutorialManager>.InstanceAlive() is not { IsPlayingGame: true } tutorial || !MadeUpBoard.IsShown())
            return (false, Vector2.Zero);
        if (Arrived(tutorial))
        {
            _arrived = true;
            return (false, Vector2.Zero);
        }
        if (_frame < _calmUntil)
            return (false, Vector2.Zero);
        if (tutorial._UiTutorial.IsCovered && Singleton<ApplicationManager>.InstanceAlive()?._IDialog is { } dialog)
        {
            // A window that came up on its own (an unlock, a level-up) is put away as a newer one would.
            dialog.DisableHud();
            _calmUntil = _frame + CalmFrames;
            return (false, Vector2.Zero);
        }
        string page = tutorial._TransformMessagePanel.ActiveSelf ? tutorial._TextMessageDisplay.Text : "";
        if (page != _page)
        {
            _page = page;
            _pageFrame = _frame;
        }
        if (page.Length > 0)
        {
            if (_frame - _pageFrame >= ReadFrames)
                Tap(tutorial._TransformBoardMessage.GetRectTransform().CanvasRect.Center);
            return (false, Vector2.Zero);
        }
        var hand = tutorial._TransformHand;
        if (!hand.IsShown || hand.Covered)
            return (false, Vector2.Zero);
        var to = _world.Camera.WorldToScreen(hand.Target);
        if (hand.IsPressing)
        {
            Tap(to);
        }
        else
        {
            var from = _world.Camera.WorldToScreen(hand.Origin);
            for (int i = 0; i <= TapFrames; i++)
                _finger.Enqueue((true, Vector2.Lerp(from, to, i / (float)TapFrames)));
            _finger.Enqueue((false, to));
            _calmUntil = _frame + CalmFrames;
        }
        return (false, Vector2.Zero);
    }

    private bool Arrived(TutorialManager tutorial)
    {
        var hand = tutorial._TransformHand;
        if (!hand.IsShown || hand.Covered)
            return false;
        return _step switch
        {
            Step.Box => hand.IsPressing && tutorial.IsLockedGame,
            Step.Merge => hand.IsMoving,
            _ => hand.IsPressing && ShopManager.IsEnabledItemShop,
        };
    }

    private void Tap(Vector2 at)
    {
        for (int i = 0; i < TapFrames; i++)
            _finger.Enqueue((true, at));
        _finger.Enqueue((false, at));
        _calmUntil = _frame + CalmFrames;
    }
}

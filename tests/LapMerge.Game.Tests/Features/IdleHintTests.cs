/*
 * Drives the tutorial's idle hints in a simulated world: time is stepped past L.TimeForRecallBack,
 * a hint is drawn, and the hand, the current tutorial id and the two locks are checked. The draw
 * is made predictable by putting HintDraw into the static EngineServices.Random once the world is
 * built. Other tests cover what holds a hint back: presses, an open window, nothing to point at,
 * or a first-run tutorial that is not done. The last theory starts single tutorials by id, which
 * keep their id where a drawn hint gives it up.
 */
using System.Numerics;
using LapMerge.Engine.Timing;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Features.Shop;
using LapMerge.Game.Features.Tutorial;
using LapMerge.Game.Tests.Board;
using EngineServices = LapMerge.Engine.Timing.Services;
using L = LapMerge.Game.Features.Tutorial.TutorialPanelLayout;

namespace LapMerge.Game.Tests.Features;

/// <summary>
/// xUnit runs the tests of one collection one after another, which is needed here because they
/// replace the static random generator and use singletons.
/// </summary>
[Collection("GameStatics")]
public sealed class IdleHintTests
{
    /// <summary>Two twins at (0, 0) and (1, 0), a third car at (2, 0), free cells and an empty track.</summary>
    private static readonly IReadOnlyDictionary<(int X, int Y), int> Twins = BoardWorld.Items(((0, 0), 1), ((1, 0), 1), ((2, 0), 3));

    /// <summary>The hint draw gives <paramref name="draw"/>; every other draw is the seeded one.</summary>
    private sealed class HintDraw(int draw, IRandom inner) : IRandom
    {
        /// <summary>
        /// The hint draw is known by its range alone: a call for exactly 0 up to HintKinds gets the
        /// fixed number, so any other draw over that same range would get it too.
        /// </summary>
        public int Range(int minInclusive, int maxExclusive) =>
            minInclusive == 0 && maxExclusive == TutorialManager.HintKinds ? draw : inner.Range(minInclusive, maxExclusive);

        public float Range(float minInclusive, float maxInclusive) => inner.Range(minInclusive, maxInclusive);

        public double NextDouble() => inner.NextDouble();
    }

    private static TutorialWorld Idle(int draw, IReadOnlyDictionary<(int X, int Y), int>? cells = null)
    {
        var world = new TutorialWorld(level: 3, tutorialDone: true, cells: cells ?? Twins);
        // The generator in place at this point is wrapped, not thrown away, so draws over other
        // ranges still come from it. This has to follow the world's construction and come before
        // any time is stepped, or the hint could be drawn at random.
        EngineServices.Random = new HintDraw(draw, EngineServices.Random);
        return world;
    }

    /// <summary>
    /// The hand is expected above a cell by BoardPointLift, not on the cell's own position.
    /// </summary>
    private static Vector3 Lifted(TutorialWorld w, int x, int y) => w.Board.GetPositionWithIndex(x, y) + L.BoardPointLift;

    /// <summary>
    /// The first column is the number HintDraw returns, so these rows pin which draw gives which
    /// hint. A null caption means that no hand appears.
    /// </summary>
    public static TheoryData<int, TutorialId, string?> Draws => new()
    {
        { 0, TutorialId.HowToTouchBox, "tap the box button" },
        { 1, TutorialId.HowToMerge, "slide onto a twin" },
        { 2, TutorialId.HowToEarningCoins, "slide to the track" },
        { 3, TutorialId.HowToSpin, null },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void An_idle_player_is_shown_the_drawn_hint_without_any_lock_and_the_next_press_ends_it(int draw, TutorialId hint, string? shown)
    {
        using var w = Idle(draw);

        // The first step ends two seconds short of the idle time, when nothing may show; the
        // second ends one second past it plus the settle time, when the hand must be up.
        w.StepSeconds(L.TimeForRecallBack - 2);
        Assert.False(w.Hand.IsShown);
        w.StepSeconds(3 + TutorialManager.DialogSettleSeconds);

        // Draw 3 shows no hand and needs no press: its id must be back at None after a further 1.5
        // s. The hint column is not checked on this path.
        if (shown is null)
        {
            Assert.False(w.Hand.IsShown);
            w.StepSeconds(1.5);
            Assert.Equal(TutorialId.None, w.Tutorial._TutorialId);
            return;
        }
        Assert.Equal(hint, w.Tutorial._TutorialId);
        Assert.True(w.Hand.IsShown);
        Assert.Equal(shown, w.Name(w.Hand));
        Assert.False(w.UiLocked);
        Assert.False(w.GameLocked);

        // The tap is made only after HintPressDelay has gone by with the hand up. The hand must go
        // within 0.1 s, while the id is given another 1.1 s to clear.
        w.StepSeconds(TutorialManager.HintPressDelay);
        w.BoardWorld.Tap(new Vector2(0f, -9f));
        w.StepSeconds(0.1);
        Assert.False(w.Hand.IsShown);
        w.StepSeconds(1.1);
        Assert.Equal(TutorialId.None, w.Tutorial._TutorialId);
    }

    [Fact]
    public void The_merge_hint_slides_from_the_first_twin_to_its_partner_and_the_track_hint_from_the_first_free_car()
    {
        // Each draw has its own world in its own block, so the first is disposed before the second
        // is built on the same statics.
        using (var w = Idle(1))
        {
            w.StepSeconds(L.TimeForRecallBack + 2);
            // With Twins, cells (0, 0) and (1, 0) hold the matching pair, so the slide runs from
            // the first to the second; the 3 at (2, 0) has no partner.
            Assert.Equal(Lifted(w, 0, 0), w.Hand.Origin);
            Assert.Equal(Lifted(w, 1, 0), w.Hand.Target);
        }
        using (var w = Idle(2))
        {
            w.StepSeconds(L.TimeForRecallBack + 2);
            Assert.Equal(Lifted(w, 0, 0), w.Hand.Origin);
            // The origin is lifted like any cell, but the start line is used just as the board
            // gives it, with no lift added.
            Assert.Equal(w.Board.GetPositionStartLine(), w.Hand.Target);
        }
    }

    [Fact]
    public void A_tapping_hand_sends_a_ripple_out_from_its_target_and_a_sliding_one_none()
    {
        using var w = Idle(0);
        w.StepSeconds(L.TimeForRecallBack + 2);
        var ripple = w.Hand.Ripple;
        var canvas = w.Progress.Board.Game.World.Canvas;

        Assert.True(ripple.IsActiveAndEnabled);
        var sizes = new List<float>();
        // 48 steps of 1/60 s cover 0.8 s. On each step the ripple's centre must stay within one
        // canvas unit of the hand's target, while its width is collected for the check below.
        for (int i = 0; i < 48; i++)
        {
            w.StepSeconds(1.0 / 60);
            Assert.True(Vector2.Distance(canvas.WorldToCanvas(w.Hand.Target), ripple.RectTransform.CanvasRect.Center) < 1f);
            sizes.Add(ripple.RectTransform.CanvasRect.Width);
        }
        // Only the spread of widths is checked, more than half the hand's size, so the animation's
        // curve can change without breaking the test.
        Assert.True(sizes.Max() - sizes.Min() > L.HandSize * 0.5f);

        // The same hand is switched from tapping to sliding by a direct call, and the ripple must
        // be off at once, with no step in between.
        w.Tutorial.SetHandMoving(Vector3.Zero, Vector3.One);
        Assert.False(ripple.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Presses_keep_the_hints_away_and_a_hint_then_comes_after_the_idle_time()
    {
        using var w = Idle(0);

        // Each wait stops three seconds short of the idle time and ends in a tap that starts the
        // count again, so the idle time is never reached inside the loop.
        for (int i = 0; i < 4; i++)
        {
            w.StepSeconds(L.TimeForRecallBack - 3);
            w.BoardWorld.Tap(new Vector2(0f, -9f));
        }
        Assert.False(w.Hand.IsShown);
        Assert.Equal(TutorialId.None, w.Tutorial._TutorialId);

        w.StepSeconds(L.TimeForRecallBack + 1);
        Assert.True(w.Hand.IsShown);
    }

    /// <summary>
    /// The second argument is only a label that tells the rows apart in the test results.
    /// </summary>
    [Theory]
    [InlineData(1, "no twins")]
    [InlineData(2, "nothing free to send")]
    public void A_hint_with_nothing_to_show_shows_nothing(int draw, string _)
    {
        // One car only, and it is out on the track.
        using var w = new TutorialWorld(level: 3, tutorialDone: true, cells: BoardWorld.Items(((0, 0), 2)));
        EngineServices.Random = new HintDraw(draw, EngineServices.Random);
        // For draw 1 the car stays in its cell, where a lone car has no twin. Only for draw 2 is
        // it sent out, so that no free car is left.
        if (draw == 2)
        {
            // The drop point is off Earth by as much as the grab point is off the cell's centre,
            // so a car that keeps its offset under the pointer ends with its centre on Earth.
            w.BoardWorld.Drag(w.BoardWorld.Inside(0, 0), w.BoardWorld.Earth + (w.BoardWorld.Inside(0, 0) - w.BoardWorld.Centre(0, 0)));
            // Guards the setup: if the drag had failed, a free car would be left and the checks
            // below would be about another case.
            Assert.True(GameMovingManagerRunning());
        }

        w.StepSeconds(L.TimeForRecallBack + 2);

        Assert.False(w.Hand.IsShown);
        Assert.False(w.UiLocked);
    }

    [Fact]
    public void A_hint_waits_while_a_window_is_up_and_shows_its_hand_half_a_second_after_it_closes()
    {
        using var w = Idle(0);
        ShopManager.Instance!.EnableHud();

        // The idle time runs out while the shop is up. The hint is held back, not dropped: once
        // the shop closes, the hand needs only the settle time and no second idle wait.
        w.StepSeconds(L.TimeForRecallBack + 5);
        Assert.False(w.Hand.IsShown);

        ShopManager.Instance!.DisableHud();
        // The two steps end 0.1 s before and 0.1 s after the settle time, so they bracket the
        // moment the hand appears.
        w.StepSeconds(TutorialManager.DialogSettleSeconds - 0.1);
        Assert.False(w.Hand.IsShown);
        w.StepSeconds(0.2);
        Assert.True(w.Hand.IsShown);
    }

    [Fact]
    public void No_hint_is_drawn_while_the_first_run_tutorial_is_not_done_so_it_never_loses_its_id()
    {
        // Built without arguments, the world starts with the first-run tutorial still to do, so
        // HowToPlayGame holds the id from the start.
        using var w = new TutorialWorld();

        // The first page waits for a press: a long idle brings no hint.
        w.StepSeconds(L.TimeForRecallBack * 4);
        Assert.Equal(TutorialId.HowToPlayGame, w.Tutorial._TutorialId);
        Assert.False(w.Hand.IsShown);

        // Nor can a single tutorial take its place.
        w.Tutorial.ExecuteTutorial(TutorialId.HowToMerge);
        Assert.Equal(TutorialId.HowToPlayGame, w.Tutorial._TutorialId);

        // Completion is looked up under HowToPlayGame, so this also shows that the tutorial
        // reached its end under its own id.
        w.PlayUntil(() => w.Tutorial._TutorialId == TutorialId.None);
        Assert.True(LapMerge.Game.Core.Saving.PlayerData.IsTutorialCompleted(TutorialId.HowToPlayGame));
    }

    /// <summary>
    /// The columns are the id asked for, the id held after the settle time, and the hand's caption
    /// or null for no hand. HowToTouchItemBack keeps its id without showing a hand, while the last
    /// three rows fall back to None.
    /// </summary>
    public static TheoryData<TutorialId, TutorialId, string?> Singles => new()
    {
        { TutorialId.HowToTouchBox, TutorialId.HowToTouchBox, "tap the box button" },
        { TutorialId.HowToMerge, TutorialId.HowToMerge, "slide onto a twin" },
        { TutorialId.HowToEarningCoins, TutorialId.HowToEarningCoins, "slide to the track" },
        { TutorialId.HowToTouchItemBack, TutorialId.HowToTouchItemBack, null },
        { TutorialId.HowToSpeedUp, TutorialId.HowToSpeedUp, "tap speed up" },
        { TutorialId.None, TutorialId.None, null },
        { TutorialId.HowToUpgradeEquipments, TutorialId.None, null },
        { TutorialId.HowToUpgradeItems, TutorialId.None, null },
        { TutorialId.HowToSpin, TutorialId.None, null },
    };

    [Theory]
    [MemberData(nameof(Singles))]
    public void A_single_tutorial_by_id_runs_its_step_unlocked_and_keeps_its_id(TutorialId id, TutorialId kept, string? shown)
    {
        using var w = Idle(0);

        w.Tutorial.ExecuteTutorial(id);
        w.StepSeconds(TutorialManager.DialogSettleSeconds + 0.2);

        Assert.Equal(kept, w.Tutorial._TutorialId);
        Assert.Equal(shown is not null, w.Hand.IsShown);
        if (shown is not null)
            Assert.Equal(shown, w.Name(w.Hand));
        Assert.False(w.UiLocked);
        Assert.False(w.GameLocked);

        // Rows that end at None stop here: with the id free, idle hints could come again and the
        // checks below would not hold.
        if (kept == TutorialId.None)
            return;
        // Its id stays when its step ends, so no hint comes while it is set.
        w.StepSeconds(TutorialManager.HintPressDelay);
        w.BoardWorld.Tap(new Vector2(0f, -9f));
        // Twice the idle time passes after the press, long enough for another hint to show if the
        // id had been given up as a drawn hint's is.
        w.StepSeconds(L.TimeForRecallBack * 2);
        Assert.Equal(kept, w.Tutorial._TutorialId);
        Assert.False(w.Hand.IsShown);
    }

    private static bool GameMovingManagerRunning() => LapMerge.Game.Board.GameMovingManager.Instance!.IsMovingCars();
}

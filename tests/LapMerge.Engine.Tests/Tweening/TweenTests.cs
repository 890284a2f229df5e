/*
 * Covers the general behaviour of tweens: end values, callbacks, targets, delays, loops, time
 * scales, easing, pausing and sequences. A test usually gets a world from `Make`, creates tweens
 * over a local variable or the `mover` transform, advances the host, and checks the values and
 * callback counts. Tweens made through the static `Tweens` class land in the registry of the world
 * just booted, which is why `t.World.Tweens` and `Tweens` can be mixed. Nothing moves between
 * calls to the host's step methods, except where a tween is completed directly.
 */
using System.Numerics;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Tweening;

namespace LapMerge.Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// Boots a scene with a single object and runs one frame before the test adds tweens. The
    /// caller must dispose the world, or its log sink stays registered.
    /// </summary>
    private static (TestWorld World, Transform Mover) Make()
    {
        SceneObject? mover = null;
        var t = new TestWorld(scene => mover = scene.CreateObject("mover"));
        t.Host.Step();
        return (t, mover!.Transform);
    }

    [Fact]
    public void A_tween_lands_exactly_on_its_end_and_calls_back_once()
    {
        var (t, mover) = Make();
        using var _ = t;
        int completed = 0, killed = 0;
        var tween = mover.TweenPosition(new Vector3(3, -2, 0), 0.5f).SetEase(Ease.OutBack)
            .OnComplete(() => completed++).OnKill(() => killed++);
        t.Host.StepSeconds(0.25);
        // Half-way through, `OutBack` is already past its end value, so the exact landing checked
        // below cannot come from merely stopping at a maximum.
        Assert.True(mover.Position.X > 3f, $"overshoots on the way: {mover.Position}");
        t.Host.StepSeconds(1);
        // Exact equality on purpose: the last step must write the end value itself, not a sum of
        // frame steps that comes close.
        Assert.Equal(new Vector3(3, -2, 0), mover.Position);
        // Running to the end fires the kill callback as well as the complete callback, once each.
        Assert.Equal((1, 1), (completed, killed));
        Assert.False(tween.IsActive);
        Assert.Equal(0, t.World.Tweens.Count);
    }

    [Theory]
    [InlineData("kill", 0, 0f, 1)]
    [InlineData("kill-complete", 1, 10f, 1)]
    [InlineData("complete", 1, 10f, 1)]
    [InlineData("complete-quietly", 0, 10f, 0)]
    public void The_registry_kills_or_completes_every_tween_of_a_target(string op, int completes, float endValue, int kills)
    {
        var (t, mover) = Make();
        using var _ = t;
        float a = 0, b = 0;
        int completed = 0, killed = 0;
        var target = new object();
        // One tween gets its target as an argument and the other through `SetTarget`; the registry
        // must find both. The delay keeps the first one unstarted when the operation comes, so
        // waiting tweens are covered too.
        t.World.Tweens.To(() => a, v => a = v, 10f, 1f, target).SetDelay(0.5f).OnComplete(() => completed++).OnKill(() => killed++);
        Tweens.To(() => b, v => b = v, 10f, 1f).SetTarget(target).OnComplete(() => completed++).OnKill(() => killed++);
        float other = 0;
        // Has no target, so none of the operations may touch it; it must still reach 10 at the
        // end.
        Tweens.To(() => other, v => other = v, 10f, 1f);
        t.Host.StepSeconds(0.25);
        int n = op switch
        {
            "kill" => Tweens.Kill(target),
            "kill-complete" => Tweens.Kill(target, complete: true),
            "complete" => Tweens.Complete(target),
            _ => Tweens.Complete(target, withCallbacks: false),
        };
        Assert.Equal(2, n);
        Assert.Equal(completes * 2, completed);
        Assert.Equal(kills * 2, killed);
        if (op == "kill")
        {
            // After a plain kill the values stay where they were: `a` was still in its 0.5 s delay
            // at 0.25 s, while `b` was on its way.
            Assert.Equal(0f, a);
            Assert.InRange(b, 0.1f, 9.9f);
        }
        else
        {
            // Completing jumps straight to the end value, even for the tween whose delay had not
            // run out, and even when callbacks are held back.
            Assert.Equal((endValue, endValue), (a, b));
        }
        t.Host.StepSeconds(2);
        Assert.Equal(10f, other);
        // The count is checked again after two more seconds, as a tween left in the registry would
        // complete a second time.
        Assert.Equal(completes * 2, completed);
        Assert.False(Tweens.IsTweening(target));
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void At_time_scale_zero_only_real_time_tweens_move(bool realTime, float expected)
    {
        var (t, mover) = Make();
        using var _ = t;
        t.World.Time.TimeScale = 0;
        float volume = 0;
        // `SetUpdate(true)` makes the tween follow real time. With the world's time scale at 0,
        // the other kind gets no time at all and stays at 0.
        Tweens.To(() => volume, v => volume = v, 1f, 0.5f).SetUpdate(realTime);
        t.Host.StepSeconds(1);
        Assert.Equal(expected, volume);
    }

    [Fact]
    public void Tween_time_scale_speeds_up_and_can_itself_be_tweened()
    {
        var (t, mover) = Make();
        using var _ = t;
        float x = 0;
        // 100 units in 100 s with linear easing is one unit per second of tween time, so `x`
        // directly reads how much time the tween was given, here about 1 + 2 = 3.
        var slow = Tweens.To(() => x, v => x = v, 100f, 100f).SetEase(Ease.Linear).SetTimeScale(0);
        Tweens.To(() => slow.TimeScale, v => slow.TimeScale = v, 2f, 1f).SetEase(Ease.Linear);
        t.Host.StepSeconds(2);
        // Ramp 0→2 over 1 s covers 1 s of tween time, then 1 s at double speed covers 2.
        Assert.Equal(2f, slow.TimeScale);
        Assert.InRange(x, 2.9f, 3.1f);
    }

    [Theory]
    [InlineData(1, LoopType.Restart, 10f, 1)]
    [InlineData(2, LoopType.Restart, 10f, 2)]
    [InlineData(2, LoopType.Yoyo, 0f, 2)]
    [InlineData(3, LoopType.Yoyo, 10f, 3)]
    [InlineData(3, LoopType.Incremental, 30f, 3)]
    public void Loops_end_where_their_kind_says_and_call_back_every_loop(int loops, LoopType type, float end, int steps)
    {
        var (t, mover) = Make();
        using var _ = t;
        float x = 0;
        int stepCount = 0, completed = 0;
        var tween = Tweens.To(() => x, v => x = v, 10f, 1f).SetLoops(loops, type)
            .OnStepComplete(() => stepCount++).OnComplete(() => completed++);
        t.Host.StepSeconds(1.5);
        // At 1.5 s a looping tween is inside its second loop. An incremental one starts that loop
        // at 10 and heads for 20; the other kinds are between 0 and 10. A single loop is over by
        // then, so it is skipped.
        if (loops > 1)
            Assert.InRange(x, type == LoopType.Incremental ? 10.1f : 0.1f, type == LoopType.Incremental ? 19.9f : 9.9f);
        t.Host.StepSeconds(loops);
        // An even number of yoyo loops ends back at the start and an odd number at the end value;
        // three incremental loops add up to 3 * 10 = 30.
        Assert.Equal(end, x);
        // The last loop also counts as a step, so the step callback runs as often as there are
        // loops, and completion comes once.
        Assert.Equal((steps, 1), (stepCount, completed));
        Assert.Equal(loops, tween.CompletedLoops);
    }

    [Fact]
    public void A_delay_waits_and_the_start_value_is_taken_when_it_ends()
    {
        var (t, mover) = Make();
        using var _ = t;
        int started = 0;
        var tween = mover.TweenPositionX(10f, 1f).SetEase(Ease.Linear).SetDelay(1f).OnStart(() => started++);
        t.Host.StepSeconds(0.5);
        Assert.Equal(0, started);
        // Moved during the delay: the tween must start from this 4, not from the 0 at its
        // creation. At 1.5 s it is half-way from 4 to 10, at 7, and `Y` keeps its value because
        // only `X` is tweened.
        mover.Position = new Vector3(4, 7, 0);
        t.Host.StepSeconds(1.0);
        Assert.Equal(1, started);
        Assert.Equal(4f, tween.StartValue);
        Assert.InRange(mover.Position.X, 6.8f, 7.2f);
        Assert.Equal(7f, mover.Position.Y);
    }

    [Fact]
    public void Every_ease_starts_at_exactly_0_and_ends_at_exactly_1()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1f));
            // Input outside 0 to 1 is clamped, so a step that overshoots the duration cannot push
            // the value beyond its end.
            Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
            Assert.Equal(1f, Easing.Evaluate(ease, 2f));
            Assert.True(float.IsFinite(Easing.Evaluate(ease, 0.5f)), ease.ToString());
        }
        // The back eases may leave the 0 to 1 range in between; only the input is clamped, not the
        // result.
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f);
    }

    [Fact]
    public void Destroying_the_target_drops_its_tweens_without_callbacks()
    {
        var (t, mover) = Make();
        using var _ = t;
        int callbacks = 0;
        mover.TweenScale(3f, 1f).OnComplete(() => callbacks++).OnKill(() => callbacks++).OnUpdate(() => callbacks++);
        mover.SceneObject.Destroy();
        t.Host.Step();
        // Destruction takes effect at the end of the frame, so that frame still moved it.
        callbacks = 0;
        // Two seconds outlast the tween, so an update, completion or kill still to come would be
        // counted.
        t.Host.StepSeconds(2);
        Assert.Equal(0, callbacks);
        Assert.Equal(0, t.World.Tweens.Count);
        Assert.DoesNotContain(t.LogSink.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_frame_goes_on()
    {
        var (t, mover) = Make();
        using var _ = t;
        float a = 0, b = 0;
        int killed = 0;
        // `a` must still reach 1 although the update callback throws whenever it runs, so a
        // failing callback does not end its tween.
        Tweens.To(() => a, v => a = v, 1f, 0.2f).OnUpdate(() => throw new InvalidOperationException("boom")).OnKill(() => killed++);
        Tweens.To(() => b, v => b = v, 1f, 0.4f);
        // Here the setter itself fails. The error must be logged, the neighbouring tweens must
        // finish, and this one must not remain in the registry.
        Tweens.To(() => 0f, _ => throw new InvalidOperationException("bad setter"), 1f, 0.4f);
        t.Host.StepSeconds(1);
        Assert.Equal((1f, 1f), (a, b));
        Assert.Equal(1, killed);
        Assert.Contains(t.LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("boom"));
        Assert.Contains(t.LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("bad setter"));
        Assert.Equal(0, t.World.Tweens.Count);
    }

    [Fact]
    public void A_tween_made_in_a_callback_begins_on_the_next_frame()
    {
        var (t, mover) = Make();
        using var _ = t;
        float x = 0;
        FloatTween? second = null;
        Tweens.To(() => x, v => x = v, 1f, 0.1f)
            .OnComplete(() => second = Tweens.To(() => x, v => x = v, 0f, 1f).SetEase(Ease.Linear));
        // Stops on the very frame in which the callback ran, so the checks below see the new tween
        // before its first step: `x` is still exactly 1.
        while (second is null)
            t.Host.Step();
        Assert.Equal(1f, x);
        Assert.False(second.IsStarted);
        t.Host.Step();
        Assert.True(second.IsStarted);
        Assert.True(x < 1f);
    }

    [Fact]
    public void Completing_a_target_leaves_the_tweens_its_callbacks_start()
    {
        var (t, mover) = Make();
        using var _ = t;
        var source = new object();
        float volume = 0.7f;
        string clip = "old";
        Tweens.To(() => volume, v => volume = v, 0f, 0.5f, source).OnComplete(() =>
        {
            clip = "new";
            Tweens.To(() => volume, v => volume = v, 0.7f, 0.5f, source);
        });
        t.Host.Step();
        // Counts only the tween present at the call. The callback adds another for the same
        // source, and if that were completed too, `volume` would already be 0.7 instead of 0.
        Assert.Equal(1, Tweens.Complete(source));
        Assert.Equal(("new", 0f), (clip, volume));
        Assert.True(Tweens.IsTweening(source));
        t.Host.StepSeconds(1);
        Assert.Equal(0.7f, volume);
    }

    [Fact]
    public void Pause_holds_a_tween_and_play_resumes_it()
    {
        var (t, mover) = Make();
        using var _ = t;
        float x = 0;
        var tween = Tweens.To(() => x, v => x = v, 1f, 1f).SetEase(Ease.Linear);
        t.Host.StepSeconds(0.5);
        tween.Pause();
        float held = x;
        t.Host.StepSeconds(1);
        Assert.Equal(held, x);
        Assert.False(tween.IsPlaying);
        tween.Play();
        // Half a second was left when the tween was paused, so 0.6 s is enough to finish it.
        t.Host.StepSeconds(0.6);
        Assert.Equal(1f, x);
    }

    [Fact]
    public void Punch_and_shake_swing_out_and_end_exactly_where_they_began()
    {
        var (t, mover) = Make();
        using var _ = t;
        mover.LocalPosition = new Vector3(1, 2, 0);
        float maxScale = 1, maxOffset = 0;
        mover.TweenPunchScale(new Vector3(0.1f), 0.2f, 10, 1f).OnUpdate(() => maxScale = Math.Max(maxScale, mover.LocalScale.X));
        mover.TweenShakePosition(0.3f, 0.2f, 10).OnUpdate(() =>
            maxOffset = Math.Max(maxOffset, Vector3.Distance(mover.LocalPosition, new Vector3(1, 2, 0))));
        t.Host.StepSeconds(0.5);
        Assert.Equal(Vector3.One, mover.LocalScale);
        Assert.Equal(new Vector3(1, 2, 0), mover.LocalPosition);
        // The swing must be visible yet stay within the punch of 0.1 and, for the shake, the
        // strength of 0.2. The shake takes its duration first and its strength second.
        Assert.InRange(maxScale, 1.03f, 1.1f);
        Assert.InRange(maxOffset, 0.02f, 0.2f);
    }

    [Fact]
    public void A_sequence_runs_appended_joined_and_inserted_members_on_one_timeline()
    {
        var (t, mover) = Make();
        using var _ = t;
        var log = new List<string>();
        float a = 0, b = 0;
        var seq = Tweens.Sequence()
            .Append(Tweens.To(() => a, v => a = v, 1f, 0.5f).OnComplete(() => log.Add("a")))
            .Join(mover.TweenScale(2f, 0.5f))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add("call"))
            .Append(Tweens.To(() => b, v => b = v, 1f, 0.5f).OnComplete(() => log.Add("b")))
            .InsertCallback(0.1, () => log.Add("early"));
        seq.OnComplete(() => log.Add("seq"));
        // `a` fills 0 to 0.5, the joined scale shares that span, the interval runs to 0.75, and
        // `b` follows until 1.25. The inserted callback adds no length.
        Assert.Equal(1.25f, seq.Duration, 4);
        t.Host.StepSeconds(0.6);
        Assert.Equal((1f, 0f), (a, b));
        Assert.Equal(new Vector3(2f), mover.LocalScale);
        // At 0.6 s the sequence is inside the interval. "early" comes first although it was added
        // last, because its time of 0.1 decides and not the order of the calls.
        Assert.Equal(["early", "a"], log);
        t.Host.StepSeconds(1);
        Assert.Equal(1f, b);
        // The sequence completes only after its last member has, so "seq" follows "b" although
        // both fall at 1.25 s.
        Assert.Equal(["early", "a", "call", "b", "seq"], log);
        Assert.Equal(0, t.World.Tweens.Count);
    }
}

/*
 * Pins down what `Restart` does to a tween that is finished, running, dropped, owned by a
 * sequence, or restarted from another tween's callback. The tests build a world with `Make`, let a
 * tween run, restart it, and then read both the moved value and the number of listed tweens, since
 * a tween listed twice would show up in either. Linear easing keeps the expected values simple:
 * elapsed time over duration gives the share of the way covered, at 60 frames a second.
 */
using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Tweening;

namespace LapMerge.Engine.Tests.Tweening;

public class TweenRestartTests
{
    private static (TestWorld World, Transform Mover) Make()
    {
        SceneObject? mover = null;
        var t = new TestWorld(scene => mover = scene.CreateObject("mover"));
        t.Host.Step();
        return (t, mover!.Transform);
    }

    // A restart right after the end (before the list drops it) and one long after (once dropped)
    // must both play exactly once more: listed twice it would run at double speed.
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void A_finished_tween_plays_again_from_where_its_value_is_now(int idleFrames)
    {
        var (t, mover) = Make();
        using var _ = t;
        int completed = 0;
        var tween = mover.TweenPositionX(4f, 0.5f).SetEase(Ease.Linear).OnComplete(() => completed++);
        t.Host.StepSeconds(0.6);
        t.Host.StepFrames(idleFrames);
        // Moved away from the end value so that the restart has a new start to read: 15 frames are
        // 0.25 s, half of the duration, and half-way from 2 to 4 is 3.
        mover.Position = new Vector3(2f, 0, 0);

        tween.Restart();
        t.Host.StepFrames(15);

        Assert.Equal(3f, mover.Position.X, 3);
        Assert.Equal(1, t.World.Tweens.Count);
        t.Host.StepSeconds(0.5);
        Assert.Equal(4f, mover.Position.X);
        Assert.Equal(2, completed);
        Assert.Equal(0, t.World.Tweens.Count);
    }

    [Fact]
    public void A_running_tween_starts_over_without_its_kill_callback_and_moves_once_a_frame()
    {
        var (t, mover) = Make();
        using var _ = t;
        int killed = 0;
        var tween = mover.TweenPositionX(6f, 1f).SetEase(Ease.Linear).OnKill(() => killed++);
        t.Host.StepFrames(30);
        // Back to 0, because a restart begins at the current value: left at 3, the tween would
        // reach 4.5 after 30 frames instead of 3.
        mover.Position = Vector3.Zero;

        tween.Restart();
        t.Host.StepFrames(30);

        Assert.Equal(3f, mover.Position.X, 3);
        Assert.Equal(0, killed);
        Assert.Equal(1, t.World.Tweens.Count);
    }

    // Restarted from a callback while still listed after the caller: it must not move in that step.
    [Fact]
    public void A_tween_restarted_from_a_callback_waits_for_the_next_step_like_a_new_one()
    {
        var (t, mover) = Make();
        using var _ = t;
        float a = 0;
        FloatTween? again = null;
        // The trigger is created first and so is stepped before `again`. The lambda may name
        // `again` while it is still null, as it only runs during a later step.
        var trigger = mover.TweenPositionX(1f, 0.1f).OnComplete(() => again!.Restart());
        again = Tweens.To(() => a, v => a = v, 1f, 1f).SetEase(Ease.Linear);

        t.Host.StepSeconds(0.1);
        Assert.False(trigger.IsActive);
        Assert.False(again.IsStarted);
        float before = a;
        t.Host.Step();
        Assert.True(again.IsStarted);
        // The restart leaves `a` where it was and takes that as the new start, so one frame covers
        // a sixtieth of what remains: from 0.08 it would go to 0.08 + 0.92 / 60, about 0.0953.
        Assert.Equal(before + (1f - before) / 60f, a, 4);
    }

    [Fact]
    public void A_restart_with_a_new_end_value_heads_there_and_keeps_ease_and_delay()
    {
        var (t, mover) = Make();
        using var _ = t;
        var tween = mover.TweenPositionY(1f, 0.5f).SetDelay(0.25f).SetEase(Ease.Linear);
        t.Host.StepSeconds(1);

        tween.Restart(5f);
        t.Host.StepSeconds(0.25);
        // The delay applies again, so after 0.25 s the value is still the 1 it had reached.
        // Another 0.25 s is half of the duration, which gives 3 on the way from 1 to 5.
        Assert.Equal(1f, mover.Position.Y, 3);
        t.Host.StepSeconds(0.25);
        Assert.Equal(3f, mover.Position.Y, 2);
        t.Host.StepSeconds(0.5);
        Assert.Equal(5f, mover.Position.Y);
    }

    [Fact]
    public void A_restarted_shake_draws_new_points_and_still_ends_at_its_start()
    {
        var (t, mover) = Make();
        using var _ = t;
        var shake = mover.TweenShakeScale(0.2f, 0.5f, vibrato: 8);
        t.Host.StepFrames(3);
        // Sampled three frames after the start, like the second sample below, so a difference
        // comes from new random points and not from a different moment of the shake.
        var first = mover.LocalScale;
        t.Host.StepSeconds(0.3);
        Assert.Equal(Vector3.One, mover.LocalScale);

        shake.Restart();
        t.Host.StepFrames(3);
        Assert.NotEqual(first, mover.LocalScale);
        Assert.NotEqual(Vector3.One, mover.LocalScale);
        t.Host.StepSeconds(0.3);
        Assert.Equal(Vector3.One, mover.LocalScale);
    }

    [Fact]
    public void A_tween_whose_object_is_gone_is_dropped_again_after_a_restart()
    {
        var (t, mover) = Make();
        using var _ = t;
        var tween = mover.TweenPositionX(1f, 1f);
        mover.SceneObject.Destroy();
        t.Host.Step();
        Assert.False(tween.IsActive);

        // Restarting a dropped tween is allowed and does not throw; the next step finds the object
        // gone and drops it again.
        tween.Restart();
        t.Host.Step();
        Assert.False(tween.IsActive);
        Assert.Equal(0, t.World.Tweens.Count);
    }

    [Fact]
    public void A_member_of_a_sequence_cannot_be_restarted_on_its_own()
    {
        var (t, _) = Make();
        using var __ = t;
        float a = 0;
        var member = Tweens.To(() => a, v => a = v, 1f, 0.5f);
        Tweens.Sequence().Append(member);
        // The sequence owns the member's timing, so a restart of the member alone is refused with
        // an exception.
        Assert.Throws<InvalidOperationException>(member.Restart);
    }
}

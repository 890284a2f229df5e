/*
 * Checks the countdown label in its two modes: seconds handed over with ShowSeconds, and a moment
 * followed on the host's clock after CountTo. Scene builds a small kit scene around one label, and
 * the tests then move time by stepping frames or advancing the clock and read Text, IsCounting and
 * the number of Finished events. While bound to a moment, the label needs a step while visible to
 * take in the time that has passed.
 */
using LapMerge.Engine.Rendering;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Game.Tests.UI.Kit;

// The countdown reads the process-wide clock that each headless host sets.
[Collection("GameStatics")]
public sealed class CountdownLabelTests
{
    private static readonly Rect Box = new(40f, 40f, 400f, 80f);

    /// <summary>
    /// The label is made inside the callback given to KitScene and caught in a local, because an
    /// out parameter cannot be used in a lambda. The scene must run the callback while it is being
    /// constructed, or the caller would get null.
    /// </summary>
    private static KitScene Scene(out CountdownLabel countdown, CountdownFormat format = CountdownFormat.HoursMinutesSeconds)
    {
        CountdownLabel made = null!;
        var ui = new KitScene((_, parent) => made = UiKit.Countdown(parent, "Timer", Box, format: format));
        countdown = made;
        return ui;
    }

    /// <summary>
    /// Fractions are cut off, not rounded, so 59.7 shows 59; negative values and NaN show zero.
    /// Infinity is held to the largest int, 2,147,483,647 seconds, which is 596523:14:07. The
    /// leading part may grow past two digits, and without hours the minutes take them over: 7200
    /// seconds is 120:00.
    /// </summary>
    public static TheoryData<double, CountdownFormat, string> Texts => new()
    {
        { 3725.0, CountdownFormat.HoursMinutesSeconds, "01:02:05" },
        { 59.7, CountdownFormat.HoursMinutesSeconds, "00:00:59" },
        { 0.0, CountdownFormat.HoursMinutesSeconds, "00:00:00" },
        { -30.0, CountdownFormat.HoursMinutesSeconds, "00:00:00" },
        { double.NaN, CountdownFormat.HoursMinutesSeconds, "00:00:00" },
        { 360_000.0, CountdownFormat.HoursMinutesSeconds, "100:00:00" },
        { double.PositiveInfinity, CountdownFormat.HoursMinutesSeconds, "596523:14:07" },
        { 65.0, CountdownFormat.MinutesSeconds, "01:05" },
        { 7200.0, CountdownFormat.MinutesSeconds, "120:00" },
        { 0.0, CountdownFormat.MinutesSeconds, "00:00" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Seconds_left_show_as_whole_seconds_each_part_two_digits_at_least(double seconds, CountdownFormat format, string text)
    {
        using var ui = Scene(out var countdown, format);
        countdown.ShowSeconds(seconds);
        Assert.Equal(text, countdown.Text);
    }

    [Fact]
    public void Bound_to_a_moment_it_follows_the_clock_writes_a_new_text_once_a_second_and_finishes_once()
    {
        using var ui = Scene(out var countdown);
        int finished = 0;
        countdown.Finished += () => finished++;
        // The text is written inside the call, before any step: 3.5 seconds left are cut to 3.
        countdown.CountTo(ui.Game.Host.Clock.UtcNow.AddSeconds(3.5));
        Assert.Equal("00:00:03", countdown.Text);
        Assert.True(countdown.IsCounting);

        // Frames inside one second leave the very same text: nothing is made again.
        string shown = countdown.Text;
        ui.Game.StepFrames(20);
        // Same compares references, so writing an equal but new string every frame would fail.
        Assert.Same(shown, countdown.Text);

        ui.StepSeconds(0.4);
        Assert.Equal("00:00:02", countdown.Text);
        ui.StepSeconds(3.0);
        Assert.Equal("00:00:00", countdown.Text);
        Assert.Equal(1, finished);
        Assert.False(countdown.IsCounting);
        // More time passes after the end to show that Finished is not raised again for the same
        // moment.
        ui.StepSeconds(2.0);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_clock_moved_forward_past_the_moment_finishes_at_once_and_a_moment_in_the_past_shows_zero()
    {
        using var ui = Scene(out var countdown);
        int finished = 0;
        countdown.Finished += () => finished++;
        // The clock jumps three hours past the moment; the next single step must notice it and
        // finish.
        countdown.CountTo(ui.Game.Host.Clock.UtcNow.AddHours(2));
        ui.Game.Host.Clock.Advance(TimeSpan.FromHours(5));
        ui.Step();
        Assert.Equal(("00:00:00", 1), (countdown.Text, finished));

        // A moment already past finishes inside CountTo, with no step. The count goes to 2 because
        // each new binding can finish once of its own.
        countdown.CountTo(ui.Game.Host.Clock.UtcNow.AddMinutes(-1));
        Assert.Equal(("00:00:00", 2), (countdown.Text, finished));
    }

    [Fact]
    public void A_hidden_countdown_stands_still_and_catches_up_when_it_shows_again()
    {
        using var ui = Scene(out var countdown);
        int finished = 0;
        countdown.Finished += () => finished++;
        countdown.CountTo(ui.Game.Host.Clock.UtcNow.AddSeconds(10));
        countdown.SceneObject.SetActive(false);
        // Hidden, the label keeps its old text although the clock moves on.
        ui.StepSeconds(4.0);
        Assert.Equal("00:00:10", countdown.Text);

        countdown.SceneObject.SetActive(true);
        ui.Step();
        // The 4 hidden seconds plus the frame just stepped leave slightly under 6, which is cut to
        // 5: the label reads the clock and does not resume from 10.
        Assert.Equal("00:00:05", countdown.Text);
        countdown.SceneObject.SetActive(false);
        // 12 hidden seconds in total pass the 10-second moment, yet Finished waits until the label
        // is shown and stepped again.
        ui.StepSeconds(8.0);
        Assert.Equal(0, finished);
        countdown.SceneObject.SetActive(true);
        ui.Step();
        Assert.Equal(("00:00:00", 1), (countdown.Text, finished));
    }

    [Fact]
    public void The_time_stands_in_its_template_and_a_new_template_or_format_rewrites_the_text()
    {
        using var ui = Scene(out var countdown, CountdownFormat.MinutesSeconds);
        countdown.SetTemplate("Next in {0}!");
        countdown.ShowSeconds(65);
        Assert.Equal("Next in 01:05!", countdown.Text);

        // No seconds are given again: the label keeps the last value and rewrites its text when
        // the template or the format changes.
        countdown.SetTemplate("Dans {0}");
        Assert.Equal("Dans 01:05", countdown.Text);
        countdown.Format = CountdownFormat.HoursMinutesSeconds;
        Assert.Equal("Dans 00:01:05", countdown.Text);
        // A template without a place for the time is not shown; the bare time stands instead.
        countdown.SetTemplate("no placeholder");
        Assert.Equal("00:01:05", countdown.Text);

        // A manager's own seconds stop the clock binding.
        countdown.CountTo(ui.Game.Host.Clock.UtcNow.AddSeconds(30));
        countdown.ShowSeconds(10);
        // Two seconds pass to show that the earlier binding is gone; if it were still followed,
        // the text would no longer be 10.
        ui.StepSeconds(2.0);
        Assert.Equal("00:00:10", countdown.Text);
        Assert.False(countdown.IsCounting);
    }

    [Fact]
    public void Showing_the_same_second_again_makes_nothing()
    {
        using var ui = Scene(out var countdown);
        countdown.SetTemplate("Next in {0}");
        countdown.ShowSeconds(42.2);
        string shown = countdown.Text;
        // The counting starts after the first text exists, so only repeats are measured. The loop
        // runs from 42.0 to 42.4995, all cut to 42, and must allocate no bytes on this thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
            countdown.ShowSeconds(42.0 + i / 2000.0);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Same(shown, countdown.Text);
    }
}

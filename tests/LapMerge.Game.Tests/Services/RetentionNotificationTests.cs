/*
 * Checks the two invitations that are scheduled when the game is paused and cancelled when it
 * resumes. Each test replaces the static notification service with one in a fixed time zone, sets
 * the host's clock, pauses or resumes the host, and reads the pending list. The clock and the
 * settings must be set before the pause, since the fire times are worked out then.
 */
using LapMerge.Engine.Platform.Notifications;
using LapMerge.Engine.Storage;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Services.Notifications;
using LapMerge.Game.Tests.Application;

namespace LapMerge.Game.Tests.Services;

[Collection("GameStatics")]
public sealed class RetentionNotificationTests : IDisposable
{
    /// <summary>
    /// A fixed offset with no daylight saving, so the expected times do not depend on the machine's
    /// zone.
    /// </summary>
    private static readonly TimeZoneInfo PlusTwo =
        TimeZoneInfo.CreateCustomTimeZone("test+2", TimeSpan.FromHours(2), "test+2", "test+2");

    private readonly LocalNotificationService _previous = LocalNotificationService.Current;

    /// <summary>
    /// xUnit makes a new instance for each test, so each gets an empty service. The field above has
    /// already saved the previous one, which Dispose puts back.
    /// </summary>
    public RetentionNotificationTests() => LocalNotificationService.Current = new LocalNotificationService(null, PlusTwo);

    public void Dispose() => LocalNotificationService.Current = _previous;

    /// <summary>
    /// Cuts off the part of a second, so 09:59:59.6 becomes 09:59:59 and can be compared with the
    /// whole seconds in the rows.
    /// </summary>
    private static DateTime Whole(DateTime t) => t.AddTicks(-(t.Ticks % TimeSpan.TicksPerSecond));

    private static IReadOnlyList<ScheduledNotification> Pending => LocalNotificationService.Current.Pending;

    [Theory]
    [InlineData(20, 0, 0, GameSettings.DefaultTimeToPush, "2026-05-08 09:59:59")]
    [InlineData(23, 59, 59, GameSettings.DefaultTimeToPush, "2026-05-08 09:59:59")]
    [InlineData(0, 0, 0, GameSettings.DefaultTimeToPush, "2026-05-08 09:59:59")]
    [InlineData(20, 0, 0, 0, "2026-05-07 23:59:59")]
    public void Going_away_schedules_the_first_invitation_after_the_end_of_the_local_day_and_the_second_two_days_later(
        int hour, int minute, int second, int timeToPush, string firstAt)
    {
        using var app = new AppScene();
        app.Game.Step();
        GameSettings.time_to_push = timeToPush;
        var local = new DateTime(2026, 5, 7, hour, minute, second);
        // The host's clock is UTC, two hours behind the test zone. Local midnight on 7 May is
        // 22:00 UTC on 6 May, so a day taken from UTC would put the invitation a day early.
        app.Game.Host.Clock.UtcNow = DateTime.SpecifyKind(local.AddHours(-2).AddMilliseconds(600), DateTimeKind.Utc);

        app.Game.Host.Pause();

        var first = DateTime.Parse(firstAt, System.Globalization.CultureInfo.InvariantCulture);
        // The delay counts from 23:59:59 local time. The default gives 09:59:59 the next morning
        // whatever the hour of leaving, and 0 gives 23:59:59 the same day.
        Assert.Equal([(0, first), (1, first.AddDays(2))], Pending.Select(n => (n.Id, Whole(n.FireTimeLocal))));
        var content = Pending[0].Content;
        Assert.Same(content, Pending[1].Content);
        Assert.NotEmpty(content.Title);
        Assert.NotEmpty(content.Text);
        Assert.Equal((255, 68, 68, 255), (content.Red, content.Green, content.Blue, content.Alpha));
        Assert.Equal(("notify_icon_big", "notification_sound", "default"), (content.LargeIcon, content.SoundName, content.Channel));
    }

    [Fact]
    public void Coming_back_cancels_both_and_going_away_again_schedules_both_anew()
    {
        using var app = new AppScene();
        app.Game.Step();

        app.Game.Host.Pause();
        app.Game.Host.Resume();
        Assert.Empty(Pending);

        app.Game.Host.Clock.UtcNow += TimeSpan.FromDays(1);
        app.Game.Host.Pause();
        // The same two ids come back, so the second pause neither adds to nor skips what the
        // resume cancelled.
        Assert.Equal([0, 1], Pending.Select(n => n.Id));
    }

    [Fact]
    public void Switched_off_only_the_log_line_is_written_and_a_resume_still_cancels_what_was_pending()
    {
        using var app = new AppScene();
        app.Game.Step();
        app.Game.Host.Pause();
        Assert.Equal(2, Pending.Count);

        // Switched off while two invitations are pending, so the resume has something to cancel
        // although new ones are no longer allowed.
        GameSettings.IsNotificationOn = false;
        app.Game.Host.Resume();
        Assert.Empty(Pending);
        // Counted after the first pause, which may have written the line itself, so only the
        // second pause can add one.
        int lines = app.LogSink.Entries.Count(e => e.Message == LocalNotification.RegisterLogLine);
        app.Game.Host.Pause();

        Assert.Empty(Pending);
        Assert.Equal(lines + 1, app.LogSink.Entries.Count(e => e.Message == LocalNotification.RegisterLogLine));
    }

    [Fact]
    public void A_notification_service_that_fails_does_not_stop_the_pause_from_saving_and_stopping_time()
    {
        using var app = new AppScene();
        app.Game.Step();
        // So far ahead that no fire time can be made.
        app.Game.Host.Clock.UtcNow = new DateTime(9999, 12, 31, 12, 0, 0, DateTimeKind.Utc);

        app.Game.Host.Pause();

        // In the test zone the day ends on the last day DateTime can hold, and the delay goes
        // beyond it. The failure must end as a logged error, with time stopped and the moment
        // saved as on any other pause.
        Assert.Equal(0f, app.Game.World.Time.TimeScale);
        Assert.Equal("12/31/9999 12:00:00", Preferences.GetString(PlayerData.KeyTimeOnline));
        Assert.Contains(app.LogSink.Entries, e => e.Level == LapMerge.Engine.Logging.LogLevel.Error && e.Message.Contains("retention"));
    }
}

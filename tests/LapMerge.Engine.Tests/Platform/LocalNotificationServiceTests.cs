/*
 * Checks when a scheduled notification is due, how one replaces another by id, and what ends up in
 * the JSON file. Each test works in its own temp folder with a clock set to 18:00 UTC and a fixed
 * zone two hours ahead, so the expected times are constants. The tests schedule and cancel through
 * the service, then compare its pending list with the file as FiredOnDisk reads it back.
 */
using System.Text.Json;
using LapMerge.Engine.Platform.Notifications;
using LapMerge.Engine.Timing;

namespace LapMerge.Engine.Tests.Platform;

public sealed class LocalNotificationServiceTests : IDisposable
{
    /// <summary>
    /// A custom zone without daylight rules keeps the results the same whatever zone the test
    /// machine is in.
    /// </summary>
    private static readonly TimeZoneInfo PlusTwo =
        TimeZoneInfo.CreateCustomTimeZone("test+2", TimeSpan.FromHours(2), "test+2", "test+2");

    private static readonly NotificationContent Content =
        new("Come back", "Your cars miss you", 255, 68, 68, 255, true, true, true, "icon", "sound", "default");

    private readonly string _folder = Directory.CreateTempSubdirectory("notifications-").FullName;
    private readonly ManualClock _clock = new(new DateTime(2026, 3, 4, 18, 0, 0, DateTimeKind.Utc));

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string FilePath => Path.Combine(_folder, LocalNotificationService.FileName);

    [Fact]
    public void Fire_times_are_the_game_clock_in_the_services_zone_plus_the_delay()
    {
        var service = new LocalNotificationService(null, PlusTwo, _clock);

        var entry = service.Schedule(0, Content, TimeSpan.FromHours(3));

        // 18:00 UTC is 20:00 in the zone, and three hours more make 23:00.
        Assert.Equal(new DateTime(2026, 3, 4, 23, 0, 0), entry.FireTimeLocal);
    }

    [Fact]
    public void A_new_notification_replaces_a_pending_one_with_its_id_and_cancel_takes_it_away()
    {
        var service = new LocalNotificationService(FilePath, PlusTwo, _clock);
        service.Schedule(0, Content, TimeSpan.FromHours(1));
        service.Schedule(1, Content, TimeSpan.FromHours(2));
        service.Schedule(0, Content with { Title = "Again" }, TimeSpan.FromHours(5));

        // The replacement for id 0 goes to the end of the list instead of taking the old place, so
        // id 1 now comes first.
        Assert.Equal([1, 0], service.Pending.Select(n => n.Id));
        Assert.Equal("Again", service.Pending[1].Content.Title);
        // Sorted by id, so id 0 leads: 20:00 plus five hours is 01:00 the next day, while id 1
        // stays at 22:00.
        Assert.Equal(["2026-03-05T01:00:00", "2026-03-04T22:00:00"], FiredOnDisk());

        service.Cancel(1);
        // Nothing pending has id 7, so this call must change nothing and not throw.
        service.Cancel(7);

        Assert.Equal([0], service.Pending.Select(n => n.Id));
        Assert.Equal(["2026-03-05T01:00:00"], FiredOnDisk());
    }

    [Fact]
    public void A_list_that_cannot_be_written_leaves_the_pending_notifications_as_they_are()
    {
        // Neither parent folder exists when the service gets this path. Schedule must still return
        // normally and keep the entry in memory.
        var service = new LocalNotificationService(Path.Combine(_folder, "missing", "folder", LocalNotificationService.FileName), PlusTwo, _clock);

        service.Schedule(0, Content, TimeSpan.FromMinutes(1));

        Assert.Single(service.Pending);
    }

    /// <summary>
    /// Sorting by id makes the result independent of the order in which the service writes its
    /// entries.
    /// </summary>
    private string[] FiredOnDisk()
    {
        using var document = JsonDocument.Parse(File.ReadAllText(FilePath));
        return document.RootElement.EnumerateArray()
            .OrderBy(e => e.GetProperty("id").GetInt32())
            .Select(e => e.GetProperty("fire_time_local").GetString()!)
            .ToArray();
    }
}

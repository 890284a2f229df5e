using System.Globalization;
using System.Text.Json;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Timing;

namespace LapMerge.Engine.Platform.Notifications;

/// <summary>
/// Stand-in for the device's local-notification service. The desktop shows nothing: pending
/// notifications are kept in a list (one per id, a new one replacing the old), written to a file
/// in the data folder after every change, and every change is logged. Times come from the game's
/// clock, in the service's time zone.
/// </summary>
public sealed class LocalNotificationService
{
    public const string FileName = "notifications.json";
    public const string LogPrefix = "[Local-Notification] ";

    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss";

    private readonly string? _path;
    private readonly List<ScheduledNotification> _pending = [];
    private readonly IClock? _clock;

    /// <param name="path">The file the pending list is written to; null keeps it in memory only.</param>
    /// <param name="zone">The time zone of the fire times; null is the machine's own.</param>
    /// <param name="clock">The clock of "now"; null is the game's clock.</param>
    public LocalNotificationService(string? path, TimeZoneInfo? zone = null, IClock? clock = null)
    {
        _path = path;
        Zone = zone ?? TimeZoneInfo.Local;
        _clock = clock;
    }

    /// <summary>The service the game uses; the session points it at the data folder.</summary>
    public static LocalNotificationService Current { get; set; } = new(null);

    public TimeZoneInfo Zone { get; }

    /// <summary>Now, on the game's clock, in <see cref="Zone"/>.</summary>
    public DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc((_clock ?? Services.Clock).UtcNow, Zone);

    /// <summary>The pending notifications, in the order they were scheduled.</summary>
    public IReadOnlyList<ScheduledNotification> Pending => _pending;

    /// <summary>Schedules <paramref name="content"/> to fire after <paramref name="delay"/>, replacing a pending one with the same id.</summary>
    public ScheduledNotification Schedule(int id, NotificationContent content, TimeSpan delay)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentOutOfRangeException.ThrowIfLessThan(delay, TimeSpan.Zero);
        var entry = new ScheduledNotification(id, LocalNow + delay, content);
        _pending.RemoveAll(n => n.Id == id);
        _pending.Add(entry);
        Log.Info($"{LogPrefix}scheduled id {id} for {entry.FireTimeLocal.ToString(TimeFormat, CultureInfo.InvariantCulture)} local");
        Write();
        return entry;
    }

    /// <summary>Cancels the pending notification with <paramref name="id"/>, if there is one.</summary>
    public void Cancel(int id)
    {
        if (_pending.RemoveAll(n => n.Id == id) == 0)
            return;
        Log.Info($"{LogPrefix}cancelled id {id}");
        Write();
    }

    // The list on disk is a courtesy for a developer looking in; failing to write it changes nothing pending.
    private void Write()
    {
        if (_path is null)
            return;
        string temp = _path + ".tmp";
        try
        {
            using (var stream = File.Create(temp))
            using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                json.WriteStartArray();
                foreach (var n in _pending)
                {
                    json.WriteStartObject();
                    json.WriteNumber("id", n.Id);
                    json.WriteString("fire_time_local", n.FireTimeLocal.ToString(TimeFormat, CultureInfo.InvariantCulture));
                    json.WriteString("title", n.Content.Title);
                    json.WriteString("text", n.Content.Text);
                    json.WriteString("channel", n.Content.Channel);
                    json.WriteEndObject();
                }
                json.WriteEndArray();
            }
            File.Move(temp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{LogPrefix}the pending list cannot be written to {_path} ({e.Message})");
            TryDelete(temp);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}

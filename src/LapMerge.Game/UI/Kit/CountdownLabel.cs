using LapMerge.Engine.Objects;
using EngineServices = LapMerge.Engine.Timing.Services;
using LapMerge.Engine.UI;

namespace LapMerge.Game.UI.Kit;

/// <summary>
/// A label that shows a time left as "HH:MM:SS" (or "MM:SS"), whole seconds, each part two digits
/// at least. Bound to a moment (<see cref="CountTo"/>) it follows the game's clock by itself; a
/// manager that counts its own seconds hands them over with <see cref="ShowSeconds"/>. The text is
/// written into a buffer of its own and made again only when the shown second changes, so a
/// countdown that stands still from frame to frame costs no allocation.
/// </summary>
public sealed class CountdownLabel : Component
{
    /// <summary>Where the time goes in a template such as "Next in {0}".</summary>
    public const string Placeholder = "{0}";

    // Longest whole-second count shown: about 68 years, as the game's other time texts.
    private const long MaxSeconds = int.MaxValue;
    private const int SecondsPerMinute = 60;
    private const int SecondsPerHour = 3600;

    // Room for the digits and colons of the longest time, beside the template's own text.
    private const int TimeRoom = 16;

    private string _before = string.Empty;
    private string _after = string.Empty;
    private char[] _buffer = new char[TimeRoom];
    private CountdownFormat _format;
    private long _shown = -1;
    private DateTime? _end;

    internal UiLabel Label { get; set; } = null!;

    public string Text => Label.Text;

    /// <summary>The whole seconds the text shows now.</summary>
    public long SecondsShown => Math.Max(_shown, 0);

    /// <summary>Following the clock towards a moment given to <see cref="CountTo"/>.</summary>
    public bool IsCounting => _end is not null;

    /// <summary>
    /// Once, when a countdown bound with <see cref="CountTo"/> reaches zero; it then stops following
    /// the clock. A hidden countdown does not count: it catches up, and finishes, when it shows again.
    /// </summary>
    public event Action? Finished;

    public CountdownFormat Format
    {
        get => _format;
        set
        {
            if (_format == value)
                return;
            _format = value;
            Rewrite();
        }
    }

    /// <summary>
    /// A text the time stands in, at <see cref="Placeholder"/> ("Next in {0}"): set it again when the
    /// language changes. Empty, or without the placeholder, shows the time alone.
    /// </summary>
    public void SetTemplate(string? template)
    {
        int at = string.IsNullOrEmpty(template) ? -1 : template.IndexOf(Placeholder, StringComparison.Ordinal);
        _before = at < 0 ? string.Empty : template![..at];
        _after = at < 0 ? string.Empty : template![(at + Placeholder.Length)..];
        int room = _before.Length + _after.Length + TimeRoom;
        if (_buffer.Length < room)
            _buffer = new char[room];
        Rewrite();
    }

    /// <summary>Counts down to <paramref name="endUtc"/> on the game's clock; a moment already past shows zero and finishes.</summary>
    public void CountTo(DateTime endUtc)
    {
        _end = endUtc;
        Tick(EngineServices.Clock.UtcNow);
    }

    /// <summary>Shows <paramref name="seconds"/> left (fraction dropped, below zero shown as zero) and stops following the clock.</summary>
    public void ShowSeconds(double seconds)
    {
        _end = null;
        Write(WholeSeconds(seconds));
    }

    /// <summary>Stops following the clock; the text stays as it is.</summary>
    public void Stop() => _end = null;

    protected override void Update()
    {
        if (_end is not null)
            Tick(EngineServices.Clock.UtcNow);
    }

    private void Tick(DateTime now)
    {
        long left = WholeSeconds((_end!.Value - now).TotalSeconds);
        Write(left);
        if (left > 0)
            return;
        _end = null;
        Finished?.Invoke();
    }

    private static long WholeSeconds(double seconds) =>
        seconds > 0 ? (long)Math.Min(Math.Floor(seconds), MaxSeconds) : 0;

    private void Rewrite()
    {
        if (_shown < 0)
            return;
        long shown = _shown;
        _shown = -1;
        Write(shown);
    }

    private void Write(long seconds)
    {
        if (seconds == _shown)
            return;
        _shown = seconds;
        int n = 0;
        _before.CopyTo(0, _buffer, n, _before.Length);
        n += _before.Length;
        if (_format == CountdownFormat.HoursMinutesSeconds)
        {
            n = TwoDigitsAtLeast(seconds / SecondsPerHour, n);
            _buffer[n++] = ':';
            n = TwoDigitsAtLeast(seconds / SecondsPerMinute % SecondsPerMinute, n);
        }
        else
        {
            n = TwoDigitsAtLeast(seconds / SecondsPerMinute, n);
        }
        _buffer[n++] = ':';
        n = TwoDigitsAtLeast(seconds % SecondsPerMinute, n);
        _after.CopyTo(0, _buffer, n, _after.Length);
        n += _after.Length;
        Label.Text = new string(_buffer, 0, n);
    }

    private int TwoDigitsAtLeast(long value, int at)
    {
        int digits = 2;
        for (long v = value / 100; v > 0; v /= 10)
            digits++;
        for (int i = digits - 1; i >= 0; i--)
        {
            _buffer[at + i] = (char)('0' + (int)(value % 10));
            value /= 10;
        }
        return at + digits;
    }
}

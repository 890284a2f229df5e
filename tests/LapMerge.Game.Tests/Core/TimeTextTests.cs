/*
 * Covers two kinds of text from NumberUtils: countdowns, and the UTC stamps written into the save.
 * GameStatics installs a manual clock at a fixed instant, so the stamps can be compared with
 * literals. The culture tests switch the current culture before writing or reading to show that it
 * has no influence. The memory log tells a stamp that was read from one that fell back to the
 * default time, since only the fallback warns.
 */
using System.Globalization;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Timing;
using LapMerge.Game.Core.Numbers;

namespace LapMerge.Game.Tests.Core;

/// <summary>Countdown texts share one builder and saved times read the clock service: these run alone.</summary>
[Collection("GameStatics")]
public sealed class TimeTextTests : IDisposable
{
    private readonly MemoryLogSink _log = new();
    /// <summary>
    /// The hour, 13, tells a 24-hour clock from a 12-hour one, and the day, 28, cannot pass for a
    /// month if the two are swapped.
    /// </summary>
    private readonly ManualClock _clock = new(new DateTime(2019, 5, 28, 13, 5, 9, DateTimeKind.Utc));
    private readonly GameStatics _statics;

    public TimeTextTests()
    {
        Log.AddSink(_log);
        _statics = new GameStatics(clock: _clock);
    }

    public void Dispose()
    {
        Log.RemoveSink(_log);
        _statics.Dispose();
    }

    private static void UseCulture(string name)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(name);
    }

    /// <summary>
    /// The double overload writes hours, cuts fractions off (59.7 gives 59 seconds) and lets hours
    /// run past two digits: 360000 / 3600 = 100. Negative and NaN inputs show zero.
    /// </summary>
    [Theory]
    [InlineData(3725.0, "01:02:05")]
    [InlineData(59.7, "00:00:59")]
    [InlineData(0.0, "00:00:00")]
    [InlineData(360000.0, "100:00:00")]
    [InlineData(-5.0, "00:00:00")] // the clock moved back
    [InlineData(double.NaN, "00:00:00")]
    public void Hours_minutes_seconds(double seconds, string expected) =>
        Assert.Equal(expected, NumberUtils.ConvertToTime(seconds));

    /// <summary>
    /// The argument's type picks the format: an int gives minutes and seconds with no hours, so
    /// 7200 is "120:00", while the same number as a double would be written with hours.
    /// </summary>
    [Theory]
    [InlineData(65, "01:05")]
    [InlineData(0, "00:00")]
    [InlineData(7200, "120:00")]
    [InlineData(-5, "00:00")]
    public void Minutes_seconds(int seconds, string expected) =>
        Assert.Equal(expected, NumberUtils.ConvertToTime(seconds));

    [Fact]
    public void Countdown_texts_are_separate_values()
    {
        string first = NumberUtils.ConvertToTime(65);
        NumberUtils.ConvertToTime(3725.0);
        Assert.Equal("01:05", first);
    }

    /// <summary>
    /// A culture can change more than names: German replaces the "/" of a date format with a dot,
    /// and the Thai calendar counts years 543 ahead, so 2019 would come out as 2562.
    /// </summary>
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("th-TH")] // another calendar
    [InlineData("ar-SA")]
    public void Saved_times_are_written_the_same_in_every_culture(string culture)
    {
        UseCulture(culture);
        Assert.Equal("05/28/2019 13:05:09", NumberUtils.GetUtcTimeString());
        Assert.Equal("05/28/2019", NumberUtils.GetUtcTimeStringNonHours());
        Assert.Equal("01/01/2000", NumberUtils.GetDefaultUTCTimeString());
        Assert.Equal(_clock.UtcNow, NumberUtils.GetUtcTime());
    }

    [Fact]
    public void Saved_times_written_in_one_culture_read_back_in_another()
    {
        UseCulture("de-DE");
        string stamp = NumberUtils.GetUtcTimeString();
        string day = NumberUtils.GetUtcTimeStringNonHours();

        UseCulture("en-US");
        DateTime time = NumberUtils.ParseUtcTime(stamp);
        Assert.Equal(new DateTime(2019, 5, 28, 13, 5, 9, DateTimeKind.Utc), time);
        // DateTime equality compares ticks and ignores Kind, so the check above would pass for a
        // local or unspecified time as well.
        Assert.Equal(DateTimeKind.Utc, time.Kind);
        Assert.Equal(new DateTime(2019, 5, 28, 0, 0, 0, DateTimeKind.Utc), NumberUtils.ParseUtcTime(day));

        UseCulture("de-DE");
        Assert.Equal(time, NumberUtils.ParseUtcTime(stamp));
        Assert.Equal(NumberUtils.DefaultUtcTime, NumberUtils.ParseUtcTime(NumberUtils.GetDefaultUTCTimeString()));
        // The default stamp reads back as the same time that the fallback gives, so only the empty
        // log proves that it was parsed.
        Assert.Empty(_log.Entries);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("garbage")]
    [InlineData("28.05.2019 13:05:09")] // a local German form
    [InlineData("2019-05-28T13:05:09Z")]
    [InlineData("13/28/2019")]
    [InlineData("5/28/2019 1:05:09 PM")]
    public void Unreadable_saved_times_give_the_never_set_time_and_a_warning(string? text)
    {
        // German is set on purpose: a parser using the current culture would accept the dotted
        // form in the list. Only the one saved layout counts, so ISO and 12-hour forms are refused
        // too.
        UseCulture("de-DE");
        DateTime time = NumberUtils.ParseUtcTime(text);
        Assert.Equal(new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc), time);
        Assert.Equal(DateTimeKind.Utc, time.Kind);
        Assert.True(_log.Contains(LogLevel.Warning, "01/01/2000"));
    }
}

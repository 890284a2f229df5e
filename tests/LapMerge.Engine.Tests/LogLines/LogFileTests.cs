/*
 * Checks how FileLogSink keeps a log within a byte limit by moving the full file to the same name
 * with ".1" added. One test rolls over while writing, the other starts with a file that is already
 * too long.
 */
using LapMerge.Engine.Logging;
using LapMerge.Engine.Tests.Storage;

namespace LapMerge.Engine.Tests.LogLines;

public sealed class LogFileTests
{
    private const long Limit = 2000;

    [Fact]
    public void The_log_rolls_over_at_its_limit_and_keeps_one_previous_file()
    {
        using var folder = new TempFolder();
        string path = folder.File("game.log");

        using (var sink = new FileLogSink(path, Limit))
        {
            // The messages alone come to 2090 characters, above the limit of 2000, so at least one
            // rollover must happen.
            for (int i = 0; i < 100; i++)
                sink.Write(new LogEntry(LogLevel.Info, $"line {i} of a long run"));
        }

        // The sink is disposed by now, so the lengths on disk are final.
        Assert.InRange(new FileInfo(path).Length, 1, Limit);
        Assert.InRange(new FileInfo(path + ".1").Length, 1, Limit);
        Assert.Equal(["game.log", "game.log.1"], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());
        // The previous file runs on into the current one: no line between them is lost or cut.
        var numbers = File.ReadAllLines(path + ".1").Concat(File.ReadAllLines(path))
            .Select(line => int.Parse(line.Split("line ")[1].Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture))
            .ToList();
        // Older lines may be gone, but the rest must be unbroken up to 99: with 60 lines left,
        // they must be 40 to 99.
        Assert.Equal(Enumerable.Range(100 - numbers.Count, numbers.Count), numbers);
    }

    [Fact]
    public void A_log_already_past_its_limit_at_start_is_rolled_over_first()
    {
        using var folder = new TempFolder();
        string path = folder.File("game.log");
        File.WriteAllText(path, new string('x', (int)Limit + 10));

        using (var sink = new FileLogSink(path, Limit))
            sink.Write(new LogEntry(LogLevel.Info, "fresh start"));

        Assert.EndsWith("fresh start", Assert.Single(File.ReadAllLines(path)), StringComparison.Ordinal);
        // The old content is moved whole, all 2010 bytes of it, not trimmed to the limit.
        Assert.Equal(Limit + 10, new FileInfo(path + ".1").Length);
    }
}

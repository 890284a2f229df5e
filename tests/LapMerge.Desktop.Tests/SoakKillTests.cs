using System.Diagnostics;
using System.Globalization;
using LapMerge.Soak;

namespace LapMerge.Desktop.Tests;

/// <summary>
/// The soak played on one save and killed outright at random moments: every restart must load, find
/// every saved key well formed, and hold at least what the last finished commit before the kill held.
/// </summary>
// One at a time with the window and process tests: a soak beside them would slow their frames.
[Collection(DesktopCollection.Name)]
public sealed class SoakKillTests : IDisposable
{
    private const int Kills = 20;
    private const int Seed = 1515;
    // Half the kills land as a commit begins (after up to this many commits), half at a moment of play
    // up to this long after the game is ready. Frames run far faster than real time either way.
    private const int MaxCommitsBeforeKill = 40;
    private static readonly TimeSpan MaxPlayBeforeKill = TimeSpan.FromMilliseconds(1500);
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    private readonly string _folder = Directory.CreateTempSubdirectory("lapmerge-soak-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Twenty_kills_in_play_never_lose_a_finished_commit_and_every_restart_loads_a_well_formed_save()
    {
        var random = new Random(Seed);
        string data = Path.Combine(_folder, "data");
        SaveTotals? lastCheckpoint = null, inFlight = null;
        for (int round = 0; round <= Kills; round++)
        {
            bool last = round == Kills;
            bool atCommit = round % 2 == 0;
            int commits = random.Next(0, MaxCommitsBeforeKill);
            var play = TimeSpan.FromMilliseconds(random.Next(0, (int)MaxPlayBeforeKill.TotalMilliseconds));
            using var soak = Soak.Start(data, round, seconds: last ? 5 : 100_000);
            string context = $"round {round} (seed {Seed}, killed " + (atCommit ? $"as commit {commits} began)" : $"{play.TotalMilliseconds} ms into play)");

            var start = soak.ReadUntil(l => l.StartsWith("ready:", StringComparison.Ordinal) || l.StartsWith("not ready", StringComparison.Ordinal));
            Assert.True(start.Last().StartsWith("ready:", StringComparison.Ordinal), $"{context}: the restart did not reach the game\n{soak.Everything}");
            Assert.DoesNotContain(start, l => l.StartsWith("key problem:", StringComparison.Ordinal) || l.StartsWith("log error:", StringComparison.Ordinal) || l.StartsWith("lost on load:", StringComparison.Ordinal));
            var loaded = SaveTotals.Find(start.Single(l => l.StartsWith("loaded:", StringComparison.Ordinal)))!.Value;
            if (lastCheckpoint is { } finished)
            {
                // The commit that was being written may or may not have landed; the one before it must have.
                Assert.True(loaded.IsAtLeast(finished) || (inFlight is { } pending && loaded.IsAtLeast(pending)),
                    $"{context}: loaded {loaded}, but the last commit before the kill held {finished} (in flight: {inFlight})");
            }

            if (last)
            {
                Assert.True(soak.WaitForExit() == 0, $"{context}: the closing run failed\n{soak.Everything}");
                break;
            }
            if (atCommit)
            {
                int seen = 0;
                soak.ReadUntil(l => l.StartsWith(CheckpointStore.PendingPrefix, StringComparison.Ordinal) && seen++ >= commits);
            }
            else
            {
                Thread.Sleep(play);
            }
            soak.Kill();
            (lastCheckpoint, inFlight) = soak.LastCommits();
            Assert.True(lastCheckpoint is not null, $"{context}: no commit finished before the kill\n{soak.Everything}");
            Assert.DoesNotContain(soak.Lines, l => l.StartsWith("log error:", StringComparison.Ordinal));
        }
    }

    /// <summary>One soak process: its output read line by line as it comes.</summary>
    private sealed class Soak : IDisposable
    {
        private readonly Process _process;
        private readonly List<string> _lines = [];
        private readonly List<string> _errors = [];

        private Soak(Process process)
        {
            _process = process;
            _process.ErrorDataReceived += (_, e) =>
            {
                if (e.Data is not null)
                    lock (_errors)
                        _errors.Add(e.Data);
            };
            _process.BeginErrorReadLine();
        }

        public IReadOnlyList<string> Lines => _lines;

        public string Everything
        {
            get
            {
                lock (_errors)
                    return string.Join('\n', _lines.TakeLast(40).Concat(_errors));
            }
        }

        public static Soak Start(string data, int round, double seconds)
        {
            var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (string a in new[]
            {
                Path.Combine(AppContext.BaseDirectory, "LapMerge.Soak.dll"), "--data-dir", data, "--checkpoints",
                "--seed", round.ToString(CultureInfo.InvariantCulture), "--seconds", seconds.ToString(CultureInfo.InvariantCulture),
            })
            {
                info.ArgumentList.Add(a);
            }
            info.Environment.Remove("DISPLAY");
            return new Soak(Process.Start(info) ?? throw new InvalidOperationException("could not start dotnet"));
        }

        /// <summary>Reads lines until one matches (returned last) or the output ends; everything read is returned.</summary>
        public List<string> ReadUntil(Func<string, bool> stop)
        {
            var read = new List<string>();
            var watch = Stopwatch.StartNew();
            while (_process.StandardOutput.ReadLine() is { } line)
            {
                _lines.Add(line);
                read.Add(line);
                if (stop(line))
                    break;
                if (watch.Elapsed > Timeout)
                    throw new TimeoutException($"the soak took too long:\n{Everything}");
            }
            return read;
        }

        /// <summary>SIGKILL, then everything it printed before dying.</summary>
        public void Kill()
        {
            _process.Kill();
            _process.WaitForExit();
            ReadUntil(_ => false);
        }

        public int WaitForExit()
        {
            ReadUntil(_ => false);
            Assert.True(_process.WaitForExit(Timeout), "the soak did not finish");
            return _process.ExitCode;
        }

        /// <summary>The totals of the last commit that finished, and of one begun after it, if any.</summary>
        public (SaveTotals? Finished, SaveTotals? InFlight) LastCommits()
        {
            int finished = _lines.FindLastIndex(l => l.StartsWith(CheckpointStore.CheckpointPrefix, StringComparison.Ordinal));
            int begun = _lines.FindLastIndex(l => l.StartsWith(CheckpointStore.PendingPrefix, StringComparison.Ordinal));
            return (finished < 0 ? null : SaveTotals.Find(_lines[finished]), begun > finished ? SaveTotals.Find(_lines[begun]) : null);
        }

        public void Dispose()
        {
            if (!_process.HasExited)
                _process.Kill();
            _process.Dispose();
        }
    }
}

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
            using var soak = SoakProcess.Start(data, round, seconds: last ? 5 : 100_000, "--checkpoints");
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
}

using LapMerge.Soak;
using Microsoft.Data.Sqlite;

namespace LapMerge.Desktop.Tests;

/// <summary>
/// A played save met by what a player's machine can do to it: a changed date, a damaged file, values
/// that are not what the game wrote. The game must start every time, say what it corrected or set
/// aside, and keep whatever progress is still there.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class SoakFaultTests : IDisposable
{
    private const double PlaySeconds = 90;

    private readonly string _folder = Directory.CreateTempSubdirectory("lapmerge-fault-").FullName;

    private string Data => Path.Combine(_folder, "data");

    private string SaveFile => Path.Combine(Data, "prefs.db");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>Plays on the save and returns what it held at the end.</summary>
    private SaveTotals Play(int seed, params string[] options)
    {
        using var soak = SoakProcess.Start(Data, seed, PlaySeconds, options);
        int exit = soak.WaitForExit();
        Assert.True(exit == 0, $"exit {exit}\n{soak.Everything}");
        return SaveTotals.Find(soak.Lines.Single(l => l.StartsWith("saved:", StringComparison.Ordinal)))!.Value;
    }

    [Theory]
    [InlineData(-365)]
    [InlineData(365)]
    public void A_clock_moved_a_year_keeps_the_progress_and_the_game_plays_on_either_side(double days)
    {
        var before = Play(1);

        using (var moved = SoakProcess.Start(Data, 2, PlaySeconds, "--clock-days", days.ToString(System.Globalization.CultureInfo.InvariantCulture)))
        {
            int exit = moved.WaitForExit();
            Assert.True(exit == 0, $"exit {exit}\n{moved.Everything}");
            var loaded = SaveTotals.Find(moved.Lines.Single(l => l.StartsWith("loaded:", StringComparison.Ordinal)))!.Value;
            Assert.True(loaded.IsAtLeast(before), $"loaded {loaded} after {before}");
            // The bot got to play: the board was not locked by a timer a year away.
            Assert.Contains(moved.Lines, l => l.StartsWith("bot:", StringComparison.Ordinal) && !l.StartsWith("bot: 0 merges", StringComparison.Ordinal));
        }

        // And back to the real date: nothing saved under the moved clock stops the next start.
        var after = Play(3);
        Assert.True(after.Worth >= before.Worth, $"worth {after.Worth} after {before.Worth}");
    }

    [Fact]
    public void The_soak_and_the_game_never_play_one_save_at_once()
    {
        using (var run = new GameRun())
        {
            using var game = RunningGame.Start(run.Folder, null, ["--headless", "--frames", "100000000", "--data-dir", Data]);
            Assert.True(game.WaitForOutput("save:"), game.Output);

            using var beside = SoakProcess.Start(Data, 2, 5);
            Assert.Equal(Soak.Program.AlreadyRunning, beside.WaitForExit());
            Assert.Contains(beside.Everything.Split('\n'), l => l.StartsWith(Soak.Program.AlreadyRunningLine, StringComparison.Ordinal));
            Assert.DoesNotContain("loaded:", beside.Everything);
            game.Signal(RunningGame.SigTerm);
            Assert.Equal(0, game.WaitForExit());
        }

        using var soak = SoakProcess.Start(Data, 2, 600);
        soak.ReadUntil(l => l.StartsWith("ready:", StringComparison.Ordinal));
        using var second = new GameRun();
        using var refused = RunningGame.Start(second.Folder, null, ["--headless", "--frames", "3", "--data-dir", Data]);
        Assert.Equal(3, refused.WaitForExit());
        Assert.Contains("already running", refused.Output);
    }

    [Fact]
    public void A_damaged_save_is_set_aside_named_and_the_game_starts_fresh()
    {
        Play(1);
        var bytes = File.ReadAllBytes(SaveFile);
        new Random(5).NextBytes(bytes.AsSpan(0, Math.Min(bytes.Length, 4096)));
        File.WriteAllBytes(SaveFile, bytes);
        foreach (string companion in new[] { "-wal", "-shm" })
            File.Delete(SaveFile + companion);

        using var soak = SoakProcess.Start(Data, 2, 5);
        soak.WaitForExit();

        var damaged = Directory.GetFiles(Data, "prefs.db.damaged-*");
        Assert.Single(damaged, f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal));
        Assert.Contains(soak.Lines, l => l.StartsWith("log error:", StringComparison.Ordinal) && l.Contains("is damaged", StringComparison.Ordinal) && l.Contains("moved it to", StringComparison.Ordinal));
        Assert.Contains(soak.Lines, l => l.StartsWith("ready:", StringComparison.Ordinal));
        // Set aside whole, never cut short or rewritten.
        Assert.Equal(bytes, File.ReadAllBytes(damaged.Single(f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal))));
    }

    [Fact]
    public void Wrong_typed_and_garbage_values_load_as_defaults_each_named_and_the_rest_of_the_board_stays()
    {
        Play(1);
        var cells = new List<(string Key, long Level)>();
        using (var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = SaveFile, Pooling = false }.ToString()))
        {
            db.Open();
            using (var read = db.CreateCommand())
            {
                read.CommandText = "SELECT key, value FROM preferences WHERE key LIKE 'ItemStatic-%' AND value > 0 ORDER BY key";
                using var r = read.ExecuteReader();
                while (r.Read())
                    cells.Add((r.GetString(0), r.GetInt64(1)));
            }
            Assert.True(cells.Count >= 2, "the played board holds too few items to break one");
            void Set(string key, long kind, object value)
            {
                using var write = db.CreateCommand();
                write.CommandText = "INSERT INTO preferences (key, kind, value) VALUES ($k, $t, $v) ON CONFLICT(key) DO UPDATE SET kind = $t, value = $v";
                write.Parameters.AddWithValue("$k", key);
                write.Parameters.AddWithValue("$t", kind);
                write.Parameters.AddWithValue("$v", value);
                write.ExecuteNonQuery();
            }
            Set("PlayerCoins", 2, "a lot");          // a text that is no amount
            Set("PlayerDiamonds", 2, "many");        // a text where a number belongs
            Set("PlayerCoca", 2, "plenty");          // a text that is no amount
            Set("PlayerTimeWatchAdsFreeDiamonds", 2, "12/31/9999 23:59:59"); // a video watched in a far year
            Set("PlayerLevel", 0, 99_999);           // past the last level
            Set("PlayerExp", 9, 12);                 // a kind this game never wrote
            Set(cells[0].Key, 0, 77);                // no such car: read as the first one
            Set("ShopBuyTimeItem-0", 0, int.MaxValue); // a price grown past every amount
            Set("EquipmentUpgrade-2", 0, 9_999);     // past the discount's cap
            Set("PlayerTotalTimeSpeedUp", 0, 99_999); // past the speed-up's cap
            Set("PlayerTimeMoreCash", 2, "12/31/9999 23:59:59"); // more cash saved in a far year
            Set("MissionLevel-8", 0, 99_999);        // past the last level of the car purchases mission
        }
        long kept = cells.Skip(1).Sum(c => SaveTotals.ItemWorth((int)c.Level));

        using var soak = SoakProcess.Start(Data, 2, 5);
        soak.WaitForExit();

        string output = soak.Everything;
        Assert.Contains(soak.Lines, l => l.StartsWith("ready:", StringComparison.Ordinal));
        Assert.DoesNotContain(soak.Lines, l => l.StartsWith("log error:", StringComparison.Ordinal));
        // The check before the start names each one; the game's own load warns of each.
        foreach (string key in new[] { "PlayerCoins", "PlayerDiamonds", "PlayerCoca", "PlayerExp", cells[0].Key, "PlayerTotalTimeSpeedUp" })
            Assert.Contains(soak.Lines, l => l.StartsWith("key problem:", StringComparison.Ordinal) && l.Contains($"\"{key}\"", StringComparison.Ordinal));
        // A cell of no known level comes back as the first car, as every unknown level does, with a word.
        foreach (string key in new[] { "PlayerCoins", "PlayerCoca", "PlayerTimeWatchAdsFreeDiamonds", "PlayerLevel", "PlayerExp", cells[0].Key, "ShopBuyTimeItem-0", "EquipmentUpgrade-2", "PlayerTotalTimeSpeedUp", "PlayerTimeMoreCash", "MissionLevel-8" })
            Assert.True(soak.Lines.Any(l => l.StartsWith("log warning:", StringComparison.Ordinal) && l.Contains(key, StringComparison.Ordinal)), $"no warning names {key}:\n{output}");
        long board = long.Parse(soak.Lines.Single(l => l.StartsWith("ready:", StringComparison.Ordinal)).Split("worth=")[1], System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(board >= kept, $"the board is worth {board}, the untouched cells {kept}:\n{output}");
    }
}

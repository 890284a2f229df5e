/*
 * Checks what opening a preference store does when the file or its folder is unusable. A damaged
 * or foreign file is moved aside under a time-stamped name and a fresh one takes its place,
 * whereas a file that is merely locked or cannot be opened stays put and the session runs from
 * memory. Spoil produces the damaged files, and LogCapture lets the tests check that the player's
 * log gets exactly one error. Most tests compare raw bytes or list the folder, to prove that the
 * old file was not altered or lost.
 */
using LapMerge.Engine.Storage;
using LapMerge.Engine.Timing;
using Microsoft.Data.Sqlite;

namespace LapMerge.Engine.Tests.Storage;

public sealed class DamagedStoreTests
{
    /// <summary>
    /// The time goes into the names of files moved aside, so a fixed clock makes them predictable;
    /// Stamp is this moment written out to the second.
    /// </summary>
    private static readonly ManualClock s_clock = new(new DateTime(2026, 12, 30, 6, 30, 0, DateTimeKind.Utc));
    private const string Stamp = "20261230-063000";

    /// <summary>
    /// The first three kinds break the bytes of the file; the other four are valid databases whose
    /// tables are not what the store needs.
    /// </summary>
    public enum Damage
    {
        RandomBytes,
        Truncated,
        ZeroedPages,
        OtherTableLayout,
        NoPrimaryKey,
        OtherColumnTypes,
        OnlyOtherTables,
    }

    /// <summary>
    /// Expects that nothing exists at the path yet: the table cases would fail on a CREATE TABLE
    /// that is already there.
    /// </summary>
    private static void Spoil(string path, Damage damage)
    {
        switch (damage)
        {
            case Damage.RandomBytes:
                var bytes = new byte[8192];
                // A fixed seed gives the same bytes in each run, so a failure can be repeated.
                new Random(7).NextBytes(bytes);
                File.WriteAllBytes(path, bytes);
                break;
            case Damage.Truncated:
            case Damage.ZeroedPages:
                // 400 values of 200 characters make at least 80,000 bytes, far beyond the first
                // 4096, so cutting or wiping destroys real data. The store is closed before the
                // file is read, so that its contents are complete.
                using (var store = SqlitePreferenceStore.Open(path))
                {
                    for (int i = 0; i < 400; i++)
                        store.SetString("key" + i, new string('x', 200));
                }
                byte[] whole = File.ReadAllBytes(path);
                if (damage == Damage.Truncated)
                {
                    File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
                }
                else
                {
                    // Keeps the header but wipes the pages after it.
                    Array.Clear(whole, 4096, whole.Length - 4096);
                    File.WriteAllBytes(path, whole);
                }
                break;
            case Damage.OtherTableLayout:
                // The table has the expected name, but none of the expected columns.
                SqlitePreferenceStoreTests.ExecuteRaw(path, "CREATE TABLE preferences (name TEXT, data BLOB)");
                break;
            // The right names, the wrong shape: without the key every commit fails; with a typed
            // value column a text that looks like a number comes back as a number and is ignored.
            case Damage.NoPrimaryKey:
                SqlitePreferenceStoreTests.ExecuteRaw(path, "CREATE TABLE preferences (key TEXT, kind INTEGER, value)");
                // Gives the table a key1, so the later check that the key is missing proves that
                // nothing was taken over from the spoiled file.
                SqlitePreferenceStoreTests.ExecuteRaw(path, "INSERT INTO preferences VALUES ('key1', 0, 5)");
                break;
            case Damage.OtherColumnTypes:
                SqlitePreferenceStoreTests.ExecuteRaw(path, "CREATE TABLE preferences (key TEXT PRIMARY KEY NOT NULL, kind TEXT NOT NULL, value INTEGER)");
                SqlitePreferenceStoreTests.ExecuteRaw(path, "INSERT INTO preferences VALUES ('key1', '2', '12')");
                break;
            case Damage.OnlyOtherTables:
                // A healthy database without a preferences table belongs to something else, and is
                // moved aside like a damaged one.
                SqlitePreferenceStoreTests.ExecuteRaw(path, "CREATE TABLE scores (name TEXT, points INTEGER)");
                break;
        }
    }

    [Theory]
    [InlineData(Damage.RandomBytes)]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.ZeroedPages)]
    [InlineData(Damage.OtherTableLayout)]
    [InlineData(Damage.NoPrimaryKey)]
    [InlineData(Damage.OtherColumnTypes)]
    [InlineData(Damage.OnlyOtherTables)]
    public void DamagedFileIsMovedAsideWholeAndTheGameStartsFresh(Damage damage)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        string path = folder.File("prefs.db");
        Spoil(path, damage);
        // Read after the damage is done, so the moved file can be compared byte for byte.
        byte[] original = File.ReadAllBytes(path);
        // Spoil may open a store itself; clearing here makes the single error below belong to the
        // opening under test.
        log.Sink.Clear();

        using (var store = SqlitePreferenceStore.Open(path, s_clock))
        {
            // The replacement must be a real file and not the fallback to memory.
            Assert.True(store.IsOnDisk);
            Assert.False(store.HasKey("key1"));
            store.SetInt("fresh", 1);
        }

        string moved = path + ".damaged-" + Stamp;
        Assert.Equal(original, File.ReadAllBytes(moved));
        // One error has to name both the old and the new path, so that the save can be found
        // again.
        string error = Assert.Single(log.Errors);
        Assert.Contains(path, error, StringComparison.Ordinal);
        Assert.Contains(moved, error, StringComparison.Ordinal);
        // Opening a second time shows that the fresh file was written and is itself accepted, not
        // moved aside again.
        using var reopened = SqlitePreferenceStore.Open(path, s_clock);
        Assert.Equal(1, reopened.GetInt("fresh"));
    }

    [Fact]
    public void CompanionFilesMoveWithTheDamagedFileAndNamesNeverCollide()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        string path = folder.File("prefs.db");
        string earlier = path + ".damaged-" + Stamp;
        // Takes the very name that the store would choose for this second, which forces it to find
        // another.
        File.WriteAllText(earlier, "moved aside before, same second");
        File.WriteAllText(path, "not a database at all, just some text that is long enough to have a header");
        File.WriteAllText(path + "-wal", "wal bytes");

        // Opening alone does the move, so the block needs no content.
        using (SqlitePreferenceStore.Open(path, s_clock))
        {
        }

        // The counter follows the stamp, and the companion's ending comes after the counter:
        // "...-063000-2-wal". Database and companion thus still belong together by name.
        string moved = earlier + "-2";
        // The earlier file must not be overwritten.
        Assert.Equal("moved aside before, same second", File.ReadAllText(earlier));
        Assert.StartsWith("not a database", File.ReadAllText(moved), StringComparison.Ordinal);
        Assert.Equal("wal bytes", File.ReadAllText(moved + "-wal"));
        Assert.Contains(moved, Assert.Single(log.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void CompanionsTheFailedOpenMadeItselfAreNotPassedOffAsTheSaves()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        string path = folder.File("prefs.db");
        Spoil(path, Damage.ZeroedPages);
        // A write-ahead file left with its companions gone: opening it makes fresh ones.
        Assert.Empty(Directory.GetFiles(folder.Path, "prefs.db-*"));

        using (SqlitePreferenceStore.Open(path, s_clock))
        {
        }

        string moved = path + ".damaged-" + Stamp;
        Assert.True(File.Exists(moved));
        // Files created by the failed attempt hold nothing of the player's, and beside the moved
        // save they could be mistaken for part of it.
        Assert.False(File.Exists(moved + "-wal"));
        Assert.False(File.Exists(moved + "-shm"));
    }

    [Fact]
    public void ASaveThatCanBeReadButNotWrittenKeepsItsValuesForTheSession()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        string path = folder.File("prefs.db");
        // The layout is one that the store accepts, so the lock taken below is the only obstacle.
        SqlitePreferenceStoreTests.ExecuteRaw(path, "CREATE TABLE preferences (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value)");
        SqlitePreferenceStoreTests.ExecuteRaw(path, "INSERT INTO preferences VALUES ('coins', 0, 42)");
        byte[] before = File.ReadAllBytes(path);
        // Another program in the middle of a write: readers may read, nobody else may write.
        using var other = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        // Pooling is off so that closing this connection really lets go of the file and its lock.
        other.Open();
        using (var begin = other.CreateCommand())
        {
            // Takes the write lock at once without changing any data, which is why the file can be
            // compared with its earlier bytes at the end.
            begin.CommandText = "BEGIN IMMEDIATE";
            begin.ExecuteNonQuery();
        }

        using (var store = SqlitePreferenceStore.Open(path, s_clock))
        {
            Assert.False(store.IsOnDisk);
            // Tells the game that changes will be lost, although reading and setting go on
            // working.
            Assert.True(store.CannotSave);
            Assert.Equal(42, store.GetInt("coins"));
            store.SetInt("coins", 43);
            // Must not throw while the file is locked; the new value lives on in memory for this
            // session.
            store.Commit();
            Assert.Equal(43, store.GetInt("coins"));
        }

        string error = Assert.Single(log.Errors);
        Assert.Contains(path, error, StringComparison.Ordinal);
        Assert.Contains("will not be saved", error, StringComparison.Ordinal);
        // Closing ends the open transaction, so the lock is gone before the bytes are compared.
        other.Close();
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path, "*.damaged-*"));
    }

    [Fact]
    public void ASaveWhoseCompanionFilesCannotBeMadeIsStillReadAndLeftAsItWas()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        string path = folder.File("prefs.db");
        // Closing the store at the end of this statement saves the value, so the bytes read next
        // are a complete save.
        using (var store = SqlitePreferenceStore.Open(path, s_clock))
            store.SetInt("coins", 42);
        byte[] before = File.ReadAllBytes(path);
        // As in a folder that cannot be written: the write-ahead file cannot be made.
        Directory.CreateDirectory(path + "-wal");
        // Drops whatever the preparation logged, so the single error below comes from the second
        // opening.
        log.Sink.Clear();

        using (var store = SqlitePreferenceStore.Open(path, s_clock))
        {
            Assert.False(store.IsOnDisk);
            // The value comes from the existing file, so being unable to write must not lead to an
            // empty start.
            Assert.Equal(42, store.GetInt("coins"));
        }

        Assert.Contains("will not be saved", Assert.Single(log.Errors), StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(path));
        // The save is healthy, so it must not be treated as damaged just because its surroundings
        // are unusable.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path, "*.damaged-*"));
    }

    [Fact]
    public void UnusableFolderFallsBackToMemoryAndNeverThrows()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        // A plain file where the data folder should be: fails for root as well as for a player.
        string blocker = folder.File("data");
        File.WriteAllText(blocker, "in the way");

        // The path runs through a plain file, so no folder can be made there and no database
        // opened.
        using var store = SqlitePreferenceStore.Open(Path.Combine(blocker, "prefs.db"));
        store.SetInt("a", 5);
        store.Commit();

        Assert.False(store.IsOnDisk);
        Assert.Equal(5, store.GetInt("a"));
        // Commit empties the list of pending changes even without a file, so it cannot grow over a
        // long session.
        Assert.Equal(0, store.PendingCount);
        Assert.Contains(blocker, Assert.Single(log.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void FileThatCannotBeOpenedIsLeftWhereItIs()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        // A folder in the file's place cannot be opened, but it is nothing damaged to move aside.
        string path = folder.File("prefs.db");
        Directory.CreateDirectory(path);

        using var store = SqlitePreferenceStore.Open(path, s_clock);

        Assert.False(store.IsOnDisk);
        // The folder must survive, and nothing may be renamed: moving aside is for files that were
        // read and found unusable.
        Assert.True(Directory.Exists(path));
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path, "*.damaged-*"));
        Assert.Single(log.Errors);
    }
}

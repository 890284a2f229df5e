/*
 * Checks the SQLite store against real files: what survives a reopen, when changes reach the disk,
 * and what happens when the file is removed, blocked or holds a row of an unknown kind. Setters
 * and deletes show in the store's own reads at once, but reach the file only at Commit or Dispose.
 * Tests therefore write through one instance and read through another opened on the same path, or
 * use a raw connection to plant and inspect what the store itself would not report.
 */
using LapMerge.Engine.Logging;
using LapMerge.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace LapMerge.Engine.Tests.Storage;

public sealed class SqlitePreferenceStoreTests
{
    /// <summary>
    /// Dispose also writes what is still pending, which tests such as IntExtremesRoundTrip rely on,
    /// as they do not call Commit. The instance passed in is finished afterwards, and the caller
    /// owns the one returned.
    /// </summary>
    private static SqlitePreferenceStore Reopen(SqlitePreferenceStore store, string path)
    {
        store.Dispose();
        return SqlitePreferenceStore.Open(path);
    }

    [Fact]
    public void CommittedValuesAreReadBackByANewInstance()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.db");
        var store = SqlitePreferenceStore.Open(path);
        store.SetInt("coins", 1234);
        // Two writes to one key before a commit: the later one must win.
        store.SetInt("coins", 1235);
        store.SetFloat("volume", 0.7f);
        // The quotes and the SQL inside would break or alter a statement built by joining strings,
        // and the accent and emoji test the text encoding.
        store.SetString("name", "Zoë 🚗 'quoted'; DROP TABLE preferences; --");
        store.SetInt("deleted", 1);
        store.Commit();
        // The key was committed first, so this commit has to remove a row from the file and not
        // merely drop a pending write.
        store.DeleteKey("deleted");
        store.Commit();

        using var reopened = Reopen(store, path);
        Assert.True(reopened.IsOnDisk);
        Assert.False(reopened.CannotSave);
        Assert.Equal(1235, reopened.GetInt("coins"));
        Assert.Equal(0.7f, reopened.GetFloat("volume"));
        Assert.Equal("Zoë 🚗 'quoted'; DROP TABLE preferences; --", reopened.GetString("name"));
        Assert.False(reopened.HasKey("deleted"));
    }

    [Theory]
    [InlineData(0x00000000)] // 0
    [InlineData(unchecked((int)0x80000000))] // -0
    [InlineData(0x7FC00000)] // NaN
    [InlineData(0x7FC00123)] // NaN with a payload
    [InlineData(0x7F800000)] // +infinity
    [InlineData(0x00000001)] // smallest subnormal
    [InlineData(0x3DCCCCCD)] // 0.1
    [InlineData(0x7F7FFFFF)] // max
    public void FloatsComeBackBitForBit(int bits)
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.db");
        var store = SqlitePreferenceStore.Open(path);
        // Written over a different value first so an "unchanged value" shortcut cannot hide -0 or NaN.
        store.SetFloat("f", 1f);
        store.Commit();
        store.SetFloat("f", BitConverter.Int32BitsToSingle(bits));

        using var reopened = Reopen(store, path);
        // Compared as bits because float equality in the assertion would treat 0 and -0 as equal,
        // and likewise any two NaNs, so a lost sign or payload would pass.
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(reopened.GetFloat("f")));
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    [InlineData(-1)]
    public void IntExtremesRoundTrip(int value)
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.db");
        var store = SqlitePreferenceStore.Open(path);
        store.SetInt("i", value);
        using var reopened = Reopen(store, path);
        Assert.Equal(value, reopened.GetInt("i"));
    }

    [Fact]
    public void CommitWithNothingPendingDoesNotTouchTheDisk()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        string path = folder.File("prefs.db");
        using var store = SqlitePreferenceStore.Open(path);
        store.SetInt("a", 1);
        store.Commit();
        // Setting the value it already has is not a change either.
        store.SetInt("a", 1);
        Assert.Equal(0, store.PendingCount);

        // With the file gone, any disk work at all would show up as a recreated file.
        File.Delete(path);
        // A commit with a change pending would warn and write the file again, as
        // FileRemovedUnderTheGameIsWrittenAgainWithEveryValue shows. With none pending it must not
        // even notice the loss, so the log stays empty too.
        store.Commit();
        store.Commit();

        Assert.False(File.Exists(path));
        Assert.Empty(log.Sink.Entries);
    }

    [Fact]
    public void DeleteAllClearsTheFileAtCommitAndKeepsLaterWrites()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.db");
        var store = SqlitePreferenceStore.Open(path);
        store.SetInt("a", 1);
        store.SetString("b", "two");
        store.Commit();

        store.DeleteAll();
        Assert.False(store.HasKey("a"));
        // Set after the clear but committed with it: the clear has to reach the file before this
        // write, or "c" would be wiped as well.
        store.SetInt("c", 3);
        store.Commit();

        using var reopened = Reopen(store, path);
        Assert.False(reopened.HasKey("a"));
        Assert.False(reopened.HasKey("b"));
        Assert.Equal(3, reopened.GetInt("c"));
    }

    [Fact]
    public void DeleteAllIsOnlyWrittenAtCommit()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.db");
        using (var store = SqlitePreferenceStore.Open(path))
        {
            store.SetInt("a", 1);
        }
        using var first = SqlitePreferenceStore.Open(path);
        first.DeleteAll();
        // A second reader of the same file still sees the row until the clear is committed.
        using (var other = SqlitePreferenceStore.Open(path))
            Assert.Equal(1, other.GetInt("a"));
        first.Commit();
        using (var other = SqlitePreferenceStore.Open(path))
            Assert.False(other.HasKey("a"));
    }

    [Fact]
    public void UncommittedWritesAreNotInTheFile()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.db");
        using var store = SqlitePreferenceStore.Open(path);
        store.SetInt("saved", 1);
        store.Commit();
        // One key now has a pending value over a committed one and the other is only pending, so
        // the file should give 1 for the first and nothing for the second.
        store.SetInt("saved", 2);
        store.SetInt("unsaved", 3);

        // A second instance reads the file as a restarted game would after a crash here.
        using var other = SqlitePreferenceStore.Open(path);
        Assert.Equal(1, other.GetInt("saved"));
        Assert.False(other.HasKey("unsaved"));
    }

    [Fact]
    public void FileRemovedUnderTheGameIsWrittenAgainWithEveryValue()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        string path = folder.File("prefs.db");
        var store = SqlitePreferenceStore.Open(path);
        store.SetInt("old", 1);
        store.Commit();

        // In write-ahead mode SQLite may keep log and shared-memory files beside the database, so
        // everything in the folder goes, not just prefs.db.
        foreach (string file in Directory.GetFiles(folder.Path))
            File.Delete(file);
        // Only "new" is pending here. "old" can come back only if the commit writes every value
        // held in memory, not just the changes.
        store.SetInt("new", 2);
        store.Commit();

        Assert.Contains(log.Sink.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(path, StringComparison.Ordinal));
        using var reopened = Reopen(store, path);
        Assert.Equal(1, reopened.GetInt("old"));
        Assert.Equal(2, reopened.GetInt("new"));
    }

    [Fact]
    public void FailedCommitIsLoggedOnceAndKeepsItsWritesForTheNextTry()
    {
        using var parent = new TempFolder();
        using var log = new LogCapture();
        // The test does not create this subfolder, so the store has to.
        string folder = Path.Combine(parent.Path, "data");
        string path = Path.Combine(folder, "prefs.db");
        var store = SqlitePreferenceStore.Open(path);
        store.SetInt("old", 1);
        store.Commit();

        // The data folder is replaced by a plain file: nothing can be written (even as root).
        Directory.Delete(folder, recursive: true);
        File.WriteAllText(folder, "in the way");
        store.SetInt("new", 2);
        store.Commit();
        // The second failure in a row must not add another error line, which Assert.Single checks
        // below.
        store.Commit();

        Assert.Single(log.Errors, m => m.Contains(path, StringComparison.Ordinal));
        Assert.Equal(2, store.GetInt("new"));
        Assert.True(store.PendingCount > 0);

        File.Delete(folder);
        // No setter runs before this commit: the writes kept from the failed tries are what make
        // it work again. It has to recreate the folder and bring back "old", which was lost with
        // the first file.
        store.Commit();
        Assert.Equal(0, store.PendingCount);
        Assert.Contains(log.Sink.Entries, e => e.Level == LogLevel.Info && e.Message.Contains(path, StringComparison.Ordinal));

        using var reopened = Reopen(store, path);
        Assert.Equal(1, reopened.GetInt("old"));
        Assert.Equal(2, reopened.GetInt("new"));
    }

    [Fact]
    public void RowOfAnUnknownKindIsIgnoredAndLeftInTheFile()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        string path = folder.File("prefs.db");
        using (var store = SqlitePreferenceStore.Open(path))
            store.SetInt("known", 1);
        // Planted while no store is open, with a kind the store does not recognise.
        ExecuteRaw(path, "INSERT INTO preferences (key, kind, value) VALUES ('future', 9, x'01')");

        using (var store = SqlitePreferenceStore.Open(path))
        {
            Assert.False(store.HasKey("future"));
            Assert.Equal(1, store.GetInt("known"));
            // Changing another key makes the store really write, so the row's survival shows that
            // saving does not drop rows it skipped on loading.
            store.SetInt("known", 2);
        }

        Assert.Contains(log.Sink.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'future'", StringComparison.Ordinal));
        // SQLite integers come back boxed as long, so the expected value must be 1L; an int 1
        // would not be equal.
        Assert.Equal(1L, ExecuteRaw(path, "SELECT COUNT(*) FROM preferences WHERE key = 'future'"));
    }

    [Fact]
    public void FileIsInWriteAheadMode()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.db");
        using (var store = SqlitePreferenceStore.Open(path))
            store.SetInt("a", 1);
        // Write-ahead mode is recorded in the database file, so a separate connection sees it
        // after the store has closed.
        Assert.Equal("wal", ExecuteRaw(path, "PRAGMA journal_mode"));
    }

    /// <summary>
    /// Returns the first column of the first row, or null when the statement gives no rows, as with
    /// an INSERT. Pooling is off so that disposing really closes the file; a pooled connection
    /// would keep it open and could get in the way of later opens or of deleting the folder.
    /// </summary>
    internal static object? ExecuteRaw(string path, string sql)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}

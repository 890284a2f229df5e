/*
 * Checks that a save which cannot be written is still loaded, is played from memory and stays the
 * same byte for byte. The two tests differ in whether the folder is read-only along with the file.
 * The shared helper writes the save in this process, tightens the modes, runs the store in a child
 * process as a user those modes bind, then compares the printed lines and the file.
 */
using LapMerge.Engine.Storage;

namespace LapMerge.Engine.Tests.Storage;

/// <summary>A save the player can read but not write: a read-only disk, another user's folder.</summary>
public sealed class ReadOnlySaveTests
{
    private const UnixFileMode ReadOnlyFolder = UnixFileMode.UserRead | UnixFileMode.UserExecute
        | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    // Anyone may add files, as in a shared folder; the save itself is another user's.
    private const UnixFileMode OpenFolder = ReadOnlyFolder | UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;

    private const UnixFileMode ReadOnlyFile = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    [UnprivilegedFact]
    public void A_write_ahead_save_in_a_read_only_folder_is_played_from_memory_and_left_as_it_was() =>
        AssertPlayedFromMemory(folderReadOnly: true);

    [UnprivilegedFact]
    public void A_read_only_save_in_a_folder_that_can_be_written_is_played_from_memory_and_left_as_it_was() =>
        AssertPlayedFromMemory(folderReadOnly: false);

    private static void AssertPlayedFromMemory(bool folderReadOnly)
    {
        // The Unix file mode calls below throw on Windows.
        if (OperatingSystem.IsWindows())
            return;
        using var folder = new TempFolder();
        string path = folder.File("prefs.db");
        using (var store = SqlitePreferenceStore.Open(path))
        {
            store.SetInt("coins", 42);
            store.SetString("name", "Zoë");
        }
        // A clean close leaves the file alone, in write-ahead mode, with no companions beside it.
        Assert.Equal([path], Directory.GetFiles(folder.Path));
        byte[] before = File.ReadAllBytes(path);
        var folderMode = File.GetUnixFileMode(folder.Path);
        var fileMode = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, ReadOnlyFile);
        File.SetUnixFileMode(folder.Path, folderReadOnly ? ReadOnlyFolder : OpenFolder);
        string[] lines;
        try
        {
            // The expected lines pair up with these steps: "where" gives "memory", the first two
            // prints give the values loaded from the file, setting 43 and committing print
            // nothing, and the last print gives 43 from memory.
            lines = ProbeProcess.Run(path, asUnprivileged: true,
                "where", "print", "coins", "print", "name", "int", "coins", "43", "commit", "print", "coins");
        }
        finally
        {
            // Restored even when the probe fails, because files cannot be deleted from a folder
            // without write permission.
            File.SetUnixFileMode(folder.Path, folderMode);
            File.SetUnixFileMode(path, fileMode);
        }

        Assert.Equal(["memory", "int:42", "text:Zoë", "int:43"], lines);
        Assert.Equal(before, File.ReadAllBytes(path));
        // In the open folder the child may create files, so the listing is pinned only for the
        // read-only one.
        if (folderReadOnly)
            Assert.Equal([path], Directory.GetFiles(folder.Path));
    }
}

/*
 * Checks that preferences survive from one process to another and that a killed process loses just
 * its uncommitted changes. ProbeProcess carries out a list of commands on the same database file,
 * which the test then opens itself.
 */
using LapMerge.Engine.Storage;

namespace LapMerge.Engine.Tests.Storage;

public sealed class CrossProcessStoreTests
{
    [Fact]
    public void ValuesCommittedInOneProcessAreReadInAnother()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.db");

        // The speed is given as float bits in hex: 80000000 is negative zero, which equals 0 in a
        // normal comparison, so the sign can only be checked through the bits.
        ProbeProcess.Run(path, "int", "coins", "42", "text", "name", "Zoë", "floatbits", "speed", "80000000", "commit");

        using (var store = SqlitePreferenceStore.Open(path))
        {
            Assert.Equal(42, store.GetInt("coins"));
            Assert.Equal("Zoë", store.GetString("name"));
            Assert.Equal(unchecked((int)0x80000000), BitConverter.SingleToInt32Bits(store.GetFloat("speed")));
            // There is no Commit here: closing the store at the end of the block must save 43
            // before the next process reads it.
            store.SetInt("coins", 43);
        }

        string[] lines = ProbeProcess.Run(path, "print", "coins", "print", "name", "print", "nothing");
        Assert.Equal(["int:43", "text:Zoë", "missing"], lines);
    }

    [Fact]
    public void KilledProcessLosesOnlyWhatItHadNotCommitted()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.db");

        // Only level 5 comes before the commit; level 6 and coins are still pending when the
        // process dies.
        ProbeProcess.RunAndKill(path, "int", "level", "5", "commit", "int", "level", "6", "int", "coins", "9");

        using var store = SqlitePreferenceStore.Open(path);
        Assert.True(store.IsOnDisk);
        Assert.Equal(5, store.GetInt("level"));
        Assert.False(store.HasKey("coins"));
    }
}

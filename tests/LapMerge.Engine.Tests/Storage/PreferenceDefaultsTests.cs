/*
 * Checks that reading a key which is missing, or which holds another type, gives the caller's
 * default and not a converted value. One table crosses the stores with the kinds read and written,
 * and a single test writes, reopens the store if asked, and reads.
 */
using LapMerge.Engine.Storage;

namespace LapMerge.Engine.Tests.Storage;

public sealed class PreferenceDefaultsTests
{
    public enum StoreKind
    {
        Memory,
        Sqlite,
        // Written, committed and read back by a new instance, so the kind column is what decides.
        SqliteReopened,
    }

    /// <summary>
    /// A null written kind means the key is never set. With the three kinds handled in the test's
    /// switches, this makes 3 stores × 3 reads × (1 missing + 2 other kinds) = 27 cases.
    /// </summary>
    public static TheoryData<StoreKind, PreferenceKind?, PreferenceKind> Cases()
    {
        var data = new TheoryData<StoreKind, PreferenceKind?, PreferenceKind>();
        foreach (var store in Enum.GetValues<StoreKind>())
        {
            foreach (var read in Enum.GetValues<PreferenceKind>())
            {
                data.Add(store, null, read);
                foreach (var written in Enum.GetValues<PreferenceKind>())
                {
                    // A matching kind would return the stored value instead of the default, so it
                    // does not belong here.
                    if (written != read)
                        data.Add(store, written, read);
                }
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void MissingKeyOrOtherTypeReadsAsTheCallersDefault(StoreKind kind, PreferenceKind? written, PreferenceKind read)
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.db");
        IPreferenceStore store = kind == StoreKind.Memory ? new InMemoryPreferenceStore() : SqlitePreferenceStore.Open(path);
        try
        {
            switch (written)
            {
                case PreferenceKind.Int: store.SetInt("k", 7); break;
                case PreferenceKind.Float: store.SetFloat("k", 7.5f); break;
                case PreferenceKind.Text: store.SetString("k", "seven"); break;
            }
            // Commit is not called, so Dispose has to write the pending value, or the HasKey check
            // below fails after reopening.
            if (kind == StoreKind.SqliteReopened)
            {
                ((SqlitePreferenceStore)store).Dispose();
                store = SqlitePreferenceStore.Open(path);
            }

            Assert.Equal(written is not null, store.HasKey("k"));
            switch (read)
            {
                // The defaults differ from zero and from what was stored, so a conversion shows:
                // 7.5 read as an int must give -3, not 7 or 0.
                case PreferenceKind.Int: Assert.Equal(-3, store.GetInt("k", -3)); break;
                case PreferenceKind.Float: Assert.Equal(-3.25f, store.GetFloat("k", -3.25f)); break;
                case PreferenceKind.Text: Assert.Equal("fallback", store.GetString("k", "fallback")); break;
            }
        }
        finally
        {
            (store as IDisposable)?.Dispose();
        }
    }
}

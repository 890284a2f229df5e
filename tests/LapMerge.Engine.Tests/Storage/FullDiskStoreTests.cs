using System.Globalization;
using LapMerge.Engine.Storage;

namespace LapMerge.Engine.Tests.Storage;

/// <summary>The save on a disk with little room left.</summary>
public sealed class FullDiskStoreTests
{
    private const int DiskKilobytes = 512;

    // Room for the save with its log and shared-memory file, and not much more.
    private const long LeftBytes = 192 * 1024;

    private const int SavedKeys = 300;
    private const int Frames = 3000;

    private static void WriteSave(IPreferenceStore store)
    {
        for (int i = 0; i < SavedKeys; i++)
            store.SetInt("key" + i.ToString(CultureInfo.InvariantCulture), i);
        store.Commit();
    }

    // A frame of play: the balance and a few cells change, and the frame's end commits them.
    private static void PlayFrame(IPreferenceStore store, int frame)
    {
        store.SetString("coins", (frame * 1.5).ToString("R", CultureInfo.InvariantCulture));
        store.SetInt("key" + (frame % SavedKeys).ToString(CultureInfo.InvariantCulture), frame);
        store.SetInt("frame", frame);
        store.Commit();
    }

    [SmallDiskFact]
    public void Commits_go_on_landing_on_a_nearly_full_disk_and_a_full_one_is_retried_until_there_is_room()
    {
        using var disk = new SmallDisk(DiskKilobytes);
        using var log = new LogCapture();
        string path = disk.File("prefs.db");
        int lastFrame;
        using (var store = SqlitePreferenceStore.Open(path))
        {
            WriteSave(store);
            disk.FillLeaving(LeftBytes);

            for (int frame = 0; frame < Frames; frame++)
            {
                PlayFrame(store, frame);
                Assert.False(store.CommitsFailing, $"commit of frame {frame} failed with {disk.FreeBytes} bytes free");
                Assert.Equal(0, store.PendingCount);
            }
            Assert.Empty(log.Errors);

            // No room at all: the frame's changes wait, and land once there is room again.
            // With no room at all, the same keys still land in the log's own room; new ones cannot.
            disk.FillLeaving(0);
            for (int frame = Frames; frame < Frames + 200 && !store.CommitsFailing; frame++)
            {
                for (int i = 0; i < 50; i++)
                    store.SetString($"new-{frame}-{i}", new string('x', 200));
                PlayFrame(store, frame);
            }
            Assert.True(store.CommitsFailing);
            Assert.True(store.HasUnsavedChanges);
            lastFrame = store.GetInt("frame");

            disk.RemoveFiller();
            store.Commit();
            Assert.False(store.CommitsFailing);
            Assert.False(store.HasUnsavedChanges);
            Assert.Equal(lastFrame, store.GetInt("frame"));
        }

        using var reopened = SqlitePreferenceStore.Open(path);
        Assert.True(reopened.IsOnDisk);
        Assert.Equal(lastFrame, reopened.GetInt("frame"));
        Assert.True(Enumerable.Range(0, SavedKeys).All(i => reopened.HasKey("key" + i.ToString(CultureInfo.InvariantCulture))));
    }
}

/*
 * Checks that a data folder's lock has one holder at a time, and that a lock taken by someone
 * else, which gives null, can be told from one that could not be made, which gives an object that
 * is not held and carries a reason.
 */
using LapMerge.Engine.Storage;

namespace LapMerge.Engine.Tests.Storage;

public sealed class DataFolderLockTests
{
    [Fact]
    public void OneHolderAtATimeAndTheLockIsFreeAgainOnceLetGo()
    {
        using var folder = new TempFolder();

        using (var first = DataFolderLock.TryAcquire(folder.Path))
        {
            Assert.True(first is { IsHeld: true });
            Assert.Null(DataFolderLock.TryAcquire(folder.Path));
        }

        // Leaving the block above disposed the first lock, so the same process can take the folder
        // again.
        using var again = DataFolderLock.TryAcquire(folder.Path);
        Assert.True(again is { IsHeld: true });
    }

    [Fact]
    public void AFolderWhereNoLockCanBeMadeIsNotTakenForAnotherCopy()
    {
        using var folder = new TempFolder();
        string notAFolder = folder.File("data");
        File.WriteAllText(notAFolder, "in the way");

        using var held = DataFolderLock.TryAcquire(notAFolder);

        Assert.NotNull(held);
        Assert.False(held.IsHeld);
        Assert.NotNull(held.NotHeldReason);
    }
}

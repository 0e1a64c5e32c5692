/*
 * Checks the three outcomes of taking a lock on a data folder: taken, held by another holder, and
 * unavailable. Each test works in its own temporary folder, which is deleted afterwards.
 */
using ZigzagKick.Engine.Storage;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Engine.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_folder_is_held_once_until_its_holder_lets_go()
    {
        Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake(_folder.Path, out var first));
        // A second attempt is refused even within the same process, and hands back no lock object.
        Assert.Equal(DataFolderLock.Outcome.HeldElsewhere, DataFolderLock.TryTake(_folder.Path, out var second));
        Assert.Null(second);

        // Disposing the holder is what frees the folder for the next taker.
        first!.Dispose();
        Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake(_folder.Path, out var again));
        again!.Dispose();
    }

    [Fact]
    public void A_file_in_place_of_the_folder_leaves_the_lock_unavailable()
    {
        var notAFolder = Path.Combine(_folder.Path, "data");
        // A plain file now occupies the path, so no folder can be opened or created there; that is
        // reported as an outcome, not thrown.
        File.WriteAllText(notAFolder, "x");

        Assert.Equal(DataFolderLock.Outcome.Unavailable, DataFolderLock.TryTake(notAFolder, out var held));
        Assert.Null(held);
    }

    [ReadOnlyFact]
    public void A_read_only_folder_leaves_the_lock_unavailable()
    {
        using (ReadOnlyPath.Make(_folder.Path))
        {
            Assert.Equal(DataFolderLock.Outcome.Unavailable, DataFolderLock.TryTake(_folder.Path, out var held));
            Assert.Null(held);
        }
    }
}

/*
 * Checks that DataFolderLock.TryAcquire gives a folder to one holder at a time, and answers null
 * to others until that holder is disposed.
 */
using QuillCube.Engine.Storage;

namespace QuillCube.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "quillcube-lock-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The test never creates the folder, and Directory.Delete throws when it is missing, so
    /// TryAcquire has to create it.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_folder_is_held_by_one_lock_at_a_time_and_free_again_once_it_is_let_go()
    {
        using (var first = DataFolderLock.TryAcquire(_folder))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryAcquire(_folder));
        }
        using var again = DataFolderLock.TryAcquire(_folder);
        Assert.NotNull(again);
    }
}

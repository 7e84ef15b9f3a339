/*
 * Checks that a data folder has one holder at a time: TryAcquire gives null while the claim is
 * held, and disposing the claim frees the folder.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public class DataFolderLockTests
{
    [Fact]
    public void A_held_folder_refuses_a_second_claim_until_the_first_is_released()
    {
        var folder = Path.Combine(Path.GetTempPath(), "nn-lock-" + Guid.NewGuid().ToString("N"), "data");
        try
        {
            using (var first = DataFolderLock.TryAcquire(folder))
            {
                Assert.NotNull(first);
                Assert.Null(DataFolderLock.TryAcquire(folder));
                using var elsewhere = DataFolderLock.TryAcquire(folder + "-other");
                Assert.NotNull(elsewhere);
            }

            using var again = DataFolderLock.TryAcquire(folder);
            Assert.NotNull(again);
        }
        finally
        {
            // The last claim is disposed when the try block ends, before this delete; the parent
            // also holds the -other folder.
            Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);
        }
    }
}

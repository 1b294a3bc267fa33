/*
 * Checks that flushing a folder reports failure through a false return, with a warning in the log
 * off Windows, so a missing or empty path does not throw.
 */
using Plinthos.Engine.Core;
using Plinthos.Engine.Device;

namespace Plinthos.Engine.Tests.Device;

public class FolderFlushTests
{
    [Fact]
    public void A_folder_is_flushed_and_a_missing_one_is_a_warning_not_an_exception()
    {
        AppScope.Reset();
        string folder = Path.Combine(Path.GetTempPath(), "plinthos-flush-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            Assert.True(FolderFlush.Flush(folder));
            Assert.False(FolderFlush.Flush(Path.Combine(folder, "missing")));
            Assert.False(FolderFlush.Flush(""));
            // On Windows the return values alone are checked, and no warning is asked for.
            if (!OperatingSystem.IsWindows())
                Assert.Contains(Log.Recent, r => r.Type == LogType.Warning && r.Message.StartsWith("Could not open the folder", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}

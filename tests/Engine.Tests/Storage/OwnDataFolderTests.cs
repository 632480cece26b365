/*
 * Calls OwnDataFolderAttribute's Before and After by hand to check that a test gets a data folder
 * of its own, that the log file moves into it, and that it is deleted afterwards.
 */
using System.Reflection;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Tests.Storage;

public sealed class OwnDataFolderTests
{
    [Fact]
    public void Each_test_writes_its_log_into_a_fresh_folder_of_its_own_that_is_deleted_afterwards()
    {
        var shared = Path.GetFullPath(Path.Combine(Path.GetTempPath(), "quelt"));
        Assert.NotEqual(shared, Path.GetFullPath(Application.PersistentDataPath));

        var method = (MethodInfo)MethodBase.GetCurrentMethod()!;
        var attribute = new OwnDataFolderAttribute();
        // After comes first, so that processData is the path in force outside a test's folder. The
        // last assertion expects exactly that path back.
        attribute.After(method);
        var processData = Application.PersistentDataPath;
        attribute.Before(method);
        var own = Application.PersistentDataPath;
        Log.Info("into the test's own folder");

        Assert.NotEqual(processData, own);
        Assert.Equal(Path.Combine(own, "logs.txt"), Log.File.CurrentPath);
        Assert.NotEqual(shared, Path.GetFullPath(processData));
        attribute.After(method);
        Assert.False(Directory.Exists(own));
        Assert.Equal(processData, Application.PersistentDataPath);
    }
}

using System.Reflection;
using Engine.Core;
using Engine.Diagnostics;
using Xunit.Sdk;

namespace TestSupport;

/// <summary>
/// Keeps tests out of the shared fallback data folder, where the log file and saves of every test run on the
/// machine would otherwise meet. Applied to a test assembly, it gives the process a data and cache folder of its own
/// as soon as the first test starts (so what test constructors write lands there), and each test fresh ones for its
/// run, except a folder its constructor chose (<see cref="TempDataFolder"/>, a host with a data path).
/// After each test the log file is closed, the folders go back to the process's own and the test's folder is deleted.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly | AttributeTargets.Class | AttributeTargets.Method)]
public sealed class OwnDataFolderAttribute : BeforeAfterTestAttribute
{
    private static readonly string ProcessRoot = Directory.CreateTempSubdirectory("quelt-tests-").FullName;
    private static readonly string ProcessData = Path.Combine(ProcessRoot, "data");
    private static readonly string ProcessCache = Path.Combine(ProcessRoot, "cache");

    private string? _testRoot;

    static OwnDataFolderAttribute()
    {
        Application.PersistentDataPath = ProcessData;
        Application.TemporaryCachePath = ProcessCache;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Delete(ProcessRoot);
    }

    public override void Before(MethodInfo methodUnderTest)
    {
        // A folder the test class chose in its constructor is kept.
        _testRoot = Path.Combine(ProcessRoot, Guid.NewGuid().ToString("N"));
        if (Application.PersistentDataPath == ProcessData)
            Application.PersistentDataPath = Path.Combine(_testRoot, "data");
        if (Application.TemporaryCachePath == ProcessCache)
            Application.TemporaryCachePath = Path.Combine(_testRoot, "cache");
    }

    public override void After(MethodInfo methodUnderTest)
    {
        Log.File.Close();
        Application.PersistentDataPath = ProcessData;
        Application.TemporaryCachePath = ProcessCache;
        if (_testRoot is not null)
            Delete(_testRoot);
        _testRoot = null;
    }

    private static void Delete(string folder)
    {
        Log.File.Close();
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held by a test's leftover; the temporary folder is the system's to clean then.
        }
    }
}

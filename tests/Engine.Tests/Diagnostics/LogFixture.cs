using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Tests.Diagnostics;

/// <summary>Points the log at a fresh data folder, silences the console and restores everything afterwards.</summary>
public sealed class LogFixture : IDisposable
{
    private readonly string _savedDataPath = Application.PersistentDataPath;

    public LogFixture()
    {
        DataPath = Path.Combine(Path.GetTempPath(), "quelt-log-tests-" + Guid.NewGuid().ToString("N"));
        Application.PersistentDataPath = DataPath;
        Log.Console.Enabled = false;
        Log.Collector.Clear();
    }

    public string DataPath { get; }

    public string LogFile => Path.Combine(DataPath, FileLogSink.FileName);

    /// <summary>Reads a log file while the log may still hold it open.</summary>
    public static string[] ReadLines(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    public void Dispose()
    {
        Log.File.Close();
        Log.ResetSinks();
        Log.Clock = TimeProvider.System;
        Log.Collector.Clear();
        Application.PersistentDataPath = _savedDataPath;
        if (Directory.Exists(DataPath)) Directory.Delete(DataPath, recursive: true);
    }
}

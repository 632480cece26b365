/*
 * Each measured call gives one int property a new value, against a store already filled with other
 * keys. Setup points the persistent data path at a fresh temp folder, and Cleanup puts the former
 * path back before deleting it.
 */
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Storage;
using QueltCore.Game.SaveProperties.Api;

namespace Benchmarks.Persistence;

/// <summary>One save-property change, from the set of its value to a durable, encrypted default file of 50 keys.</summary>
[MemoryDiagnoser]
public class SavePropertyBenchmarks
{
    private const int Keys = 50;
    private string _folder = "";
    private string _previousFolder = "";
    private TheSaveProperty<int> _property = null!;
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _previousFolder = Application.PersistentDataPath;
        _folder = Directory.CreateTempSubdirectory("quelt-bench-").FullName;
        Application.PersistentDataPath = _folder;
        SaveFile.ClearCache();
        // Saves Key0 to Key48, 49 keys, so that Coins makes the fiftieth.
        for (var i = 0; i < Keys - 1; i++)
            SaveFile.Save($"Key{i}", i);
        _property = new TheSaveProperty<int>("Coins");
        _property.value = 0;
    }

    /// <summary>
    /// Counting up from the 0 set in Setup means no call repeats the value already held.
    /// </summary>
    [Benchmark]
    public void SetValueToDurableFile() => _property.value = ++_next;

    [GlobalCleanup]
    public void Cleanup()
    {
        _property.Dispose();
        SaveFile.ClearCache();
        Application.PersistentDataPath = _previousFolder;
        Directory.Delete(_folder, recursive: true);
    }
}

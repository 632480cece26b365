namespace Engine.Diagnostics;

/// <summary>
/// Memory figures of the running process, in bytes, for on-screen statistics.
/// Decide: .NET has one managed heap, so the three figures are read from the garbage collector:
/// <see cref="GetTotalAllocatedMemory"/> is the heap's size at the last collection (objects and the gaps between
/// them), <see cref="GetTotalReservedMemory"/> the memory the collector has committed from the system, and
/// <see cref="GetMonoUsedSize"/> the bytes the collector counts as allocated now, without forcing a collection.
/// Safe from any thread; a call may allocate a little, so read them once per display interval, not every frame.
/// </summary>
public static class Profiler
{
    public static long GetTotalAllocatedMemory() => GC.GetGCMemoryInfo().HeapSizeBytes;

    public static long GetTotalReservedMemory() => GC.GetGCMemoryInfo().TotalCommittedBytes;

    public static long GetMonoUsedSize() => GC.GetTotalMemory(false);
}

using System.Runtime.InteropServices;

namespace Vellmark.Playtest;

/// <summary>
/// What the process holds in memory, and by whom: the collector's objects and the memory it has taken for them, and what
/// the native libraries (renderer, pictures, sound) have asked of the system's allocator and not freed.
/// </summary>
/// <param name="ResidentMb">All that is in memory, code and mapped files included.</param>
/// <param name="ManagedMb">The objects alive after a full collection.</param>
/// <param name="CollectorMb">What the collector has taken from the system, for those objects and the room to make more.</param>
/// <param name="NativeMb">What the native libraries have asked for and not freed.</param>
sealed partial record MemoryUse(long ResidentMb, long ManagedMb, long CollectorMb, long NativeMb)
{
    public static MemoryUse operator -(MemoryUse a, MemoryUse b) =>
        new(a.ResidentMb - b.ResidentMb, a.ManagedMb - b.ManagedMb, a.CollectorMb - b.CollectorMb, a.NativeMb - b.NativeMb);

    public static MemoryUse Now()
    {
        var managed = GC.GetTotalMemory(forceFullCollection: true);
        var native = OperatingSystem.IsLinux() ? MallocInfo() : default;
        return new(
            Environment.WorkingSet >> 20, managed >> 20, GC.GetGCMemoryInfo().TotalCommittedBytes >> 20,
            (long)(native.InUse + native.Mapped) >> 20);
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial MallocSums MallocInfo();

    /// <summary>The system allocator's struct mallinfo2, summed over all its arenas.</summary>
    [StructLayout(LayoutKind.Sequential)]
    readonly struct MallocSums
    {
        public readonly nuint Arena, FreeChunks, FastChunks, MappedChunks, Mapped, Unused, FastFree, InUse, Free, TopFree;
    }
}

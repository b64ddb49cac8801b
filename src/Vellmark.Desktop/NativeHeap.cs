using System.Runtime.InteropServices;

namespace Vellmark.Desktop;

/// <summary>The system allocator that the native libraries (renderer, pictures, sound) share.</summary>
static partial class NativeHeap
{
    /// <summary>
    /// Hands back to the system the whole pages among those that the libraries have freed. The allocator otherwise keeps them
    /// for its next requests: after a level, tens of megabytes that the next one may never ask for. It takes a few
    /// milliseconds, which a change of scene hides behind its fade.
    /// </summary>
    public static void GiveBackFreed()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            Trim(0);
        }
        catch (EntryPointNotFoundException)
        {
            // Not the GNU allocator: it keeps its own counsel.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keptAtTop);
}

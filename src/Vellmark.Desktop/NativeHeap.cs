using System.Runtime.InteropServices;

namespace Vellmark.Desktop;

/// <summary>The system allocator that the native libraries (renderer, pictures, sound) share.</summary>
static partial class NativeHeap
{
    /// <summary>
    /// Hands back to the system the pages that the libraries have freed. The allocator otherwise keeps them for its next
    /// requests, and a scene's freed pages, scattered between those still in use, leave its heap a little larger after
    /// each change of scene until it is large enough for the dearest mix.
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

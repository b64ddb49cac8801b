using System.Runtime.InteropServices;

namespace Vellmark.Tests;

/// <summary>
/// A disk as slow as a test likes: a pipe in place of a file, which a write cannot open until the test reads it. Only Linux
/// has them.
/// </summary>
public sealed class SlowDisk : IDisposable
{
    /// <summary>Far longer than any frame; a game that waits for the disk is let go after it, and found out.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    readonly ManualResetEventSlim released = new();

    SlowDisk(string path) => Received = Task.Run(() =>
    {
        WasForced = !released.Wait(Patience);
        return File.ReadAllBytes(path);
    });

    /// <summary>What was written to the pipe, once it has been released and the writer has closed it.</summary>
    public Task<byte[]> Received { get; }

    /// <summary>The patience ran out before the test let the write through: something held out for the disk meanwhile.</summary>
    public bool WasForced { get; private set; }

    /// <summary>Puts a pipe where <paramref name="path"/> is, or nothing where the system has none.</summary>
    public static SlowDisk? At(string path)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return MakePipe(path, Convert.ToUInt32("600", 8)) == 0 ? new SlowDisk(path) : throw new IOException($"No pipe at {path}.");
    }

    /// <summary>Lets the write through.</summary>
    public void Release() => released.Set();

    public void Dispose()
    {
        released.Set();
        released.Dispose();
    }

    [DllImport("libc", EntryPoint = "mkfifo")]
    static extern int MakePipe([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}

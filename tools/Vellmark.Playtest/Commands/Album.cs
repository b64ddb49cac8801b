using Vellmark.Desktop;

namespace Vellmark.Playtest;

/// <summary>A real window for runs to happen in, and a folder for pictures of them. Only the frames that are photographed get drawn.</summary>
public sealed class Album(string folder, int width = 1280, int height = 720) : IDisposable
{
    readonly GameWindow window = new(width, height);
    readonly HashSet<string> taken = [];

    public Host CreateHost() => new DesktopHost(window) { IsWindowSizeGiven = true };

    /// <summary>Photographs the current world, unless there is a picture of that name already.</summary>
    public void Take(string name)
    {
        if (taken.Add(name))
            window.Screenshot(Path.Combine(Directory.CreateDirectory(folder).FullName, $"{name}.png"));
    }

    public void Dispose() => window.Dispose();
}

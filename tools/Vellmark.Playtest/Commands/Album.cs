using Vellmark.Desktop;

namespace Vellmark.Playtest;

/// <summary>
/// A real window for runs to happen in, and a folder for pictures of them. Only the frames that are photographed get drawn.
/// </summary>
public sealed class Album(string folder, int width = 1280, int height = 720) : IDisposable
{
    readonly GameWindow window = new(width, height);
    readonly HashSet<string> taken = [];
    readonly Dictionary<string, string> misfits = [];

    /// <summary>The texts that did not fit in the pictures taken, each with the first picture that shows it.</summary>
    public IEnumerable<string> Misfits => misfits.Select(misfit => $"{misfit.Value}: {misfit.Key}");

    public Host CreateHost(string language) => new DesktopHost(window) { IsWindowSizeGiven = true, SystemLanguage = language };

    /// <summary>Photographs the current world, unless there is a picture of that name already.</summary>
    public void Take(string name)
    {
        if (!taken.Add(name))
            return;
        window.Screenshot(Path.Combine(Directory.CreateDirectory(folder).FullName, $"{name}.png"));
        foreach (var misfit in Proofreader.FindMisfits())
            misfits.TryAdd(misfit, name);
    }

    public void Dispose() => window.Dispose();
}

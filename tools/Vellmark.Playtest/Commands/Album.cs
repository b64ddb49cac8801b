using Vellmark.Desktop;

namespace Vellmark.Playtest;

/// <summary>
/// A real window for runs to happen in, and a folder for pictures of them. Only the frames that are photographed get drawn.
/// </summary>
public sealed class Album(string folder, int width = 1280, int height = 720) : IDisposable
{
    const float Patience = 10;

    readonly GameWindow window = new(width, height);
    readonly HashSet<string> taken = [];
    readonly Dictionary<string, string> misfits = [];

    /// <summary>
    /// The texts that did not fit in the pictures taken, and the pictures taken while something was still fading, each with the
    /// first picture that shows it.
    /// </summary>
    public IEnumerable<string> Misfits => misfits.Select(misfit => $"{misfit.Value}: {misfit.Key}");

    public Host CreateHost(string language) => new DesktopHost(window) { IsWindowSizeGiven = true, SystemLanguage = language };

    /// <summary>
    /// Photographs the current world, unless there is a picture of that name already. With a driver it first lets every window
    /// finish opening or closing, and the screen finish fading, so that none is caught half drawn.
    /// </summary>
    public void Take(string name, Driver? driver = null)
    {
        if (!taken.Add(name))
            return;
        if (driver is not null && !driver.TryWaitUntil(() => !IsMoving(driver.World), Patience))
            misfits.TryAdd($"a window or the screen was still fading after {Patience} s", name);
        window.Screenshot(Path.Combine(Directory.CreateDirectory(folder).FullName, $"{name}.png"));
        foreach (var misfit in Proofreader.FindMisfits())
            misfits.TryAdd(misfit, name);
    }

    /// <summary>
    /// A window is on its way in or out, the screen is fading, or a panel inside a window or on the screen is still fading or
    /// sliding in or out, as a lesson's slip, a tooltip or the menu's buttons do after their window is open.
    /// </summary>
    public static bool IsMoving(World world) => ScreenFade.IsFading || WindowManager.LastWindowClosing is not null
        || world.Scene.Root.GetAllInChildren<BaseWindow>().Any(window => window is { IsOpen: true, CompletelyOpen: false })
        || world.Scene.Root.GetAllInChildren<Animator>().Any(IsPanelFading);

    // Only the interface's own animators run in real time and fade a canvas group; those of units and props do neither.
    static bool IsPanelFading(Animator animator) => animator is { Enabled: true, UseRealTime: true, LayerCount: > 0 }
        && animator.Node.Get<CanvasGroup>() is not null && animator.IsInTransition();

    public void Dispose() => window.Dispose();
}

namespace Vellmark.Engine.Hosting;

/// <summary>What a world knows of the program around it. This one has no window; the desktop's derives from it.</summary>
public partial class Host
{
    public static Host Current => World.Current.Host;

    /// <summary>Where saves, settings and logs go. It may not exist yet.</summary>
    public string DataDirectory { get; init; } = Path.Combine(Path.GetTempPath(), "vellmark", Guid.NewGuid().ToString("N"));

    /// <summary>The read-only files that ship with the program.</summary>
    public string StreamingAssetsDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");

    /// <summary>The picture's size in pixels. Screen points start at the bottom left, with y up.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    public bool HasFocus
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            FocusChanged?.Invoke(value);
        }
    } = true;

    /// <summary>The game has asked to end; whoever steps the world stops and disposes it.</summary>
    public bool QuitRequested { get; private set; }

    public event Action<bool>? FocusChanged;

    public void Quit() => QuitRequested = true;
}

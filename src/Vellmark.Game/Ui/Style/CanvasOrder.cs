namespace Vellmark.Ui;

/// <summary>The sorting orders of the game's canvases, from the back to the front.</summary>
public static class CanvasOrder
{
    /// <summary>A picture behind everything, which the scene's camera finishes with its effects.</summary>
    public const int Backdrop = -50;

    public const int Background = 0;
    public const int Markers = 50;
    public const int Hud = 100;
    public const int Menus = 150;
    public const int Windows = 200;
    public const int Tutorial = 300;
    public const int Story = 400;
    public const int PauseMenu = 500;
    public const int Developer = 600;
    public const int Fader = 700;
    public const int Cursor = 800;
}

namespace Vellmark.Ui;

/// <summary>Switches off the canvases behind a view that fills the screen, and on again.</summary>
public sealed class FullScreenCanvasManager
{
    readonly List<Canvas> disabledCanvases = [];

    public void DisableOtherCanvases(Canvas? canvas)
    {
        foreach (var other in UiSystem.Current.Canvases)
        {
            if (!other.IsRunning || other.VisibleOnFullscreen || canvas is not null && other.Node.IsSelfOrBelow(canvas.Node))
                continue;
            other.Enabled = false;
            disabledCanvases.Add(other);
        }
    }

    public void EnableOtherCanvases()
    {
        disabledCanvases.ForEach(canvas => canvas.OrNull()?.Enabled = true);
        disabledCanvases.Clear();
    }
}

namespace Vellmark.Campaign;

static class StoryLayout
{
    /// <summary>Gives the node the reference screen's size, and scales it so that all of it shows on a screen of any shape.</summary>
    public static Node FitToScreen(this Node node) => node.Size(Canvas.DesignSize.X, Canvas.DesignSize.Y).EachFrame(() =>
    {
        var fit = node.Parent!.Rect.Size / Canvas.DesignSize;
        node.LocalScale = new Vector3(MathF.Min(fit.X, fit.Y));
    });
}

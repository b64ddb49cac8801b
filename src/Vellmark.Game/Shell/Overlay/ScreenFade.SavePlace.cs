namespace Vellmark.Shell;

public sealed partial class ScreenFade
{
    /// <summary>How often the indicator looks again for its free stretch while it shows, as a screen may still be sliding in.</summary>
    const float SavePlaceSeconds = 0.25f;

    Node saveMessage = null!;
    double savePlacedAt = double.NegativeInfinity;

    /// <summary>
    /// Stands the indicator in the top band of the screen, in the free stretch between what the screen shows there that lies
    /// nearest the middle: the words and buttons of a top bar differ in length from language to language and screen to screen.
    /// </summary>
    void PlaceSaveMessage()
    {
        if (Time.RealNow - savePlacedAt < SavePlaceSeconds)
            return;
        savePlacedAt = Time.RealNow;
        var parent = saveMessage.Parent!.Rect;
        var (screen, own) = (parent.ScreenRect, saveMessage.Rect.ScreenRect);
        if (own.Width <= 0)
            return;
        // Screen pixels, y up: the band is the indicator's own height, measured from the top.
        var (bandBottom, margin) = (own.Min.Y, Theme.Margin * own.Height / saveMessage.Rect.Size.Y);
        var taken = new List<(float Min, float Max)>();
        foreach (var canvas in UiSystem.Current.Canvases)
        {
            if (!canvas.IsRunning || canvas.Node.IsSelfOrBelow(Node) || Node.IsSelfOrBelow(canvas.Node))
                continue;
            foreach (var node in canvas.Node.SelfAndDescendants(includeInactive: false))
            {
                if (node.Get<Label>() is null && node.Get<Button>() is null || !node.IsShown || node.Alpha <= 0)
                    continue;
                var rect = node.Rect.ScreenRect;
                if (rect.Width > 0 && rect.Max.Y > bandBottom && rect.Width < screen.Width / 2)
                    taken.Add((rect.Min.X, rect.Max.X));
            }
        }
        var centre = FreeCentre(screen.Min.X + margin, screen.Max.X - margin, own.Width, screen.Center.X, taken);
        saveMessage.Rect.AnchoredPosition = saveMessage.Rect.AnchoredPosition with
        {
            X = parent.ScreenToLocal(new Vector2(centre, own.Center.Y)).X - parent.ScreenToLocal(screen.Center).X,
        };
    }

    /// <summary>The middle of a stretch as wide as asked for between what is taken, as near the wanted middle as there is one.</summary>
    internal static float FreeCentre(float from, float to, float width, float wanted, List<(float Min, float Max)> taken)
    {
        taken.Sort();
        var (best, distance) = (wanted, float.MaxValue);
        var start = from;
        foreach (var (min, max) in taken.Append((to, to)))
        {
            if (min - start >= width)
            {
                var centre = Math.Clamp(wanted, start + width / 2, min - width / 2);
                if (MathF.Abs(centre - wanted) < distance)
                    (best, distance) = (centre, MathF.Abs(centre - wanted));
            }
            start = MathF.Max(start, max);
        }
        return best;
    }
}

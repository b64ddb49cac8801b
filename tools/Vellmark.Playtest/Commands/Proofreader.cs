namespace Vellmark.Playtest;

/// <summary>Finds the texts on screen that do not fit where they stand.</summary>
public static class Proofreader
{
    /// <summary>A label shrinks its text before it overflows; below this size, in design units, that is no cure.</summary>
    const float SmallestSize = 16;

    /// <summary>How far a label may reach past what holds it, in pixels.</summary>
    const float Slack = 2;

    /// <summary>A line about each, for a person to read.</summary>
    public static IEnumerable<string> FindMisfits() =>
        from label in UiSystem.Current.Canvases.SelectMany(canvas => canvas.Node.GetAllInChildren<Label>()).Distinct()
        where label is { Enabled: true, Text.Length: > 0, Color.A: > 0, Node.IsShown: true }
        let fault = FaultOf(label)
        where fault is not null
        select $"{label.Node.Parent?.Name}/{label.Node.Name} {fault}: \"{label.Text.ReplaceLineEndings(" ")}\"";

    static string? FaultOf(Label label)
    {
        var (scale, fits) = label.MeasureFit();
        if (!fits)
            return "overflows its box";
        if (scale < 1 && label.FontSize * scale < SmallestSize)
            return "shrinks too far to read";

        // A label in a layout may be given all the room it asks for, and take it from beyond the layout's edge.
        var area = label.RectTransform.ScreenRect;
        for (var node = label.Node; node.Parent is { } parent && IsLaidOut(node); node = parent)
        {
            if (!Holds(parent.Rect.ScreenRect, area))
                return $"sticks out of {parent.Name}";
        }
        return null;
    }

    static bool IsLaidOut(Node node) =>
        node.Parent!.Get<LayoutGroup>() is not null && node.Get<LayoutElement>() is not { IgnoreLayout: true };

    static bool Holds(UiRect outer, UiRect inner) =>
        inner.Min.X >= outer.Min.X - Slack && inner.Max.X <= outer.Max.X + Slack
        && inner.Min.Y >= outer.Min.Y - Slack && inner.Max.Y <= outer.Max.Y + Slack;
}

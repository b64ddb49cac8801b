namespace Vellmark.Hud;

/// <summary>A label that can be given its number in every frame, and makes a new text only when the number changes.</summary>
public sealed class NumberLabel(Label label)
{
    int? shown;

    public Label Label => label;

    public static Node Create(out NumberLabel number, TextStyle style)
    {
        var node = Widgets.Label(out var text, style);
        text.Wrap = false;
        number = new NumberLabel(text);
        return node;
    }

    /// <summary>Shows a number, or nothing for null.</summary>
    public void Show(int? number)
    {
        if (number != shown)
            label.Text = (shown = number)?.ToString() ?? "";
    }
}

/*
 * Builds a tab as an ordinary button and marks the chosen one by its style. IsSelected changes
 * only the look; ShopWindow.Switch sets it on both tabs and swaps the panels.
 */
namespace Vellmark.Campaign;

/// <summary>One of the shop's two tabs.</summary>
public sealed class ShopHeaderButton : NoFocusButton
{
    const float Width = 240;

    static readonly ButtonStyle SelectedStyle = ButtonStyle.OnPaper with { Fill = Theme.PaperColor, HighlightBorder = Theme.Accent };

    public bool IsSelected
    {
        get;
        // Needs the node's ControlLook, so set it only after Build.
        set => (field, Node.Require<ControlLook>().Style) = (value, value ? SelectedStyle : ButtonStyle.Normal);
    }

    public static Node Build(string textId, InputActions shortcut, Action onClick, out ShopHeaderButton tab) =>
        Widgets.Button(textId, onClick).Width(Width).Shortcut(shortcut).With(tab = new ShopHeaderButton());
}

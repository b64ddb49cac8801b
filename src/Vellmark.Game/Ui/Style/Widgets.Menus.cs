namespace Vellmark.Ui;

public static partial class Widgets
{
    static readonly ButtonStyle MenuEntryStyle =
        new(Theme.Accent.WithAlpha(0), Color.Clear, Theme.PaperColor, Theme.Accent, Color.Clear, Theme.Ink);

    /// <summary>A line of a menu: bare text that turns into an amber bar when highlighted.</summary>
    public static Node MenuEntry(string textId, Action? onClick) =>
        Row(Label(textId, Theme.Heading.Sized(38)).As(out Label caption)).Pad((Theme.Padding, 0)).Height(Theme.ControlHeight).Named(textId)
            .Control(new Button(), onClick, MenuEntryStyle, caption);
}

namespace Vellmark.Ui;

/// <summary>The colours of a control at rest and when highlighted.</summary>
public sealed record ButtonStyle(Color Fill, Color Border, Color Content, Color HighlightFill, Color HighlightBorder,
    Color HighlightContent)
{
    public static ButtonStyle Normal { get; } =
        new(Theme.InkRaised, Theme.Line, Theme.PaperColor, Theme.InkLight, Theme.Accent, Color.White);

    /// <summary>The thing to press next; one to a screen.</summary>
    public static ButtonStyle Primary { get; } = new(Theme.Accent, Theme.Accent, Theme.Ink, Color.Hex(0xFFC85C), Color.White, Theme.Ink);

    public static ButtonStyle Danger { get; } =
        Normal with { Border = Theme.Danger, HighlightFill = Theme.Danger, HighlightBorder = Color.White };

    /// <summary>No frame until highlighted: for menu entries and rows.</summary>
    public static ButtonStyle Quiet { get; } = Normal with { Fill = Theme.InkLight.WithAlpha(0), Border = Theme.Accent.WithAlpha(0) };

    /// <summary>A row or tile on a paper sheet.</summary>
    public static ButtonStyle OnPaper { get; } =
        new(Theme.PaperShade, Theme.PaperShade, Theme.Ink, Color.Hex(0xFBF5E6), Theme.Ink, Theme.Ink);
}

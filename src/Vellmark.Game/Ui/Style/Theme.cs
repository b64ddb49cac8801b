/*
 * Holds the shared values that widgets are built from, in three layers: measures, colours, and
 * text styles made from those colours. Body and Heading are the base styles; the others derive
 * from one of them, directly or through another style, so a change to a base reaches each derived
 * style that does not override that property. The extension members vary a style for a single
 * label.
 */
namespace Vellmark.Ui;

/// <summary>The interface's colours, type and measures: a case file of ink and paper, with amber for the thing to press next.</summary>
public static class Theme
{
    public const float Unit = 8;
    public const float Gap = 16;
    public const float WideGap = 32;
    public const float Padding = 24;

    /// <summary>The room kept free at the edges of the screen.</summary>
    public const float Margin = 32;

    /// <summary>
    /// This and the next three measures serve as default argument values in the widget helpers, so
    /// they must stay compile-time constants.
    /// </summary>
    public const float Radius = 8;
    public const float ControlHeight = 64;
    public const float IconSize = 40;
    public const float FadeSeconds = 0.18f;

    /// <summary>
    /// Static fields initialise in the order they are written, so the colours must stay above the
    /// text styles that read them, and a base style above those derived from it; otherwise the
    /// reader copies a value not yet set.
    /// </summary>
    public static readonly Color Ink = Color.Hex(0x141A24);
    public static readonly Color InkRaised = Color.Hex(0x222C3C);
    public static readonly Color InkLight = Color.Hex(0x313E54);
    public static readonly Color Line = Color.Hex(0x44536D);
    public static readonly Color PaperColor = Color.Hex(0xEFE6D2);
    public static readonly Color PaperShade = Color.Hex(0xD9CBB0);
    public static readonly Color Muted = Color.Hex(0xA3ADBD);
    public static readonly Color Accent = Color.Hex(0xF2B134);
    public static readonly Color Squad = Color.Hex(0x4C9BE8);
    public static readonly Color Danger = Color.Hex(0xE0483A);
    public static readonly Color Success = Color.Hex(0x58C4A0);

    /// <summary>The red of a rubber stamp, for emphasis on paper.</summary>
    public static readonly Color Stamp = Color.Hex(0x9C4A36);

    /// <summary>Laid over whatever is behind a window.</summary>
    public static readonly Color Scrim = Color.Hex(0x080B11).WithAlpha(0.72f);

    public static readonly TextStyle Body = new(FontFamily.Plain, 26, PaperColor);
    public static readonly TextStyle Small = Body with { Size = 22, Color = Muted };
    public static readonly TextStyle Heading =
        new(FontFamily.Condensed, 32, PaperColor) { Capitals = true, Tracking = 0.04f, LineHeight = 1.25f };
    public static readonly TextStyle Title = Heading with { Size = 48 };
    public static readonly TextStyle Display = Heading with { Size = 96, Bold = true };
    /// <summary>
    /// Shares the size and colour of Small but derives from Heading, which makes it condensed and
    /// capitalised.
    /// </summary>
    public static readonly TextStyle Caption = Heading with { Size = 22, Color = Muted, Tracking = 0.08f };
    public static readonly TextStyle Number = Heading with { Capitals = false, Tracking = 0.01f };
    public static readonly TextStyle ButtonText = Heading with { Size = 28, Align = TextAlign.Center };
    public static readonly TextStyle PaperBody = Body with { Color = InkRaised };
    public static readonly TextStyle PaperSmall = Small with { Color = Color.Hex(0x6B513A) };
    public static readonly TextStyle PaperHeading = Heading with { Color = Ink };
    public static readonly TextStyle PaperTitle = Title with { Color = Ink };

    /// <summary>
    /// Each member returns a changed copy, so calls chain: Body.Sized(30).Centered leaves Body
    /// itself at 26.
    /// </summary>
    extension(TextStyle style)
    {
        public TextStyle Centered => style with { Align = TextAlign.Center };
        public TextStyle RightAligned => style with { Align = TextAlign.Right };

        /// <summary>With a dark rim, for text over the scene.</summary>
        public TextStyle Outlined => style with { Outline = true };

        public TextStyle In(Color color) => style with { Color = color };

        public TextStyle Sized(float size) => style with { Size = size };
    }
}

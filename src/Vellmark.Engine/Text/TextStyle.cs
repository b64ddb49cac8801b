namespace Vellmark.Engine.Text;

/// <summary>How text looks before its tags change it. Sizes are in design units; derive variants with <c>with</c>.</summary>
public sealed record TextStyle(FontFamily Font, float Size, Color Color)
{
    public static TextStyle Default { get; } = new(FontFamily.Plain, 24, Color.White);

    public bool Bold { get; init; }
    public bool Italic { get; init; }
    public bool Strike { get; init; }
    public bool Underline { get; init; }
    public bool Capitals { get; init; }

    /// <summary>A dark rim, for text that lies straight on a picture.</summary>
    public bool Outline { get; init; }

    /// <summary>Extra room after each character, as a share of the size.</summary>
    public float Tracking { get; init; }

    /// <summary>The height of a line as a share of the size.</summary>
    public float LineHeight { get; init; } = 1.35f;

    public TextAlign Align { get; init; }

    internal FontFace Face => Bold ? Font.Bold : Font.Regular;
}

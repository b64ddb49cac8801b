using Vellmark.Engine.Text;

namespace Vellmark.Engine.Ui;

/// <summary>Rich text. Left to itself it takes the room its text needs; given less, it wraps, and then shrinks.</summary>
public sealed class Label : Graphic, ILayoutContent
{
    const float ShrinkStep = 0.95f;

    List<TextRun>? runs;
    TextLayout? natural;
    (TextLayout Layout, float Width)? wrapped;
    (TextPicture Picture, Vector2 Size, float Scale)? fitted;

    public string Text { get; set => Reflow(Relayout(ref field, value ?? "")); } = "";

    /// <summary>Setting the style also sets <see cref="Graphic.Color"/>.</summary>
    public TextStyle Style
    {
        get;
        set
        {
            Reflow(Relayout(ref field, value));
            Color = value.Color;
        }
    } = TextStyle.Default;

    public float FontSize { get => Style.Size; set => Style = Style with { Size = value, Color = Color }; }
    public TextAlign Align { get => Style.Align; set => Style = Style with { Align = value, Color = Color }; }

    /// <summary>Where text sits in a taller rectangle: 0 at the bottom, 1 at the top.</summary>
    public float VerticalAlign { get; set; } = 0.5f;

    public bool Wrap { get; set => Reflow(Relayout(ref field, value)); } = true;
    public bool ReadsTags { get; set => Reflow(Relayout(ref field, value)); } = true;

    /// <summary>How far text that does not fit may shrink; 1 never shrinks it.</summary>
    public float MinScale { get; set; } = 0.6f;

    /// <summary>How many characters show, for text that types itself out.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    public int CharacterCount => Natural.CharacterCount;
    public float PreferredWidth => Natural.Width;
    public float PreferredHeight => WrappedAt(RectTransform.Width).Height;

    /// <summary>How far the text shrinks in its rectangle as that is now, and whether it then fits.</summary>
    public (float Scale, bool Fits) MeasureFit()
    {
        var (picture, size, scale) = FitInto(RectTransform.Size);
        return (scale, Fits(picture.Layout, size / scale));
    }

    List<TextRun> Runs => runs ??= ReadsTags ? RichText.Parse(Text, Style).ConvertAll(ShapeSprite) : [new TextRun(Text, Style)];
    TextLayout Natural => natural ??= new TextLayout(Runs, float.PositiveInfinity);

    float ILayoutContent.Measure(int axis, RectTransform rect) => axis == 0 ? Natural.Width : WrappedAt(rect.SettledSize.X).Height;

    protected internal override void Draw(UiPainter painter)
    {
        if (Text.Length == 0 || Color.A <= 0)
            return;
        if (fitted?.Size != painter.Size)
            fitted = FitInto(painter.Size);
        var (picture, size, scale) = fitted.Value;
        painter.Canvas.Translate(0, (size.Y - picture.Layout.Height * scale) * (1 - VerticalAlign));
        painter.Canvas.Scale(scale);
        picture.Draw(painter, size.X / scale, Color, VisibleCharacters);
    }

    (TextPicture, Vector2, float) FitInto(Vector2 size)
    {
        var (layout, scale) = (WrappedAt(size.X), 1f);
        while (scale * ShrinkStep >= MinScale && !Fits(layout, size / scale))
        {
            scale *= ShrinkStep;
            layout = Wrap ? new TextLayout(Runs, size.X / scale) : Natural;
        }
        return (fitted?.Picture is { } old && old.Layout == layout ? old : new TextPicture(layout), size, scale);
    }

    static TextRun ShapeSprite(TextRun run) => run.Sprite is { } name && UiSystem.Current.InlineSprites?.Invoke(name) is { } sprite
        ? run with { SpriteAspect = sprite.Size.X / sprite.Size.Y }
        : run;

    // A single line may be taller than its rectangle: most of the excess is leading.
    static bool Fits(TextLayout layout, Vector2 size) =>
        layout.Width <= size.X + 1 && !layout.SplitsWord && (layout.Lines.Count == 1 || layout.Height <= size.Y + 1);

    TextLayout WrappedAt(float width)
    {
        if (!Wrap || width >= Natural.Width || width <= 0)
            return Natural;
        if (wrapped?.Width != width)
            wrapped = (new TextLayout(Runs, width), width);
        return wrapped.Value.Layout;
    }

    void Reflow(bool changed)
    {
        if (changed)
            (runs, natural, wrapped, fitted) = (null, null, null, null);
    }
}

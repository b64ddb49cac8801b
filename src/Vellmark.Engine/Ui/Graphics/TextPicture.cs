/*
 * Draws the lines of one text layout piece by piece, as glyphs or as an inline sprite. Glyph blobs
 * are shaped on first use and kept for the life of the object, which is tied to its layout, so
 * changed text needs a new instance. Colour and the number of visible characters are passed to
 * each Draw and need no reshaping.
 */
using SkiaSharp;
using Vellmark.Engine.Text;

namespace Vellmark.Engine.Ui;

/// <summary>A text layout with its glyphs prepared for drawing.</summary>
sealed class TextPicture(TextLayout layout)
{
    static readonly Color Rim = new(0.04f, 0.05f, 0.08f, 0.85f);

    readonly Dictionary<int, SKTextBlob?> blobs = [];

    public TextLayout Layout => layout;

    public void Draw(UiPainter painter, float width, Color color, int visibleCharacters)
    {
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            // The alignment's number counts halves of the spare width: with 80 to spare, 0 gives
            // 0, 1 gives 40 and 2 gives 80.
            var left = (width - line.Width) * (int)line.Align / 2;
            foreach (var piece in line.Pieces)
            {
                // With 12 characters visible, a piece of 5 that starts at 10 shows 2; one that
                // starts at 12 or later is skipped.
                var shown = Math.Min(piece.Text.Length, visibleCharacters - piece.FirstCharacter);
                if (shown > 0)
                    DrawPiece(painter, piece, shown, new Vector2(left + piece.X, line.Baseline), color);
            }
        }
    }

    void DrawPiece(UiPainter painter, TextLayout.Piece piece, int shown, Vector2 at, Color labelColor)
    {
        var (style, canvas) = (piece.Run.Style, painter.Canvas);
        var color = piece.Run.Color is { } own ? own.WithAlpha(own.A * labelColor.A) : labelColor;
        // Y runs down, so half the capital height is subtracted to get from the baseline to the
        // middle of the letters.
        var middle = at.Y - style.Size * style.Font.CapHeight / 2;
        if (piece.Run.Sprite is { } name)
        {
            // The picture is looked up afresh, as it changes with the input device, and is fitted into the room it was given.
            if (UiSystem.Current.InlineSprites?.Invoke(name) is not { } sprite)
                return;
            var size = sprite.Size * MathF.Min(piece.Width / sprite.Size.X, style.Size * TextLayout.SpriteSize / sprite.Size.Y);
            var area = SKRect.Create(at.X + (piece.Width - size.X) / 2, middle - size.Y / 2, size.X, size.Y);
            painter.DrawSprite(sprite, area, Color.White.WithAlpha(color.A));
            return;
        }

        // A partly shown piece is shaped for this draw alone and disposed; only whole pieces enter
        // the cache, where a null result is remembered too.
        using var partial = shown < piece.Text.Length ? Shape(piece.Text.AsSpan(0, shown), style) : null;
        if (!blobs.TryGetValue(piece.FirstCharacter, out var whole))
            blobs[piece.FirstCharacter] = whole = Shape(piece.Text, style);
        if ((partial ?? whole) is not { } blob)
            return;
        if (style.Outline)
            canvas.DrawText(blob, at.X, at.Y, painter.Stroke(Rim.WithAlpha(Rim.A * color.A), style.Size / 6));
        // Fill resets the paint that Stroke shares, so it must come after the outline is drawn.
        // The fill then covers the inner half of that outline.
        var (paint, rule) = (painter.Fill(color), style.Size / 14);
        canvas.DrawText(blob, at.X, at.Y, paint);
        if (style.Strike)
            canvas.DrawRect(at.X, middle, piece.Width, rule, paint);
        if (style.Underline)
            canvas.DrawRect(at.X, at.Y + rule * 2, piece.Width, rule, paint);
    }

    static SKTextBlob? Shape(ReadOnlySpan<char> text, TextStyle style)
    {
        using var font = style.Face.CreateFont(style.Size, style.Italic);
        var positions = new float[text.Length];
        // Each glyph starts where the advances before it end: advances of 5 and 6 put the third at
        // 11.
        for (var i = 1; i < text.Length; i++)
            positions[i] = positions[i - 1] + TextLayout.Advance(text[i - 1], style);
        return SKTextBlob.CreateHorizontal(text, font, positions, 0);
    }
}

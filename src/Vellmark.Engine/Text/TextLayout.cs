namespace Vellmark.Engine.Text;

/// <summary>Runs of text broken into lines of at most a given width. Positions start at the top left, with y down.</summary>
public sealed class TextLayout
{
    /// <summary>The height of an inline picture, as a share of the font size.</summary>
    public const float SpriteSize = 1.3f;

    const float Slack = 0.05f;

    /// <summary>The part of a run that lies on one line.</summary>
    public readonly record struct Piece(TextRun Run, string Text, float X, float Width, int FirstCharacter);

    public sealed record Line(List<Piece> Pieces, float Width, float Baseline, TextAlign Align);

    readonly record struct Glyph(TextRun Run, char Character, float Width);

    readonly List<Line> lines = [];
    readonly Glyph[] glyphs;

    public TextLayout(IReadOnlyList<TextRun> runs, float maxWidth)
    {
        glyphs = [.. runs.SelectMany(Glyphs)];
        var (start, lastBreak, width) = (0, -1, 0f);
        for (var i = 0; i < glyphs.Length; i++)
        {
            var character = glyphs[i].Character;
            width += glyphs[i].Width;
            if (character == '\n')
                EndLine(i, i + 1);
            else if (character != ' ' && width > maxWidth + Slack && i > start)
                EndLine(lastBreak > start ? lastBreak : i, lastBreak > start ? lastBreak : i);
            else if (character is ' ' or '-')
                lastBreak = i + 1;

            void EndLine(int end, int next)
            {
                SplitsWord |= end == next && lastBreak <= start;
                AddLine(start, end);
                (start, width, i) = (next, 0, next - 1);
            }
        }
        if (start < glyphs.Length)
            AddLine(start, glyphs.Length);
    }

    public IReadOnlyList<Line> Lines => lines;
    public float Width { get; private set; }
    public float Height { get; private set; }
    public int CharacterCount => glyphs.Length;

    /// <summary>A word was too long for a line of its own.</summary>
    public bool SplitsWord { get; private set; }

    public static float Advance(char character, TextStyle style) =>
        char.IsControl(character) ? 0 : (style.Face.Advance(character) + style.Tracking) * style.Size;

    static IEnumerable<Glyph> Glyphs(TextRun run) => run.Sprite is not null
        ? [new Glyph(run, '\uFFFC', run.Style.Size * SpriteSize * run.SpriteAspect)]
        : run.Text.Where(character => character != '\r').Select(character => new Glyph(run, character, Advance(character, run.Style)));

    void AddLine(int start, int end)
    {
        var tallest = glyphs[start].Run.Style;
        while (end > start && glyphs[end - 1].Character == ' ')
            end--;
        List<Piece> pieces = [];
        var x = 0f;
        for (var i = start; i < end;)
        {
            var (run, first, width) = (glyphs[i].Run, i, 0f);
            for (; i < end && ReferenceEquals(glyphs[i].Run, run); i++)
                width += glyphs[i].Width;
            pieces.Add(new Piece(run, string.Concat(glyphs[first..i].Select(glyph => glyph.Character)), x, width, first));
            x += width;
            if (run.Style.Size > tallest.Size)
                tallest = run.Style;
        }

        // Capitals sit in the middle of their line, so that a caption centres in its button.
        var height = tallest.Size * tallest.LineHeight;
        lines.Add(new Line(pieces, x, Height + (height + tallest.Size * tallest.Font.CapHeight) / 2, tallest.Align));
        Width = MathF.Max(Width, x);
        Height += height;
    }
}

using System.Text.RegularExpressions;

namespace Vellmark.Levels;

/// <summary>A cell or a rectangle as a level writes it: <c>12,8</c>, <c>12.5,8n</c>, <c>3,4:20,9sw/3</c>.</summary>
/// <param name="Nudge">The fractions of the first corner, in cells. They move a picture and never a footprint.</param>
/// <param name="Step">Only every so many cells are meant.</param>
public sealed partial record Place(GridBounds Area, Vector2 Nudge, Side[] Sides, int Step)
{
    const string Number = @"(-?\d{1,3}(?:\.\d+)?|-?\.\d+)";

    public int X => Area.X1;
    public int Y => Area.Y1;
    public Side? Facing => Sides.Length > 0 ? Sides[0] : null;

    public static Place? Parse(string word, (int X, int Y) origin)
    {
        if (Pattern().Match(word) is not { Success: true, Groups: var parts })
            return null;
        var exact = new Vector2(float.Parse(parts[1].Value) + origin.X, float.Parse(parts[2].Value) + origin.Y);
        var (x, y) = (Mathf.CeilToInt(exact.X - 0.5f), Mathf.CeilToInt(exact.Y - 0.5f));
        var area = new GridBounds(x, y, x, y);
        return new Place(
            parts[3].Success ? area.Including(int.Parse(parts[3].Value) + origin.X, int.Parse(parts[4].Value) + origin.Y) : area,
            exact - new Vector2(x, y),
            [.. parts[5].Value.Select(letter => (Side)Levels.Sides.Letters.IndexOf(letter))],
            parts[6].Success ? int.Parse(parts[6].Value) : 1);
    }

    public IEnumerable<(int X, int Y)> Cells() => Area.Cells().Where(IsOnStep);

    /// <summary>The cells along the named sides of the area, each with that side; all round when none is named.</summary>
    public IEnumerable<(int X, int Y, Side Side)> Border() =>
        from side in Sides.Length > 0 ? Sides : Levels.Sides.All
        let line = side switch
        {
            Side.North => Area with { Y1 = Area.Y2 },
            Side.East => Area with { X1 = Area.X2 },
            Side.South => Area with { Y2 = Area.Y1 },
            _ => Area with { X2 = Area.X1 },
        }
        from cell in line.Cells().Where((_, i) => i % Step == 0)
        select (cell.X, cell.Y, side);

    [GeneratedRegex("^" + Number + "," + Number + @"(?::(-?\d{1,3}),(-?\d{1,3}))?([nesw]{0,4})(?:/([1-9]\d?))?$")]
    private static partial Regex Pattern();

    bool IsOnStep((int X, int Y) cell) => (cell.X - X) % Step == 0 && (cell.Y - Y) % Step == 0;
}

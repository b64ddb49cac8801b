/*
 * Renders a level's grid, edges, rooms, routes and occupants into a PNG. Save sets up the canvas
 * that the drawing methods share, then calls them from the bottom layer to the top, so their order
 * decides what covers what. Positions go through At, which turns cell coordinates into pixels, and
 * colours through Pen, which changes one shared paint and returns it.
 */
using SkiaSharp;

namespace Vellmark.Content;

/// <summary>A level from above as the rules see it, north up. It is drawn in cells, with cell centres on whole numbers.</summary>
sealed class LevelPlan(Level level, GridBounds area)
{
    const int LongestSide = 1900;
    const int Border = 34;

    /// <summary>
    /// Widths are in cells. An edge type without an entry here is not drawn.
    /// </summary>
    static readonly Dictionary<EdgeTypes, (uint Color, float Width)> EdgePens = new()
    {
        [EdgeTypes.Wall] = (0x141A24, 0.2f), [EdgeTypes.DoorClosed] = (0xF2B134, 0.26f), [EdgeTypes.DoorOpen] = (0xF2B134, 0.1f),
        [EdgeTypes.WindowClosed] = (0x40C8FF, 0.22f), [EdgeTypes.WindowOpen] = (0x40C8FF, 0.1f), [EdgeTypes.WindowFence] = (0x2050A0, 0.2f),
        [EdgeTypes.BlockedWindow] = (0x2050A0, 0.2f), [EdgeTypes.LowFence] = (0xFFFFFF, 0.07f), [EdgeTypes.LowWall] = (0xFFFFFF, 0.16f),
        [EdgeTypes.MidFence] = (0x6B3010, 0.16f), [EdgeTypes.HighFence] = (0x702090, 0.12f), [EdgeTypes.Drop] = (0xFF60C0, 0.07f),
        [EdgeTypes.LowBlockage] = (0x606060, 0.05f), [EdgeTypes.HighBlockage] = (0x202020, 0.1f),
    };

    /// <summary>
    /// Pixels per cell, at most 36: a side of 100 cells gives 19, while one of 50 would give 38 and
    /// is held at 36. The border comes on top.
    /// </summary>
    readonly float scale = Math.Min(36, LongestSide / Math.Max(area.Width, area.Depth));
    readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Square };

    /// <summary>
    /// Set by Save before it calls a drawing method; none of them works without it.
    /// </summary>
    SKCanvas canvas = null!;

    BattleGrid Grid => level.Grid;

    public void Save(string path)
    {
        var sheet = new SKImageInfo((int)(area.Width * scale) + 2 * Border, (int)(area.Depth * scale) + 2 * Border);
        using var surface = SKSurface.Create(sheet);
        canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        var cells = Grid.Cells.Where(cell => area.IsInside(cell.PositionX, cell.PositionY)).ToList();
        // Floors fill their whole squares, so they go down first; the markers come last, to stay
        // readable over edges, names and routes.
        cells.ForEach(DrawFloor);
        DrawRulers();
        cells.ForEach(DrawEdges);
        DrawNames();
        level.StartData.EnemyDataList.ForEach(DrawRoute);
        cells.ForEach(DrawContent);
        using var png = surface.Snapshot().Encode();
        File.WriteAllBytes(path, png.ToArray());
    }

    /// <summary>
    /// The half cell makes room for the outer half of the first cell, since whole numbers are
    /// centres. Y is flipped because the canvas grows downwards: at scale 20 with X1 = 10, x = 12
    /// lands on 34 + 2.5 * 20 = 84.
    /// </summary>
    SKPoint At(float x, float y) => new(Border + (x - area.X1 + 0.5f) * scale, Border + (area.Y2 - y + 0.5f) * scale);

    /// <summary>
    /// Takes the width in cells and keeps at least one pixel. The returned paint is shared, so its
    /// colour and width hold only until the next call.
    /// </summary>
    SKPaint Pen(Color color, float width = 0)
    {
        paint.ColorF = new SKColorF(color.R, color.G, color.B, color.A);
        paint.StrokeWidth = MathF.Max(1, width * scale);
        return paint;
    }

    void Write(string text, SKPoint middle, float size, Color color)
    {
        // Text is placed by its baseline, so it is lowered by about a third of its size to look
        // centred on the point.
        using var font = FontFamily.Plain.Bold.CreateFont(size);
        canvas.DrawText(text, middle.X, middle.Y + size * 0.36f, SKTextAlign.Center, font, Pen(color));
    }

    void DrawFloor(CellData cell)
    {
        var (x, y) = (cell.PositionX, cell.PositionY);
        // Zone colours win over the surface. Other floors are mixed with more white the higher the
        // cell's height value, by 0.1 a step from 0.35.
        var color = cell.Content switch
        {
            CellContent.SafeZone or CellContent.SafeZoneSpecial => Color.Hex(0x58C4A0),
            CellContent.EnemyZone => Color.Hex(0xE08878),
            _ => Color.Lerp(level.Layout[x, y].Surface.Color, Color.White, 0.35f + 0.1f * (int)cell.Height),
        };
        // The north-west corner, as a rectangle is drawn from its top left.
        var corner = At(x - 0.5f, y + 0.5f);
        canvas.DrawRect(corner.X, corner.Y, scale, scale, Pen(color.Shade(cell.IsPassable ? 1 : 0.68f)));
        if (cell.Height == CellHeights.Stairs)
            Write($"{Sides.Letters[cell.LookDirection]}", At(x, y), scale * 0.6f, Color.Black);
    }

    void DrawRulers()
    {
        // Below 24 pixels a cell, as on a plan 80 cells long, only multiples of five get a number.
        var every = scale >= 24 ? 1 : 5;
        for (var x = area.X1; x <= area.X2; x++)
            Rule(x, At(x - 0.5f, area.Y1 - 0.5f), At(x - 0.5f, area.Y2 + 0.5f), new SKPoint(scale / 2, 0), new SKPoint(0, Border / 2f));
        for (var y = area.Y1; y <= area.Y2; y++)
            Rule(y, At(area.X1 - 0.5f, y - 0.5f), At(area.X2 + 0.5f, y - 0.5f), new SKPoint(0, -scale / 2), new SKPoint(-Border / 2f, 0));

        // Lines run along cell borders, so toMiddle moves the number half a cell to the centre it
        // names. Outward points into the border at the start; at the other end it is subtracted.
        void Rule(int number, SKPoint start, SKPoint end, SKPoint toMiddle, SKPoint outward)
        {
            canvas.DrawLine(start, end, Pen(Color.Black.WithAlpha(number % 5 == 0 ? 0.3f : 0.07f)));
            if (number % every != 0)
                return;
            Write($"{number}", start + toMiddle + outward, 13, Color.Black);
            Write($"{number}", end + toMiddle - outward, 13, Color.Black);
        }
    }

    void DrawEdges(CellData cell)
    {
        var (x, y) = (cell.PositionX - 0.5f, cell.PositionY - 0.5f);
        foreach (var direction in Enum.GetValues<EdgeDirection>())
        {
            // Both kinds of line start at the cell's south-west corner: S runs east, other
            // directions run north.
            if (EdgePens.TryGetValue(Grid.Edges[Grid.GetEdgeIndex(cell.PositionX, cell.PositionY, direction)], out var pen))
                canvas.DrawLine(At(x, y), direction == EdgeDirection.S ? At(x + 1, y) : At(x, y + 1), Pen(Color.Hex(pen.Color), pen.Width));
        }
    }

    void DrawNames()
    {
        foreach (var prop in level.Layout.Props.Where(prop => scale >= 24 && prop.Piece.Footing != Footing.Decor && IsShown(prop)))
        {
            var point = prop.Position / CellData.CellSize;
            // Divided by the cell size, a cell's middle lies at a half, such as 3.5, where At
            // expects 3; hence the subtraction.
            Write(prop.Piece.Name[..Math.Min(prop.Piece.Name.Length, 7)], At(point.X - 0.5f, point.Z - 0.5f), scale * 0.28f, Color.White);
        }
        foreach (var room in level.Layout.Rooms)
        {
            var middle = room.Areas[0].Center / CellData.CellSize;
            // Without the half taken off Z, the title sits half a cell north of the middle of the
            // room's first area.
            Write($"{room.Id} {room.Name}", At(middle.X - 0.5f, middle.Z), MathF.Max(11, scale * 0.45f), Color.Hex(0x102070));
        }
    }

    bool IsShown(Placement prop) => area.IsInside(LevelLayout.CellOf(prop.Position).X, LevelLayout.CellOf(prop.Position).Y);

    void DrawRoute(EnemyData enemy)
    {
        foreach (var path in enemy.Actions.Select(leg => leg.Path.Select(cell => At(cell.PositionX, cell.PositionY)).ToArray()))
        {
            canvas.DrawPoints(SKPointMode.Polygon, path, Pen(Color.Hex(0xE0483A), 0.06f));
            // An empty path gets no end dot. The dot reuses the colour that Pen has just set for
            // the line.
            if (path is [.., var end])
                canvas.DrawCircle(end, scale * 0.14f, paint);
        }
    }

    void DrawContent(CellData cell)
    {
        var enemy = level.StartData.GetEnemyDataForCell(cell);
        var cop = level.StartData.GetCopDataForCelll(cell);
        // An enemy takes precedence over a cop, and a cop over the cell's content. A later enemy
        // of wave 3 reads "w3", others show their group; a cop outside the default group gets a
        // "c" and the group's number; content shows its first two letters.
        var (color, label) = enemy is not null
            ? (enemy.IsActivatedLater ? 0x904090u : 0xE0483A, enemy.IsActivatedLater ? $"w{enemy.WaveNumber}" : $"{enemy.GroupId}")
            : cop is not null ? (0x2C6BD8u, cop.SlotGroup == Contracts.Default ? $"{cop.SlotIndex}" : $"c{(int)cop.SlotGroup}")
            : (0x9A6A00u,
                cell.Content is CellContent.None or CellContent.SafeZone or CellContent.SafeZoneSpecial or CellContent.EnemyZone
                    ? ""
                    : $"{cell.Content}"[..2]);
        if (label == "")
            return;
        var middle = At(cell.PositionX, cell.PositionY);
        // The line shows the facing. It reaches 0.65 of a cell and the disc 0.38, so its tip
        // sticks out; the disc takes the same paint, before Write changes it.
        canvas.DrawLine(middle, At(cell.PositionX + cell.Forward.X * 0.65f, cell.PositionY + cell.Forward.Z * 0.65f),
            Pen(Color.Hex(color), 0.1f));
        canvas.DrawCircle(middle, MathF.Max(5, scale * 0.38f), paint);
        Write(label, middle, MathF.Max(8, scale * 0.42f), Color.White);
    }
}

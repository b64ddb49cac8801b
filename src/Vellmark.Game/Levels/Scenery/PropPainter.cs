namespace Vellmark.Levels;

/// <summary>Draws placed pieces into merged meshes.</summary>
public sealed class PropPainter(LevelLayout layout)
{
    public static Color Snow => Color.Hex(0xE8EEF4);

    /// <summary>
    /// The darkening where something meets the ground. It is drawn unlit, which spares each of its pixels the lighting; black
    /// lets the lit ground show through at the same share in any light, as a lit dark colour would.
    /// </summary>
    public static Color ContactShade => Color.Black.WithAlpha(0.3f);

    public static void DrawContactShade(MeshBuilder mesh, Placement prop)
    {
        const float Spread = 0.3f;
        if (prop.Piece.Footing == Footing.Decor)
            return;
        using var scope = mesh.At(prop.Matrix);
        var (dark, clear, lift) = (ContactShade, ContactShade.WithAlpha(0), Vector3.UnitY * 0.012f);
        var bounds = prop.Piece.GetMesh(prop.Color).Bounds;
        if (prop.Piece.IsWild || prop.Piece.Footing == Footing.Block)
        {
            mesh.Ring(lift, 0, prop.Piece.IsWild ? 1 : 0.45f, dark, sides: 8, outer: clear);
            return;
        }

        var half = Vector3.Max(bounds.Extents.Flat() - new Vector3(0.06f, 0, 0.06f), Vector3.Zero);
        var middle = bounds.Center.Flat() + lift;

        // Wings and jibs reach beyond the footprint, but do not touch the ground there.
        var footprint = new Vector3(prop.Piece.Size.Width, 0, prop.Piece.Size.Depth) * CellData.CellSizeHalf;
        if (half.X > footprint.X + Spread || half.Z > footprint.Z + Spread)
            (half, middle) = (Vector3.Min(half, footprint - new Vector3(Spread, 0, Spread)), lift);
        ReadOnlySpan<Vector3> corners = [new(-1, 0, -1), new(-1, 0, 1), new(1, 0, 1), new(1, 0, -1)];
        mesh.Floor(middle, half.XZ() * 2, dark);
        for (var i = 0; i < corners.Length; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % corners.Length]);
            mesh.Quad(middle + from * half, middle + from * (half + new Vector3(Spread)), middle + to * (half + new Vector3(Spread)),
                middle + to * half, dark, clear, clear, dark);
        }
    }

    public void Draw(MeshBuilder mesh, Placement prop)
    {
        var first = mesh.VertexCount;
        mesh.Append(prop.Piece.GetMesh(prop.Color), prop.Matrix);
        var (x, y) = LevelLayout.CellOf(prop.Position);
        if (!layout.IsSnowy || (layout[x, y].Room is not null && !prop.IsOnRoof))
            return;
        foreach (ref var vertex in mesh.Vertices[first..])
        {
            if (vertex.Normal.Y > (prop.Piece.IsWild ? 0.41f : 0.6f) && vertex.Position.Y > prop.Position.Y + 0.25f)
                vertex.Color = Color.Lerp(vertex.Color, Snow, 0.85f);
        }
    }
}

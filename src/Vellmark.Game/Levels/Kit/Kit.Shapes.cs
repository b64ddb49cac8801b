/*
 * Turns one shape statement into a lamp or into a Shape that holds a drawing function. AddShape
 * reads the kind and position, then ReadCopies for the placements and ReadUse or ReadSolid for the
 * geometry. Words are taken in order, so the sequence of the Word calls is the syntax of the kit's
 * files. Parsing happens here, once; the returned functions run later, when a mesh is built, and
 * get the main colour and the number of the copy.
 */
namespace Vellmark.Levels;

public sealed partial class Kit
{
    static Vector3 ReadPoint(Statement shape, string what) => new(Statement.Numbers(shape.Word(what), 3, 3));

    /// <summary>Where the copies of a shape go: its rows, and their mirror images.</summary>
    static List<Matrix4x4> ReadCopies(Statement shape)
    {
        List<Matrix4x4> copies = [Matrix4x4.Identity];
        // This loop ends because Text hands out a further row each time until none is left. A row
        // of 3 with step (2, 0, 0) puts copies at x = 0, 2 and 4; a second row of 2 doubles them
        // to 6.
        while (shape.Text("row") is { } text)
        {
            var row = Statement.Numbers(text, 4, 4);
            Multiply(Enumerable.Range(0, (int)row[0]).Select(i => Matrix4x4.CreateTranslation(new Vector3(row.AsSpan(1)) * i)));
        }
        // Turns about the piece's own upright axis, not the shape's: a ring of 4 stands at 0, 90,
        // 180 and 270 degrees. Rows come before it, so a whole row is carried round.
        if (shape.Int("ring") is { } count)
            Multiply(Enumerable.Range(0, count).Select(i => Matrix4x4.CreateRotationY(MathF.Tau * i / count)));
        if (shape.Flag("mx"))
            Multiply([Matrix4x4.Identity, Matrix4x4.CreateScale(-1, 1, 1)]);
        if (shape.Flag("mz"))
            Multiply([Matrix4x4.Identity, Matrix4x4.CreateScale(1, 1, -1)]);
        return copies;

        // The old placement applies first, then the move. Copies of the first move come first in
        // the list, and this order decides which colour a copy gets. The new list is complete
        // before it replaces the one being read.
        void Multiply(IEnumerable<Matrix4x4> moves) => copies = [.. from move in moves from copy in copies select copy * move];
    }

    void AddShape(Piece piece, Statement shape)
    {
        var kind = shape.Word("a shape");
        var position = ReadPoint(shape, "a position");
        if (kind == "light")
        {
            // Steady is what a lamp gets without the option, so naming it is refused like an
            // unknown word.
            var animation = shape.Text("anim") is { } name
                ? Enum.TryParse<Lamp.Animations>(name, ignoreCase: true, out var known) && known != Lamp.Animations.Steady
                    ? known
                    : throw new StatementException($"'{name}' is not one of fire, flicker.")
                : Lamp.Animations.Steady;
            piece.Lamps.Add(new Lamp(position, ToColor(shape.Word("a colour")), shape.Float("range") ?? 5, animation));
            return;
        }

        // The first flag that is set wins, so a shape with both pane and moves becomes a Pane.
        var role = shape.Flag("pane") ? Shape.Roles.Pane
            : shape.Flag("moves") ? Shape.Roles.Moving
            : shape.Flag("swings") ? Shape.Roles.Swinging
            : shape.Flag("spins") ? Shape.Roles.Spinning
            : shape.Flag("bulb") ? Shape.Roles.Bulb
            : Shape.Roles.Fixed;
        var (glow, sway) = (shape.Flag("glow") ? 1 : 0, shape.Flag("sway") ? 1 : 0);
        // Scale, then rotation, then translation: the shape turns about its own origin before it
        // moves to its position. The copies' moves follow after that.
        var pose = Matrix4x4.CreateScale(shape.Float("scale") ?? 1)
            * Matrix4x4.CreateFromQuaternion(Angles.Euler(shape.Float("pitch") ?? 0, shape.Float("yaw") ?? 0, shape.Float("roll") ?? 0))
            * Matrix4x4.CreateTranslation(position);
        var copies = ReadCopies(shape);
        var solid = kind == "use" ? ReadUse(piece, shape) : ReadSolid(kind, position, shape);
        // Glow and sway are set anew for each shape, so they do not carry over from the one drawn
        // before into the same mesh.
        piece.Shapes.Add(new Shape(role, (mesh, main) =>
        {
            (mesh.Glow, mesh.Sway) = (glow, sway);
            for (var i = 0; i < copies.Count; i++)
            {
                using (mesh.At(pose * copies[i]))
                    solid(mesh, main, i);
            }
        }));
    }

    Action<MeshBuilder, Color, int> ReadUse(Piece user, Statement shape)
    {
        var piece = Props.Get(shape.Word("a prop"));
        var paint = shape.Text("color") is { } color ? ToPaint(color) : (Paint?)null;
        // A prop is in the catalogue before its shapes are read, so it would find itself here, and
        // drawing it would never end. Without a colour of its own, copy 3 of a piece with two
        // colours takes the second, as 3 % 2 is 1.
        return piece == user
            ? throw new StatementException("A piece cannot use itself.")
            : (mesh, main, copy) => mesh.Append(piece.GetMesh(paint?.On(main) ?? piece.Colors[copy % piece.Colors.Length]));
    }

    Action<MeshBuilder, Color, int> ReadSolid(string kind, Vector3 position, Statement shape)
    {
        // A rod joins two words into four numbers: its end in the first three, its radius in the
        // last.
        var size = kind switch
        {
            "box" or "blob" => Statement.Numbers(shape.Word("a size"), 3, 3),
            "cyl" => Statement.Numbers(shape.Word("a radius and a height"), 2, 3),
            "flat" or "face" => Statement.Numbers(shape.Word("a size"), 2, 2),
            "disc" => Statement.Numbers(shape.Word("a radius"), 1, 1),
            "rod" => [.. Statement.Numbers(shape.Word("an end"), 3, 3), .. Statement.Numbers(shape.Word("a radius"), 1, 1)],
            _ => throw new StatementException($"'{kind}' is not one of box, cyl, rod, blob, flat, face, disc, use, light."),
        };
        var paints = shape.Word("a colour").Split(',').Select(ToPaint).ToArray();
        var top = shape.Text("top") is { } topColor ? ToPaint(topColor) : (Paint?)null;
        var taper = shape.Text("taper") is { } text ? Statement.Numbers(text, 2, 3) : null;
        // Null leaves the choice to the kind: 8 sides for cyl, 4 for rod, 6 for blob, 10 for disc.
        int? sides = shape.Int("sides") is { } count ? Math.Clamp(count, 3, 32) : null;
        var (rough, seed) = (shape.Float("rough"), shape.Seed % 997);
        return (mesh, main, copy) =>
        {
            var color = paints[copy % paints.Length].On(main);
            // The mesh already stands at the position, so a rod subtracts it from its end: from
            // (1, 0, 0) to (1, 2, 0) it draws (0, 2, 0). A box asks for its bottom only when it
            // starts above height 0. Adding the copy's number to the seed gives each blob its own.
            _ = kind switch
            {
                "box" => mesh.Frustum(default, new(size[0], size[2]), taper is null
                    ? new(size[0], size[2])
                    : new(taper[0], taper[1]), size[1],
                    color, new Vector2(0, taper?.ElementAtOrDefault(2) ?? 0), top?.On(main), bottom: position.Y > 0),
                "cyl" => mesh.Cylinder(default, size[0], size[1], color, sides ?? 8, size.Length > 2 ? size[2] : null, top?.On(main)),
                "rod" => mesh.Rod(default, new Vector3(size) - position, size[3], color, sides ?? 4),
                "blob" => mesh.Blob(default, new Vector3(size), color, rough ?? 0.18f, seed + copy, sides ?? 6),
                "flat" => mesh.Floor(default, new Vector2(size), color),
                "disc" => mesh.Disc(default, size[0], color, sides ?? 10),
                _ => mesh.Quad(new(size[0] / 2, 0, 0), new(size[0] / 2, size[1], 0), new(-size[0] / 2, size[1], 0),
                    new(-size[0] / 2, 0, 0), color),
            };
        };
    }
}

/*
 * Reads kit files into one catalogue per section and resolves the words by which levels refer to
 * them. The constructor first gathers the entries of all files, then passes them to Add in the
 * order of Sections, so that what an entry refers to is defined before it. In Add the first
 * statement of an entry is its head, which defines it, and the later ones are shapes that AddShape
 * puts into its piece. Problems are gathered in Faults, which a caller can inspect after
 * construction.
 */
namespace Vellmark.Levels;

/// <summary>Everything levels are built from, by name. It does not change once read, so all worlds share one.</summary>
public sealed partial class Kit
{
    /// <summary>
    /// The order is also the order of loading. Colours come first because the others name them, and
    /// props come before surfaces, whose litter looks them up, and before the edge pieces, whose
    /// shapes may use them.
    /// </summary>
    static readonly string[] Sections = ["colors", "props", "surfaces", "walls", "fences", "doors", "windows"];

    /// <summary>Reads kit files in order. A piece may use any prop that comes before it.</summary>
    public Kit(IEnumerable<AssetFile> files)
    {
        // Nothing is added until all files are read, so a prop in the first file can use a colour
        // from the last.
        var entries = new List<(string Section, string Name, List<Statement> Statements)>();
        foreach (var file in files)
        {
            StatementFile.Read(file, Faults, sections =>
            {
                // An unknown section gets a fault and its entries are left out below, while the
                // known sections of the same file still load.
                foreach (var section in sections.Where(section => !Sections.Contains(section.Key)))
                    section.Fault($"'{section.Key}' is not one of {string.Join(", ", Sections)}.");
                entries.AddRange(
                    from section in sections
                    where Sections.Contains(section.Key)
                    from entry in section.Entries
                    select (section.Key, entry.Key, entry.Statements()));
            });
        }
        // OrderBy is stable, so entries of one section keep the order of the files, on which the
        // rule for using earlier props depends.
        foreach (var (section, name, statements) in entries.OrderBy(entry => Sections.IndexOf(entry.Section)))
            Add(section, name, statements);
    }

    public List<ContentFault> Faults { get; } = [];
    public Catalogue<Color> Colors { get; } = new("colour");
    public Catalogue<Piece> Props { get; } = new("prop");
    public Catalogue<Surface> Surfaces { get; } = new("surface");
    public Catalogue<WallMaterial> Walls { get; } = new("wall");
    public Catalogue<Piece> Fences { get; } = new("fence");
    public Catalogue<Piece> Doors { get; } = new("door");
    public Catalogue<Piece> Windows { get; } = new("window");

    /// <summary>A name of the palette or six hex digits, then perhaps a shade: <c>wood*.8</c>.</summary>
    public Color ToColor(string word) => ToPaint(word).Color;

    /// <summary>A wall of the kit, perhaps in another colour: <c>plaster:sage</c>.</summary>
    public WallMaterial ToWall(string word) =>
        word.Split(':') is [var name, var color] ? Walls.Get(name) with { Color = ToColor(color) } : Walls.Get(word);

    /// <summary>A surface of the kit, perhaps in another colour: <c>carpet:navy</c>.</summary>
    public Surface ToSurface(string word) => word.Split(':') is [var name, var color]
        ? Surfaces.Get(name) with { Color = ToColor(color), Second = ToColor(color).Shade(0.88f) }
        : Surfaces.Get(word);

    /// <summary>
    /// Tries "main" first, then an exact colour, then the palette. For "wood*.8" it shades the
    /// palette's wood by 0.8. "main" stands as white with a flag that lets Paint.On put in the
    /// piece's colour at drawing time; ToColor drops the flag, so there it is plain white.
    /// </summary>
    Paint ToPaint(string word)
    {
        var parts = word.Split('*', 2);
        var color = parts[0] == "main" ? Color.White : Color.TryParse(parts[0], out var exact) ? exact : Colors.Get(parts[0]);
        return new Paint(parts.Length > 1 ? color.Shade(Statement.Numbers(parts[1], 1, 1)[0]) : color, parts[0] == "main");
    }

    void Add(string section, string name, List<Statement> statements)
    {
        var piece = new Piece(name);
        foreach (var (index, statement) in statements.Index())
        {
            // The head's values are read before Define is called, so a head that throws leaves no
            // entry behind. The piece is entered in its catalogue first and filled by the
            // following shapes, which works because both hold the same object.
            statement.Run(index > 0 ? shape => AddShape(piece, shape) : section switch
            {
                "colors" => head => Colors.Define(name, ToColor(head.Word("a colour"))),
                "surfaces" => head => Surfaces.Define(name, ReadSurface(name, head)),
                "walls" => head => Walls.Define(name, ReadWall(head)),
                "props" => head => Props.Define(name, ReadHead(piece, head, onEdge: false)),
                _ => head => (section == "doors" ? Doors : section == "windows" ? Windows : Fences)
                    .Define(name, ReadHead(piece, head, true)),
            }, Faults);
        }
    }

    /// <summary>
    /// The two colours are told apart by order alone: the first is the main one, the second the
    /// Second that ToSurface derives by shading. A litter entry without a number after its asterisk
    /// part counts as 1.
    /// </summary>
    Surface ReadSurface(string name, Statement head) =>
        new(name, Statement.Choose<Surface.Patterns>(head.Word("a pattern")), ToColor(head.Word("a colour")),
            ToColor(head.Word("a colour")))
        {
            Snow = head.Float("snow") ?? 1,
            HasKerb = head.Flag("kerb"),
            Litter =
            [
                .. from entry in head.Text("litter")?.Split(',') ?? []
                   let parts = entry.Split('*')
                   select (Props.Get(parts[0]), parts.Length > 1 ? Statement.Numbers(parts[1], 1, 1)[0] : 1),
            ],
        };

    WallMaterial ReadWall(Statement head) => new(Statement.Choose<WallMaterial.Patterns>(head.Word("a pattern")),
        ToColor(head.Word("a colour")), ToColor(head.Word("the colour of its base")), head.Float("base") ?? 0.2f);

    Piece ReadHead(Piece piece, Statement head, bool onEdge)
    {
        // Without the option the piece keeps the colours it was created with. ReadUse cycles
        // through this array when a used prop is given no colour.
        piece.Colors = head.Text("colors")?.Split(',').Select(ToColor).ToArray() ?? piece.Colors;
        piece.Hinge = head.Vector("hinge") ?? default;
        piece.IsWild = head.Flag("wild");
        // Fences, doors and windows stand on an edge, so they return here and their footing and
        // size in cells stay untouched.
        if (onEdge)
        {
            piece.Edge = Statement.Choose<EdgeTypes>(head.Word("a kind of edge"));
            return piece;
        }
        piece.Footing = Statement.Choose<Footing>(head.Word("decor, block, half or full"));
        var size = Statement.Numbers(head.Text("size") ?? "1x1", 2, 2);
        // Fractions are cut off and each side is at least one cell: 2.7 by 0 becomes 2 by 1.
        piece.Size = (Math.Max(1, (int)size[0]), Math.Max(1, (int)size[1]));
        return piece;
    }
}

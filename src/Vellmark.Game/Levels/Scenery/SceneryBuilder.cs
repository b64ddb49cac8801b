/*
 * Turns a LevelLayout into a tree of nodes whose renderers take their bounds at once and a
 * callback that draws the mesh. Build splits the land into chunks for ground, props and walls,
 * then adds the blocks, reflections, moving parts and horizon. Chunks and blocks must come before
 * the reflections, because they fill the standing list that WaterPatches reads. Nothing empties
 * that list, so an instance is good for one Build. BuildRoofs is separate and gives the roofs that
 * can be lifted.
 */
namespace Vellmark.Levels;

/// <summary>Merges all that never moves into square chunks, which the renderer culls.</summary>
public sealed class SceneryBuilder(LevelLayout layout)
{
    const int ChunkSize = 12;
    /// <summary>
    /// Sets the top of a chunk's prop bounds above its floor. A taller piece needs a larger value,
    /// or it could be culled while still in view.
    /// </summary>
    const float TallestProp = 9;
    const float Horizon = 150;

    static readonly Material RoofMaterial = Material.Default with { FogOfWar = false };

    /// <summary>The contact shades are black, which neither light nor fog would change.</summary>
    static readonly Material ContactShadeMaterial = Material.Translucent with { Lit = false, FogOfWar = false };

    readonly GroundPainter ground = new(layout);
    readonly WallPainter walls = new(layout);
    readonly PropPainter props = new(layout);
    readonly RoofPainter roofs = new(layout);

    /// <summary>The props, walls and houses that stand, for the water to mirror, by the cells they stand on.</summary>
    readonly List<(GridBounds Area, MeshRenderer Renderer)> standing = [];

    public Node Build()
    {
        var root = new Node("Scenery");
        // Props on roofs are left out here because RoofPainter draws them at the height of the
        // eaves. A lookup gives an empty sequence for a missing key, so bare chunks need no check.
        var placed = layout.Props.Where(prop => !prop.IsOnRoof).Concat(layout.Fences.Values).ToLookup(prop =>
            ChunkOf(LevelLayout.CellOf(prop.Position)));
        // Edges on the far border can lie one cell past the land, and ChunkOf clamps them into the
        // last chunk.
        var edges = layout.Walls.Keys.ToLookup(edge => ChunkOf((edge.X, edge.Y)));
        // The bounds are inclusive, hence the -1: a width of 24 gives chunks 0 and 1, a width of
        // 25 adds chunk 2.
        foreach (var chunk in new GridBounds(0, 0, (layout.Land.Width - 1) / ChunkSize, (layout.Land.Depth - 1) / ChunkSize).Cells())
        {
            var (x, y) = (layout.Land.X1 + chunk.X * ChunkSize, layout.Land.Y1 + chunk.Y * ChunkSize);
            // The last chunk is cut at the land's edge: with a width of 30, chunk 2 holds only six
            // columns.
            var area = new GridBounds(x, y, Math.Min(x + ChunkSize - 1, layout.Land.X2), Math.Min(y + ChunkSize - 1, layout.Land.Y2));
            AddChunk(root.AddChild($"Chunk {chunk.X}:{chunk.Y}"), area, [.. placed[chunk]], [.. edges[chunk]]);
        }

        foreach (var block in layout.Blocks)
        {
            standing.Add((block.Bounds, root.AddChild("Block").Add(new LazyMeshRenderer(BoundsOf(block), Material.Wall,
                mesh => roofs.DrawBlock(mesh, block)))));
        }
        foreach (var reflection in new WaterPatches(layout, ground).Reflections(standing))
            root.AddChild("Reflection").Add(reflection);
        // These props are in the chunk meshes as well. The nodes here add only what
        // CreateLivelyParts returns.
        foreach (var prop in layout.Props.Where(prop => prop.Piece.IsLively))
        {
            root.AddChild(new Node(prop.Piece.Name) { LocalPosition = prop.Position, Yaw = prop.Yaw }
                .With([.. prop.Piece.CreateLivelyParts(prop.Color)]));
        }
        root.AddChild("Horizon").Add(new MeshRenderer(ground.DrawHorizon(Horizon)) { Shadows = ShadowMode.Off });
        return root;
    }

    /// <summary>The roofs by id, each on a dormant node of its own.</summary>
    public TacticsRoof[] BuildRoofs() =>
    [
        .. from building in layout.Buildings
           where building.RoofId > 0
           let node = new Node($"Roof {building.RoofId}")
           select node.Add(new TacticsRoof
           {
               // A building without areas still gets its TacticsRoof, but with no mesh and nothing
               // to disable.
               RoofId = building.RoofId,
               ObjectsToDisable = building.Areas.Count == 0
                   ? []
                   : [node.Add(new LazyMeshRenderer(BoundsOf(building), RoofMaterial, mesh => roofs.Draw(mesh, building)))],
               ObjectsToDisableOnFullTransparency = building.Areas.Count == 0 ? [] : [.. AddLivelyClutter(node, building)],
           }),
    ];

    /// <summary>The fans of a roof turn on nodes of their own, which go with the roof when it is lifted.</summary>
    IEnumerable<Node> AddLivelyClutter(Node roof, Building building) =>
        from clutter in roofs.ClutterOf(building).ToList()
        where clutter.Piece.IsLively
        select roof.AddChild(new Node(clutter.Piece.Name) { LocalPosition = clutter.Position, Yaw = clutter.Yaw }
            .With([.. clutter.Piece.CreateLivelyParts(clutter.Color)]));

    /// <summary>
    /// The second argument holds half sizes. With the area's centre at height 0, a top of 11 gives
    /// a box from -0.5 to 11.5.
    /// </summary>
    static Bounds BoundsOf(GridBounds area, float top, float overhang) => Bounds.Around(area.Center + Vector3.UnitY * top / 2,
        new Vector3(area.Width * CellData.CellSizeHalf + overhang, top / 2 + 0.5f, area.Depth * CellData.CellSizeHalf + overhang));

    /// <summary>
    /// The highest part of a gable is its chimney, at most 2.6 + 0.6 = 3.2 above the eaves, which
    /// fits within the 4 allowed here.
    /// </summary>
    Bounds BoundsOf(Building building) => BoundsOf(building.Bounds, roofs.EavesOf(building) + 4, overhang: 1.5f);

    (int X, int Y) ChunkOf((int X, int Y) cell) =>
        ((Math.Clamp(cell.X, layout.Land.X1, layout.Land.X2) - layout.Land.X1) / ChunkSize,
         (Math.Clamp(cell.Y, layout.Land.Y1, layout.Land.Y2) - layout.Land.Y1) / ChunkSize);

    void AddChunk(Node node, GridBounds area, Placement[] placed, EdgePosition[] edges)
    {
        var floor = area.Cells().Max(cell => layout.FloorAt(cell.X, cell.Y));
        // Ground that nowhere rises above 0 is left out of the shadow pass.
        var shadows = floor > 0 ? ShadowMode.On : ShadowMode.Off;
        node.Add(new LazyMeshRenderer(BoundsOf(area, floor, 0.2f), Material.Default, mesh => ground.Draw(mesh, area))
        {
            Shadows = shadows,
        });
        // Each surface needs a renderer of its own, because its stones come with their own
        // material.
        foreach (var (surface, material) in ground.StonesIn(area))
        {
            node.Add(new LazyMeshRenderer(BoundsOf(area, floor, 0.2f), material, mesh => ground.DrawStones(mesh, area, surface))
            {
                Shadows = shadows,
            });
        }
        if (placed.Length + edges.Length == 0)
            return;

        // Props belong to the chunk of their position but may stick out of it, so the bounds grow
        // by half the longest side of the largest one.
        var overhang = placed
            .Select(prop => Math.Max(prop.Piece.Size.Width, prop.Piece.Size.Depth) * prop.Scale * CellData.CellSizeHalf + 1.5f);
        // A chunk with walls alone has no overhang to compare, and Max would throw on it. The
        // default of 1 still covers the walls' contact shades, which reach 0.7.
        var bounds = BoundsOf(area, floor + TallestProp, overhang.DefaultIfEmpty(1).Max());
        standing.Add((area, node.Add(new LazyMeshRenderer(bounds, Material.Default,
            mesh => Array.ForEach(placed, prop => props.Draw(mesh, prop))))));
        // Props and walls share one shade mesh. It is kept out of the standing list, so water does
        // not mirror it.
        node.Add(new LazyMeshRenderer(bounds, ContactShadeMaterial, mesh =>
        {
            Array.ForEach(placed, prop => PropPainter.DrawContactShade(mesh, prop));
            Array.ForEach(edges, edge => walls.DrawContactShade(mesh, edge));
        }));
        if (edges.Length > 0)
        {
            // Walls go into the list apart from the props since they use another material and much
            // lower bounds.
            standing.Add((area, node.Add(new LazyMeshRenderer(BoundsOf(area, floor + WallPainter.Height, 0.3f), Material.Wall,
                mesh => Array.ForEach(edges, edge => walls.Draw(mesh, edge))))));
        }
    }
}

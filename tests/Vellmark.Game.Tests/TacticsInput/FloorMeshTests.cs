/*
 * Checks the geometry of floor overlays and the storage of meshes: which atlas tile and turn a
 * corner gets, the vertices and texture coordinates of an outlined area, stair ramps, fading, a
 * round trip through byte files and the stacking of dirt. The classification and ramp tests read
 * static tables. The area and dirt tests spawn nodes into the World held by the fixture, and the
 * fading one also steps that world.
 */
namespace Vellmark.Tests.TacticsInput;

public sealed class FloorMeshTests : IDisposable
{
    /// <summary>
    /// Created before each test and disposed after it, so spawned nodes do not carry over.
    /// </summary>
    readonly World world = new();

    public void Dispose() => world.Dispose();

    // Bits of an arrangement: north-west, north-east, south-east, south-west.
    [Theory]
    [InlineData(0b0010, false, CellPattern.One, 0)]
    [InlineData(0b0100, false, CellPattern.One, 1)]
    [InlineData(0b0001, false, CellPattern.One, 3)]
    [InlineData(0b1100, false, CellPattern.Two, 2)]
    [InlineData(0b1001, false, CellPattern.Two, 3)]
    [InlineData(0b0101, true, CellPattern.DiagonalConnected, 0)]
    [InlineData(0b1010, true, CellPattern.DiagonalConnected, 1)]
    [InlineData(0b1010, false, CellPattern.DiagonalDisconncted, 0)]
    [InlineData(0b0101, false, CellPattern.DiagonalDisconncted, 1)]
    [InlineData(0b1110, false, CellPattern.Three, 1)]
    [InlineData(0b1011, false, CellPattern.Three, 3)]
    [InlineData(0b1111, false, CellPattern.Full, 0)]
    public void ACornersTileIsTurnedTowardsItsCells(int arrangement, bool connected, CellPattern pattern, int rotation)
    {
        // Reading the bits from the left, 0b0010 is south-east and needs no turn, 0b0100
        // north-east needs one and 0b0001 south-west three, so turns run counter-clockwise with
        // north up. For two diagonal cells the flag decides both pattern and turn: 0b0101 gives 0
        // when connected and 1 when not.
        Assert.Equal(pattern, AreaTiles.Classify(arrangement, connected));
        Assert.Equal(rotation, AreaTiles.GetRotation(pattern, arrangement));
    }

    /// <summary>
    /// A single cell gets four tiles of the atlas's "one" tile (column 0, row 6), each turned a quarter further towards the
    /// cell by its texture coordinates; the quads keep their corners north-west to south-west and their triangles 0 1 3, 3 1 2.
    /// </summary>
    [Fact]
    public void TheOutlinesTilesFollowTheAtlasTables()
    {
        var area = new Node().Spawn().Add<GridMeshVisualizer>();
        // Cells are 1.4 wide, so cell 5 spans 7.0 to 8.4 with its centre at 5 * 1.4 + 0.7 = 7.7.
        area.Generate(new[,] { { true } }, 5, 5, 0, (_, _, _, _) => false);
        var (corners, indices) = (area.Mesh.Vertices.ToArray(), area.Mesh.Indices.ToArray());

        // Indices count on through the whole mesh: the second quad repeats the first one's pattern
        // with 4 added.
        Assert.Equal([0, 1, 3, 3, 1, 2, 4, 5, 7, 7, 5, 6], indices[..12]);
        // The first tile is centred on the south-west corner of the cell, whose centre lies at 7.7, 7.7.
        Assert.True(Vector3.Distance(new Vector3(6.3f, 0, 7.7f), corners[0].Position) < 1e-4f, $"{corners[0].Position}");
        // The corner lies at 7.0, 7.0 and the tile reaches 0.7 each way, so vertex 0 is its
        // north-west end and vertex 2 its south-east end.
        Assert.True(Vector3.Distance(new Vector3(7.7f, 0, 6.3f), corners[2].Position) < 1e-4f, $"{corners[2].Position}");
        // Corners visited west to east, each column south to north: (0,0) has the cell north-east, (0,1) south-east,
        // (1,0) north-west, (1,1) south-west.
        Vector2[][] expected =
        [
            [new(0, 0.875f), new(0.5f, 0.875f), new(0.5f, 0.75f), new(0, 0.75f)],
            [new(0, 0.75f), new(0, 0.875f), new(0.5f, 0.875f), new(0.5f, 0.75f)],
            [new(0.5f, 0.875f), new(0.5f, 0.75f), new(0, 0.75f), new(0, 0.875f)],
            [new(0.5f, 0.75f), new(0, 0.75f), new(0, 0.875f), new(0.5f, 0.875f)],
        ];
        // Quad 0 shows the tile upright. The others hold the same four coordinates in the same
        // cycle but start later: quad 1 at the fourth, quad 2 at the second and quad 3 at the
        // third.
        for (var quad = 0; quad < 4; quad++)
            Assert.Equal(expected[quad], corners.Skip(4 * quad).Take(4).Select(corner => corner.Uv));
    }

    /// <summary>A ramp covers its stairs cell, high on the side it rises to and a floor lower on the other, on the stairs tile.</summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 1, 2)]
    [InlineData(2, 2, 3)]
    [InlineData(3, 3, 0)]
    public void AStairsRampSlopesDownFromItsHighSide(int direction, int firstHigh, int secondHigh)
    {
        var ramp = AreaTiles.StairsVertices[direction];
        // Corners run clockwise from the north-west, so direction 0 is high along the north side
        // (corners 0 and 1), and direction 3 wraps round to corners 3 and 0, the west side.
        Vector3[] cell = [new(0, 0, 1.4f), new(1.4f, 0, 1.4f), new(1.4f, 0, 0), Vector3.Zero];

        Assert.Equal([cell[firstHigh], cell[secondHigh]], ramp[..2]);
        Assert.All(ramp[2..], corner => Assert.Equal(-0.7f, corner.Y));
        Assert.Equal([new(0, 0.75f), new(0.5f, 0.75f), new(0.5f, 0.625f), new(0, 0.625f)], AreaTiles.StairsUVs);
    }

    [Fact]
    public void AnAreaIsClosedAtTheMapsRimAndStaysUntilItHasFaded()
    {
        var area = new Node().Spawn().Add<GridMeshVisualizer>();
        var renderer = area.Node.Require<MeshRenderer>();
        area.Generate(new[,] { { true } }, 5, 5, 0, (_, _, _, _) => false);
        world.StepSeconds(0.3f);
        // The array ends at its only cell, yet the four corners still get a tile each, of two
        // triangles: 8 in all.
        Assert.Equal((8, 1f), (renderer.Mesh!.TriangleCount, renderer.Tint.A));
        area.Hide();
        // The renderer has to stay enabled during the fade, or the area would vanish at once; it
        // goes off between 0.2 and 0.4 seconds after Hide.
        world.StepSeconds(0.2f);
        Assert.True(renderer.Enabled);
        world.StepSeconds(0.2f);
        Assert.False(renderer.Enabled);
    }

    [Fact]
    public void AMeshSurvivesItsByteFilesAndATornFileIsRefused()
    {
        using var folder = new TemporaryFolder();
        var box = new MeshBuilder().Box(Vector3.One, new Vector3(1, 2, 3), Color.Hex(0x336699)).ToMesh();
        var stored = new Node().With(new MeshRenderer(box)).Add<SerializeMesh>();
        stored.Serialize();
        stored.SaveToFiles(folder.Path + Path.DirectorySeparatorChar);
        var loaded = new SerializeMesh
        {
            UVAsset = Stream("uv"), VerticiesAsset = Stream("verticies"),
            TrianglesAsset = Stream("triangles"), ColorsAsset = Stream("colors"),
        };
        loaded.Load();

        // A position takes three four-byte floats, hence 12 bytes a vertex.
        Assert.Equal(box.Vertices.Length * 12, loaded.VerticiesAsset.Bytes.Length);
        Assert.Equal(box.Vertices.ToArray(), loaded.Rebuild().Vertices.ToArray());
        // Five bytes end inside the second four-byte value, so Load must throw rather than accept
        // half a coordinate.
        loaded.UVAsset = AssetFile.FromText("uv.bytes", "12345");
        Assert.Throws<EndOfStreamException>(loaded.Load);

        AssetFile Stream(string name) => AssetFile.FromDisk(folder.File($"{name}.bytes"));
    }

    [Fact]
    public void TheDirtOfOneBlockIsStackedQuadByQuadAcrossItsMeshes()
    {
        // Two meshes share block 0 and one lies alone in block 1. All are spawned before the push,
        // so that it can find the neighbour in its block.
        Node[] dirt = [.. new[] { 0, 0, 1 }.Select(block => new Node().With(
            new MeshRenderer(new MeshBuilder().Floor(default, Vector2.One, Color.White).ToMesh()),
            new EraseableMesh { MeshGrid = new Vector2(block, 0) }).Spawn())];
        dirt[0].Require<EraseableMesh>().PushBehindTheGrid();

        var (first, second, elsewhere) = (Heights(dirt[0]), Heights(dirt[1]), Heights(dirt[2]));
        // Equal lowest and highest values show that the first quad stayed level, and the mesh of
        // the other block must remain at height 0.
        Assert.Equal((first.Max(), 0f, 0f), (first.Min(), elsewhere.Min(), elsewhere.Max()));
        Assert.True(second.Min() > first.Max(), $"{second.Min()} is not above {first.Max()}");

        static float[] Heights(Node node) => [.. node.Require<MeshRenderer>().Mesh!.Vertices.ToArray().Select(vertex => vertex.Position.Y)];
    }
}

namespace Vellmark.Tests.TacticsInput;

public sealed class FloorMeshTests : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(0b0010, false, CellPattern.One, 0)]
    [InlineData(0b0001, false, CellPattern.One, 3)]
    [InlineData(0b1100, false, CellPattern.Two, 2)]
    [InlineData(0b1010, true, CellPattern.DiagonalConnected, 1)]
    [InlineData(0b1010, false, CellPattern.DiagonalDisconncted, 0)]
    [InlineData(0b1110, false, CellPattern.Three, 1)]
    public void ACornersTileIsTurnedTowardsItsCells(int arrangement, bool connected, CellPattern pattern, int turns) =>
        Assert.Equal((pattern, turns), AreaTiles.Classify(arrangement, connected));

    [Fact]
    public void AnAreaIsClosedAtTheMapsRimAndStaysUntilItHasFaded()
    {
        var area = new Node().Spawn().Add<GridMeshVisualizer>();
        var renderer = area.Node.Require<MeshRenderer>();
        area.Generate(new[,] { { true } }, 5, 5, 0, (_, _, _, _) => false);
        world.StepSeconds(0.3f);
        Assert.Equal((8, 1f), (renderer.Mesh!.TriangleCount, renderer.Tint.A));
        area.Hide();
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

        Assert.Equal(box.Vertices.Length * 12, loaded.VerticiesAsset.Bytes.Length);
        Assert.Equal(box.Vertices.ToArray(), loaded.Rebuild().Vertices.ToArray());
        loaded.UVAsset = AssetFile.FromText("uv.bytes", "12345");
        Assert.Throws<EndOfStreamException>(loaded.Load);

        AssetFile Stream(string name) => AssetFile.FromDisk(folder.File($"{name}.bytes"));
    }

    [Fact]
    public void TheDirtOfOneBlockIsStackedQuadByQuadAcrossItsMeshes()
    {
        Node[] dirt = [.. new[] { 0, 0, 1 }.Select(block => new Node().With(
            new MeshRenderer(new MeshBuilder().Floor(default, Vector2.One, Color.White).ToMesh()),
            new EraseableMesh { MeshGrid = new Vector2(block, 0) }).Spawn())];
        dirt[0].Require<EraseableMesh>().PushBehindTheGrid();

        var (first, second, elsewhere) = (Heights(dirt[0]), Heights(dirt[1]), Heights(dirt[2]));
        Assert.Equal((first.Max(), 0f, 0f), (first.Min(), elsewhere.Min(), elsewhere.Max()));
        Assert.True(second.Min() > first.Max(), $"{second.Min()} is not above {first.Max()}");

        static float[] Heights(Node node) => [.. node.Require<MeshRenderer>().Mesh!.Vertices.ToArray().Select(vertex => vertex.Position.Y)];
    }
}

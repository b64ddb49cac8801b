namespace Vellmark.Tests.Levels;

/// <summary>Still water mirrors what stands near it, on its own cells only.</summary>
public sealed class WaterReflectionTests : IDisposable
{
    readonly World world = GameBoot.StartManagers(seed: 3);

    public void Dispose() => world.Dispose();

    [Fact]
    public void EachStillPatchMirrorsTheSceneryOntoItsOwnCells()
    {
        // An L of water round a dry corner where a shed stands, a pond out of its reach, and a ditch that is not still. The
        // view looks north-east, so the shed's image falls south-west of it: on the L, and on the dry corner inside its box.
        var level = LevelLoader.Parse("""
            size: 30x12
            ground: water 2,1:9,3 still; water 2,4:3,9 still; water 24,1:25,2 still; water 14,9:15,10
            cops: 28,10
            props: shed 5,5
            """);
        var scenery = LevelLoader.BuildScenery(level, out _).Spawn();
        world.StepSeconds(0.1f);

        var reflections = scenery.SelfAndDescendants().Select(node => node.Get<WaterReflection>()).OfType<WaterReflection>().ToList();
        Assert.Equal(2, reflections.Count);
        var (near, pond) = (reflections.Single(water => water.Cells.Contains((2, 9))), reflections.Single(water => water.Cells.Contains((24, 1))));
        Assert.Equal(8 * 3 + 2 * 6, near.Cells.Count);
        Assert.True(near.TriangleCount > 20, "the shed shows in the water beside it");
        Assert.Equal(0, pond.TriangleCount);

        var mesh = near.Node.Get<MeshRenderer>()!.Mesh!;
        var (vertices, indices) = (mesh.Vertices.ToArray(), mesh.Indices.ToArray());
        for (var i = 0; i < indices.Length; i += 3)
        {
            var middle = (vertices[indices[i]].Position + vertices[indices[i + 1]].Position + vertices[indices[i + 2]].Position) / 3;
            var cell = ((int)MathF.Floor(middle.X / CellData.CellSize), (int)MathF.Floor(middle.Z / CellData.CellSize));
            Assert.True(near.Cells.Contains(cell), $"a piece of the image lies on dry ground at {cell}: {vertices[indices[i]].Position} {vertices[indices[i + 1]].Position} {vertices[indices[i + 2]].Position}");
            Assert.InRange(middle.Y, near.Level, near.Level + 0.06f);
        }
        Assert.Contains(vertices, vertex => vertex.Position.X < 4 * CellData.CellSize && vertex.Position.Z < 4 * CellData.CellSize);
    }

    [Fact]
    public void WaterWithNothingNearLeavesTheFarSceneryUnbuilt()
    {
        // The shed stands far out of the pond's reach, so the pond mirrors nothing and nothing is built before it is seen.
        var level = LevelLoader.Parse("""
            size: 40x12
            ground: water 36,1:37,2 still
            cops: 20,10
            props: shed 5,5
            """);
        var scenery = LevelLoader.BuildScenery(level, out _).Spawn();
        world.StepSeconds(0.1f);

        Assert.Equal(0, scenery.GetInChildren<WaterReflection>()!.TriangleCount);
        var lazy = scenery.GetAllInChildren<LazyMeshRenderer>().ToList();
        Assert.NotEmpty(lazy);
        Assert.All(lazy, renderer => Assert.Null(renderer.Mesh));
    }

    [Fact]
    public void ALakeWithoutCellsIsMirroredWithinItsBox()
    {
        var lake = new Node("Lake").With(new MeshRenderer(new MeshBuilder().Floor(Vector3.Zero, new Vector2(4, 4), Color.White).ToMesh()));
        var post = new Node("Post") { LocalPosition = new Vector3(1, 0, 1) }.With(new MeshRenderer(new MeshBuilder()
            .BoxOn(Vector3.Zero, new Vector3(0.4f, 6, 0.4f), Color.White, Color.White).ToMesh()));
        lake.Spawn();
        post.Spawn();
        var water = new Node("Reflection").With(new WaterReflection { LakeRenderer = lake.Get<MeshRenderer>() }).Spawn().Get<WaterReflection>()!;
        world.StepSeconds(0.1f);

        var image = water.Node.Get<MeshRenderer>()!.Mesh!;
        Assert.True(image.TriangleCount > 0);
        Assert.All(image.Vertices.ToArray(), vertex => Assert.True(
            vertex.Position.X is >= -2.001f and <= 2.001f && vertex.Position.Z is >= -2.001f and <= 2.001f, $"{vertex.Position} is off the lake"));
    }

    [Fact]
    public void OnlyWaterLiesStill()
    {
        var fault = Assert.ThrowsAny<Exception>(() => LevelLoader.Parse("size: 8x8\nground: grass 1,1:3,3 still\ncops: 0,0"));
        Assert.Contains("Only water can be 'still'.", fault.Message);
    }
}

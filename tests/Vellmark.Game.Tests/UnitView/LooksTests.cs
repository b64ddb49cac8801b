/*
 * Spawns figures that have beards but no hair and checks the material and colour of the beard left
 * active. The world is shared by the figures of the test, and its log is checked on disposal.
 */
namespace Vellmark.Tests.UnitView;

public sealed class LooksTests : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.DisposeAndCheckLog();

    [Fact]
    public void WithNoHairShownAnyBeardTakesTheFirstBeardsMaterialInADrawnColour()
    {
        var (first, other) = (Material.Unlit, Material.Unlit with { Texture = Texture.SoftDot });
        var beardsSeen = new HashSet<int>();
        // The beard is drawn at random, so it takes many figures to see both indices.
        for (var figure = 0; figure < 40; figure++)
        {
            Renderer[] beards = [new MeshRenderer { Material = first }, new MeshRenderer { Material = other }];
            new Node().With(new CharacterCustomizerAdvanced { FacialHairs = beards, HairColor = [Color.Hex(0x4A2A18), Color.Hex(0xD8B060)] })
                .With([.. beards.Select(beard => new Node().With(beard))]).Spawn();

            foreach (var (beard, index) in beards.Select((beard, index) => (beard, index)).Where(pair => pair.beard.Node.Active))
            {
                beardsSeen.Add(index);
                // Copying the beard's own colour leaves the rest to compare, so the second beard
                // must have lost its soft-dot texture.
                Assert.Equal(first with { Color = beard.Material.Color }, beard.Material);
                Assert.NotEqual(Color.White, beard.Material.Color);
            }
        }
        Assert.Equal([0, 1], beardsSeen.Order());
    }
}

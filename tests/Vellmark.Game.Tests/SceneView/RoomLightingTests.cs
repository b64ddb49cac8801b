namespace Vellmark.Tests.SceneView;

/// <summary>The room lights as the renderer gets them: the light map, the flicker channels and the shadows from the lamps.</summary>
public sealed class RoomLightingTests
{
    const string Level = """
        size: 16x10
        rooms: |
          building brick
          hall 2,2:6,6
          store 8,2:12,6
        doors: wood 2,4w; wood 8,4w
        props: bookcase 3,6s shadow; bookcase 11,6s; crate 14,8 shadow
        cops: 0,0e
        criminals: Thug 15,9e deaf
        """;

    [Fact]
    public void EachRoomsPixelsNameItsFlickerChannelAndTheOutdoorsStayClear()
    {
        using var fight = new BattleFixture(Level);
        var (grid, lighting) = (fight.Battle.Grid, fight.Battle.RoomLighting);
        var (hall, store) = (grid.GetRoomId(4, 4), grid.GetRoomId(10, 4));
        Assert.NotEqual(TacticsRoomLighting.ChannelOf(hall), TacticsRoomLighting.ChannelOf(store));

        foreach (var (x, y, room) in new[] { (4, 4, hall), (10, 4, store) })
        {
            var pixel = lighting.LightMap[x, y];
            Assert.Equal(1 - TacticsRoomLighting.ChannelOf(room) / 32f, pixel.A, 2);
            Assert.Equal(lighting.IsLightOn(room), pixel.R > 0);
        }
        Assert.Equal(0, lighting.LightMap[0, 0].A);

        var version = lighting.LightMap.Version;
        lighting.ChangeLight(hall, lighting.IsLightOn(hall));
        Assert.Equal(version, lighting.LightMap.Version);
        lighting.ChangeLight(hall, !lighting.IsLightOn(hall));
        Assert.NotEqual(version, lighting.LightMap.Version);
        Assert.Equal(0, lighting.LightMap[0, 0].A);
    }

    /// <summary>The eight channels run on one flicker, each ahead by its own offset, always between 0.5 and 1.</summary>
    [Fact]
    public void TheFlickerChannelsDifferOnlyByTheirTimeOffsets()
    {
        float[] offsets = [0, 0.6f, 0.15f, 0.3f, 0.9f, 0.45f, 0.8f, 0.7f];
        using var world = new World();
        var lighting = new Node().Spawn().Add<TacticsRoomLighting>();
        for (var frame = 1; frame <= 30; frame++)
        {
            world.StepSeconds(0.1f);
            var time = frame * 0.1f;
            for (var i = 0; i < offsets.Length; i++)
            {
                Assert.InRange(lighting.NoiseArray[i], 0.5f, 1);
                Assert.Equal(TacticsRoomLighting.CalculateNoise(time + offsets[i]), lighting.NoiseArray[i], 3);
            }
            Assert.Equal(lighting.NoiseArray, RenderSettings.Current.RoomLightNoise);
        }
        Assert.True(lighting.NoiseArray.Distinct().Count() > 4);
    }

    /// <summary>
    /// A prop marked in the level casts a shadow from above its room's middle, and stays behind the walls; an unmarked one and
    /// one outdoors cast none.
    /// </summary>
    [Fact]
    public void MarkedPropsInRoomsCastRoomShadows()
    {
        using var fight = new BattleFixture(Level);
        fight.World.StepFrames(2);
        var shelves = LevelScene.Instance.Node.GetAllInChildren<TacticsRoomShadow>().Select(shadow => shadow.Node).ToList();
        Assert.Equal(["bookcase", "crate"], shelves.Select(node => node.Name).Order());

        var marked = shelves.Single(node => node.Name == "bookcase").GetInChildren<MeshRenderer>()!;
        var (light, _) = marked.RoomShadow!.Value;
        var hall = fight.Battle.Grid.RoomBounds[fight.Battle.Grid.GetRoomId(4, 4) - 1].Center;
        Assert.Equal(hall with { Y = 4 }, light);
        Assert.NotEqual(RenderLayers.Highlighted, marked.Layer);
        Assert.Null(shelves.Single(node => node.Name == "crate").GetInChildren<MeshRenderer>()!.RoomShadow);
    }
}

using Vellmark.Levels;

namespace Vellmark.Desktop.Tests;

public sealed class SceneChangeTests : WindowTest
{
    [Fact]
    public void WhatTheFirstPictureOfANewSceneBuildsLeavesNoHolesInTheHeap()
    {
        Window.Present();
        World.Scene.Load("Blocks", () => [Viewpoint(), .. Enumerable.Range(0, 6).Select(Block)]);
        Window.Present();

        // The collector's own full collections only sweep large objects: the builder's outgrown lists would stay as holes.
        GC.Collect();
        var holes = GC.GetGCMemoryInfo().GenerationInfo[3].FragmentationAfterBytes;
        Assert.True(holes < 256 << 10, $"{holes >> 10} KB of holes among the large objects");
    }

    static Node Viewpoint()
    {
        var node = new Node();
        node.Add(new Camera { OrthographicSize = 6 }).Frame(Vector3.Zero);
        return node;
    }

    /// <summary>Scenery that, like a level's, builds its mesh when it first comes into view; each block outgrows the last.</summary>
    static Node Block(int index)
    {
        var node = new Node();
        var foot = new Vector3(index - 3, 0, 0);
        node.Add(new LazyMeshRenderer(Bounds.Around(foot, Vector3.One), Material.Default, mesh =>
        {
            for (var box = 0; box < 400 * (index + 1); box++)
                mesh.BoxOn(foot, new Vector3(0.5f), Color.White);
        }));
        return node;
    }
}

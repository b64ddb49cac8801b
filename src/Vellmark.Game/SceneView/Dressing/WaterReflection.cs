namespace Vellmark.SceneView;

/// <summary>Lays a still reflection of the scenery on a lake, once, when the scene starts.</summary>
public sealed class WaterReflection : Component
{
    const float Lift = 0.01f;

    static readonly Material Reflection =
        Material.Translucent with { Lit = false, DoubleSided = true, Color = new Color(0.5f, 0.6f, 0.7f, 0.3f) };

    public MeshRenderer? LakeRenderer { get; set; }

    // Under an orthographic camera a mirror image is the scenery slid towards the viewer by its height, flat on the water.
    protected override void OnStart()
    {
        if (LakeRenderer is null || Camera.Main is not { } camera)
            return;
        var (lake, view) = (LakeRenderer.Bounds, camera.Node.Forward);
        var image = new MeshBuilder();
        foreach (var scenery in RenderScene.Current.Renderers.OfType<MeshRenderer>())
        {
            if (scenery is not { Mesh: { } mesh, Bones.Count: 0, Shadows: ShadowMode.On })
                continue;
            for (var i = 0; i < mesh.Indices.Length; i += 3)
            {
                if (Mirror(scenery, i) is { } a && Mirror(scenery, i + 1) is { } b && Mirror(scenery, i + 2) is { } c)
                    image.Triangle(a, b, c, mesh.Vertices[mesh.Indices[i]].Color);
            }
        }
        Node.Add(new MeshRenderer(image.ToMesh(), Reflection));

        Vector3? Mirror(MeshRenderer scenery, int index)
        {
            var point = scenery.Node.ToWorld(scenery.Mesh!.Vertices[scenery.Mesh.Indices[index]].Position);
            var onWater = new Ray(point with { Y = 2 * lake.Max.Y - point.Y }, view).AtHeight(lake.Max.Y + Lift);
            var shows = point.Y > lake.Max.Y + Lift && Vector2.Clamp(onWater.XZ(), lake.Min.XZ(), lake.Max.XZ()) == onWater.XZ();
            return shows ? Node.ToLocal(onWater) : null;
        }
    }
}

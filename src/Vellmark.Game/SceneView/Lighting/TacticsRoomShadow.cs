namespace Vellmark.SceneView;

/// <summary>Makes the solid meshes of a figure or a marked prop cast room shadows; a figure also shows through what hides it.</summary>
public sealed class TacticsRoomShadow : Component
{
    MeshRenderer[] renderers = [];
    int structureVersion = -1;

    /// <summary>Drawn over walls and roofs that stand in front of it, as the squad and the criminals are.</summary>
    public bool ShowsThrough { get; init; } = true;

    protected override void OnLateUpdate()
    {
        if (structureVersion != Node.StructureVersion)
        {
            structureVersion = Node.StructureVersion;
            renderers = [.. Node.GetAllInChildren<MeshRenderer>()
                .Where(renderer => renderer.Material is { Lit: true, Blend: BlendMode.Opaque })];
        }

        var light = TacticsRoomShadowManager.InstanceOrNull?.GetObjectRoomLightPos(Node.Position);
        foreach (var renderer in renderers)
        {
            if (ShowsThrough)
                renderer.Layer = RenderLayers.Highlighted;
            renderer.RoomShadow = light is { } lamp ? (lamp, Node.Position.Y) : null;
        }
    }
}

namespace Vellmark.SceneView;

/// <summary>Makes the solid meshes of a figure cast room shadows, and show through whatever hides them.</summary>
public sealed class TacticsRoomShadow : Component
{
    MeshRenderer[] renderers = [];
    int structureVersion = -1;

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
            renderer.Layer = RenderLayers.Highlighted;
            renderer.RoomShadow = light is { } lamp ? (lamp, Node.Position.Y) : null;
        }
    }
}

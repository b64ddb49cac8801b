/*
 * Builds a marker whose pointer is a child node, so that the looping animation can move it while
 * the root stays on its cell.
 */
namespace Vellmark.Missions;

/// <summary>An amber pointer that hovers over a cell while the squad can see it.</summary>
static class MissionMarker
{
    [Template(AssetCategory.TacticsShared)]
    static Node Build()
    {
        // The radius grows from 0.01 at the bottom to 0.28 at the top, which makes it point down.
        var pointer = new MeshBuilder { Glow = 0.8f }.Cylinder(default, 0.01f, 0.55f, Theme.Accent, 4, topRadius: 0.28f);
        var (low, high) = (1.1f * Vector3.UnitY, 1.4f * Vector3.UnitY);
        var hovering = new AnimatorController();
        // Finds the child by the name "Pointer", so both strings must match.
        hovering.State("Hovering", new Clip(1.6f, loop: true).Key(Animated.Position("Pointer"), (0, low), (0.8f, high), (1.6f, low)));
        return new Node(nameof(MissionMarker))
            .With(new Node("Pointer").With(new MeshRenderer(pointer.ToMesh())))
            .With(new Animator(hovering), new ToggleOnGridVisibility());
    }
}

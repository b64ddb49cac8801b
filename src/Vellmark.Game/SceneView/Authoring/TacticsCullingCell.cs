namespace Vellmark.SceneView;

/// <summary>Names the grid cell that a piece of scenery is culled with.</summary>
public sealed class TacticsCullingCell : Component
{
    public Vector2 Cell { get; set; }
}

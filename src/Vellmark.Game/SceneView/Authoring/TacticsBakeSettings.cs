namespace Vellmark.SceneView;

/// <summary>How a level's ground would be baked into textures. The running game does not read it.</summary>
public sealed class TacticsBakeSettings : Component
{
    public TacticsBakingGroundLayer Ground { get; set; } = new();
    public bool HasRaisedRenderingLayer { get; set; }
    public TacticsBakingGroundLayer[] RaisedAreas { get; set; } = [];
    public int TextureSize { get; set; } = 4096;
    public Color CameraBackgroundColor { get; set; }
    public bool UseReplacementShaders { get; set; } = true;
    public float CullingRadiusOffset { get; set; }
}

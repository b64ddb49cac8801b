namespace Vellmark.SceneView;

/// <summary>Marks grass.</summary>
public sealed class TacticsGrassOffset : Component;

namespace Vellmark.SceneView;

/// <summary>Marks a tree that sways.</summary>
public sealed class TacticsAnimatedTree : Component;

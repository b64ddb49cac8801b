namespace Vellmark.SceneView;

/// <summary>Marks a mesh that generated dirt is cut away from.</summary>
public sealed class SubstractsbleMesh : Component;

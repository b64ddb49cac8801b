namespace Vellmark.SceneView;

/// <summary>Marks scenery that may be switched off while out of view.</summary>
public sealed class CullableMesh : Component;

namespace Vellmark.SceneView;

/// <summary>Marks a mesh whose unseen parts may be cut away.</summary>
public sealed class TacticsMeshPartRemover : Component;

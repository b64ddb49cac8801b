namespace Vellmark.SceneView;

/// <summary>Keeps its node square with the world.</summary>
public sealed class NoRotation : FixedWorldRotation;

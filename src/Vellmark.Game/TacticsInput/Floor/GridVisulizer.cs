namespace Vellmark.TacticsInput;

/// <summary>The outline of where something can be thrown, traded or carried: a level area, without stairs.</summary>
public sealed class GridVisulizer : GridMeshVisualizer;

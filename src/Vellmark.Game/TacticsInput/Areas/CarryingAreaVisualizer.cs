namespace Vellmark.TacticsInput;

/// <summary>The four cells at a cop's sides, where he can pick up or put down a body or a box.</summary>
public sealed class CarryingAreaVisualizer(Node parent)
    : NeighbourAreaVisualizer(new FloorArea(parent, Theme.Accent), allowDiagonal: false);

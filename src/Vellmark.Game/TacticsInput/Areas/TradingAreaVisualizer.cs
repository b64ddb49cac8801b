namespace Vellmark.TacticsInput;

/// <summary>The nine cells around and under a cop, where a squad mate can trade items with him.</summary>
public sealed class TradingAreaVisualizer(Node parent)
    : NeighbourAreaVisualizer(new FloorArea(parent, Theme.Success), allowDiagonal: true);

namespace Vellmark.TacticsInput;

/// <summary>How the four cells round a corner of the grid lie in an area.</summary>
public enum CellPattern { One, Two, DiagonalConnected, DiagonalDisconncted, Three, Full, None }

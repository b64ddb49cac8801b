namespace Vellmark.BattleCore;

/// <summary>The two edges a cell owns. Its north and east edges belong to its neighbours.</summary>
public enum EdgeDirection { S, W }

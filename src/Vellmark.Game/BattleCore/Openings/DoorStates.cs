namespace Vellmark.BattleCore;

/// <summary>In a state that ends in 90 the leaf stands across a neighbouring edge and blocks it.</summary>
public enum DoorStates { Close, OpenLeft, OpenLeft90, OpenRight, OpenRight90, BreakLeft, BreakLeft90, BreakRight, BreakRight90 }

namespace Vellmark.BattleCore;

/// <summary>How a unit reaches for a door or window that is not straight ahead.</summary>
public enum InteractWithEdgeDirection { LongLeft = -2, ShortLeft, Center, ShortRight, LongRight }

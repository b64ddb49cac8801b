namespace Vellmark.BattleCore;

/// <summary>How a unit leaves its cover to act: not at all, by leaning out, or by rising over it.</summary>
public enum CoverDirections { Straight, OutLeft, OutRight, UpLeft, UpRight }

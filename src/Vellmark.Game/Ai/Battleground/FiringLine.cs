namespace Vellmark.Ai;

/// <summary>Where a shot goes from and to once both units have leaned out of cover, and the cover edges involved (-1 for none).</summary>
public readonly record struct FiringLine(int ShooterX, int ShooterY, int ShooterCoverEdge, int TargetX, int TargetY, int TargetCoverEdge);

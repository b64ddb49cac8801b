namespace Vellmark.Ai;

// Lines of fire. A cover edge is an edge index, or -1 for none.
public sealed partial class Battleground
{
    /// <summary>A range that no level exceeds.</summary>
    public const int Unlimited = 100_000;

    readonly List<CoverOpening> shooterOpenings = [];
    readonly List<CoverOpening> targetOpenings = [];

    /// <summary>Whether the straight line between two cells is clear, and which cover of either side it crosses.</summary>
    public bool DoTargeting(int shooterX, int shooterY, int targetX, int targetY, UnitCover? shooterCover, UnitCover? targetCover,
        out int shooterCoverEdge, out int targetCoverEdge, int range, bool fenceAndWindowsBlockShot)
    {
        shooterCoverEdge = targetCoverEdge = -1;
        if (CellData.DistanceInCells(shooterX, shooterY, targetX, targetY) > range)
            return false;

        var clear = true;
        foreach (var edge in Cast(shooterX, shooterY, targetX, targetY))
        {
            var kind = Grid.Edges[edge];
            if (kind == EdgeTypes.WindowFence
                || fenceAndWindowsBlockShot && (kind is EdgeTypes.MidFence or EdgeTypes.HighFence || IsGlazed(kind)))
            {
                clear = false;
            }
            else if (kind.GetCover() is not CoverTypes.None and var cover)
            {
                if (CoverEdgeOf(shooterCover, edge) is not -1 and var own)
                    shooterCoverEdge = own;
                if (CoverEdgeOf(targetCover, edge) is not -1 and var theirs)
                    targetCoverEdge = theirs;
                clear &= cover != CoverTypes.Full;
            }
        }
        return clear;
    }

    /// <summary>Whether the target can be hit from a cell: where he stands, or else where he leans out of his cover.</summary>
    public bool CanGetShotAt(TacticsUnit shooter, TacticsUnit target, int shooterX, int shooterY, out int targetX, out int targetY,
        out int shooterCoverEdge, out int targetCoverEdge, int range, bool fenceAndWindowsBlockShot)
    {
        (targetX, targetY) = (target.GridX, target.GridY);
        if (DoTargeting(shooterX, shooterY, targetX, targetY, shooter.Cover, target.Cover, out shooterCoverEdge, out targetCoverEdge,
            range, fenceAndWindowsBlockShot))
            return true;

        targetX = targetY = -1;
        targetOpenings.Clear();
        if (targetCoverEdge != -1)
            target.Cover.GetOpeningGettingShot(targetCoverEdge, targetOpenings);
        var nearest = float.MaxValue;
        foreach (var opening in targetOpenings)
        {
            var distance = opening.DistanceToUnit(shooterX, shooterY);
            if (distance <= nearest && DoTargeting(shooterX, shooterY, opening.X, opening.Y, shooter.Cover, target.Cover,
                out var own, out _, range, fenceAndWindowsBlockShot))
                (nearest, targetX, targetY, shooterCoverEdge) = (distance, opening.X, opening.Y, own);
        }
        return targetX != -1;
    }

    /// <summary>
    /// Whether one unit can shoot another, from which cell and at which; either may lean out of cover. When not, a shooter
    /// with no cover of his own on the line still learns the target's cover on it; one who tried to lean out gets all -1.
    /// </summary>
    public bool CanShoot(TacticsUnit shooter, TacticsUnit target, out int shooterX, out int shooterY, out int shooterCoverEdge,
        out int targetX, out int targetY, out int targetCoverEdge, int range, bool fenceAndWindowsBlockShot)
    {
        (shooterX, shooterY) = (shooter.GridX, shooter.GridY);
        if (CanGetShotAt(shooter, target, shooterX, shooterY, out targetX, out targetY, out shooterCoverEdge, out targetCoverEdge,
            range, fenceAndWindowsBlockShot))
            return true;

        DoTargeting(shooterX, shooterY, target.GridX, target.GridY, shooter.Cover, target.Cover, out var ownCover, out _,
            Unlimited, fenceAndWindowsBlockShot);
        if (ownCover == -1)
            return false;
        shooterX = shooterY = shooterCoverEdge = targetX = targetY = targetCoverEdge = -1;
        var nearest = float.MaxValue;
        foreach (var opening in LeanOutCells(shooter, ownCover))
        {
            if (CanGetShotAt(shooter, target, opening.X, opening.Y, out var x, out var y, out _, out var theirCover, range,
                fenceAndWindowsBlockShot)
                && opening.DistanceToUnit(x, y) <= nearest)
            {
                nearest = opening.DistanceToUnit(x, y);
                (shooterX, shooterY, shooterCoverEdge) = (opening.X, opening.Y, ownCover);
                (targetX, targetY, targetCoverEdge) = (x, y, theirCover);
            }
        }
        return shooterX != -1;
    }

    public bool CanShoot(TacticsUnit shooter, TacticsUnit target, int range, bool fenceAndWindowsBlockShot) =>
        CanShoot(shooter, target, out _, out _, out _, out _, out _, out _, range, fenceAndWindowsBlockShot);

    /// <summary>The line of a possible shot, or null when there is none.</summary>
    public FiringLine? FindFiringLine(TacticsUnit shooter, TacticsUnit target, int range, bool fencesAndWindowsBlock) =>
        CanShoot(shooter, target, out var x, out var y, out var edge, out var toX, out var toY, out var toEdge, range,
            fencesAndWindowsBlock)
            ? new(x, y, edge, toX, toY, toEdge)
            : null;

    /// <summary>The cover that the target has against the shooter's gun; null when he cannot be shot.</summary>
    public CoverTypes? GetCoverAgainst(TacticsUnit shooter, TacticsUnit target) =>
        FindFiringLine(shooter, target, shooter.CurrentShotRange, false) is { } line ? Grid.GetCoverOnEdge(line.TargetCoverEdge) : null;

    bool CanShootNow(TacticsUnit shooter, TacticsUnit target) => CanShoot(shooter, target, shooter.CurrentShotRange, false);

    List<CoverOpening> LeanOutCells(TacticsUnit unit, int coverEdge)
    {
        shooterOpenings.Clear();
        if (coverEdge != -1)
            unit.Cover.GetOpeningShooting(coverEdge, shooterOpenings, unit);
        return shooterOpenings;
    }
}

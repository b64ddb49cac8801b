namespace Vellmark.Ai;

// Whom a unit fights, and which of them first.
public sealed partial class Battleground
{
    readonly List<TacticsUnit> opponents = [];
    readonly List<CellData> path = [];

    /// <summary>For a cop the criminals. For a criminal his rivals while there are any, and otherwise the cops.</summary>
    public List<TacticsUnit> GetOpponents(TacticsUnit shooter, bool ignoreUnconcious, TargetingTypes targeting)
    {
        opponents.Clear();
        foreach (var enemy in Enemies)
        {
            if (shooter is Cop
                || targeting != TargetingTypes.OnlyCops && shooter is Enemy self && Phases.EnemyPhase.AreOpponents(self, enemy))
                Consider(enemy);
        }
        if (shooter is Cop || targeting == TargetingTypes.NoCops || opponents.Count > 0)
            return opponents;
        foreach (var cop in Cops)
            Consider(cop);
        return opponents;

        void Consider(TacticsUnit unit)
        {
            if (unit.IsActiveOnGround && unit.CanBeAttacked && (unit.IsConscious || !ignoreUnconcious))
                opponents.Add(unit);
        }
    }

    /// <summary>The opponent nearest to a cell. A cop counts only those that the player is shown.</summary>
    public TacticsUnit? GetNearestOpponent(TacticsUnit unit, int x, int y, bool ignoreUnconcious)
    {
        TacticsUnit? nearest = null;
        foreach (var other in GetOpponents(unit, ignoreUnconcious, TargetingTypes.All))
        {
            var isKnown = unit is not Cop || other.IsVisible || other.OutlineCount > 0;
            if (isKnown && (nearest is null || Distance(other, x, y) < Distance(nearest, x, y)))
                nearest = other;
        }
        return nearest;
    }

    public bool HasOpponetsNearby(TacticsUnit unit)
    {
        var reach = unit.ActionPoints * unit.MaxMoveDistance;
        return OtherSide(unit).Any(other => other.IsConscious && PathCost(unit, other.GridX, other.GridY) is > 0 and var cost
            && cost <= reach * CellData.CellSize);
    }

    /// <summary>The length in world units of the way to a cell, occupied or not; 0 when there is none.</summary>
    public float PathCost(TacticsUnit unit, int x, int y) => PathFinder.Search(unit.GridX, unit.GridY, x, y, Unlimited, true, path);

    public TacticsUnit? GetBestTargetWithoutMoving(TacticsUnit shooter, List<TacticsUnit> candidates) =>
        NearestFirst(shooter, candidates).FirstOrDefault(target => CanShootNow(shooter, target));

    public TacticsUnit? GetBestTargetWithoutMoving(TacticsUnit shooter, bool ignoreUnconcious, TargetingTypes targeting) =>
        GetBestTargetWithoutMoving(shooter, GetOpponents(shooter, ignoreUnconcious, targeting))
        ?? (targeting == TargetingTypes.IgnoreCopsIfPossible
            ? GetBestTargetWithoutMoving(shooter, ignoreUnconcious, TargetingTypes.OnlyCops)
            : null);

    public bool HasAnyTargetWithoutMoving(TacticsUnit shooter, TargetingTypes targeting) =>
        GetOpponents(shooter, false, targeting).Exists(target => CanShootNow(shooter, target));

    /// <summary>A target and the cell to shoot it from: the shooter's own if that will do.</summary>
    public TacticsUnit? GetBestTargetToShoot(TacticsUnit shooter, bool ignoreUnconcious, TargetingTypes targeting, int actionPoints,
        out int destX, out int destY)
    {
        (destX, destY) = (shooter.GridX, shooter.GridY);
        return GetBestTargetWithoutMoving(shooter, ignoreUnconcious, targeting)
            ?? GetBestTargetInMovingRange(shooter, ignoreUnconcious, targeting, actionPoints, out destX, out destY, false);
    }

    /// <summary>
    /// The nearest opponent that a path leads to, with its first cell that gives a shot, or else the farthest within reach.
    /// </summary>
    public TacticsUnit? GetBestTargetInMovingRange(TacticsUnit shooter, bool ignoreUnconcious, TargetingTypes targeting, int actionPoints,
        out int destX, out int destY, bool fenceAndWindowsBlockShot)
    {
        (destX, destY) = (shooter.GridX, shooter.GridY);
        var target = NearestFirst(shooter, GetOpponents(shooter, ignoreUnconcious, targeting))
            .FirstOrDefault(other => PathCost(shooter, other.GridX, other.GridY) > 0);
        if (target is null)
            return null;

        PathFinder.SearchLimitedPath(shooter.GridX, shooter.GridY, target.GridX, target.GridY, shooter.MaxMoveDistance * actionPoints,
            path);
        var found = false;
        foreach (var cell in path.Skip(1))
        {
            var (x, y) = (cell.PositionX, cell.PositionY);
            if ((x, y) == (target.GridX, target.GridY) || !CanUnitStopOnCell(x, y))
                continue;
            (found, destX, destY) = (true, x, y);
            if (CanShootUnitFromPosition(shooter, target, x, y, fenceAndWindowsBlockShot))
                break;
        }
        return found ? target : null;
    }

    /// <summary>The nearest candidate that can be shot and has exactly this cover against the shooter.</summary>
    public TacticsUnit? GetBestTargetBasedOnCover(TacticsUnit shooter, IEnumerable<TacticsUnit> candidates, CoverTypes cover,
        bool pinnedBecauseOfInjury) => candidates
        .Where(target => !pinnedBecauseOfInjury || target.Injury is InjuryBodyParts.Leg or InjuryBodyParts.Torso)
        .Where(target => GetCoverAgainst(shooter, target) == cover)
        .MinBy(target => Distance(shooter, target));

    /// <summary>Of two at the same distance, the later in the list comes first.</summary>
    static IEnumerable<TacticsUnit> NearestFirst(TacticsUnit shooter, IEnumerable<TacticsUnit> units) =>
        units.Reverse().OrderBy(unit => Distance(shooter, unit));
}

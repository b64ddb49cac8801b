namespace Vellmark.Ai;

// Who sees whom, and what of it the player is shown.
public sealed partial class Battleground
{
    const int MinDistanceToSeeThroughOpenWindows = 1;
    const int MinDistanceToSeeThroughOpenDoors = 2;
    const int EnemyRangeInDark = 1;
    const int CopRangeInDark = 2;

    // The fog's worker asks what a cop sees while the main thread may do the same.
    [ThreadStatic] static List<CoverOpening>? sightOpenings;

    readonly List<int> copCanSeeEdges = [];
    readonly List<TacticsObject> newVisibleObjects = [];

    public bool EnemyCanSee(Enemy unit, TacticsObject target) =>
        EnemyCanSee(unit, target.GridX, target.GridY, (target as TacticsUnit)?.Cover, target is TacticsUnit { IsLyingOnGround: true });

    /// <summary>Range and line only, whichever way he faces. Until he is searching, he overlooks anyone whose cover faces him.</summary>
    public bool EnemyCanSee(Enemy unit, int targetX, int targetY, UnitCover? targetCover, bool isLyingOnGround)
    {
        if (Distance(unit, targetX, targetY) > (IsInDarkRoom(targetX, targetY) ? EnemyRangeInDark : unit.MaxViewDistance))
            return false;
        var alarmed = Phases.IsAlarmRaisedFor(unit);
        var edges = Cast(unit.GridX, unit.GridY, targetX, targetY);
        return HasLineOfSight(unit, targetCover, isLyingOnGround, edges)
            && UnitCanSee(edges, unit.GridX, unit.GridY, targetX, targetY, thisIsCop: false, alarmed)
            && (targetCover is null || unit.CheckingSuspicious || !targetCover.BlocksVision(unit.GridX, unit.GridY));
    }

    public bool HasLineOfSight(TacticsUnit unit, UnitCover? targetCover, bool isLyingOnGround, List<int> edges)
    {
        foreach (var edge in edges)
        {
            var kind = Grid.Edges[edge];
            var standsAtIt = Grid.IsEdgeAroundCell(edge, unit.GridX, unit.GridY);
            var blocks = kind.GetCover() switch
            {
                CoverTypes.Full => true,
                CoverTypes.Half => CoverEdgeOf(targetCover, edge) != -1 || !standsAtIt && (isLyingOnGround || IsGlazed(kind)),
                _ => !standsAtIt && kind == EdgeTypes.WindowFence,
            };
            if (blocks)
                return false;
        }
        return true;
    }

    /// <summary>The rules of sight that both sides share, over the edges that the line crosses.</summary>
    public bool UnitCanSee(List<int> edges, int x, int y, int targetX, int targetY, bool thisIsCop, bool alarmIsRaised)
    {
        foreach (var edge in edges)
        {
            if (!SightPasses(edge, x, y, targetX, targetY, thisIsCop, alarmIsRaised))
                return false;
        }
        return true;
    }

    bool SightPasses(int edge, int x, int y, int targetX, int targetY, bool thisIsCop, bool alarmIsRaised)
    {
        var kind = Grid.Edges[edge];
        if (!thisIsCop && !alarmIsRaised && kind.GetCover() == CoverTypes.Half && Grid.IsEdgeAroundCell(edge, targetX, targetY))
            return false;
        return kind switch
        {
            // Tall furniture hides what is behind it, but is seen itself.
            EdgeTypes.HighBlockage => Grid.IsEdgeAroundCell(edge, targetX, targetY)
                && Grid.GetCellBy2DCoords(targetX, targetY) is { IsPassable: false } && GetObjectInCell(targetX, targetY) is null,
            EdgeTypes.WindowOpen => DistanceToEdge(x, y, edge) <= MinDistanceToSeeThroughOpenWindows,
            EdgeTypes.WindowClosed or EdgeTypes.BlockedWindow or EdgeTypes.WindowFence => Grid.IsEdgeAroundCell(edge, x, y),
            EdgeTypes.DoorOpen => Grid.GetRoomId(targetX, targetY) == 0
                || DistanceToEdge(x, y, edge) <= MinDistanceToSeeThroughOpenDoors,
            _ => kind.GetCover() != CoverTypes.Full,
        };
    }

    public float DistanceToEdge(int cellX, int cellY, int edgeIndex) =>
        Vector2.Distance(new(cellX, cellY), Grid.GetEdgePosition(edgeIndex));

    /// <summary>
    /// What a cop would see from a cell, leaning out of his cover if he must. Safe on any thread that brings its own caster.
    /// </summary>
    public bool CanCopSeeOptimized(Cop cop, UnitCover copCover, int copX, int copY, int targetX, int targetY, int range,
        GridRayCaster caster, List<int> hitEdges)
    {
        if ((copX, copY) == (targetX, targetY))
            return true;
        if (CellData.DistanceInCells(copX, copY, targetX, targetY) > (IsInDarkRoom(targetX, targetY) ? CopRangeInDark : range))
            return false;
        // Only a cop in cover needs the edges that stopped his eye, to find the cover that he would lean out of.
        if (!copCover.IsInCover)
            return ClearFrom(copX, copY);
        if (SeesFrom(copX, copY))
            return true;

        var openings = sightOpenings ??= [];
        for (var i = 0; i < hitEdges.Count && copCover.IsInCover; i++)
        {
            var coverEdge = copCover.GetCoverEdgeIndex(hitEdges[i]);
            if (coverEdge == -1)
                continue;
            openings.Clear();
            copCover.GetOpeningShooting(coverEdge, openings, cop);
            if (openings.Count > 0)
                return ClearFrom(openings[0].X, openings[0].Y) || openings.Count > 1 && ClearFrom(openings[1].X, openings[1].Y);
        }
        return false;

        // The same answer as SeesFrom, without walking past the first edge that stops the eye.
        bool ClearFrom(int x, int y)
        {
            var sight = new CopSight(this, x, y, targetX, targetY);
            return caster.Walk(x, y, targetX, targetY, ref sight, includeLowCover: true, includeFences: true, includeOpenDoors: true);
        }

        bool SeesFrom(int x, int y)
        {
            caster.RayCast(x, y, targetX, targetY, hitEdges, includeLowCover: true, includeFences: true, includeOpenDoors: true, false);
            return UnitCanSee(hitEdges, x, y, targetX, targetY, thisIsCop: true, alarmIsRaised: false);
        }
    }

    public bool CopCanSee(Cop cop, int targetX, int targetY) => cop.IsConscious
        && CanCopSeeOptimized(cop, cop.Cover, cop.GridX, cop.GridY, targetX, targetY, cop.MaxViewDistance, rayCaster, copCanSeeEdges);

    public bool IsObjectVisible(TacticsObject target) => IsObjectVisible(target.GridX, target.GridY);

    public bool IsObjectVisible(int gridX, int gridY)
    {
        if (FogOfWar.IsCellVisible(gridX, gridY))
            return true;
        if (!Phases.AlarmIsRaised)
            return false;
        foreach (var cop in Cops)
        {
            if (CopCanSee(cop, gridX, gridY))
                return true;
        }
        return false;
    }

    /// <summary>Besides those in plain view, an alarmed criminal gives himself away by having a cop in his line of fire.</summary>
    public bool IsEnemyVisible(Enemy enemy)
    {
        if (FogOfWar.IsCellVisible(enemy.GridX, enemy.GridY))
            return true;
        if (!Phases.IsAlarmRaisedFor(enemy))
            return false;
        foreach (var cop in Cops)
        {
            if (cop.IsConscious && CanShootNow(enemy, cop))
                return true;
        }
        return false;
    }

    public bool IsEdgeVisible(int edgeIndex)
    {
        var edge = Grid.GetEdgeByIndex(edgeIndex);
        var (x, y) = edge.OtherCell;
        return Grid.IsInside(edge.X, edge.Y) && FogOfWar.IsCellVisible(edge.X, edge.Y)
            || Grid.IsInside(x, y) && FogOfWar.IsCellVisible(x, y);
    }

    /// <summary>Has every object update its visibility.</summary>
    /// <returns>Those that have just come into view and are worth showing to the player.</returns>
    public List<TacticsObject> UpdateObjectVisibility(Cop? cop, List<TacticsObject>? excludingObjects)
    {
        newVisibleObjects.Clear();
        foreach (var enemy in Enemies)
            Collect(enemy, enemy.UpdateVisibility(cop) && enemy.IsUp);
        foreach (var hostage in Hostages)
            Collect(hostage, hostage.UpdateVisibility() && !hostage.IsDead);
        foreach (var bomb in Bombs)
            Collect(bomb, bomb.UpdateVisibility(cop) && !bomb.IsDefused);
        foreach (var box in LootBoxes)
            Collect(box, box.UpdateVisibility(cop) && !box.IsDamaged && !box.IsInSafeZone);
        foreach (var loot in HordeLoot)
            loot.UpdateVisibility();
        foreach (var civilian in Civilians)
            Collect(civilian, civilian.UpdateVisibility() && !civilian.IsInSafeZone);
        return newVisibleObjects;

        void Collect(TacticsObject found, bool isNews)
        {
            if (isNews && excludingObjects?.Contains(found) != true)
                newVisibleObjects.Add(found);
        }
    }

    readonly struct CopSight(Battleground ground, int x, int y, int targetX, int targetY) : GridRayCaster.IEdgeVisitor
    {
        public bool Visit(int edge) => ground.SightPasses(edge, x, y, targetX, targetY, thisIsCop: true, alarmIsRaised: false);
    }

    static bool IsGlazed(EdgeTypes kind) => kind is EdgeTypes.WindowClosed or EdgeTypes.BlockedWindow;

    static int CoverEdgeOf(UnitCover? cover, int crossedEdge) => cover?.GetCoverEdgeIndex(crossedEdge) ?? -1;
}

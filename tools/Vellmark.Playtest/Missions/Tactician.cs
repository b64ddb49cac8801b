namespace Vellmark.Playtest;

/// <summary>Decides what one cop does next: first aid, then the fight at hand, then getting somewhere. Each method gives at most one order.</summary>
public sealed partial class Tactician(BattleHands hands, Battle battle)
{
    const float RiskPerGun = 3;
    const float RiskOfBeingSeen = 2;

    readonly UnitCover cover = new(null, battle);

    Battleground Ground => battle.Battleground;
    BattleGrid Grid => battle.Grid;

    /// <summary>The criminals who are still at large and on the map.</summary>
    public IEnumerable<Enemy> AtLarge => Ground.Enemies.Where(enemy =>
        enemy is { IsActiveOnGround: true, IsDead: false, IsArrested: false, Injury: not InjuryBodyParts.Torso, IsUnarmedCivilian: false });

    public CellData CellOf(TacticsObject obj) => Grid[obj.GridX, obj.GridY];

    /// <summary>The free cells, and the cop's own, from which he can lay hands on something.</summary>
    public IEnumerable<CellData> Beside(Cop cop, int x, int y) =>
        from at in new GridBounds(x, y, x, y).Grown(1).Cells()
        let cell = Grid.GetCellBy2DCoords(at.X, at.Y)
        where cell is not null && at != (x, y) && (cell == CellOf(cop) || cell.IsPassable && Ground.CanUnitStopOnCell(at.X, at.Y))
            && (Grid.AreClearConnected(at.X, at.Y, x, y) || Ground.HasAccessDiagonal(at.X, at.Y, x, y, Grid[x, y].Content == CellContent.Lootable))
        select cell;

    /// <summary>Treats himself or a neighbour, or fills his gun.</summary>
    public bool Tend(Cop cop)
    {
        if (cop.CanReload && cop.NumBulletsInGun == 0 && TryOnSelf(cop, TacticsActions.Reload)
            || cop.ActiveWeapon == cop.SmallWeapon && cop.NumBulletsInGun == 0 && cop.NumBulletsInBigWeapon > 0 && TryOnSelf(cop, TacticsActions.SwitchWeapon)
            || TryOnSelf(cop, TacticsActions.MedKitSmall) || TryOnSelf(cop, TacticsActions.MedKitBig))
            return true;

        var option = cop.Items.Contains(TacticsItems.MedKitBig) ? 1 : cop.Items.Contains(TacticsItems.MedKitSmall) ? 2 : 0;
        var patient = Ground.Units.Where(unit => unit != cop && unit is Cop or Enemy { IsLeader: true, IsArrested: false, Injury: InjuryBodyParts.Torso })
            .Where(unit => unit is { IsActiveOnGround: true, IsDead: false } && (unit.BloodlossTurnsTillDeath > 0 || option == 1 && unit.Injury != InjuryBodyParts.None))
            .MinBy(cop.GetCellDistanceTo);
        if (option == 0 || patient is null || cop.IsCarrying || cop.GetCellDistanceTo(patient) > 2 * cop.MaxMoveDistance)
            return false;
        return Ground.CanHeal(cop.GridX, cop.GridY, patient.GridX, patient.GridY)
            ? hands.UsePin(cop, patient.GridWorldPosition3D, option, within: 0.3f)
            : Advance(cop, Beside(cop, patient.GridX, patient.GridY), inAHurry: true);
    }

    /// <summary>Takes the cop a move nearer to one of the cells, or through the door in his way.</summary>
    public bool Advance(Cop cop, IEnumerable<CellData> goals, bool inAHurry = false)
    {
        if (!cop.CanMove || !hands.Select(cop))
            return false;
        var route = new RouteMap(cop, goals);
        if (!route.IsReachable || route[CellOf(cop)] == 0)
            return false;
        if (route.Obstacle is var (edge, option))
        {
            return battle.StartData.GetDoorDataForEdge(edge) is { OpensFromBehind: true }
                ? TryOnSelf(cop, TacticsActions.OpenBackDoor)
                : hands.UsePin(cop, Grid.GetEdgeByIndex(edge).GetWorldPosition3D(), option, within: 1.5f);
        }

        // Only the cell where the turn ends needs to be safe.
        var caution = inAHurry ? 0.2f : cop.ActionPoints > 1 ? 0.4f : 1;
        var choices = Reachable(cop).Where(cell => route[cell] < route[CellOf(cop)] && (route[cell] == 0 || !LeavesTheMap(cell)));
        return choices.OrderBy(cell => route[cell] + caution * Risk(cop, cell) - (route[cell] == 0 ? RiskPerGun : 0))
            .Take(3).Any(cell => hands.Move(cop, cell));
    }

    /// <summary>Moves to a safer cell if there is a clearly better one.</summary>
    public bool TakeCover(Cop cop)
    {
        if (!cop.CanMove || Risk(cop, CellOf(cop)) < RiskPerGun || !hands.Select(cop))
            return false;
        var best = Reachable(cop).Where(cell => !LeavesTheMap(cell)).MinBy(cell => Risk(cop, cell));
        return best is not null && Risk(cop, best) < Risk(cop, CellOf(cop)) - 1 && hands.Move(cop, best);
    }

    static bool CanUse(Cop cop, TacticsUnit target, TacticsActions kind, out TacticsAction action) =>
        (action = cop.GetActions(target).First(candidate => candidate.ActionType == kind)).IsEnabled;

    bool TryOnSelf(Cop cop, TacticsActions kind) => CanUse(cop, cop, kind, out _) && hands.Act(cop, cop, kind);

    bool LeavesTheMap(CellData cell) => Ground.IsActiveSafeZone(cell.PositionX, cell.PositionY);

    /// <summary>The free cells that one action point takes the selected cop to, without crossing a trap.</summary>
    List<CellData> Reachable(Cop cop)
    {
        var (range, costs, path) = (cop.MaxMoveDistance, new PathfinderCostMap(Grid), new List<CellData>());
        var traps = Ground.Traps.Where(trap => trap.IsActive && cop.GetCellDistanceTo(trap) <= range).Select(CellOf).ToList();
        costs.Search(cop.GridX, cop.GridY, range);
        return
        [
            .. from at in new GridBounds(cop.GridX, cop.GridY, cop.GridX, cop.GridY).Grown(range).Cells()
               where costs.CostMap[at.X - cop.GridX + range, at.Y - cop.GridY + range] <= range * CellData.CellSize + PathFinder.Tolerance
                   && Ground.CanUnitStopOnCell(at.X, at.Y) && Ground.GetObjectInCell(at.X, at.Y) is not TacticsUnit { BlocksCell: true }
                   && (traps.Count == 0 || MoveOrders.Plan(cop, Grid[at.X, at.Y], path) > 0 && !path.Intersect(traps).Any())
               select Grid[at.X, at.Y],
        ];
    }

    /// <summary>What ending the turn on a cell would cost: guns that bear on it, and eyes.</summary>
    float Risk(Cop cop, CellData cell)
    {
        var (x, y) = (cell.PositionX, cell.PositionY);
        cover.UpdateForPosition(x, y, Vector3.UnitZ, false, cop);
        var risk = 0f;
        foreach (var enemy in AtLarge.Where(enemy => enemy.CanShootAtAll && CellData.DistanceInCells(x, y, enemy.GridX, enemy.GridY) < 16))
        {
            if (enemy.IsInAlert)
                risk += RiskPerGun * (Ground.CanShootPositionWithoutCover(enemy, x, y, false, false) ? 2 : cover.IsInCover ? 0.3f : 0.8f);
            else if (enemy.GetObjectsDistanceInVision(x, y, cover, false, true) != Enemy.EnemyVisionAreas.None)
                risk += RiskOfBeingSeen;
        }
        return risk;
    }
}

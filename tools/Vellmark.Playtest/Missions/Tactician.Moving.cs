namespace Vellmark.Playtest;

public sealed partial class Tactician
{
    /// <summary>How far round a cop will walk to spare himself one hit.</summary>
    const float StepsPerHit = 16;
    const float Leash = 8;
    const float LongestDetour = 16;
    const float LongestDetourInAHurry = 6;

    /// <summary>Keeps a cop from going to and fro between a find and his goal.</summary>
    const int MostOrdersPerFind = 5;

    /// <summary>Cells on which a comrade stands in the way of someone with somewhere to go.</summary>
    readonly HashSet<CellData> wanted = [];
    readonly Dictionary<TacticsLootable, int> ordersSpent = [];

    /// <summary>Takes the cop a move nearer to one of the cells, or through the door in his way, unless waiting is wiser.</summary>
    public bool Advance(Cop cop, IEnumerable<CellData> goals, bool inAHurry = false)
    {
        if (!cop.CanMove || !LayOutGridFor(cop))
            return false;
        var (route, own) = (new RouteMap(cop, goals), CellOf(cop));
        if (!route.IsReachable || route[own] == 0)
            return false;
        if (route.Obstacle is var (edge, option))
            return cop.IsCarrying ? SetDownLoad(cop) && Open(cop, edge, option) : Open(cop, edge, option);

        // Only the cell where the turn ends needs to be safe.
        var danger = DangerTo(cop);
        var caution = StepsPerHit * Caution * (inAHurry ? 0.6f : 1) * (cop.ActionPoints > 1 ? 0.3f : 1);
        var comrades = Ground.Cops.FindAll(other => other != cop && other is { IsConscious: true, LegsIsAlright: true });
        var choices = Reachable(cop).Where(cell => route[cell] < route[own] && (route[cell] == 0 || !LeavesTheMap(cell))).ToList();
        if (choices.Count == 0)
            wanted.UnionWith(route.Ahead().Take(cop.MaxMoveDistance));
        return choices.Where(cell => Cost(cell) < Cost(own)).OrderBy(Cost).Take(3).Any(cell => hands.Move(cop, cell));

        float Cost(CellData cell) =>
            route[cell] + (LeavesTheMap(cell) ? 0 : caution * danger.At(cell)) - (route[cell] == 0 ? 3 : 0) + Straying(cell);

        // The one in front waits for the others; nobody is held back from catching up.
        float Straying(CellData cell) => comrades.Count == 0 || comrades.Exists(other => route[CellOf(other)] <= route[own])
            ? 0
            : 2 * Caution * Math.Max(0, comrades.Min(other => Distance(other, cell)) - Leash);
    }

    /// <summary>Moves to a safer cell if there is a clearly better one, or out of a comrade's way.</summary>
    public bool TakeCover(Cop cop)
    {
        const float ClearlySafer = 0.15f;
        var (danger, own) = (DangerTo(cop), CellOf(cop));
        var isInTheWay = wanted.Contains(own);
        if (!cop.CanMove || !isInTheWay && danger.At(own) * Caution < ClearlySafer || !LayOutGridFor(cop))
            return false;
        var best = Reachable(cop).Where(cell => cell != own && !LeavesTheMap(cell) && !wanted.Contains(cell)).MinBy(cell =>
            danger.At(cell) + Distance(cop, cell) / (4 * StepsPerHit));
        return best is not null && (isInTheWay || (danger.At(own) - danger.At(best)) * Caution >= ClearlySafer) && hands.Move(cop, best);
    }

    /// <summary>In a quiet moment, searches something that has been seen to hold valuables and lies near the cop's way.</summary>
    public bool Scavenge(Cop cop)
    {
        if (cop.IsCarrying || !cop.HandsIsAlright || Attackers.Any())
            return false;
        var detour = IsPressedForTime ? LongestDetourInAHurry : LongestDetour;
        return Ground.Lootables.Where(IsWorthALook)
            .Where(place => Ground.Cops.Where(IsFree).MinBy(other => Distance(other, place.Cell)) == cop)
            .ToList().Exists(Search);

        bool IsWorthALook(TacticsLootable place) =>
            place is { IsActive: true, IsLooted: false, HasValuable: true, Data.IsImportant: false }
            && Distance(cop, place.Cell) * CellData.CellSize < detour && (place.HasBeenSpotted || place.IsVisible)
            && ordersSpent.GetValueOrDefault(place) < MostOrdersPerFind;

        bool Search(TacticsLootable place)
        {
            List<CellData> spots = [.. Beside(cop, place.Data.X, place.Data.Y)];
            var ordered = spots.Contains(CellOf(cop))
                ? hands.UsePin(cop, place.PositionWorldSpace3D, within: 1.2f)
                : new RouteMap(cop, spots)[CellOf(cop)] < detour && Advance(cop, spots);
            if (ordered)
                ordersSpent[place] = ordersSpent.GetValueOrDefault(place) + 1;
            return ordered;
        }

        static bool IsFree(Cop cop) => cop is { IsConscious: true, IsCarrying: false, NoSignificantInjury: true };
    }

    public bool PutDown(Cop cop, IEnumerable<CellData> where) =>
        where.FirstOrDefault(cell => Ground.CanPutDown(cop.GridX, cop.GridY, cell.PositionX, cell.PositionY)) is { } spot
        && hands.UsePin(cop, cop.Node.Position, within: 0.3f) && hands.ChooseCell(spot);

    /// <summary>The grid shows the ways of the selected cop, and with a load on his back those are fewer.</summary>
    bool LayOutGridFor(Cop cop) => cop.IsCarrying == battle.PhaseController.PlayerPhase.SelectedUnit?.IsCarrying || hands.Select(cop);

    static float Distance(Cop cop, CellData cell) => CellData.DistanceInCells(cop.GridX, cop.GridY, cell.PositionX, cell.PositionY);

    bool SetDownLoad(Cop cop) => PutDown(cop, Grid.GetNeighbors(CellOf(cop)));

    bool Open(Cop cop, int edge, int option) => battle.StartData.GetDoorDataForEdge(edge) is { OpensFromBehind: true }
        ? TryOnSelf(cop, TacticsActions.OpenBackDoor)
        : hands.UsePin(cop, Grid.GetEdgeByIndex(edge).GetWorldPosition3D(), option, within: 1.5f);

    bool LeavesTheMap(CellData cell) => Ground.IsActiveSafeZone(cell.PositionX, cell.PositionY);

    /// <summary>The free cells that one action point takes the cop to, without crossing a trap.</summary>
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
}

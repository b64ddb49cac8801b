/*
 * Keeps the object lists and the grid's passable cells in step while things are added, moved,
 * lifted off the ground and put back. AddObject files an object in Objects and in the lists for
 * its kind; from then on its own GridX and GridY say where it stands, and GetObjectInCell finds it
 * by scanning Objects. UpdateGridForCharacter rewrites some cells to suit one unit, so it has to
 * run for that unit before its paths are planned. Toggled groups close cells and push the
 * occupants into free neighbours.
 */
namespace Vellmark.Ai;

// Registering, finding and moving what stands on the grid, and which cells that leaves passable.
public sealed partial class Battleground
{
    /// <summary>
    /// Tried in this order, and the first free cell wins: the three at x - 1, the three at x + 1,
    /// then the two straight along y.
    /// </summary>
    static readonly (int X, int Y)[] PushOffsets = [(-1, 0), (-1, -1), (-1, 1), (1, 0), (1, -1), (1, 1), (0, -1), (0, 1)];

    /// <summary>
    /// The side that the EnemyZoneCells were last set for. It starts as false, so a first call for
    /// a unit that is no cop leaves them alone.
    /// </summary>
    bool lastUnitWasCop;

    public void AddObject(TacticsObject added)
    {
        // Taken before the Add, so that it equals the object's position in Objects: the first gets
        // 0, the sixth 5.
        added.Index = Objects.Count;
        Objects.Add(added);
        if (added is TacticsUnit unit)
            AddUnit(unit);
        else if (added is TacticsLootBox { IsDamaged: false } box && !LootBoxes.Contains(box))
            LootBoxes.Add(box);
        else if (added is TacticsHordeLoot loot)
            HordeLoot.Add(loot);

        // What enters the safe zone at once stays out of these three lists, though it remains in
        // Objects and in the lists above.
        if (!TryEnterSafeZone(added))
        {
            Hostages.AddIfNotNull(added as Hostage);
            Bombs.AddIfNotNull(added as TacticsBomb);
            Traps.AddIfNotNull(added as TacticsTrap);
        }
        if (added.BlocksCell)
            SetPassable(added.GridX, added.GridY, false);
        added.OnObjectMoved();
    }

    public void MoveObjectToNewCell(TacticsObject moved, int newX, int newY)
    {
        var (oldX, oldY) = (moved.GridX, moved.GridY);
        if ((oldX, oldY) == (newX, newY))
            return;
        (moved.GridX, moved.GridY) = (newX, newY);
        if (moved is TacticsUnit unit)
        {
            if (unit.BlocksCell)
            {
                SetPassable(oldX, oldY, true);
                SetPassable(newX, newY, false);
            }
            // Comes after the coordinates and the grid are changed, so that cover is worked out
            // for the new cell.
            unit.Cover.Update();
        }
        moved.OnObjectMoved();
    }

    public void OnObjectRemovedFromGround(TacticsObject removed)
    {
        if (removed.BlocksCell)
            MakeCellPassable(removed.GridX, removed.GridY);
    }

    public void OnObjectPutBack(TacticsObject returned)
    {
        if (returned.BlocksCell)
            SetPassable(returned.GridX, returned.GridY, false);
        if (!TryEnterSafeZone(returned))
            (returned as TacticsUnit)?.Cover.Update();
    }

    public void MakeCellPassable(int x, int y) => SetPassable(x, y, true);

    /// <summary>Prepares the grid for this unit's paths. A cop plans straight through criminals that the player cannot know of.</summary>
    public void UpdateGridForCharacter(TacticsUnit unit)
    {
        var isCop = unit is Cop;
        foreach (var enemy in Enemies)
        {
            // Closed while a criminal plans. For a cop the cell opens if the enemy is neither
            // visible nor outlined; an OutlineCount of 1 is enough to close it.
            if (enemy.IsActiveOnGround && enemy.BlocksCell)
                SetPassable(enemy.GridX, enemy.GridY, isCop && !enemy.IsVisible && enemy.OutlineCount == 0);
        }
        // Redone just when the side changes: shut to cops, open to others except where something
        // blocks the cell.
        if (isCop != lastUnitWasCop)
        {
            foreach (var index in Grid.EnemyZoneCells)
            {
                var (x, y) = (Grid.Cells[index].PositionX, Grid.Cells[index].PositionY);
                SetPassable(x, y, !isCop && GetObjectInCell(x, y) is not { BlocksCell: true });
            }
        }
        Grid.UpdateForCharacter(!unit.IsCarrying, false);
        lastUnitWasCop = isCop;
    }

    /// <summary>What stands on a cell; of several, a fighter on his feet before one who lies, before anything else.</summary>
    public TacticsObject? GetObjectInCell(int x, int y)
    {
        // One pass in list order. With a box, a cop with a Torso injury and a standing enemy on
        // one cell, the enemy is returned; without him the cop, without both the box. Civilians
        // and the dead rank with the box.
        TacticsObject? first = null, lying = null;
        foreach (var candidate in Objects)
        {
            if (candidate.GridX != x || candidate.GridY != y || !candidate.IsActiveOnGround)
                continue;
            first ??= candidate;
            if (candidate is not (TacticsUnit { IsDead: false } fighter and (Cop or Enemy)))
                continue;
            if (fighter.Injury != InjuryBodyParts.Torso)
                return fighter;
            lying ??= fighter;
        }
        return lying ?? first;
    }

    /// <summary>
    /// Runs as the caller enumerates, so it reads the cells at that moment. The far cell must be on
    /// the grid and, unless the edge's direction is S, visible through the fog.
    /// </summary>
    public IEnumerable<TacticsObject> GetObjectsAroundIndex(int edgeIndex)
    {
        if (edgeIndex == -1)
            yield break;
        var edge = Grid.GetEdgeByIndex(edgeIndex);
        if (GetObjectInCell(edge.X, edge.Y) is { } near)
            yield return near;
        var (x, y) = edge.OtherCell;
        if (Grid.IsInside(x, y) && (edge.Direction == EdgeDirection.S || FogOfWar.IsCellVisible(x, y)) && GetObjectInCell(x, y) is { } far)
            yield return far;
    }

    public bool CanUnitStopOnCell(int x, int y) => CanUnitStopOnCell(null, x, y);

    /// <summary>
    /// Skips the unit itself, so it may stay where it stands; with null, everything on the cell
    /// counts. IsPassable is not asked here.
    /// </summary>
    public bool CanUnitStopOnCell(TacticsUnit? unit, int x, int y)
    {
        if (Grid.GetCellBy2DCoords(x, y) is null or { Height: CellHeights.Stairs })
            return false;

        // Everything on the cell has a say: a body listed first must not hide the man who stands over it.
        foreach (var other in Objects)
        {
            if (other.GridX == x && other.GridY == y && other != unit && !other.CanUnitStopOnCell)
                return false;
        }
        return true;
    }

    public TacticsBomb? GetBomb(int x, int y) => Bombs.Find(bomb => bomb.GridX == x && bomb.GridY == y);

    public TacticsSwitch? GetSwitchOnCell(int x, int y) => Switches.Find(s => s.Cell.PositionX == x && s.Cell.PositionY == y);

    public TacticsSwitch? GetSwitchById(string id) => Switches.Find(s => s.Data.Id == id);

    public TacticsLootable? GetLootableOnCell(int x, int y) => Lootables.Find(lootable => lootable.Data.X == x && lootable.Data.Y == y);

    public TacticsLootable? GetLootableById(string id) => Lootables.Find(lootable => lootable.Data.Id == id);

    /// <summary>Blocks a switchable group of cells and edges, and pushes aside whatever stood there.</summary>
    public void TurnOnToggledCellsAndEdges(int groupId)
    {
        List<CellData> cellToggleList = [];
        Grid.TurnOnToggledCellsAndEdges(groupId, true, cellToggleList);
        foreach (var cell in cellToggleList)
        {
            PushObjectsOutOfCell(cell.PositionX, cell.PositionY);

            // A unit frees the cell that it leaves, but this one belongs to the group now.
            SetPassable(cell.PositionX, cell.PositionY, false);
        }
    }

    public void TurnOffToggledCellsAndEdges(int groupId) => Grid.TurnOffToggledCellsAndEdges(groupId, true);

    public void PushObjectsOutOfCell(int x, int y)
    {
        // One push moves one occupant, so a cell with two needs two rounds. A failed push has to
        // end the loop, or it would try the same occupant forever.
        while (GetObjectInCell(x, y) is { } occupant && PusObjectOutOfCell(occupant))
        {
        }
    }

    public bool PusObjectOutOfCell(TacticsObject pushed)
    {
        if (PushOffsets.Any(offset => MoveToCellIfPossible(pushed, offset.X, offset.Y)))
            return true;
        Log.Error("Couldn't push the obejct to a good location.");
        return false;
    }

    public bool MoveToCellIfPossible(TacticsObject moved, int offsetX, int offsetY)
    {
        var (x, y) = (moved.GridX + offsetX, moved.GridY + offsetY);
        if (!IsFree(x, y))
            return false;
        if (moved is TacticsUnit unit)
            unit.TeleportToNewCell(x, y);
        else
            MoveObjectToNewCell(moved, x, y);
        return true;
    }

    void AddUnit(TacticsUnit unit)
    {
        Enemies.AddIfNotNull(unit as Enemy);
        Cops.AddIfNotNull(unit as Cop);
        Civilians.AddIfNotNull(unit as Civilian);
        Units.Add(unit);
        unit.Cover.Update();
        if (unit.Cover.IsInHalfCover && unit is not Civilian)
            unit.AnimationLibrary.ChangeCover(true, unit.Cover.SuggestedDirection, null);
    }

    bool TryEnterSafeZone(TacticsObject candidate)
    {
        var enters = candidate.CanEnterSafeZone && IsActiveSafeZone(candidate.GridX, candidate.GridY);
        if (enters)
            candidate.EnterSafeZone();
        return enters;
    }

    /// <summary>
    /// Keep the two calls together: the status alone would leave the neighbour data around the cell
    /// as it was.
    /// </summary>
    void SetPassable(int x, int y, bool passable)
    {
        Grid.ChangeCellStatus(x, y, passable);
        Grid.UpdateNeighborsAroundCell(x, y);
    }

    /// <summary>
    /// Stricter than CanUnitStopOnCell: whatever is active on the ground there refuses, even if it
    /// does not block the cell.
    /// </summary>
    bool IsFree(int x, int y) => Grid.GetCellBy2DCoords(x, y) is { IsPassable: true } && GetObjectInCell(x, y) is null;
}

/*
 * Decides whether a throw can get from one cell to another and whether a blast reaches a cell. The
 * throw and blast queries walk the edges that Cast lists between two cells and test the kind of
 * each. For a unit, CanThrowTo tries its own cell first, where CheckThrowing tells which of its
 * cover edges the line crosses, and then the cells it can lean out to. Cast refills one shared
 * list, so a loop over its result must not cast again.
 */
namespace Vellmark.Ai;

// Throws fly over low walls and through open windows; glass, high fences and walls stop them.
public sealed partial class Battleground
{
    /// <summary>Whether a unit can throw to a cell, from which cell, and past which of its cover edges. All -1 when not.</summary>
    public bool CanThrowTo(TacticsUnit unit, int targetX, int targetY, int minRange, int maxRange,
        out int shooterX, out int shooterY, out int coverEdge)
    {
        shooterX = shooterY = coverEdge = -1;
        var distance = Distance(unit, targetX, targetY);
        if (distance < minRange || !CanLandOn(targetX, targetY))
            return false;

        var clear = CheckThrowing(unit.GridX, unit.GridY, targetX, targetY, unit.Cover, out var ownCover);
        // With no cover edge of its own crossed, the line must be free of glass as well. Otherwise
        // only the edges in StopsThrow count: the unit throws over its own low wall from where it
        // stands, while its own full wall fails here and leaves the lean-out cells.
        if (ownCover == -1 ? clear && distance <= maxRange : CanThrowTo(unit.GridX, unit.GridY, targetX, targetY, maxRange))
        {
            (shooterX, shooterY, coverEdge) = (unit.GridX, unit.GridY, ownCover);
            return true;
        }
        foreach (var opening in LeanOutCells(unit, ownCover))
        {
            // Range is counted anew from the opening. With a maxRange of 5, a target 6 cells from
            // the unit can still be reached from an opening 5 cells away from it.
            if (!CanThrowTo(opening.X, opening.Y, targetX, targetY, maxRange))
                continue;
            (shooterX, shooterY, coverEdge) = (opening.X, opening.Y, ownCover);
            return true;
        }
        return false;
    }

    public bool CanThrowTo(TacticsUnit unit, int targetX, int targetY, int minRange, int maxRange) =>
        CanThrowTo(unit, targetX, targetY, minRange, maxRange, out _, out _, out _);

    public bool CanThrowTo(int shooterX, int shooterY, int targetX, int targetY, int range)
    {
        if (CellData.DistanceInCells(shooterX, shooterY, targetX, targetY) > range)
            return false;
        foreach (var edge in Cast(shooterX, shooterY, targetX, targetY))
        {
            if (StopsThrow(Grid.Edges[edge]))
                return false;
        }
        return true;
    }

    /// <summary>Whether nothing but the thrower's own wall is in the way, and which of his cover edges the line crosses.</summary>
    public bool CheckThrowing(int x, int y, int targetX, int targetY, UnitCover unitCover, out int coverEdge)
    {
        coverEdge = -1;
        var clear = true;
        // The loop runs on past a blocking edge, because the caller needs coverEdge even when the
        // line is not clear. If several of the unit's cover edges are crossed, the last one listed
        // is kept.
        foreach (var edge in Cast(x, y, targetX, targetY))
        {
            var kind = Grid.Edges[edge];
            var own = kind.GetCover() == CoverTypes.None ? -1 : unitCover.GetCoverEdgeIndex(edge);
            if (own != -1)
                coverEdge = own;
            clear &= kind.GetCover() == CoverTypes.Full ? own != -1 : !StopsThrow(kind) && !IsGlazed(kind);
        }
        return clear;
    }

    public bool CanThrowClipTo(Cop cop, TacticsUnit? target) =>
        target is { IsDead: false, Injury: not InjuryBodyParts.Torso, IsActiveOnGround: true } && target != cop
        && (target is Enemy || target is Cop catcher && CanTakeClip(catcher, cop))
        && CanShoot(cop, target, GameParametersDatabase.Instance.WeaponClipThrowRangeMax, true);

    public bool CanGrenadeAffect(int grenadeX, int grenadeY, int targetX, int targetY, int effectRange)
    {
        if (!Grid.IsInside(grenadeX, grenadeY) || CellData.DistanceInCells(grenadeX, grenadeY, targetX, targetY) > effectRange)
            return false;
        if ((grenadeX, grenadeY) != (targetX, targetY) && !CanLandOn(targetX, targetY))
            return false;
        foreach (var edge in Cast(grenadeX, grenadeY, targetX, targetY))
        {
            if (Grid.GetCoverOnEdge(edge) == CoverTypes.Full || IsGlazed(Grid.Edges[edge]))
                return false;
        }
        return true;
    }

    /// <summary>
    /// A catcher with no active weapon falls to the last case and is refused, as is one whose slots
    /// are full.
    /// </summary>
    static bool CanTakeClip(Cop catcher, Cop thrower) =>
        catcher.Items.GetItemSlotCount() < GameManager.State.Inventory.MaxCopItemSlots && catcher.ActiveWeapon?.WeaponType switch
        {
            WeaponTypes.Revolver => thrower.Items.Contains(TacticsItems.RevolverClip),
            // A taser takes no clip, but the catcher is handed a pistol clip, which the thrower must have.
            WeaponTypes.Glock or WeaponTypes.Taser => thrower.Items.Contains(TacticsItems.GlockClip),
            _ => false,
        };

    static bool StopsThrow(EdgeTypes kind) =>
        kind.GetCover() == CoverTypes.Full || kind is EdgeTypes.WindowClosed or EdgeTypes.HighFence or EdgeTypes.WindowFence;

    /// <summary>
    /// A cell outside the grid fails, and an impassable one passes only when a unit is what stands
    /// in it.
    /// </summary>
    bool CanLandOn(int x, int y) => Grid.GetCellBy2DCoords(x, y) is { } cell && (cell.IsPassable || GetObjectInCell(x, y) is TacticsUnit);
}

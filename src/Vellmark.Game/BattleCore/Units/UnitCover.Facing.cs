/*
 * Decides which way a unit should face in or out of cover, and how it leaves cover to act. The
 * cover's update first fills the edges, the covered sides and the cell, which everything here
 * reads; then GetSuggestedDirection picks a facing along the cover, and the opponents nearby may
 * change it. Rival directions are compared by how far they turn the unit, in CheckDirection.
 */
namespace Vellmark.BattleCore;

public sealed partial class UnitCover
{
    const float FarOpponent = 10 * CellData.CellSize;
    const float NearOpponent = 4 * CellData.CellSize;
    const float TurnAroundAngle = 100;
    const float NearlyZero = 0.1f;

    /// <summary>The order settles ties between adjacent opponents.</summary>
    static readonly Side[] Neighbours = [new(1, 0), new(0, 1), new(1, 1), new(0, -1), new(-1, 0), new(-1, -1), new(1, -1), new(-1, 1)];

    /// <summary>How the unit leaves its cover to act from that opening, and which way it must face first.</summary>
    public CoverDirections GetCoverDirection(int openingX, int openingY, int coverEdge, out Vector3 neededDirection)
    {
        neededDirection = unit?.Node.Forward ?? SuggestedDirection;
        if (coverEdge == -1)
            return CoverDirections.Straight;

        // Must come before the comparison below, because it also refreshes gridX and gridY from
        // the owner.
        var toCover = GetUnitToCoverDirection(coverEdge);
        if ((openingX, openingY) != (gridX, gridY))
        {
            neededDirection = new Vector3(openingX - gridX, 0, openingY - gridY);
            // The sign tells on which hand the cover lies. With cover in front (0, 0, 1) and the
            // opening to the right (1, 0, 0), Y is -1: the cover is on the left, hence OutLeft.
            return Vector3.Cross(neededDirection, toCover).Y < 0 ? CoverDirections.OutLeft : CoverDirections.OutRight;
        }
        // Facing straight at the cover or away from it, the product is near zero and its sign
        // tells nothing, so the unit turns along the edge first.
        if (MathF.Abs(Vector3.Cross(neededDirection, toCover).Y) < NearlyZero)
            neededDirection = GetBestDirectionForCover(coverEdge);
        return Vector3.Cross(neededDirection, toCover).Y < 0 ? CoverDirections.UpLeft : CoverDirections.UpRight;
    }

    /// <summary>The facing along a cover edge towards its open end.</summary>
    public Vector3 GetBestDirectionForCover(int coverEdge)
    {
        var sides = SidesAlong(coverEdge);
        // The second side wins only when it alone is open; with both or neither open it is the
        // first.
        return (IsOpenEnd(coverEdge, sides[0]) || !IsOpenEnd(coverEdge, sides[1]) ? sides[0] : sides[1]).Direction;
    }

    public Vector3 GetUnitToCoverDirection(int coverEdgeIndex)
    {
        // Without an owner, the cell last judged stays in use.
        if (unit is not null)
            (gridX, gridY) = (unit.GridX, unit.GridY);
        return Grid.GetCellToEdgeDirection(gridX, gridY, coverEdgeIndex);
    }

    /// <summary>
    /// The cover must stop both ways: no cover across that side of the cell, and none on the next
    /// edge of the same line.
    /// </summary>
    bool IsOpenEnd(int edge, Side side) => !coveredSides.Contains(side) && CoverFurtherAlong(edge, side) == CoverTypes.None;

    /// <summary>Along the cover, towards an end where it stops if there is one, turning as little as possible.</summary>
    Vector3 GetSuggestedDirection(Vector3 current)
    {
        // With no cover edges both searches find nothing, and the current facing stays.
        return Nearest(openEndsOnly: true) ?? Nearest(openEndsOnly: false) ?? current;

        Vector3? Nearest(bool openEndsOnly)
        {
            Vector3? best = null;
            foreach (var edge in edgeIndexes)
            {
                foreach (var side in SidesAlong(edge))
                {
                    if (openEndsOnly ? IsOpenEnd(edge, side) : !coveredSides.Contains(side))
                        best = CheckDirection(current, best, side.Direction);
                }
            }
            return best;
        }
    }

    Vector3 ChangeSuggestecDirectionBasedOnOpponents(Vector3 suggested, TacticsUnit self)
    {
        if (self is Civilian)
            return suggested;

        Vector3? adjacent = null;
        foreach (var step in Neighbours)
            adjacent = CheckDirectionForOpponent(self, suggested, step, adjacent);
        if (adjacent is not null || battle.Battleground.GetNearestOpponent(self, gridX, gridY, true) is not { } opponent)
            return adjacent ?? suggested;

        var offset = new Vector3(opponent.GridX - gridX, 0, opponent.GridY - gridY) * CellData.CellSize;
        var direction = offset.Normalized();
        // An opponent 12 cells off and square to the side does not change the facing.
        if (offset.Length() > FarOpponent && MathF.Abs(Vector3.Dot(direction, suggested)) < NearlyZero)
            return suggested;
        // In cover the unit faces only one way or the other along it: an opponent at 90 degrees
        // leaves it as it is, one at 120 turns it around.
        if (IsInCover)
            return Angles.Between(suggested, direction) < TurnAroundAngle ? suggested : -suggested;
        // In the open a criminal faces the opponent at any distance, others only from less than 4
        // cells.
        return self is Enemy || offset.Length() < NearOpponent ? direction : suggested;
    }

    /// <summary>Keeps the step towards an opponent on that neighbouring cell when it turns the unit less than the best so far.</summary>
    Vector3? CheckDirectionForOpponent(TacticsUnit self, Vector3 suggested, Side step, Vector3? best)
    {
        var (x, y) = (gridX + step.X, gridY + step.Y);
        return Grid.AreClearConnected(gridX, gridY, x, y, false) && IsWorthFacing(self, battle.Battleground.GetObjectInCell(x, y))
            ? CheckDirection(suggested, best, step.Direction)
            : best;
    }

    /// <summary>
    /// A stunned neighbour still counts, one down with a torso wound does not.
    /// </summary>
    bool IsWorthFacing(TacticsUnit self, TacticsObject? other) =>
        other is TacticsUnit { IsDead: false, IsInSafeZone: false, IsVisible: true, Injury: not InjuryBodyParts.Torso }
        && (self, other) switch
        {
            (Cop, Cop) => false,
            (Enemy a, Enemy b) => battle.PhaseController.EnemyPhase.AreOpponents(a, b),
            _ => true,
        };

    /// <summary>
    /// The first candidate is taken as it is; on equal angles the earlier one stays, so the order
    /// of the calls matters.
    /// </summary>
    static Vector3 CheckDirection(Vector3 from, Vector3? best, Vector3 candidate) =>
        best is { } kept && Angles.Between(from, kept) <= Angles.Between(from, candidate) ? kept : candidate;
}

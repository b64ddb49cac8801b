/*
 * Judges a cell by whom a unit could shoot from it, who could shoot or see him on it, and which of
 * its sides give cover. The three GetOpponents methods run one such test over the other side
 * through OtherSideWhere. The lists that come back are shared fields, refilled by the next call,
 * so a caller must finish with one or copy it before asking again. For the same reason these calls
 * must not overlap on several threads.
 */
namespace Vellmark.Ai;

// How a cell would serve a unit that does not stand there yet.
public sealed partial class Battleground
{
    /// <summary>
    /// The cover that somebody would have on the cell being tested; worked out afresh for each
    /// shooter, just before the targeting that reads it.
    /// </summary>
    readonly UnitCover unitTempCover;
    readonly List<TacticsUnit> tempUnitList = [];
    readonly List<int> edgesAroundCell = [];

    /// <summary>Nobody leans out from a cell that he has yet to reach.</summary>
    public bool CanShootUnitFromPosition(TacticsUnit shooter, TacticsUnit target, int x, int y, bool fenceAndWindowsBlockShot) =>
        DoTargeting(x, y, target.GridX, target.GridY, null, null, out _, out _, shooter.CurrentShotRange, fenceAndWindowsBlockShot);

    /// <summary>Whether someone on the cell would stand in the open before this shooter.</summary>
    public bool CanShootPositionWithoutCover(TacticsUnit shooter, int x, int y, bool unlimitedOpponentRange, bool fenceAndWindowsBlockShot)
    {
        var range = unlimitedOpponentRange ? Unlimited : shooter.CurrentShotRange;
        if (Distance(shooter, x, y) > range)
            return false;
        unitTempCover.UpdateForPosition(x, y, shooter.Node.Forward, false, shooter);
        // True takes both a possible shot and no cover edge in its way, which is what -1 means; a
        // shot that meets cover gives false.
        return DoTargeting(shooter.GridX, shooter.GridY, x, y, null, unitTempCover, out _, out var coverEdge, range,
            fenceAndWindowsBlockShot)
            && coverEdge == -1;
    }

    public bool CanSeePositionWithoutCover(int shooterX, int shooterY, int x, int y)
    {
        var covers = GetCoversAroundCell(x, y);
        foreach (var edge in Cast(shooterX, shooterY, x, y, openDoors: false))
        {
            var cover = Grid.GetCoverOnEdge(edge);
            // Full cover hides the cell wherever the line crosses it. Half cover counts if it lies
            // in line with a cover side of the cell itself, so a low wall elsewhere on the way is
            // ignored.
            if (cover == CoverTypes.Full || cover == CoverTypes.Half && IsEdgesOnTheSameLineOfAnyCoverAroundCell(covers, edge))
                return false;
        }
        return true;
    }

    public List<TacticsUnit> GetOpponentsThatCanBeShotFromPosition(TacticsUnit unit, int x, int y, bool fenceAndWindowsBlockShot) =>
        OtherSideWhere(unit, (unit, x, y, fenceAndWindowsBlockShot), static (self, other, at) =>
            other.IsConscious && self.CanShootUnitFromPosition(at.unit, other, at.x, at.y, at.fenceAndWindowsBlockShot));

    public List<TacticsUnit> GetOpponentsThatCanShootPosition(TacticsUnit unit, int x, int y, bool unlimitedRange,
        bool fenceAndWindowsBlockShot) =>
        OtherSideWhere(unit, (x, y, unlimitedRange, fenceAndWindowsBlockShot), static (self, other, at) =>
            other.CanShootAtAll && self.CanShootPositionWithoutCover(other, at.x, at.y, at.unlimitedRange, at.fenceAndWindowsBlockShot));

    public List<TacticsUnit> GetOpponentsThatSeePositionWithoutCover(TacticsUnit unit, int x, int y) =>
        OtherSideWhere(unit, (x, y), static (self, other, at) =>
            other.CanShootAtAll && self.CanSeePositionWithoutCover(other.GridX, other.GridY, at.x, at.y));

    /// <summary>The sides of a cell that give cover, in the order south, west, north, east.</summary>
    public List<int> GetCoversAroundCell(int x, int y)
    {
        edgesAroundCell.Clear();
        // An edge is looked up by its S or W side, so the other two belong to the neighbours: for
        // cell (3, 4), north is the S edge of (3, 5) and east the W edge of (4, 4).
        ReadOnlySpan<int> sides =
        [
            Grid.GetEdgeIndex(x, y, EdgeDirection.S), Grid.GetEdgeIndex(x, y, EdgeDirection.W),
            Grid.GetEdgeIndex(x, y + 1, EdgeDirection.S), Grid.GetEdgeIndex(x + 1, y, EdgeDirection.W),
        ];
        foreach (var side in sides)
        {
            if (Grid.GetCoverOnEdge(side) != CoverTypes.None)
                edgesAroundCell.Add(side);
        }
        return edgesAroundCell;
    }

    public bool IsEdgesOnTheSameLineOfAnyCoverAroundCell(List<int> covers, int edgeIndex)
    {
        foreach (var cover in covers)
        {
            if (EdgePosition.AreOnTheSameLine(Grid.GetEdgeByIndex(cover), Grid.GetEdgeByIndex(edgeIndex)))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whoever is not a cop, civilians included, has the cops for opponents.
    /// </summary>
    IReadOnlyList<TacticsUnit> OtherSide(TacticsUnit unit) => unit is Cop ? Enemies : Cops;

    // The cover search runs these for hundreds of cells; passing the arguments along keeps the tests free of closures.
    List<TacticsUnit> OtherSideWhere<T>(TacticsUnit unit, T arguments, Func<Battleground, TacticsUnit, T, bool> test)
    {
        tempUnitList.Clear();
        var side = OtherSide(unit);
        // Indexed, since foreach over the interface would allocate an enumerator on each call.
        for (var i = 0; i < side.Count; i++)
        {
            if (test(this, side[i], arguments))
                tempUnitList.Add(side[i]);
        }
        return tempUnitList;
    }
}

/*
 * Turns the threats and chances that a cell offers into one score, which CoverSystem compares to
 * pick a unit's cover. Rate asks the battleground who could shoot at or see the unit there and
 * whom it could shoot.
 */
namespace Vellmark.Ai;

/// <summary>A cell that a unit might take cover on, rated against its opponents. The lower the score, the better.</summary>
public readonly record struct PossibleCover(
    CellData Cell, float Score, int CanShootThis, int CanSeeThisWithoutCover, int CanBeShotFromThis, float DistanceToClosestOpponent)
{
    const float ExposurePenalty = 10;
    const float TargetBonus = 5;

    public string ScoreLable => $"{Score:0.0}";

    /// <param name="passive">Prefer cells near the unit itself to cells near its opponents.</param>
    public static PossibleCover Rate(Battleground battleground, TacticsUnit unit, CellData cell, bool passive)
    {
        var (x, y) = (cell.PositionX, cell.PositionY);
        var shooters = battleground.GetOpponentsThatCanShootPosition(unit, x, y, false, false).Count;
        var targets = battleground.GetOpponentsThatCanBeShotFromPosition(unit, x, y, false).Count;
        var watchers = battleground.GetOpponentsThatSeePositionWithoutCover(unit, x, y).Count;
        // With no opponent known the distance is 0, so a unit that is not passive then finds no
        // cell nearer than another.
        var toOpponent = battleground.GetNearestOpponent(unit, x, y, true) is { } closestOpponent ? DistanceFrom(closestOpponent) : 0;
        // At a distance of 6 with one shooter, one watcher and two targets the score is 6 + 20 -
        // 10 = 16. An opponent in both lists is penalised twice.
        var score = (passive ? DistanceFrom(unit) : toOpponent) + ExposurePenalty * (shooters + watchers) - TargetBonus * targets;
        return new PossibleCover(cell, score, shooters, watchers, targets, toOpponent);

        float DistanceFrom(TacticsUnit other) => CellData.DistanceInCells(other.GridX, other.GridY, x, y) * CellData.CellSize;
    }

    public void LogThis() => Log.Info(ToString());

    public override string ToString() => $"Cover -- canShootThis: {CanShootThis}  CanBeShotFromThis: {CanBeShotFromThis}  "
        + $"canSeeThisWithoutCover: {CanSeeThisWithoutCover}  distanceToClosestOpponent: {DistanceToClosestOpponent}  score: {Score}";
}

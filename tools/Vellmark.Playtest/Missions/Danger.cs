namespace Vellmark.Playtest;

/// <summary>What the criminals could do to one cop as things stand, counted in hits that he should expect.</summary>
public sealed class Danger(Cop cop, IEnumerable<Enemy> atLarge)
{
    const float Horizon = 34;
    const float OfCertainDeath = 2.5f;
    const float OfACharge = 0.15f;
    const float OfBeingFound = 0.7f;
    const float OfBeingGlimpsed = 0.3f;

    /// <summary>A gunman who must walk to get a shot has one instead of two, and may well stay where he is.</summary>
    const float ShotsAfterMoving = 0.3f;
    const float ShotsFromWhereHeIs = 1.6f;

    readonly Battleground ground = cop.Battle.Battleground;
    readonly UnitCover cover = new(null, cop.Battle);
    readonly List<Enemy> threats = [.. atLarge.Where(enemy =>
        WillAct(enemy) && (enemy is FinalMissionBoss boss ? boss.EscapePhase == 0 : cop.GetCellDistanceTo(enemy) < Horizon))];
    readonly Dictionary<CellData, float[]> known = [];

    /// <summary>He will be on his feet and able to use his weapon in the criminals' next turn.</summary>
    public static bool WillAct(Enemy enemy) => enemy is { RemainingStunnedTurns: <= 1, RemainingFreezeTurns: <= 1, HandsIsAlright: true }
        and not { IsLookoutGuy: true, RemainingFreezeTurns: > 0 };

    public static bool HasABlade(Enemy enemy) => enemy.UsingAx || enemy.UsingKnife;

    /// <summary>Of ending the turn on a cell.</summary>
    public float At(CellData cell) => Shares(cell).Sum();

    /// <summary>One criminal's part in <see cref="At"/>.</summary>
    public float From(Enemy enemy, CellData cell) => threats.IndexOf(enemy) is >= 0 and var index ? Shares(cell)[index] : 0;

    float[] Shares(CellData cell)
    {
        if (known.TryGetValue(cell, out var shares))
            return shares;
        cover.UpdateForPosition(cell.PositionX, cell.PositionY, Vector3.UnitZ, false, cop);
        return known[cell] = [.. threats.Select(enemy => Judge(enemy, cell.PositionX, cell.PositionY))];
    }

    /// <remarks>One who knows of the squad will radio the rest of his group before they move.</remarks>
    float Judge(Enemy enemy, int x, int y)
    {
        var distance = CellData.DistanceInCells(x, y, enemy.GridX, enemy.GridY);
        if (!IsGroupAlerted(enemy))
        {
            return enemy.GetObjectsDistanceInVision(x, y, cover, false, true) switch
            {
                Enemy.EnemyVisionAreas.None => 0,
                _ when HasABlade(enemy) => OfCertainDeath,
                var area => area == Enemy.EnemyVisionAreas.Near || enemy.IsCautious ? OfBeingFound : OfBeingGlimpsed,
            };
        }

        var stride = enemy.LegsIsAlright ? enemy.MaxMoveDistance : 0;
        if (HasABlade(enemy))
            return distance <= stride + 1.5f ? OfCertainDeath : distance <= 2 * stride ? OfACharge : 0;
        if (distance > enemy.MaxShotRange + stride)
            return 0;

        var isClear = ground.DoTargeting(enemy.GridX, enemy.GridY, x, y, null, cover, out _, out var edge, Battleground.Unlimited, false);
        var share = cop.GetCoverHitChance(cop.Battle.Grid.GetCoverOnEdge(edge));
        if (enemy is FinalMissionBoss)
            return isClear && edge == -1 ? OfCertainDeath : isClear ? share : 0;
        var aim = TacticsDatabase.Instance.EnemyShotChance.Evaluate(Math.Min(1, distance / enemy.MaxShotRange));
        var canShootNow = distance <= enemy.MaxShotRange && (isClear || edge != -1);
        return aim * share * (canShootNow ? ShotsFromWhereHeIs : ShotsAfterMoving) + (distance <= stride + 2 ? OfACharge : 0);
    }

    /// <summary>Asked for every criminal on every cell weighed, so without a closure.</summary>
    bool IsGroupAlerted(Enemy enemy)
    {
        foreach (var other in threats)
        {
            if (other.IsInAlert && other.GroupId == enemy.GroupId)
                return true;
        }
        return false;
    }
}

namespace Vellmark.Playtest;

/// <summary>Turns an intention into an order: first aid, the fight at hand, getting somewhere. Each method gives at most one.</summary>
public sealed partial class Tactician(BattleHands hands, Battle battle)
{
    const float UsualCaution = 0.8f;

    /// <summary>After so many turns in which nothing was gained, the squad stops minding the danger at all.</summary>
    const float TurnsOfPatience = 8;

    int fruitlessTurns;
    (int Criminals, Goal? Goal) standing;

    Battleground Ground => battle.Battleground;
    BattleGrid Grid => battle.Grid;

    bool IsPressedForTime => standing.Goal is Goal.Hurry
        || battle.PhaseController is { HasTurnLimit: true, TurnsLeft: < 14 } && standing.Goal is not (Goal.Hold or Goal.HoldUntil);

    /// <summary>How much the danger to a cop counts against what he stands to gain.</summary>
    float Caution => UsualCaution * (IsPressedForTime ? 0.6f : 1) * Mathf.Clamp01(1.25f - fruitlessTurns / TurnsOfPatience);

    /// <summary>The criminals who are still at large and on the map.</summary>
    public IEnumerable<Enemy> AtLarge => Ground.Enemies.Where(enemy =>
        enemy is { IsActiveOnGround: true, IsDead: false, IsArrested: false, Injury: not InjuryBodyParts.Torso, IsUnarmedCivilian: false });

    /// <summary>Nothing has come of so many turns that a player would give up.</summary>
    public bool IsStuck => fruitlessTurns > 4 * TurnsOfPatience;

    public void BeginTurn(Goal? goal)
    {
        var now = (AtLarge.Count(), goal);
        (fruitlessTurns, standing, boughtHaste) = (now == standing && goal is not Goal.HoldUntil ? fruitlessTurns + 1 : 0, now, false);
        refused.Clear();
        wanted.Clear();
    }

    public CellData CellOf(TacticsObject obj) => Grid[obj.GridX, obj.GridY];

    /// <summary>The free cells, and the cop's own, from which he can lay hands on something.</summary>
    public IEnumerable<CellData> Beside(Cop cop, int x, int y) =>
        from at in new GridBounds(x, y, x, y).Grown(1).Cells()
        let cell = Grid.GetCellBy2DCoords(at.X, at.Y)
        where cell is not null && at != (x, y) && (cell == CellOf(cop) || cell.IsPassable && Ground.CanUnitStopOnCell(at.X, at.Y))
            && (Grid.AreClearConnected(at.X, at.Y, x, y)
                || Ground.HasAccessDiagonal(at.X, at.Y, x, y, Grid[x, y].Content == CellContent.Lootable))
        select cell;

    /// <summary>Treats himself or a neighbour, or fills his gun.</summary>
    public bool Tend(Cop cop)
    {
        if (cop.NumBulletsInGun == 0 && cop.CanReload && TryOnSelf(cop, TacticsActions.Reload)
            || cop.Injury != InjuryBodyParts.None
                && (TryOnSelf(cop, TacticsActions.MedKitSmall) || TryOnSelf(cop, TacticsActions.MedKitBig)))
            return true;

        var option = cop.Items.Contains(TacticsItems.MedKitBig) ? 1 : cop.Items.Contains(TacticsItems.MedKitSmall) ? 2 : 0;
        // A leader who is down or in cuffs is in the squad's care: if he bleeds to death, the mission is lost.
        var patient = Ground.Units
            .Where(unit => unit != cop
                && unit is Cop or Enemy { IsLeader: true } and ({ IsArrested: true } or { Injury: InjuryBodyParts.Torso }))
            .Where(unit => unit is { IsActiveOnGround: true, IsDead: false }
                && (unit.BloodlossTurnsTillDeath > 0 || option == 1 && unit.Injury != InjuryBodyParts.None))
            .MinBy(cop.GetCellDistanceTo);
        if (option == 0 || patient is null || cop.IsCarrying || cop.GetCellDistanceTo(patient) > 2 * cop.MaxMoveDistance)
            return false;
        return Ground.CanHeal(cop.GridX, cop.GridY, patient.GridX, patient.GridY)
            ? hands.UsePin(cop, patient.GridWorldPosition3D, option, within: 0.3f)
            : Advance(cop, Beside(cop, patient.GridX, patient.GridY), inAHurry: true);
    }

    static bool CanUse(Cop cop, TacticsUnit target, TacticsActions kind, out TacticsAction action) =>
        (action = cop.GetActions(target).First(candidate => candidate.ActionType == kind)).IsEnabled;

    bool TryOnSelf(Cop cop, TacticsActions kind) => CanUse(cop, cop, kind, out _) && hands.Act(cop, cop, kind);

    Danger DangerTo(Cop cop) => new(cop, AtLarge);
}

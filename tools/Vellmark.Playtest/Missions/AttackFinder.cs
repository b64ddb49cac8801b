/*
 * Scores what one cop could do to nearby enemies if he stood on a given cell. From joins two lazy
 * sources: Against builds the single-target options for each enemy, which Likely then sifts by
 * chance, and Grenades adds throws that skip that sifting. Distances and lines of fire are taken
 * from the given cell, while items, weapons and skills are read from the cop as he is now. Nothing
 * is worked out until the result is enumerated, so it reflects the battle at that moment.
 */
using static Vellmark.Actions.TacticsActions;

namespace Vellmark.Playtest;

/// <summary>Lists the attacks open to one cop, with a player's rough idea of their odds. Nothing loud is used on the unaware.</summary>
public sealed class AttackFinder(Cop cop, IReadOnlyList<Enemy> nearby, Func<Enemy, bool> mayKill)
{
    /// <summary>
    /// The worths multiply into a gain but the grenade's price is subtracted from one, so scaling
    /// the worths means scaling the price with them.
    /// </summary>
    const float WorthOfAGunman = 1.6f;
    const float WorthOfABlade = 2.6f;
    const float WorthOfTheUnaware = 0.9f;
    const float WorthOfTheHelpless = 0.6f;
    const float PriceOfAGrenade = 1.2f;

    /// <summary>A miss wakes the unaware, so only near certainties are tried on them.</summary>
    const float SureEnough = 0.85f;
    const float WorthTrying = 0.2f;

    readonly Battleground ground = cop.Battle.Battleground;
    readonly BattleGrid grid = cop.Battle.Grid;

    static GameParametersDatabase Tuning => GameParametersDatabase.Instance;

    public IEnumerable<Attack> From(CellData cell) => Likely(cell, Grenades(cell));

    /// <remarks>
    /// Asked of every cell in a cop's reach, so written out rather than chained: the chains' closures and iterators would
    /// otherwise make much of the garbage that the game's own frames then stop to collect.
    /// </remarks>
    IEnumerable<Attack> Likely(CellData cell, IEnumerable<Attack> grenades)
    {
        foreach (var enemy in nearby)
        {
            foreach (var attack in Against(enemy, cell))
            {
                // A freeze order on an ordinary unaware enemy has a chance of about 0.96 at
                // distance 2 and passes, but 0.73 at distance 3 and is dropped. A lookout's
                // attacks pass at any chance.
                if (attack.Chance >= (enemy.IsInAlert ? WorthTrying : SureEnough) || enemy.IsLookoutGuy)
                    yield return attack;
            }
        }
        foreach (var grenade in grenades)
            yield return grenade;
    }

    /// <summary>
    /// The order of the tests matters: an enemy who will not act gets the lowest worth even when
    /// alert, and a blade counts only once its holder is alert.
    /// </summary>
    static float WorthOf(Enemy enemy) => !Danger.WillAct(enemy) ? WorthOfTheHelpless
        : !enemy.IsInAlert ? WorthOfTheUnaware
        : Danger.HasABlade(enemy) ? WorthOfABlade : WorthOfAGunman;

    IEnumerable<Attack> Against(Enemy enemy, CellData cell)
    {
        var distance = CellData.DistanceInCells(cell.PositionX, cell.PositionY, enemy.GridX, enemy.GridY);
        var isBeside = distance < 2 && grid.AreClearConnected(cell.PositionX, cell.PositionY, enemy.GridX, enemy.GridY, true);
        if (isBeside)
            yield return Option(Arrest, cop.GetArrestChance(enemy), 1.1f);
        // Arrest is offered above this line, so it is the one single-target option against an
        // enemy who will not act.
        if (!Danger.WillAct(enemy))
            yield break;

        var stun = enemy.IsStrong && cop.GetCharacteristic(Characteristics.Strength) < 3 ? 0.4f : 1;
        if (isBeside && enemy.RemainingStunnedTurns == 0 && Has(TacticsItems.Baton))
            yield return Option(Baton, 1, 0.95f * stun);
        if (isBeside && mayKill(enemy) && Has(TacticsItems.Knife))
            yield return Option(Knife, 1, 0.7f);
        if (enemy.RemainingStunnedTurns == 0 && cop.ReadyTaser is not null
            && CoverAgainst(enemy, cell, Tuning.WeaponRangeTaser, fencesBlock: true) is not null)
            yield return Option(Taser, TacticsDatabase.Instance.TaserChance.Evaluate(distance / Tuning.WeaponRangeTaser),
                enemy.IsStrong ? 0.35f : 0.85f);
        if (enemy.RemainingStunnedTurns == 0 && CoverAgainst(enemy, cell, 4, fencesBlock: false) is not null)
        {
            // At distance 4 an alert ordinary enemy heeds a freeze with chance 0.51 * 0.5 = 0.26,
            // above WorthTrying; a strong one or a leader drops to 0.06 and is sifted out.
            var heed = (enemy.IsInAlert ? 0.5f : 1) * (enemy.IsStrong || enemy.IsLeader ? 0.25f : 1);
            yield return Option(FreezeOrder, Mathf.Clamp01(1.4f - distance / 4.5f) * heed, 0.8f);
            if (cop.HasSkill(TacticsSkills.OrderToSurrender))
                yield return Option(OrderToSurrender, Mathf.Clamp01(1 - distance / 5.5f) * heed, 1.1f);
        }
        var guns = (cop.SmallWeapon, cop.BigWeapon);
        for (var i = 0; i < 2; i++)
        {
            var gun = i == 0 ? guns.SmallWeapon : guns.BigWeapon;
            if (enemy.IsInAlert && mayKill(enemy) && IsUsable(gun)
                && CoverAgainst(enemy, cell, gun.MaxShotRange, fencesBlock: false) is { } cover)
            {
                var chance = ShotChance(gun, distance, enemy.GetCoverHitChance(cover));
                yield return Option(Gun, chance, gun == cop.BigWeapon ? 0.8f : 0.88f) with { Gun = gun };
            }
        }

        // Gain is chance times effect times worth: a small gun with chance 0.5 against an alert
        // gunman gives 0.5 * 0.88 * 1.6 = 0.70.
        Attack Option(TacticsActions kind, float chance, float effect) =>
            new(cop, cell, enemy, kind, chance, chance * effect * WorthOf(enemy));
    }

    /// <summary>
    /// Tries cells around each alert, visible enemy and rejects those where the blast would strike
    /// another cop. The thrower is left out of that test, since his present position may not be the
    /// cell asked about; CanThrow keeps that cell outside the blast instead. One alert gunman
    /// struck gains 1.6 - 1.2 = 0.4 and two gain 2.0, while strong victims add nothing, so a gain
    /// can be negative.
    /// </summary>
    IEnumerable<Attack> Grenades(CellData cell) =>
        from enemy in Has(TacticsItems.StunGrenade) ? nearby : []
        where enemy is { IsInAlert: true, IsVisible: true }
        from at in new GridBounds(enemy.GridX, enemy.GridY, enemy.GridX, enemy.GridY).Grown(1).Cells()
        where grid.GetCellBy2DCoords(at.X, at.Y) is { IsPassable: true } && CanThrow(cell, at.X, at.Y)
        let struck = ground.Units.Where(unit => unit is { IsActiveOnGround: true, IsLyingOnGround: false } && unit != cop
            && ground.CanGrenadeAffect(at.X, at.Y, unit.GridX, unit.GridY, Tuning.StunGrenadeAoERange)).ToList()
        where !struck.Exists(unit => unit is Cop)
        select new Attack(cop, cell, enemy, StunGrenade, 1, nearby.Intersect(struck.OfType<Enemy>())
            .Where(victim => Danger.WillAct(victim) && !victim.IsStrong).Sum(WorthOf) - PriceOfAGrenade) { Aim = grid[at.X, at.Y] };

    bool CanThrow(CellData from, int x, int y) =>
        CellData.DistanceInCells(from.PositionX, from.PositionY, x, y) > Tuning.StunGrenadeAoERange
        && ground.CanThrowTo(from.PositionX, from.PositionY, x, y, Tuning.StunGrenadeThrowRangeMax);

    bool Has(TacticsItems item) => cop.Items.Contains(item);

    /// <summary>
    /// An empty gun still counts if it can be reloaded; an empty weapon slot does not.
    /// </summary>
    static bool IsUsable(UnitWeapon gun) => gun.Item is not null && (gun.NumBulletsInGun > 0 || gun.CanReload);

    /// <summary>
    /// CoverAgainst has already refused anything beyond MaxShotRange, so the curve is read at a
    /// fraction of at most 1. Cover does not lower a shotgun's chance, nor distance a rifle's.
    /// </summary>
    static float ShotChance(UnitWeapon gun, float distance, float pastCover) => gun.WeaponType switch
    {
        WeaponTypes.Shotgun => 1,
        WeaponTypes.Rifle => pastCover,
        _ => TacticsDatabase.Instance.ShotChance.Evaluate(distance / gun.MaxShotRange) * pastCover,
    };

    /// <summary>Null without a line of fire. Leaning out is only reckoned with where the cop already is.</summary>
    CoverTypes? CoverAgainst(Enemy enemy, CellData cell, int range, bool fencesBlock)
    {
        if (CellData.DistanceInCells(cell.PositionX, cell.PositionY, enemy.GridX, enemy.GridY) > range)
            return null;
        if (cell == grid[cop.GridX, cop.GridY])
            return ground.FindFiringLine(cop, enemy, range, fencesBlock) is { } line ? grid.GetCoverOnEdge(line.TargetCoverEdge) : null;
        // The cop is not on this cell yet, so the line is tested from its coordinates rather than
        // from where he stands.
        return ground.CanGetShotAt(cop, enemy, cell.PositionX, cell.PositionY, out _, out _, out _, out var edge, range, fencesBlock)
            ? grid.GetCoverOnEdge(edge)
            : null;
    }
}

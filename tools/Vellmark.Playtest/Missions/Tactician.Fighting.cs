namespace Vellmark.Playtest;

public sealed partial class Tactician
{
    const float FightingRange = 24;
    const float LeastWorthwhile = 0.15f;
    const float PriceOfAMove = 0.12f;
    const int TurnsToChaseTheUnseen = 2;
    const int CrowdForShockAndAwe = 3;
    const int CrowdForHaste = 2;

    /// <summary>What the game refused this turn, so that it is not tried again.</summary>
    readonly HashSet<(Cop, CellData, Enemy?, TacticsActions?)> refused = [];

    bool boughtHaste;

    /// <summary>The criminals who know of the squad, can harm it, and are near it.</summary>
    public IEnumerable<Enemy> Attackers => AtLarge.Where(enemy => enemy.IsInAlert && Danger.WillAct(enemy)
        && Ground.Cops.Exists(cop => cop.IsConscious && cop.GetCellDistanceTo(enemy) < 14));

    /// <summary>Carries out the best attack that any of these cops has, if it is worth where it leaves him.</summary>
    public bool Fight(IEnumerable<Cop> cops)
    {
        var (attack, value) = cops.SelectMany(Weigh).DefaultIfEmpty().MaxBy(option => option.Value);
        if (value < LeastWorthwhile)
            return false;
        var cop = attack.Cop;
        if (attack.From != CellOf(cop))
        {
            if (!hands.Move(cop, attack.From))
                refused.Add((cop, attack.From, null, null));
        }
        else if (!Strike(attack))
        {
            refused.Add((cop, attack.From, attack.Target, attack.Kind));
        }
        return true;
    }

    /// <summary>Has the sniper take the most dangerous criminal in sight, once the shooting has started.</summary>
    public bool CallSniper() => battle.InputManager.SniperCanBeSelected
        && AtLarge.Where(enemy => enemy is { IsVisible: true, IsInAlert: true, CanShootAtAll: true } && MayKill(enemy)
                && !Ground.FogOfWar.NoSniperScoutRoomIds.Contains(Grid.GetRoomId(enemy.GridX, enemy.GridY)))
            .MaxBy(enemy => enemy.IsStrong || Danger.HasABlade(enemy) ? 100 : enemy.MaxShotRange) is { } target
        && hands.Snipe(CellOf(target));

    /// <summary>Spends the squad's points on a crowd that has not seen it yet, or on another go at one that has.</summary>
    public bool SeizeTheMoment()
    {
        if (AtLarge.Count(enemy => enemy is { IsVisible: true, IsInAlert: false }) >= CrowdForShockAndAwe
            && hands.Buy(SpellBookActions.ShockAndAwe))
            return true;
        return !boughtHaste && Attackers.Count(enemy => enemy.IsVisible) >= CrowdForHaste
            && (boughtHaste = hands.Buy(SpellBookActions.Haste));
    }

    /// <summary>Sets those who have points left to watch for the attack that is coming.</summary>
    public void SetWatch()
    {
        if (Ground.Cops.Count(cop => cop.CanUseOverwatch && Attackers.Any(enemy => cop.GetCellDistanceTo(enemy) < cop.MaxShotRange)) > 1
            && Attackers.All(MayKill))
            hands.Buy(SpellBookActions.Overwatch);
    }

    /// <summary>Cuffs someone who is in reach, whatever the odds.</summary>
    public bool Detain(Cop cop, Enemy enemy) =>
        enemy.IsVisible && CanUse(cop, enemy, TacticsActions.Arrest, out _) && hands.Act(cop, enemy, TacticsActions.Arrest);

    /// <summary>Those whom the mission needs alive are neither shot nor stabbed.</summary>
    bool MayKill(Enemy enemy) => enemy is { CanBeKilled: true, IsLeader: false, IsLookoutGuy: false, IsMissionUnit: false }
        && (standing.Goal as Goal.TakeAlive)?.Spares(enemy, AtLarge) != true;

    IEnumerable<(Attack Attack, float Value)> Weigh(Cop cop)
    {
        List<Enemy> nearby = [.. AtLarge.Where(enemy => cop.GetCellDistanceTo(enemy) < FightingRange)];
        if (cop.IsCarrying || !cop.HandsIsAlright || nearby.Count == 0)
            return [];
        var (own, danger, finder) = (CellOf(cop), DangerTo(cop), new AttackFinder(cop, nearby, MayKill));
        List<CellData> cells = [own, .. cop.CanMove ? Reachable(cop).Where(cell => cell != own && !LeavesTheMap(cell)) : []];
        var safest = new Lazy<float>(() => cells.Min(danger.At));
        return from cell in cop.ActionPoints > 1 ? cells : [own]
               where !refused.Contains((cop, cell, null, null))
               from attack in finder.From(cell)
               where (attack.Target.IsVisible || cell != own && attack.Target.IsInAlert && fruitlessTurns < TurnsToChaseTheUnseen)
                   && !refused.Contains((cop, cell, attack.Target, attack.Kind))
               select (attack, attack.Gain - (cell == own ? 0 : PriceOfAMove) - Exposure(attack));

        // With a point to spare he can still get away afterwards.
        float Exposure(Attack attack) => (cop.ActionPoints > (attack.From == own ? 1 : 2) ? 0.1f : Caution)
            * Math.Max(0, danger.At(attack.From) - attack.Chance * danger.From(attack.Target, attack.From) - safest.Value);
    }

    bool Strike(Attack attack)
    {
        var (cop, enemy) = (attack.Cop, attack.Target);
        if (attack.Aim is { } aim)
            return TryOnSelf(cop, TacticsActions.StunGrenade) && hands.ChooseCell(aim);
        if (attack.Gun is null)
            return CanUse(cop, enemy, attack.Kind, out _) && hands.Act(cop, enemy, attack.Kind);
        if (attack.Gun != cop.ActiveWeapon)
            return TryOnSelf(cop, TacticsActions.SwitchWeapon);
        if (!CanUse(cop, enemy, TacticsActions.Gun, out var shot))
            return false;

        // The torso puts him down for good; a second wound anywhere kills.
        var part = enemy.Injury != InjuryBodyParts.None ? shot.SubActions!.MaxBy(candidate => candidate.Chance)!.ActionType
            : hands.AimsAtLegs && shot.SubActions!.Any(candidate => candidate is { ActionType: TacticsActions.ShootLeg, IsEnabled: true })
                ? TacticsActions.ShootLeg
                : TacticsActions.ShootTorso;
        return hands.Act(cop, enemy, TacticsActions.Gun, part);
    }
}

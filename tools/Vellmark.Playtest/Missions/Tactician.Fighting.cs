namespace Vellmark.Playtest;

public sealed partial class Tactician
{
    const float FairChance = 0.35f;
    const float GoodChance = 0.6f;

    /// <summary>Deals with the criminals in reach: cuffs those who are down, stuns the rest, and shoots only those who are shooting.</summary>
    public bool Fight(Cop cop)
    {
        if (cop.IsCarrying || !cop.HandsIsAlright)
            return false;
        var enemies = AtLarge.Where(enemy => cop.GetCellDistanceTo(enemy) < 24).OrderBy(cop.GetCellDistanceTo).ToList();
        var seen = enemies.FindAll(enemy => enemy.IsVisible && Ground.CanShoot(cop, enemy, cop.CurrentInteractionRange, false));
        var dangerous = seen.FindAll(enemy => enemy.CanShootAtAll);
        return seen.Exists(enemy => IsHelpless(enemy) && Try(cop, enemy, TacticsActions.Arrest, 1))
            || dangerous.Exists(enemy => Try(cop, enemy, TacticsActions.Baton, 1) || Try(cop, enemy, TacticsActions.OrderToSurrender, GoodChance)
                || Try(cop, enemy, TacticsActions.Taser, GoodChance) || Try(cop, enemy, TacticsActions.FreezeOrder, 0.75f))
            || dangerous.Exists(enemy => enemy.IsInAlert && TryShot(cop, enemy, GoodChance))
            || enemies.Exists(enemy => CloseIn(cop, enemy))
            || dangerous.Exists(enemy => enemy.IsInAlert && TryShot(cop, enemy, FairChance))
            || dangerous.Exists(enemy => Try(cop, enemy, TacticsActions.FreezeOrder, FairChance) || Try(cop, enemy, TacticsActions.Arrest, 0));
    }

    /// <summary>Has the sniper take the most dangerous criminal in sight, once the shooting has started.</summary>
    public bool CallSniper() => battle.InputManager.SniperCanBeSelected
        && AtLarge.Where(enemy => enemy is { IsVisible: true, IsInAlert: true, CanShootAtAll: true } && MayKill(enemy)
                && !Ground.FogOfWar.NoSniperScoutRoomIds.Contains(Grid.GetRoomId(enemy.GridX, enemy.GridY)))
            .MaxBy(enemy => enemy.IsStrong ? 100 : enemy.MaxShotRange) is { } target
        && hands.Snipe(CellOf(target));

    /// <summary>Cuffs someone who is in reach, whatever the odds.</summary>
    public bool Detain(Cop cop, Enemy enemy) => enemy.IsVisible && Try(cop, enemy, TacticsActions.Arrest, 0);

    static bool IsHelpless(Enemy enemy) => enemy.RemainingStunnedTurns > 0 || enemy.RemainingFreezeTurns > 0 || enemy.Injury != InjuryBodyParts.None;

    static bool MayKill(Enemy enemy) => enemy is { CanBeKilled: true, IsLeader: false, IsLookoutGuy: false, IsMissionUnit: false };

    bool Try(Cop cop, Enemy enemy, TacticsActions kind, float minChance) =>
        CanUse(cop, enemy, kind, out var action) && action.Chance >= minChance && hands.Act(cop, enemy, kind);

    bool TryShot(Cop cop, Enemy enemy, float minChance)
    {
        if (!MayKill(enemy) || !CanUse(cop, enemy, TacticsActions.Gun, out var shot))
            return false;

        // The torso puts him down for good; a second wound anywhere kills.
        var part = enemy.Injury == InjuryBodyParts.None ? shot.SubActions!.First(IsTorso) : shot.SubActions!.MaxBy(candidate => candidate.Chance)!;
        return part.Chance >= minChance && hands.Act(cop, enemy, TacticsActions.Gun, part.ActionType);

        static bool IsTorso(TacticsAction action) => action.ActionType == TacticsActions.ShootTorso;
    }

    /// <summary>Steps up to a criminal whom the cop can then cuff or stun with the point he has left.</summary>
    bool CloseIn(Cop cop, Enemy enemy)
    {
        var isWorthIt = IsHelpless(enemy) || !enemy.IsInAlert || cop.Items.Contains(TacticsItems.Baton) || !MayKill(enemy);
        if (!isWorthIt || cop.ActionPoints < 2 || !cop.CanMove || cop.GetCellDistanceTo(enemy) > cop.MaxMoveDistance + 1.5f || !hands.Select(cop))
            return false;
        var beside = Beside(cop, enemy.GridX, enemy.GridY).ToList();
        return !beside.Contains(CellOf(cop))
            && Reachable(cop).Intersect(beside).Where(cell => !LeavesTheMap(cell)).MinBy(cell => Risk(cop, cell)) is { } spot && hands.Move(cop, spot);
    }
}

namespace Vellmark.Actions;

/// <summary>Stray pellets for the units beside a shotgun's target. No weapon uses it at present.</summary>
public static class ShotgunUtility
{
    const float SpreadFactor = 0.75f;

    public static void DoShotgunSpread(Battle battle, TacticsUnit shooter, TacticsUnit target, InjuryBodyParts bodyPart)
    {
        // The spread fans out across the line of fire, not along it.
        (int X, int Y)[] sides = Math.Abs(shooter.GridX - target.GridX) > Math.Abs(shooter.GridY - target.GridY)
            ? [(0, -1), (0, 1)]
            : [(-1, 0), (1, 0)];
        foreach (var (x, y) in sides)
        {
            if (battle.Battleground.GetObjectInCell(target.GridX + x, target.GridY + y) is TacticsUnit { CanBeAttacked: true } unit
                && unit != shooter)
                DoTarget(shooter, unit, bodyPart);
        }
    }

    static void DoTarget(TacticsUnit shooter, TacticsUnit unit, InjuryBodyParts bodyPart)
    {
        if (Gunfire.FindLine(shooter, unit) is not { } line)
            return;
        if (shooter.GetActionSuccess(bodyPart.GetAction(), unit, line, SpreadFactor))
            unit.TakeDamage(bodyPart, true, shooter, null);
        else
            UnitOverlayInfoManager.AddMarker(unit, OverlayMarkers.Miss);
    }
}

namespace Vellmark.Actions;

/// <summary>Stray pellets for the units beside a shotgun's target. No weapon uses it at present.</summary>
public static class ShotgunUtility
{
    const float SpreadFactor = 0.75f;

    /// <summary>The cosine of 30 degrees. A neighbour nearer than that to the line of fire is before or behind the target.</summary>
    const float InLine = 0.866f;

    public static void DoShotgunSpread(Battle battle, TacticsUnit shooter, TacticsUnit target, InjuryBodyParts bodyPart)
    {
        foreach (var unit in GetUnitsInSpread(battle, shooter, target))
            DoTarget(shooter, unit, bodyPart);
    }

    /// <summary>Those in the four cells beside the target that are not in the line of fire.</summary>
    public static List<TacticsUnit> GetUnitsInSpread(Battle battle, TacticsUnit shooter, TacticsUnit target)
    {
        var fire = new Vector2(target.GridX - shooter.GridX, target.GridY - shooter.GridY);
        return battle.Battleground.Units.FindAll(IsInSpread);

        bool IsInSpread(TacticsUnit unit)
        {
            var side = new Vector2(unit.GridX - target.GridX, unit.GridY - target.GridY);
            return unit != shooter && unit is { IsActiveOnGround: true, CanBeAttacked: true }
                && side.LengthSquared() == 1 && MathF.Abs(Vector2.Dot(side, fire)) < InLine * fire.Length();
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

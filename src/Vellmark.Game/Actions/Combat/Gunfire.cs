namespace Vellmark.Actions;

/// <summary>What every shot of a cop's has in common, whether ordered or fired from a watch.</summary>
static class Gunfire
{
    public static bool IsSilenced(Cop cop) => cop.ActiveWeapon?.Item?.Attachment == TacticsItems.Silencer;

    /// <summary>Sounds the shot, spends the bullet and wears the silencer.</summary>
    /// <param name="isHushed">Criminals do not hear it, even without a silencer.</param>
    public static void Fire(Cop cop, VibrationTypes vibration, bool isHushed)
    {
        var weapon = cop.ActiveWeapon!;
        cop.PlayGunshotSound(weapon.Sound);
        VibrationManager.PlayVibration(vibration);
        cop.NumBulletsInGun--;
        if (!isHushed)
            RegisterGunshotNoise(cop);
        weapon.Item?.OnUsed(cop);
    }

    /// <summary>Lets criminals hear one shot, unless the gun wears a silencer.</summary>
    public static void RegisterGunshotNoise(Cop cop)
    {
        if (!IsSilenced(cop))
            cop.Battle.Battleground.RegisterNoise(cop.GridX, cop.GridY, NoiseTypes.Loud, TacticsActions.Gun.GetNoiseRange());
    }

    /// <summary>The line along which a unit would shoot at another with its gun, or null without one.</summary>
    public static FiringLine? FindLine(TacticsUnit shooter, TacticsUnit target) =>
        shooter.Battle.Battleground.FindFiringLine(shooter, target, shooter.CurrentShotRange, fencesAndWindowsBlock: false);
}

/*
 * Throws NotImplementedException from each call-out, all of them static, so a call needs no
 * component or instance. The class has no fields and keeps no timing or speaker state between
 * calls. Most call-outs accept a null cop, but the throw comes before the argument is looked at,
 * so null and a real cop end the same way.
 */
namespace Vellmark;

public class TacticsCallOuts
{
    public static void ResetSoundTimings() => throw new NotImplementedException();
    /// <summary>
    /// Only the first cop may be null; the evacuated unit is declared as required, so callers must
    /// have it at hand.
    /// </summary>
    public static void CopEvacuated(Cop? cop, Cop evacuatedUnit) => throw new NotImplementedException();
    public static void Freeze(Cop? cop) => throw new NotImplementedException();
    public static void OrderToSurrender(Cop? cop) => throw new NotImplementedException();
    public static void ThrowClip(Cop? cop) => throw new NotImplementedException();
    public static void AlarmState(Cop? cop) => throw new NotImplementedException();
    public static void ArmorShot(Cop? cop) => throw new NotImplementedException();
    public static void Injury(Cop? cop) => throw new NotImplementedException();
    public static void Guardian(Cop? cop) => throw new NotImplementedException();
    public static void TrapSpotted(Cop? cop) => throw new NotImplementedException();
    public static void HeavyLosses(Cop? cop) => throw new NotImplementedException();
    public static void Confirmation(Cop? cop) => throw new NotImplementedException();
    /// <summary>
    /// The sniper call-outs take no cop, unlike the others that announce something, so the caller
    /// has no speaker to pass.
    /// </summary>
    public static void SniperShot() => throw new NotImplementedException();
    public static void SniperMiss() => throw new NotImplementedException();
    public static void BombSpotted(Cop? cop) => throw new NotImplementedException();
    public static void BossSpotted(Cop? cop) => throw new NotImplementedException();
    public static void CodedDoorOpen(Cop? cop) => throw new NotImplementedException();
    public static void DoorKick(Cop? cop) => throw new NotImplementedException();
    public static void EnemySpotted(Cop? cop) => throw new NotImplementedException();
    public static void Heal(Cop? cop) => throw new NotImplementedException();
    public static void HeavyHit(Cop? cop) => throw new NotImplementedException();
    public static void HeavySpotted(Cop? cop) => throw new NotImplementedException();
    public static void LootCollect(Cop? cop) => throw new NotImplementedException();
    public static void LootSpotted(Cop? cop) => throw new NotImplementedException();
    public static void OpenSafe(Cop? cop) => throw new NotImplementedException();
    public static void Refuse(Cop? cop) => throw new NotImplementedException();
    public static void Varkov(Cop? cop) => throw new NotImplementedException();
    public static void SniperPinPoint() => throw new NotImplementedException();
}

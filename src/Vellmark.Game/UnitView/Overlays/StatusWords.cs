namespace Vellmark.UnitView;

/// <summary>Says in words what the wound, count-down and death marks on a unit mean, one line for each mark it shows.</summary>
public static class StatusWords
{
    public static IEnumerable<string> Of(TacticsUnit unit)
    {
        if (unit.IsDead)
        {
            yield return TextDatabase.Localize("HudStatusDead");
            yield break;
        }
        if (unit is Enemy { IsArrested: true })
            yield return TextDatabase.Localize("HudStatusArrested");
        if (WoundId(unit.Injury) is { } wound)
            yield return $"{TextDatabase.Localize(wound)} {TextDatabase.Localize("HudStatusSecondWound")}";
        if (unit.BloodlossTurnsTillDeath > 0)
            yield return Counted("HudStatusBleeding", unit.BloodlossTurnsTillDeath);
        if (unit.RemainingStunnedTurns > 0)
            yield return Counted("HudStatusStunned", unit.RemainingStunnedTurns);
        if (unit.RemainingFreezeTurns > 0)
            yield return Counted("HudStatusFrozen", unit.RemainingFreezeTurns);
    }

    static string? WoundId(InjuryBodyParts injury) => injury switch
    {
        InjuryBodyParts.Hand => "HudStatusHand",
        InjuryBodyParts.Leg => "HudStatusLeg",
        InjuryBodyParts.Torso => "HudStatusTorso",
        _ => null,
    };

    static string Counted(string id, int turns) => TextDatabase.Localize(id).Replace("{0}", turns.ToString(System.Globalization.CultureInfo.InvariantCulture));
}

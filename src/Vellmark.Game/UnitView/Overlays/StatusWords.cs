/*
 * Turns the state of a unit into localized lines, holding no state of its own. Of yields them
 * lazily in a fixed order: arrest, wound and count-downs come from the unit's own properties,
 * while the lasting marks are asked of UnitOverlayInfoManager and so are named only as long as a
 * marker over the unit lists them. UnitOverlayInfo joins the lines anew each frame.
 */
namespace Vellmark.UnitView;

/// <summary>Says in words what the wound, count-down, death and lasting marks on a unit mean, one line for each mark it shows.</summary>
public static class StatusWords
{
    public static IEnumerable<string> Of(TacticsUnit unit)
    {
        if (unit.IsDead)
        {
            // Death ends the list, so wounds and counts still set on the unit are not read out
            // with it.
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
        foreach (var (mark, id) in MarkWords)
        {
            if (UnitOverlayInfoManager.HasPermanentMarker(unit.Node, mark))
                yield return TextDatabase.Localize(id);
        }
    }

    /// <summary>The marks that stay over a unit, and the words that say what each means.</summary>
    static readonly (OverlayMarkers Mark, string Id)[] MarkWords =
    [
        (OverlayMarkers.Alarmed, "HudStatusAlarmed"),
        (OverlayMarkers.Suspicious, "HudStatusSuspicious"),
        (OverlayMarkers.Overwatch, "HudStatusOverwatch"),
        (OverlayMarkers.MoveHidden, "HudStatusHidden"),
    ];

    static string? WoundId(InjuryBodyParts injury) => injury switch
    {
        InjuryBodyParts.Hand => "HudStatusHand",
        InjuryBodyParts.Leg => "HudStatusLeg",
        InjuryBodyParts.Torso => "HudStatusTorso",
        _ => null,
    };

    /// <summary>
    /// Replace puts the number wherever the translation has its {0}; a text without one comes out
    /// unchanged.
    /// </summary>
    static string Counted(string id, int turns) => TextDatabase.Localize(id).Replace("{0}", turns.ToString(System.Globalization.CultureInfo.InvariantCulture));
}

namespace Vellmark.BattleCore;

public sealed partial class Battle
{
    /// <summary>Far more turns than a battle lasts, horde mode's too, and far enough from the end of the counters' range.</summary>
    public const int MostTurns = 10_000;

    /// <summary>
    /// Why a saved battle cannot be restored into this level, or null when it can: a hand-edited or damaged record can hold
    /// values that no battle of this level ever saved, which would break the battle instead of restoring it.
    /// </summary>
    public string? FaultIn(TacticsSaveState record)
    {
        var phase = record.Phase;
        if (phase is null || phase.Cops is null || phase.Enemies is null)
            return "it holds no turn";
        if (FaultInTurns(phase) is { } turns)
            return turns;
        var cops = PhaseController.PlayerPhase.Cops;
        if (phase.Cops.Count < cops.Count || phase.Cops.Count == 0)
            return $"it holds {phase.Cops.Count} cops, and the squad has {cops.Count}";
        List<(string Kind, TacticsObjectState? Record)> units =
        [
            .. phase.Cops.Select(cop => ("a cop", (TacticsObjectState?)cop)),
            .. phase.Enemies.Select(enemy => ("a criminal", (TacticsObjectState?)enemy)),
            .. (record.Civilians ?? []).Select(civilian => ("a civilian", (TacticsObjectState?)civilian)),
            .. (record.Hostages ?? []).Select(hostage => ("a hostage", (TacticsObjectState?)hostage)),
        ];
        return units.Select(unit => FaultIn(unit.Kind, unit.Record)).FirstOrDefault(fault => fault is not null)
            ?? phase.Cops.Select(FaultInEquipment).FirstOrDefault(fault => fault is not null)
            ?? phase.Enemies.Select(enemy => enemy.PrefabName).Where(name => !string.IsNullOrEmpty(name) && !IsEnemyTemplate(name))
                .Select(name => $"it names a criminal '{name}' that this level has not").FirstOrDefault();
    }

    // The clock counts on from these, and a turn limit is worked out from the turn, so neither may be near where they wrap.
    static string? FaultInTurns(PhaseTacticsState phase) =>
        phase.TurnNumber is < 1 or > MostTurns ? $"it is on turn {phase.TurnNumber}"
        : phase.PhaseNumber is < 0 or > 2 * MostTurns ? $"it is in phase {phase.PhaseNumber}"
        : phase.MaxTurnsCount is < -MostTurns or > MostTurns ? $"it ends on turn {phase.MaxTurnsCount}"
        : phase.SniperCooldownTurns is < 0 or > MostTurns ? $"its sniper waits {phase.SniperCooldownTurns} turns"
        : phase.XRayDurationTurns is < 0 or > MostTurns ? $"its X-ray has lasted {phase.XRayDurationTurns} turns"
        : null;

    /// <summary>One of the criminals that this level may put on the grid.</summary>
    bool IsEnemyTemplate(string name) => EnemyPrefabNames.Contains(name) || RandomizedPrefabNames.Contains(name);

    string? FaultIn(string kind, TacticsObjectState? unit) => unit switch
    {
        null => $"it holds an empty record of {kind}",
        { Markers: null } or TacticsUnitState { AnimationState: null } or TacticsUnitState { ItemsInHand: null } =>
            $"it holds {kind} with parts missing",
        _ when unit.GridX < 0 || unit.GridX >= Grid.GridSizeX || unit.GridY < 0 || unit.GridY >= Grid.GridSizeY =>
            $"it puts {kind} on cell {unit.GridX}, {unit.GridY}, off the {Grid.GridSizeX} by {Grid.GridSizeY} grid",
        _ => null,
    };

    static string? FaultInEquipment(CopTacticsState cop)
    {
        if (cop.Items is null || cop.Items.Any(item => item is null))
            return $"its cop {cop.Id} has no items";
        var count = cop.Items.Count;
        return new[] { cop.ActiveWeaponIndex, cop.SmallWeaponIndex, cop.BigWeaponIndex }.Any(index => index < -1 || index >= count)
            ? $"its cop {cop.Id} holds weapon {cop.ActiveWeaponIndex} of {count} items"
            : null;
    }
}

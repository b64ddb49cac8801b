/*
 * Groups what both phases need to resume: turn counters, alarm state, timed abilities, collected
 * goods and the units themselves. TacticsSaveState creates one with each new record.
 */
namespace Vellmark.BattleCore;

/// <summary>The saved turn clock with both sides' units, each list in its phase's order.</summary>
public sealed class PhaseTacticsState
{
    public int PhaseNumber { get; set; }
    public int TurnNumber { get; set; }
    public int MaxTurnsCount { get; set; }
    public bool AlarmIsRaisedForAll { get; set; }
    public List<int> AlarmedGroups { get; set; } = [];
    public int SniperCooldownTurns { get; set; }
    public int XRayDurationTurns { get; set; }
    public bool PostponeUsed { get; set; }
    public bool PinpointingEnemies { get; set; }
    public List<string> CollectedLoot { get; set; } = [];
    /// <summary>
    /// Holds TacticsItems values, unlike a cop's own Items, which are TacticsItem entries; as a
    /// list it can hold duplicates.
    /// </summary>
    public List<TacticsItems> CollectedItems { get; set; } = [];
    public List<CopTacticsState> Cops { get; set; } = [];
    public List<EnemyTacticsState> Enemies { get; set; } = [];
}

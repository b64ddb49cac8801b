/*
 * Holds one battle as plain values, from the camera and weather down to the lists of objects.
 * TacticsStateManager starts with Stamped or a new slot's record, has the battle fill it through
 * SaveState, then passes it to the save manager or keeps it in memory. When a slot is loaded, the
 * record is checked with FaultIn before it is handed on for restoring. Lists start empty and Phase
 * starts as a fresh record, while Mission and Screenshot may be null.
 */
namespace Vellmark.BattleCore;

/// <summary>A whole saved battle.</summary>
public sealed class TacticsSaveState
{
    /// <summary>
    /// A Windows file time: 100-nanosecond steps since 1601, in UTC. Time converts it to local time
    /// on each read.
    /// </summary>
    public long TimeTicks { get; set; }
    public byte[]? Screenshot { get; set; }
    public int DovrinPoints { get; set; }
    public List<string> Notes { get; set; } = [];
    public Vector3 CameraPosition { get; set; }
    public int CameraLimitMinX { get; set; }
    public int CameraLimitMinY { get; set; }
    public int CameraLimitMaxX { get; set; }
    public int CameraLimitMaxY { get; set; }
    public int SelectedCellX { get; set; }
    public int SelectedCellY { get; set; }
    public List<int> EnemiesHighlightedByGuardian { get; set; } = [];
    public int CurrentLightCycle { get; set; }
    public int SniperScoutedRoom { get; set; }
    /// <summary>
    /// Bare flags carry no identity, so only the position in the list tells which roof is meant.
    /// </summary>
    public List<bool> Roofs { get; set; } = [];
    public List<DoorStates> Doors { get; set; } = [];
    public List<WindowStates> Windows { get; set; } = [];
    public bool BadWeather { get; set; }
    public PhaseTacticsState Phase { get; set; } = new();
    public BaseTacticsMissionState? Mission { get; set; }
    public List<ObjectiveState> Objectives { get; set; } = [];
    public List<CivilianState> Civilians { get; set; } = [];
    public List<HostageState> Hostages { get; set; } = [];
    public List<LootBoxState> LootBoxes { get; set; } = [];
    public List<LootableObjectState> LootableObjects { get; set; } = [];
    public List<SwitchState> Switches { get; set; } = [];
    public bool CanUseSafeZone { get; set; }
    public bool CanUseSpecialSafeZone { get; set; }
    public bool AnyCopCanExitThroughSafeZone { get; set; }
    public TacticsMusicStates MusicState { get; set; }
    public List<BloodStainState> BloodStains { get; set; } = [];
    public List<bool> BombsDefused { get; set; } = [];

    /// <summary>Absent from older saves, whose traps are armed afresh.</summary>
    public List<TrapState> Traps { get; set; } = [];

    /// <summary>When the record was made, in local time.</summary>
    public DateTime Time => DateTime.FromFileTime(TimeTicks);

    /// <summary>An empty record stamped with the current time.</summary>
    public static TacticsSaveState Stamped() => new() { TimeTicks = DateTime.UtcNow.ToFileTimeUtc() };
}

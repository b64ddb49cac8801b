namespace Vellmark.Missions;

/// <summary>Empty, since a horde battle is never saved.</summary>
public sealed class HordeModeMissionState : BaseTacticsMissionState;

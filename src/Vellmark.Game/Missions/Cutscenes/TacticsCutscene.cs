namespace Vellmark.Missions;

/// <summary>A cutscene that is nothing but its animation.</summary>
public sealed class TacticsCutscene : BaseTacticsCutscene;

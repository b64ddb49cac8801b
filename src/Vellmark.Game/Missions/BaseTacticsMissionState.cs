namespace Vellmark.Missions;

/// <summary>The base of the record in which a level's script keeps the facts of its story. Saves name the derived record's type.</summary>
public class BaseTacticsMissionState;

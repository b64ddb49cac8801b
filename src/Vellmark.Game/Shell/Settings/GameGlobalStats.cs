namespace Vellmark.Shell;

/// <summary>Counters that the settings file carries.</summary>
public sealed class GameGlobalStats
{
    public int BestCop { get; set; }
    public int MissionsCompleted { get; set; }
    public int StreetCred { get; set; }
}

namespace Vellmark.Shell;

/// <summary>The build's version and switches.</summary>
public sealed record BuildInfo
{
    public static BuildInfo Instance { get; } = new();

    public string VersionNumber { get; init; } = typeof(BuildInfo).Assembly.GetName().Version!.ToString(3);
    public bool MacAppStore { get; init; }
    public bool CensorSexualContent { get; init; }
    public bool ShowBetaOverlay { get; init; }
}

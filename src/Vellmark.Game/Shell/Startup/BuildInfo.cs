/*
 * Describes the build through init-only properties, so an instance keeps its values once made.
 * Instance carries the defaults below, and a with expression gives a changed copy without touching
 * it.
 */
namespace Vellmark.Shell;

/// <summary>The build's version and switches.</summary>
public sealed record BuildInfo
{
    public static BuildInfo Instance { get; } = new();

    public string VersionNumber { get; init; } = typeof(BuildInfo).Assembly.GetName().Version!.ToString(3);
    public string BuildFolder { get; init; } = "";
    public string ExecutableName { get; init; } = "Game";
    public string? MacAppStoreExecutableName { get; init; }
    public bool Windows { get; init; } = true;
    public bool MacOSX { get; init; } = true;
    public bool Linux { get; init; } = true;
    public bool SteamWorksEnabled { get; init; }
    public bool GogIntergration { get; init; }
    public bool MacAppStore { get; init; }
    public bool CensorSexualContent { get; init; }
    public bool DebugOverlayEnabled { get; init; }
    public bool DemoVersion { get; init; }
    public bool Development { get; init; } = true;
    public bool ShowIntro { get; init; }
    public bool ShowBetaOverlay { get; init; }
}

namespace Orv;

/// <summary>What the build fixes about the platform's services.</summary>
public interface IRuntimeSettings
{
    string ShortProjectName { get; }
    IPlatform Platform { get; }
}

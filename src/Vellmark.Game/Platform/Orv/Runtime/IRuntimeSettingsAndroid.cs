namespace Orv;

/// <summary>What the build fixes about the games service and the expansion files.</summary>
public interface IRuntimeSettingsAndroid
{
    int MainObbFileVersion { get; }
    int PatchObbFileVersion { get; }
    bool UseGooglePlayServices { get; }
    bool UseCloudSave { get; }
}

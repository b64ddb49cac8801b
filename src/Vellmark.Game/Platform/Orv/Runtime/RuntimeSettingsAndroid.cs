namespace Orv;

/// <summary>The switches of the games service, and the versions of the expansion files; -1 where there is no such file.</summary>
public sealed record RuntimeSettingsAndroid(
    int MainObbFileVersion = -1, int PatchObbFileVersion = -1, bool UseGooglePlayServices = false, bool UseCloudSave = false)
    : IRuntimeSettingsAndroid
{
    public static IRuntimeSettingsAndroid Current { get; } =
        RuntimeUtil.GetGeneratedRuntimeType<IRuntimeSettingsAndroid>("Orv.ContentManagement.Runtime.RuntimeSettingsAndroid");
}

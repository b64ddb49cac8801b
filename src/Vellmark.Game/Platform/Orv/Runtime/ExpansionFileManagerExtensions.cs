namespace Orv;

/// <summary>Starts the expansion-file check with the settings this build was generated with.</summary>
public static class ExpansionFileManagerExtensions
{
    public static void Init(this ExpansionFileManager manager)
    {
        var settings = RuntimeSettingsAndroid.Current;
        manager.Init(settings.UseGooglePlayServices, settings.MainObbFileVersion, settings.PatchObbFileVersion);
    }
}

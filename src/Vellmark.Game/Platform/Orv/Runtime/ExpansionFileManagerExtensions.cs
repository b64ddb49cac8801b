namespace Orv;

/// <summary>Starts the expansion-file check with the settings this build was generated with.</summary>
public static class ExpansionFileManagerExtensions
{
    public static void Init(this ExpansionFileManager manager) => manager.Init(RuntimeSettingsAndroid.Current);
}

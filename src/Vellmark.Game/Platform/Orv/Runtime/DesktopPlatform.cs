namespace Orv;

/// <summary>The desktop's back end takes the same settings as the phones' does.</summary>
sealed class DesktopPlatform : IPlatform
{
    public override string ID => "Desktop";
    public override string Name => ID;

    protected override void SetUserManagerBackendData(Dictionary<string, string> backendData)
    {
        var settings = RuntimeSettingsAndroid.Current;
        backendData.Add("android.playservices.enable", InteropUtil.BoolToString(settings.UseGooglePlayServices));
        if (settings.UseCloudSave)
            backendData.Add("android.playservices.scope.0", "Drive.SCOPE_APPFOLDER");
    }
}

namespace Orv;

/// <summary>What the build fixes about the platform's services, and the start of the modules that need it.</summary>
public static class RuntimeSettings
{
    public const string ShortProjectName = "Quarnel";
    public const bool UseGooglePlayServices = true;
    public const bool UseCloudSave = true;

    public static IPlatform Platform { get; } = new DefaultPlatform();

    sealed class DefaultPlatform : IPlatform
    {
        public override string ID => "Desktop";

        protected override void SetUserManagerBackendData(Dictionary<string, string> backendData)
        {
            backendData.Add("android.playservices.enable", InteropUtil.BoolToString(UseGooglePlayServices));
            if (UseCloudSave)
                backendData.Add("android.playservices.scope.0", "Drive.SCOPE_APPFOLDER");
        }
    }
}

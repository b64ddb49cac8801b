using Orv.ContentManagement;

namespace Orv;

/// <summary>The one table of the classes that describe this build; a port to another platform changes its rows.</summary>
public static class RuntimeUtil
{
    public const string GeneratedAssembly = "Orv.ContentManagement.Generated.Internal.Runtime";

    static readonly Dictionary<string, Func<object>> Generated = new()
    {
        [$"Orv.ContentManagement.Generated.Runtime.RuntimeSettings, {GeneratedAssembly}"] =
            () => new RuntimeSettings("Quarnel", new DesktopPlatform()),
        [$"Orv.ContentManagement.Runtime.RuntimeSettingsAndroid, {GeneratedAssembly}"] =
            () => new RuntimeSettingsAndroid(MainObbFileVersion: 39, UseGooglePlayServices: true, UseCloudSave: true),
        [$"Orv.ContentManagement.VersionControlInfo, {GeneratedAssembly}"] = () => VersionControl.Read(typeof(RuntimeUtil).Assembly),
        [$"Orv.ContentManagement.AssetBundles.DlcInfo, {GeneratedAssembly}"] = () => new DlcInfo(),
        [$"Orv.ContentManagement.Runtime.DLCStoreMapping, {GeneratedAssembly}"] =
            () => new DLCStoreMapping.Table(
                new Dictionary<int, DLCStoreMapping> { [(int)DLC.BASE_GAME] = new("BaseGame", IsPreinstalled: true) }),
    };

    public static event Action? Quitting
    {
        add => World.Current.Quitting += value;
        remove => World.Current.Quitting -= value;
    }

    /// <summary>A new instance of the class that is listed under a qualified name.</summary>
    public static T GetGeneratedRuntimeType<T>(string typeName, string assemblyName = GeneratedAssembly) =>
        (T)Generated[$"{typeName}, {assemblyName}"]();
}

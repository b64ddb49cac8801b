using static Orv.ContentManagement.AssetBundles.DLCUtil;
using static Orv.StoreManager;

namespace Orv;

/// <summary>The store by content-pack number. The base game is preinstalled; the store is never asked if it is installed.</summary>
public static class StoreManagerExtensions
{
    /// <summary>Starts the store module with every content pack's name in the store.</summary>
    public static AsyncOp<bool> InitAsync(this StoreManager store) => RuntimeSettings.Current.Platform.InitStoreManager();

    /// <summary>The name under which the store knows a content pack.</summary>
    public static string DlcToIdentifier(int dlc) => DLCName(dlc);

    public static string DlcToIdentifier(this StoreManager store, int dlc) => DlcToIdentifier(dlc);

    /// <remarks>
    /// Both ways in are looked at before the kind is, so that asking for any way asks the store even about a preinstalled pack;
    /// the base game is never downloaded, and the store is not asked about it.
    /// </remarks>
    public static DlcInstallState GetDlcInstallState(this StoreManager store, int dlc, DLCInstallationType type)
    {
        var preinstalled = type is DLCInstallationType.ANY or DLCInstallationType.PREINSTALLED && DLCStoreMapping.IsDlcPreinstalled(dlc);
        var downloaded = type is not (DLCInstallationType.ANY or DLCInstallationType.DOWNLOADED) ? DlcInstallState.UNKNOWN
            : IsBaseGame(dlc) ? DlcInstallState.NOT_INSTALLED
            : store.GetDlcInstallState(DlcToIdentifier(dlc));
        return type switch
        {
            DLCInstallationType.ANY => preinstalled ? DlcInstallState.INSTALLED : downloaded,
            DLCInstallationType.PREINSTALLED => preinstalled ? DlcInstallState.INSTALLED : DlcInstallState.NOT_INSTALLED,
            DLCInstallationType.DOWNLOADED => downloaded,
            _ => throw new ArgumentException($"Unknown Installation Type: {type}"),
        };
    }

    /// <summary>The folder of a pack's bundles for one way in; for any way, null when the pack is not installed.</summary>
    public static string? GetDlcDataPath(this StoreManager store, int dlc, DLCInstallationType type) => type switch
    {
        DLCInstallationType.PREINSTALLED => $"{StreamingAssetsPath()}/AssetBundles/{DLCName(dlc)}",
        DLCInstallationType.DOWNLOADED => store.GetDlcDataPath(DlcToIdentifier(dlc)),
        DLCInstallationType.ANY =>
            store.GetDlcInstallState(dlc, DLCInstallationType.PREINSTALLED) == DlcInstallState.INSTALLED
                ? store.GetDlcDataPath(dlc, DLCInstallationType.PREINSTALLED)
            : store.GetDlcInstallState(dlc, DLCInstallationType.DOWNLOADED) == DlcInstallState.INSTALLED
                ? store.GetDlcDataPath(dlc, DLCInstallationType.DOWNLOADED)
            : null,
        _ => throw new ArgumentException($"Unknown InstallType: {type}"),
    };

    public static float GetDlcDownloadProgess(this StoreManager store, int dlc) => store.GetDlcDownloadProgress(DlcToIdentifier(dlc));

    public static long GetDlcDownloadSize(this StoreManager store, int dlc) => store.GetDlcDownloadSize(DlcToIdentifier(dlc));

    public static IEnumerable<Wait> LoadDlcAsync(this StoreManager store, int dlc, Action<string, bool>? done) =>
        store.LoadDlcAsync(DlcToIdentifier(dlc), done);

    public static IEnumerable<Wait> UnloadDlcAsync(this StoreManager store, int dlc, Action<string, bool>? done) =>
        store.UnloadDlcAsync(DlcToIdentifier(dlc), done);

    public static void OpenStoreDlcList(this StoreManager store, UserManager.Profile user) =>
        store.OpenStore(new(OpenStoreMode.DLC_LIST, null, user.Identifier));

    public static void OpenStoreGame(this StoreManager store, UserManager.Profile user) =>
        store.OpenStore(new(OpenStoreMode.GAME, null, user.Identifier));

    public static void OpenStoreDlc(this StoreManager store, int dlc, UserManager.Profile user) =>
        store.OpenStore(new(OpenStoreMode.DLC, DlcToIdentifier(dlc), user.Identifier));
}

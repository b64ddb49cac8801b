using static Orv.ContentManagement.AssetBundles.DLCUtil;
using static Orv.StoreManager;

namespace Orv;

/// <summary>The store by content-pack number. The base game is preinstalled, and the store is never asked about it.</summary>
public static class StoreManagerExtensions
{
    /// <summary>Starts the store module with every content pack's name in the store.</summary>
    public static AsyncOp<bool> InitAsync(this StoreManager store) => RuntimeSettings.Current.Platform.InitStoreManager();

    /// <summary>The name under which the store knows a content pack.</summary>
    public static string DlcToIdentifier(int dlc) => DLCName(dlc);

    public static string DlcToIdentifier(this StoreManager store, int dlc) => DlcToIdentifier(dlc);

    public static DlcInstallState GetDlcInstallState(this StoreManager store, int dlc, DLCInstallationType type) => type switch
    {
        DLCInstallationType.PREINSTALLED or DLCInstallationType.ANY when DLCStoreMapping.IsDlcPreinstalled(dlc) =>
            DlcInstallState.INSTALLED,
        DLCInstallationType.PREINSTALLED => DlcInstallState.NOT_INSTALLED,
        DLCInstallationType.DOWNLOADED or DLCInstallationType.ANY =>
            IsBaseGame(dlc) ? DlcInstallState.NOT_INSTALLED : store.GetDlcInstallState(DlcToIdentifier(dlc)),
        _ => throw new ArgumentException($"Unknown Installation Type: {type}"),
    };

    /// <summary>The folder of a pack's bundles; null when it is not installed that way.</summary>
    public static string? GetDlcDataPath(this StoreManager store, int dlc, DLCInstallationType type) =>
        !Enum.IsDefined(type) ? throw new ArgumentException($"Unknown InstallType: {type}")
        : store.GetDlcInstallState(dlc, type) != DlcInstallState.INSTALLED ? null
        : DLCStreamingAssetsPath(dlc, type) ?? store.GetDlcDataPath(DlcToIdentifier(dlc));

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

using static Orv.ContentManagement.AssetBundles.DLCUtil;
using static Orv.StoreManager;

namespace Orv;

/// <summary>The store by content-pack number. The base game is preinstalled, and the store is never asked about it.</summary>
public static class StoreManagerExtensions
{
    public static DlcInstallState GetDlcInstallState(this StoreManager store, int dlc, DLCInstallationType type) => type switch
    {
        DLCInstallationType.PREINSTALLED => IsBaseGame(dlc) ? DlcInstallState.INSTALLED : DlcInstallState.NOT_INSTALLED,
        DLCInstallationType.DOWNLOADED => IsBaseGame(dlc) ? DlcInstallState.NOT_INSTALLED : store.GetDlcInstallState(DLCName(dlc)),
        DLCInstallationType.ANY => IsBaseGame(dlc) ? DlcInstallState.INSTALLED : store.GetDlcInstallState(DLCName(dlc)),
        _ => throw new ArgumentException($"Unknown Installation Type: {type}"),
    };

    /// <summary>The folder of a pack's bundles; null when it is not installed that way.</summary>
    public static string? GetDlcDataPath(this StoreManager store, int dlc, DLCInstallationType type) =>
        store.GetDlcInstallState(dlc, type) != DlcInstallState.INSTALLED ? null
        : DLCStreamingAssetsPath(dlc, type) ?? store.GetDlcDataPath(DLCName(dlc));

    public static void OpenStoreDlcList(this StoreManager store, UserManager.Profile user) =>
        store.OpenStore(new(OpenStoreMode.DLC_LIST, null, user.Identifier));

    public static void OpenStoreGame(this StoreManager store, UserManager.Profile user) =>
        store.OpenStore(new(OpenStoreMode.GAME, null, user.Identifier));

    public static void OpenStoreDlc(this StoreManager store, int dlc, UserManager.Profile user) =>
        store.OpenStore(new(OpenStoreMode.DLC, DLCName(dlc), user.Identifier));
}

/*
 * Answers questions about content packs by their id: names, bundle prefixes, folders and whether
 * they are installed. The values of each pack come from one IDlcInfo, and the methods here join
 * them into bundle names and paths. With DlcInfo as that table, an id other than the base game's
 * throws wherever a name, prefix or folder is needed.
 */
namespace Orv.ContentManagement.AssetBundles;

/// <summary>The names, prefixes and folders of the content packs.</summary>
public static class DLCUtil
{
    public enum DLCInstallationType { ANY, PREINSTALLED, DOWNLOADED }

    /// <summary>
    /// Found by its full type name in a string, so renaming or moving DlcInfo breaks this without a
    /// compile error.
    /// </summary>
    static readonly IDlcInfo dlcInfoCached = RuntimeUtil.GetGeneratedRuntimeType<IDlcInfo>("Orv.ContentManagement.AssetBundles.DlcInfo");

    public static bool IsBaseGame(int dlc) => dlc == (int)DLC.BASE_GAME;

    public static IReadOnlyList<int> DLCs(bool includeBaseGame) => includeBaseGame ? dlcInfoCached.FullDlcList : dlcInfoCached.RealDlcList;

    public static string DLCName(int dlc) => dlcInfoCached.DlcNameInternal(dlc);

    public static string DLCDisplayName(int dlc) => dlcInfoCached.DlcDisplayNameInternal(dlc);

    public static string DLCBundlePrefix(int dlc) => dlcInfoCached.DlcBundlePrefixInternal(dlc);

    /// <summary>
    /// For the base game, "ui" becomes "basegame_ui".
    /// </summary>
    public static string GetBundleName(int dlc, string bundle) => DLCBundlePrefix(dlc) + bundle;

    public static string DLCAssetPath(int dlc) => dlcInfoCached.DlcAssetPathInternal(dlc);

    public static string DLCResourcePath(int dlc) => GetFullAssetPath(dlc, "Resource");

    public static string GetFullAssetPath(int dlc, string relativePath) => $"{DLCAssetPath(dlc)}/{relativePath}";

    /// <summary>
    /// For the base game, "Kit/Vest" becomes "Assets/Resource/Kit/Vest"; no extension is added.
    /// </summary>
    public static string ResourceToAssetPath(string resourcePath, int dlc) => $"{DLCResourcePath(dlc)}/{resourcePath}";

    /// <summary>
    /// Undoes ResourceToAssetPath and drops the extension: "Assets/Resource/Kit/Vest.prefab"
    /// becomes "Kit/Vest". Each pack's folder is tried in turn because the path does not say which
    /// pack it belongs to. Replace works anywhere in the text, not just at its ends.
    /// </summary>
    public static string AssetToResourcePath(string assetPath) => DLCs(includeBaseGame: true)
        .Aggregate(assetPath.Replace(".prefab", "").Replace(".asset", ""), (path, dlc) => path.Replace(DLCResourcePath(dlc) + "/", ""));

    public static string StreamingAssetsPath() => Host.Current.StreamingAssetsDirectory;

    /// <summary>The base game ships with the program, and no pack is sold apart from it.</summary>
    public static bool IsDLCInstalled(int dlc, DLCInstallationType installType = DLCInstallationType.ANY) =>
        IsBaseGame(dlc) && installType != DLCInstallationType.DOWNLOADED;

    /// <summary>The folder of a pack's bundles; null when the pack is not installed that way.</summary>
    public static string? DLCStreamingAssetsPath(int dlc, DLCInstallationType installType = DLCInstallationType.ANY) =>
        IsDLCInstalled(dlc, installType) ? $"{StreamingAssetsPath()}/AssetBundles/{DLCName(dlc)}" : null;
}

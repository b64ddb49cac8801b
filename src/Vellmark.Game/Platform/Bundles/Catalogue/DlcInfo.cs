/*
 * Holds the base game's name, display name, bundle prefix and asset folder, which DLCUtil reads
 * through IDlcInfo.
 */
namespace Orv.ContentManagement.AssetBundles;

/// <summary>The game's content packs: so far the base game alone.</summary>
public sealed class DlcInfo : IDlcInfo
{
    public IReadOnlyList<int> FullDlcList { get; } = [(int)DLC.BASE_GAME];
    public IReadOnlyList<int> RealDlcList => [];

    public string DlcNameInternal(int dlc) => OfBaseGame(dlc, "BaseGame");
    public string DlcDisplayNameInternal(int dlc) => OfBaseGame(dlc, "Base Game");
    public string DlcBundlePrefixInternal(int dlc) => OfBaseGame(dlc, "basegame_");
    public string DlcAssetPathInternal(int dlc) => OfBaseGame(dlc, "Assets");

    /// <summary>
    /// Makes an unknown id fail at once: id 1 throws here instead of receiving the base game's
    /// value.
    /// </summary>
    static string OfBaseGame(int dlc, string value) => DLCUtil.IsBaseGame(dlc) ? value : throw new ArgumentOutOfRangeException(nameof(dlc));
}

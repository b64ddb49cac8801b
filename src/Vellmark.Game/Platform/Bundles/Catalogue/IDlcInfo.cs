namespace Orv.ContentManagement.AssetBundles;

/// <summary>The table of content packs. An id that is not in it is an error.</summary>
public interface IDlcInfo
{
    IReadOnlyList<int> FullDlcList { get; }

    /// <summary>Every pack but the base game.</summary>
    IReadOnlyList<int> RealDlcList { get; }

    string DlcNameInternal(int dlc);
    string DlcDisplayNameInternal(int dlc);
    string DlcBundlePrefixInternal(int dlc);
    string DlcAssetPathInternal(int dlc);
}

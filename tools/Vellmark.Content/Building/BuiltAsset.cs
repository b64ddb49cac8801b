using System.Runtime.CompilerServices;
using System.Security.Cryptography;

namespace Vellmark.Content;

/// <summary>One file of a bundle and how to make it.</summary>
/// <param name="Make">Runs on any thread, without a world, and only when one of the inputs has changed.</param>
public sealed record BuiltAsset(string Bundle, string Path, IReadOnlyList<AssetFile> Inputs, Func<byte[]> Make)
{
    /// <summary>Stands for the inputs' content.</summary>
    public string Fingerprint => field ??=
        Convert.ToHexString(SHA256.HashData([.. Inputs.SelectMany(input => SHA256.HashData(input.Bytes))]), 0, 8);

    public string Guid => BundleContent.GuidOf(Path);

    /// <summary>An authored file that goes into a category as it is.</summary>
    public static BuiltAsset Copy(AssetCategory category, string path, AssetFile file) => In(category, path, [file], () => file.Bytes);

    /// <summary>An asset made from authored files. The source files beside the caller count as inputs too.</summary>
    public static BuiltAsset Made(
        AssetCategory category, string path, IEnumerable<AssetFile> inputs, Func<byte[]> make, [CallerFilePath] string caller = "")
    {
        var folder = System.IO.Path.GetDirectoryName(caller);
        var code = Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*.cs").Order(StringComparer.Ordinal).Select(AssetFile.FromDisk)
            : [];
        return In(category, path, [.. inputs, .. code], make);
    }

    static BuiltAsset In(AssetCategory category, string path, AssetFile[] inputs, Func<byte[]> make) =>
        new(GameAssetBundleManager.BundleOf(category), $"{GameAssetBundleManager.FolderOf(category)}/{path}", inputs, make);
}

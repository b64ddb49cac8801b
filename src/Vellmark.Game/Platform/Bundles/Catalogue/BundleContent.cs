/*
 * Reads the YAML catalogue and answers lookups between guids, asset paths, bundles and content
 * packs. Instance calls Read on first use in a world; Read hands the text to Parse, which loads
 * the two stored tables and derives three reverse maps from them. Worlds that read the same
 * unchanged file share one parsed object, so its tables must not be altered after loading. Locate
 * turns to DeclaredAssets for a guid that the catalogue lacks.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using YamlDotNet.Core;
using YamlDotNet.Serialization;

namespace Orv.ContentManagement.AssetBundles;

/// <summary>The catalogue of bundles and their assets. A name reaches a file only by being listed here.</summary>
public sealed class BundleContent
{
    /// <summary>Where the catalogue lies in the streaming-assets folder.</summary>
    public const string FileName = "AssetBundles/BundleContent.yaml";

    /// <summary>
    /// Keyed by path, length and last write time, so a file changed on disk is parsed anew while an
    /// unchanged one is reused.
    /// </summary>
    static readonly ConcurrentDictionary<(string, long, DateTime), BundleContent> Parsed = new();
    static readonly WorldLocal<BundleContent> instance = new(() => Read(Path.Combine(DLCUtil.StreamingAssetsPath(), FileName)));

    /// <summary>
    /// These three maps are not in the YAML; only Parse fills them, so an instance made in another
    /// way would find nothing through them.
    /// </summary>
    readonly Dictionary<string, string> guidToPathMapping = [];
    readonly Dictionary<string, string> assetToBundleMapping = [];
    readonly Dictionary<string, int> bundleToDlcMapping = [];

    /// <exception cref="InvalidDataException">The catalogue is missing or damaged.</exception>
    public static BundleContent Instance => instance.Value;

    [YamlMember(Alias = "dlcToBundleMapping")]
    public Dictionary<int, List<string>> DlcToBundleMapping { get; init; } = [];

    [YamlMember(Alias = "manifests")]
    public Dictionary<string, BundleManifest> Manifests { get; init; } = [];

    public IReadOnlyCollection<string> GetAllBundles() => Manifests.Keys;

    public string? GuidToAssetPath(string guid) => guidToPathMapping.GetValueOrDefault(guid);

    public string? GetBundleForAsset(string path) => assetToBundleMapping.GetValueOrDefault(path);

    public IReadOnlyList<string>? GetBundlesForDLC(int dlc) => DlcToBundleMapping.GetValueOrDefault(dlc);

    /// <summary>
    /// A bundle that no pack lists gives 0, the default of int, which is also the id of
    /// DLC.BASE_GAME.
    /// </summary>
    public int GetDLCForBundle(string bundle) => bundleToDlcMapping.GetValueOrDefault(bundle);

    public BundleManifest? GetManifest(string bundle) => Manifests.GetValueOrDefault(bundle);

    /// <summary>An asset's guid follows from its path, so it is the same in every build.</summary>
    public static string GuidOf(string path) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(path)), 0, 16);

    /// <summary>The path and bundle of an asset that must be listed here or declared in code.</summary>
    public (string Path, string Bundle) Locate(string guid) => GuidToAssetPath(guid) is { } path
        ? (path, assetToBundleMapping[path])
        : DeclaredAssets.Locate(guid) ?? throw new KeyNotFoundException($"No asset has the guid '{guid}'.");

    static BundleContent Read(string path)
    {
        try
        {
            var file = new FileInfo(path);
            // Length throws FileNotFoundException for a missing file. That is an IOException, so
            // it reaches the catch below like a damaged catalogue does.
            return Parsed.GetOrAdd((path, file.Length, file.LastWriteTimeUtc), _ => Parse(BundleManifest.ReadManifestContent(path)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or YamlException or ArgumentException)
        {
            throw new InvalidDataException($"The bundle catalogue {path} is missing or damaged.", error);
        }
    }

    static BundleContent Parse(string text)
    {
        var content = SerializationUtil.Deserializer.Deserialize<BundleContent?>(text) ?? throw new YamlException("The file is empty.");
        // Turns pack-to-bundles around. A bundle listed under two packs makes Add throw
        // ArgumentException, which Read reports as a damaged catalogue.
        foreach (var (dlc, bundles) in content.DlcToBundleMapping)
            bundles.ForEach(bundle => content.bundleToDlcMapping.Add(bundle, dlc));
        foreach (var (bundle, manifest) in content.Manifests)
        {
            foreach (var (index, asset) in manifest.Assets.Index())
            {
                // Guids pair with assets by position. Too few guids throw
                // ArgumentOutOfRangeException and a repeated guid or path throws
                // ArgumentException; Read catches both, so a faulty catalogue fails on loading and
                // not at some later lookup.
                content.guidToPathMapping.Add(manifest.Guids[index], asset);
                content.assetToBundleMapping.Add(asset, bundle);
            }
        }
        return content;
    }
}

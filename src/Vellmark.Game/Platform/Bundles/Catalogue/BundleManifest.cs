using YamlDotNet.Serialization;

namespace Orv.ContentManagement.AssetBundles;

/// <summary>What the catalogue says of one bundle.</summary>
public sealed class BundleManifest
{
    /// <summary>The file it came from, when it was read by <see cref="LoadManifest"/>.</summary>
    [YamlIgnore]
    public string ManifestPath { get; set; } = "";

    /// <summary>Changes whenever the bundle does; the game does not verify it.</summary>
    public uint CRC { get; init; }

    public List<string> Assets { get; init; } = [];

    /// <summary>One for each of <see cref="Assets"/>, in the same order.</summary>
    public List<string> Guids { get; init; } = [];

    /// <summary>The bundles that must be open before this one.</summary>
    public List<string> Dependencies { get; init; } = [];

    public static BundleManifest LoadManifest(string path)
    {
        var manifest = SerializationUtil.Deserializer.Deserialize<BundleManifest>(ReadManifestContent(path));
        manifest.ManifestPath = path;
        return manifest;
    }

    /// <summary>The whole text of a catalogue or record file, read before the caller goes on.</summary>
    internal static string ReadManifestContent(string path) => File.ReadAllText(path);
}

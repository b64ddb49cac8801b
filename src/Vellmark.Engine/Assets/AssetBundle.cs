using System.Collections.Concurrent;
using System.IO.Compression;

namespace Vellmark.Engine.Assets;

/// <summary>An open zip file of assets. It is immutable, and what it hands out stays valid for as long as anyone holds it.</summary>
/// <remarks>An entry's comment is the fingerprint of its inputs, a space, and the authored file it came from.</remarks>
public sealed class AssetBundle
{
    static readonly ConcurrentDictionary<(string, long, DateTime), AssetBundle> Opened = new();

    readonly ZipArchive archive;
    readonly ILookup<string, AssetFile> byName;

    /// <exception cref="InvalidDataException">The stream does not hold a bundle.</exception>
    public AssetBundle(Stream stream)
    {
        archive = new ZipArchive(stream, ZipArchiveMode.Read);
        Files = [.. archive.Entries.Select(entry => new AssetFile(entry.FullName, entry.Comment.Split(' ', 2)[^1], () => Read(entry)))];
        byName = Files.ToLookup(file => file.Name, StringComparer.OrdinalIgnoreCase);
    }

    public IReadOnlyList<AssetFile> Files { get; }

    /// <summary>Opens a bundle file. Worlds that open the same unchanged file share it, and with it all that was decoded.</summary>
    public static AssetBundle Open(string path)
    {
        var file = new FileInfo(path);
        return Opened.GetOrAdd((file.FullName, file.Length, file.LastWriteTimeUtc), _ => new(new MemoryStream(File.ReadAllBytes(path))));
    }

    /// <summary>Finds an asset by its plain name, its full path or any tail of that path; null when there is none of that type.</summary>
    public T? Load<T>(string name) where T : class
    {
        var candidates = byName.Contains(name) ? byName[name] : MatchingPaths(name);
        return candidates.Select(file => file.As<T>()).FirstOrDefault(asset => asset is not null);
    }

    public List<T> LoadAll<T>() where T : class => [.. Files.Select(file => file.As<T>()).OfType<T>()];

    IEnumerable<AssetFile> MatchingPaths(string tail) =>
        byName[Path.GetFileName(tail)].Where(file => EndsWith(Path.ChangeExtension(file.Path, null), tail))
            .Concat(byName[Path.GetFileNameWithoutExtension(tail)].Where(file => EndsWith(file.Path, tail)));

    static bool EndsWith(string path, string tail) => ("/" + path).EndsWith("/" + tail, StringComparison.OrdinalIgnoreCase);

    byte[] Read(ZipArchiveEntry entry)
    {
        lock (archive)
        {
            // An open bundle is kept, and with it each file read from it. Read during play, a file would otherwise be copied
            // from one generation to the next by collections that a frame waits for; where the collector never moves it, it is not.
            using var stream = entry.Open();
            var bytes = GC.AllocateUninitializedArray<byte>((int)entry.Length, pinned: true);
            stream.ReadExactly(bytes);
            return bytes;
        }
    }
}

namespace Vellmark.Content;

/// <summary>The folder of authored content.</summary>
public sealed class ContentFolder(string root)
{
    const string AuthoredPrefix = "content/";

    /// <summary>The folder as it was named, which messages give in front of each file's path within it.</summary>
    public string Given { get; } = Path.TrimEndingDirectorySeparator(root).Replace('\\', '/');

    public string Root { get; } = Directory.Exists(root)
        ? Path.GetFullPath(Path.TrimEndingDirectorySeparator(root))
        : throw new DirectoryNotFoundException($"There is no content folder '{root}'.");

    /// <summary>The repository's content, for tests and tools that run from a build's output.</summary>
    public static ContentFolder OfRepository()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Vellmark.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The program does not lie in the repository.");
        return new ContentFolder(Path.Combine(folder.FullName, "content"));
    }

    /// <summary>A fault's file under the folder as it was named, where the loaders named it by its place in the repository.</summary>
    public ContentFault Named(ContentFault fault) => fault.File.StartsWith(AuthoredPrefix, StringComparison.Ordinal)
        ? fault with { File = $"{Given}/{fault.File[AuthoredPrefix.Length..]}" }
        : fault;

    /// <summary>
    /// Where a check's build lists the faults that it went on past, so that one unreadable file hides none of the others'
    /// faults; null in a real build, which stops at them. Lock it to add to it.
    /// </summary>
    public List<ContentFault>? PassedOver { get; internal set; }

    /// <summary>The file last handed out by <see cref="Files"/>, which what is logged while it is worked on is about.</summary>
    public AssetFile? Reading { get; internal set; }

    /// <summary>The files in a subfolder and below it, in a fixed order. Their paths are relative to that subfolder.</summary>
    public IEnumerable<AssetFile> Files(string folder, string pattern = "*")
    {
        var start = Path.Combine(Root, folder);
        return !Directory.Exists(start) ? [] : Directory.EnumerateFiles(start, pattern, SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(start, path).Replace('\\', '/'))
            .Where(path => !Path.GetFileName(path).StartsWith('.'))
            .Order(StringComparer.Ordinal)
            .Select(path => Reading = new AssetFile(path, $"content/{folder}/{path}", () => File.ReadAllBytes(Path.Combine(start, path))));
    }
}

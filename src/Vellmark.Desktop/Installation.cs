using System.IO.Compression;
using Orv.ContentManagement.AssetBundles;
using Vellmark.Platform;

namespace Vellmark.Desktop;

/// <summary>Looks over the game's files before a window opens, so that a broken copy says so instead of hanging half started.</summary>
static class Installation
{
    /// <exception cref="StartupException">A bundle is missing or damaged, or there is no such level.</exception>
    public static void Verify(string? level)
    {
        using var world = new World();
        try
        {
            var bundles = BundleContent.Instance.GetAllBundles();
            var files = Directory.GetFiles(world.Host.StreamingAssetsDirectory, "*", SearchOption.AllDirectories)
                .ToLookup(Path.GetFileName);
            foreach (var bundle in bundles)
                VerifyBundle(bundle, files[bundle].FirstOrDefault());
            if (level is not null && !files.Contains(GameAssetBundleManager.BundleOfLevel(level)))
                throw new StartupException($"There is no level '{level}'. The levels are: {string.Join(", ", LevelNames(files))}.",
                    isMistake: true);
        }
        catch (InvalidDataException error)
        {
            throw new StartupException(error.Message);
        }
    }

    /// <summary>The installed levels, as they are spelt in their bundles: each holds its one level file.</summary>
    static IEnumerable<string> LevelNames(ILookup<string?, string> files)
    {
        var prefix = GameAssetBundleManager.BundleOfLevel("");
        List<string> names = [];
        foreach (var bundle in files.Where(named => named.Key?.StartsWith(prefix, StringComparison.Ordinal) == true))
        {
            using var archive = ZipFile.OpenRead(bundle.First());
            names.AddRange(archive.Entries.Select(entry => entry.Name)
                .Where(name => name.EndsWith(".yaml", StringComparison.OrdinalIgnoreCase)).Select(Path.GetFileNameWithoutExtension)!);
        }
        return names.Order(StringComparer.Ordinal);
    }

    static void VerifyBundle(string bundle, string? path)
    {
        try
        {
            using var archive = ZipFile.OpenRead(path ?? throw new FileNotFoundException());
            _ = archive.Entries;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            throw new StartupException($"The bundle {bundle} is missing or damaged. Build or install the game again.");
        }
    }
}

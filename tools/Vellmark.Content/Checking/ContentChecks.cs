using System.Text.RegularExpressions;

namespace Vellmark.Content;

public static class ContentChecks
{
    /// <summary>Builds the content aside and runs every check on it. An error that a check logs counts as a fault.</summary>
    public static List<ContentFault> Run(ContentFolder content)
    {
        try
        {
            return WithBundles(content, built =>
                Plugins.All<IContentCheck>().SelectMany(check => Run(check, content, built)).Distinct().Select(content.Named).ToList());
        }
        catch (ContentException error)
        {
            return [.. error.Faults.Select(content.Named)];
        }
    }

    /// <summary>Builds the content aside and does some work in a world that loads from it.</summary>
    public static T InWorld<T>(ContentFolder content, Func<T> work) => WithBundles(content, built =>
    {
        using var world = new World(new Host { StreamingAssetsDirectory = built });
        return work();
    });

    /// <summary>The faults that some loading throws.</summary>
    public static IReadOnlyList<ContentFault> FaultsOf(Action load)
    {
        try
        {
            load();
            return [];
        }
        catch (ContentException error)
        {
            return error.Faults;
        }
    }

    /// <summary>The first line of a file that matches a pattern; the file's first when none does.</summary>
    public static int LineOf(AssetFile file, string pattern) => file.Text.AsSpan(0, Regex.Match(file.Text, pattern).Index).Count('\n') + 1;

    static T WithBundles<T>(ContentFolder content, Func<string, T> work)
    {
        var built = Directory.CreateTempSubdirectory("vellmark-check").FullName;
        try
        {
            CopyShippedBundles(built);
            BundleBuild.Run(content, built);
            return work(built);
        }
        finally
        {
            Directory.Delete(built, recursive: true);
        }
    }

    static List<ContentFault> Run(IContentCheck check, ContentFolder content, string built)
    {
        using var world = new World(new Host { StreamingAssetsDirectory = built });
        var faults = new List<ContentFault>();
        world.Log.Guard(() => faults.AddRange(FaultsOf(() => faults.AddRange(check.Check(content)))));
        // An error logged outside any file's reading is given to the folder that was checked.
        return [.. faults, .. world.Log.Errors.Select(error => new ContentFault(content.Given, 0, $"{check.GetType().Name}: {error.Message}"))];
    }

    // With these to start from, the build need not make again what has not changed.
    static void CopyShippedBundles(string target)
    {
        var shipped = new Host().StreamingAssetsDirectory;
        foreach (var file in Directory.Exists(shipped) ? Directory.GetFiles(shipped, "*", SearchOption.AllDirectories) : [])
        {
            var copy = new FileInfo(Path.Combine(target, Path.GetRelativePath(shipped, file)));
            copy.Directory!.Create();
            File.Copy(file, copy.FullName);
        }
    }
}

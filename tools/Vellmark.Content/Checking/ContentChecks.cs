using System.Text.RegularExpressions;

namespace Vellmark.Content;

public static partial class ContentChecks
{
    /// <summary>
    /// Builds the content aside, going on past the faults that it can, and runs every check on what was built. An error that a
    /// check logs counts as a fault.
    /// </summary>
    public static List<ContentFault> Run(ContentFolder content)
    {
        content.PassedOver = [];
        try
        {
            return WithBundles(content, built =>
            {
                var found = Plugins.All<IContentCheck>().SelectMany(check => Run(check, content, built)).ToList();
                return content.PassedOver.Concat(found).Distinct().Select(content.Named).ToList();
            });
        }
        catch (ContentException error)
        {
            return [.. content.PassedOver.Concat(error.Faults).Distinct().Select(content.Named)];
        }
        finally
        {
            content.PassedOver = null;
        }
    }

    /// <summary>What the checks could not look at in a folder, each with the reason, so that no fault count claims more than was checked.</summary>
    public static List<string> Unchecked(ContentFolder content) =>
        [.. Plugins.All<IContentCheck>().Select(check => check.Unchecked(content)).OfType<string>()];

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
        var (faults, logged) = (new List<ContentFault>(), new List<(string Message, AssetFile? Reading)>());
        content.Reading = null;
        logged.AddRange(world.Log.Errors.Select(error => (error.Message, (AssetFile?)null)));
        world.Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Error)
                logged.Add((entry.Message, content.Reading));
        };
        world.Log.Guard(() => faults.AddRange(FaultsOf(() => faults.AddRange(check.Check(content)))));
        return [.. faults, .. logged.Select(error => Place(check, content, error.Message, error.Reading))];
    }

    /// <summary>
    /// Gives a logged error a file: the one the check knows it to be about, else the first that holds a name the error quotes,
    /// else the one being read when it was logged, else the check's own.
    /// </summary>
    static ContentFault Place(IContentCheck check, ContentFolder content, string message, AssetFile? reading)
    {
        var told = $"{check.GetType().Name}: {message}";
        if (check.Place(message) is { } placed)
            return placed;
        var named = Quoted().Matches(message).Select(match => match.Groups["name"].Value).Where(name => name.Length > 0).ToList();
        foreach (var file in named.Count == 0 ? [] : content.Files("", "*.yaml"))
        {
            if (named.FirstOrDefault(name => Regex.IsMatch(file.Text, $@"\b{Regex.Escape(name)}\b")) is { } name)
                return new ContentFault(file.Source.Replace("content//", "content/"), LineOf(file, $@"\b{Regex.Escape(name)}\b"), told);
        }
        return new ContentFault(reading?.Source ?? check.Subject, 1, told);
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

    // A name that a message quotes, or the id that the text table's own check names.
    [GeneratedRegex(@"'(?<name>[^'\s]+)'|\bID = (?<name>\S+)")]
    private static partial Regex Quoted();
}

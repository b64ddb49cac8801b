using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Vellmark.Engine.Assets;

/// <summary>One reading of an authored YAML file. Reading goes on after a fault, so that all of them are reported together.</summary>
public sealed class Yaml
{
    const string UnreadableHere = "The file cannot be read on from here: a bracket, a brace or a quote may be left open.";

    sealed record Parsed(YamlNode? Root);

    readonly List<ContentFault> faults = [];
    readonly Dictionary<YamlMappingNode, HashSet<string>> askedKeys = new(ReferenceEqualityComparer.Instance);

    Yaml(string source) => Source = source;

    public string Source { get; }

    /// <summary>Reads a file into the public members of a class or record: see <see cref="YamlValue.As{T}"/>.</summary>
    public static T Read<T>(AssetFile file) => Read(file, root => root.As<T>());

    /// <summary>
    /// Hands the file's root to <paramref name="read"/>. A key that it passes over in a mapping it looks into is a fault.
    /// </summary>
    /// <exception cref="ContentException">The file has faults.</exception>
    public static T Read<T>(AssetFile file, Func<YamlValue, T> read)
    {
        var yaml = new Yaml(file.Source);
        var result = default(T)!;
        try
        {
            result = read(new YamlValue(yaml, file.Share(Parse).Root, "the file", 1));
            yaml.ReportUnknownKeys();
        }
        catch (Exception error) when (yaml.faults.Count > 0 && error is not ContentException)
        {
            // The reader tripped over the stand-in for a faulty value; the fault itself is the better message.
        }
        return yaml.faults.Count == 0 ? result : throw new ContentException([.. yaml.faults.Distinct().OrderBy(fault => fault.Line)]);
    }

    internal void Report(int line, string message) => faults.Add(new ContentFault(Source, line, message));

    internal void NoteAsked(YamlMappingNode mapping, string key)
    {
        if (!askedKeys.TryGetValue(mapping, out var keys))
            askedKeys[mapping] = keys = new(StringComparer.OrdinalIgnoreCase);
        keys.Add(key);
    }

    void ReportUnknownKeys()
    {
        foreach (var (mapping, asked) in askedKeys)
        {
            foreach (var key in mapping.Children.Keys.Where(key => !asked.Contains(key.ToString())))
                Report((int)key.Start.Line, $"Unknown key '{key}'. Known here: {string.Join(", ", asked.Take(30))}.");
        }
    }

    static Parsed Parse(AssetFile file)
    {
        var scanner = new Scanner(new StringReader(file.Text));
        try
        {
            var stream = new YamlStream();
            stream.Load(new Parser(scanner));
            return new Parsed(stream.Documents.FirstOrDefault()?.RootNode);
        }
        catch (Exception error) when (error is YamlException or ArgumentException or InvalidOperationException)
        {
            var line = (error as YamlException)?.Start.Line ?? scanner.CurrentPosition.Line;
            // The parser's other exceptions speak of its own state, not of the file.
            var message = error is YamlException ? error.Message : UnreadableHere;
            throw new ContentException(new ContentFault(file.Source, (int)line, message)) { IsUnreadable = true };
        }
    }
}

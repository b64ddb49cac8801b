using System.Diagnostics.CodeAnalysis;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Vellmark.Engine.Assets;

/// <summary>A place in a YAML file, which may be empty. A wrong value is reported with its line and read as a default.</summary>
public sealed class YamlValue
{
    readonly Yaml file;
    readonly YamlNode? node;

    internal YamlValue(Yaml file, YamlNode? node, string key, int line)
    {
        (this.file, Key, Line) = (file, key, line);
        this.node = node is YamlScalarNode { Style: ScalarStyle.Plain, Value: "" or "~" } ? null : node;
    }

    /// <summary>The key it stands under; for an item of a list, the list's.</summary>
    public string Key { get; }

    public string Source => file.Source;
    public int Line { get; }
    public bool Exists => node is not null;
    public bool IsList => node is YamlSequenceNode;
    public bool IsMapping => node is YamlMappingNode;

    /// <summary>The text of a single value; null for anything else.</summary>
    public string? Scalar => (node as YamlScalarNode)?.Value;

    /// <summary>The items of a list; none when the value is absent.</summary>
    public IReadOnlyList<YamlValue> Items =>
        Expect<YamlSequenceNode>("a list")?.Children.Select(item => new YamlValue(file, item, Key, (int)item.Start.Line)).ToList() ?? [];

    /// <summary>The values of a mapping whose keys are free, each with its <see cref="Key"/>; none when the value is absent.</summary>
    public IReadOnlyList<YamlValue> Entries => [.. Keys.Zip(Mapping?.Children.AsEnumerable() ?? [], (key, pair) => Child(key, pair))];

    /// <summary>A mapping's keys. Listing them does not count as reading them.</summary>
    public IEnumerable<string> Keys => Mapping?.Children.Select(pair => pair.Key.ToString()) ?? [];

    YamlMappingNode? Mapping => Expect<YamlMappingNode>("a mapping");

    /// <summary>
    /// The value under a key, whatever its case. Test <see cref="Exists"/> or use <see cref="Or{T}"/> when it is optional.
    /// </summary>
    public YamlValue this[string key] =>
        Child(key, Mapping?.Children.FirstOrDefault(pair =>
            key.Equals(pair.Key.ToString(), StringComparison.OrdinalIgnoreCase)) ?? default);

    /// <summary>
    /// The value as text, a number, a truth value, an enum member, a colour, a vector, an array, list or dictionary of such,
    /// or a class or record filled through its constructor and public members. It is a fault when the value is absent.
    /// </summary>
    public T As<T>() => YamlBinder.Bind(this, typeof(T)) is T value ? value : default!;

    [return: NotNullIfNotNull(nameof(fallback))]
    public T Or<T>(T fallback) => Exists ? As<T>() : fallback;

    /// <summary>Reports a fault at this place.</summary>
    public void Fault(string message) => file.Report(Line, message);

    YamlValue Child(string key, KeyValuePair<YamlNode, YamlNode> pair)
    {
        if (node is YamlMappingNode mapping)
            file.NoteAsked(mapping, key);
        return new YamlValue(file, pair.Value, key, (int?)pair.Key?.Start.Line ?? Line);
    }

    TNode? Expect<TNode>(string kind) where TNode : YamlNode
    {
        if (node is not (null or TNode))
            Fault($"'{Key}' must be {kind}.");
        return node as TNode;
    }
}

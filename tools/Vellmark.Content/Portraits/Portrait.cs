using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Vellmark.Content;

/// <summary>One sitter: a stack of layers and the colours they are drawn in.</summary>
/// <remarks>In a layer, the group "back" goes behind the whole figure, and the group "crown" is left out under a hat.</remarks>
sealed record Portrait(string Name, IReadOnlyList<AssetFile> Layers, IReadOnlyDictionary<string, Color> Colours)
{
    static readonly Color Shade = Color.Hex(0x3A1E2C);
    static readonly Color Light = Color.Hex(0xFFF0D8);
    static readonly Color Lips = Color.Hex(0xA8403C);

    public static Portrait Read(YamlValue entry, Dictionary<string, Color> palette, Dictionary<string, AssetFile> layers) => new(
        entry.Key,
        [.. entry["layers"].Items.Select(layer => Find(layer, layers)!)],
        entry["colours"].Entries.ToDictionary(colour => colour.Key, colour => Find(colour, palette)));

    /// <summary>The same sitter with heavy eyelids, right over the eyes so that glasses stay in front.</summary>
    public Portrait Tired(AssetFile eyelids) =>
        this with { Layers = [.. Layers.SelectMany(layer => layer.Path.StartsWith("eyes/") ? [layer, eyelids] : new[] { layer })] };

    public string ToSvg(PortraitFrame frame)
    {
        var drawings = Layers.Select(layer => XElement.Parse(layer.Text)).ToList();
        if (Layers.Any(layer => layer.Path.StartsWith("hat/")))
            drawings.Descendants().Where(element => IdOf(element) == "crown").Remove();
        var figure = string.Concat(drawings.Elements().OrderBy(element => IdOf(element) != "back"));

        // The renderer ignores clipping under a filter, so the edge is made from the unclipped shapes alone.
        var silhouette = string.Concat(drawings.Elements()
            .Where(element => element.Attribute("clip-path") is null && IdOf(element) != "face"));
        return Regex.Replace(frame.Around(figure, silhouette), @"var\(--([\w-]+)\)", match => ColourOf(match.Groups[1].Value).ToHex()[..7]);
    }

    Color ColourOf(string variable) => variable.Split('-') switch
    {
        ["lips"] => Color.Lerp(Colours["skin"], Lips, 0.45f),
        [var name, "dark"] => Color.Lerp(Colours[name], Shade, 0.2f).Shade(name == "skin" ? 1 : 0.82f),
        [var name, "line"] => Color.Lerp(Colours[name], Shade, 0.62f),
        [var name, "light"] => Color.Lerp(Colours[name], Light, 0.2f),
        _ => Colours[variable],
    };

    static string? IdOf(XElement element) => element.Attribute("id")?.Value;

    static T? Find<T>(YamlValue name, Dictionary<string, T> known)
    {
        if (!known.TryGetValue(name.As<string>(), out var found))
            name.Fault($"There is no '{name.Scalar}' for '{name.Key}'.");
        return found;
    }
}

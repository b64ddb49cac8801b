/*
 * Turns portraits.yaml and the SVG layers into one composed SVG asset per sitter and frame. Plan
 * is an iterator, so the YAML is read only once enumeration begins, and each asset's markup is
 * made later still, in the callback handed to BuiltAsset.Made. PortraitFrame.ByEnding supplies
 * both the name endings and the frames.
 */
using System.Text;

namespace Vellmark.Content;

/// <summary>Composes the portraits of cops, clients and story characters from content/portraits.</summary>
sealed class PortraitBuilder : IContentBuilder
{
    public IEnumerable<BuiltAsset> Plan(ContentFolder content)
    {
        if (content.Files("portraits", "portraits.yaml").FirstOrDefault() is not { } file)
            yield break;
        // Keys lose their extension, hence the lookup of "eyes/tired" below; two layers with the
        // same key would make ToDictionary throw.
        var layers = content.Files("portraits/layers", "*.svg").ToDictionary(layer => Path.ChangeExtension(layer.Path, null));
        var (cops, clients, characters) = Yaml.Read(file, root =>
        {
            var palette = root["palette"].As<Dictionary<string, Color>>();
            return (Read("cops"), Read("clients"), Read("characters"));

            List<Portrait> Read(string group) => [.. root[group].Entries.Select(entry => Portrait.Read(entry, palette, layers))];
        });

        foreach (var (ending, frame) in PortraitFrame.ByEnding)
        {
            foreach (var portrait in cops.Concat(characters))
                yield return Asset(AssetCategory.Portraits, portrait.Name + ending, portrait, frame);
            // The T comes after the frame's ending, so ending "B" gives a name ending in "BT".
            foreach (var cop in cops)
                yield return Asset(AssetCategory.Portraits, cop.Name + ending + "T", cop.Tired(layers["eyes/tired"]), frame);
        }
        foreach (var client in clients)
            yield return Asset(AssetCategory.Tactics, client.Name, client, PortraitFrame.ByEnding["S"]);

        BuiltAsset Asset(AssetCategory category, string name, Portrait portrait, PortraitFrame frame) =>
            BuiltAsset.Made(category, $"composed/{name}.svg", [file, .. portrait.Layers], () =>
                Encoding.UTF8.GetBytes(portrait.ToSvg(frame)));
    }
}

using System.Text;
using Vellmark.Engine.Assets;

namespace Vellmark.Engine.Graphics;

/// <summary>One program that the renderer draws with: a fragment shader, and its switches as the renderer names them.</summary>
/// <param name="Switches">Joined by ", ", as in "Textured, Lit"; "None" for the plain shader.</param>
public readonly record struct ShaderVariant(string Shader, string Switches);

/// <summary>
/// The shader variants that a scene draws with, so that the renderer can make them all while the screen is still dark,
/// instead of stalling on each at its first use. Written out as a mapping from each shader to a list of its switches.
/// </summary>
public sealed class ShaderVariantCollection(IEnumerable<ShaderVariant> variants)
{
    public const string Extension = ".shadervariants";

    /// <summary>Without repeats, in the order of shaders and then switches.</summary>
    public IReadOnlyList<ShaderVariant> Variants { get; } = [.. variants.Distinct()
        .OrderBy(variant => variant.Shader, StringComparer.Ordinal).ThenBy(variant => variant.Switches, StringComparer.Ordinal)];

    /// <exception cref="ContentException">The file is not a mapping of shaders to lists of switches.</exception>
    [AssetDecoder(Extension, Shared = true)]
    public static ShaderVariantCollection Decode(AssetFile file) => Yaml.Read(file, root =>
        new ShaderVariantCollection(
            from shader in root.Entries
            from switches in shader.Items
            select new ShaderVariant(shader.Key, switches.As<string>())));

    /// <summary>Has the renderer make every variant before it draws again. A host without a renderer lets it be.</summary>
    public void WarmUp() => Host.Current.WarmUpShaders(Variants);

    /// <param name="heading">Goes first, as a comment.</param>
    public string ToText(string heading)
    {
        var text = new StringBuilder();
        foreach (var line in heading.Split('\n'))
            text.Append("# ").AppendLine(line);
        foreach (var shader in Variants.GroupBy(variant => variant.Shader))
        {
            text.Append(shader.Key).AppendLine(":");
            foreach (var variant in shader)
                text.Append("  - ").AppendLine(variant.Switches);
        }
        return text.ToString();
    }
}

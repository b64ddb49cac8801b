using System.Text.RegularExpressions;

namespace Vellmark.Content;

/// <summary>The text ids and asset names that the game's source spells out exist. Names put together at run time escape it.</summary>
sealed partial class NamesInCodeCheck : IContentCheck
{
    public IEnumerable<ContentFault> Check(ContentFolder content)
    {
        foreach (var file in content.Files("../src/Vellmark.Game", "*.cs"))
        {
            var source = $"src/Vellmark.Game/{file.Path}";
            foreach (var (index, line) in file.Text.Split('\n').Index())
            {
                foreach (var id in TextUse().Matches(line).Select(use => use.Groups["id"].Value)
                    .Where(id => !TextDatabase.Instance.ContainsId(id)))
                    yield return new(source, index + 1, $"There is no text '{id}'.");
                foreach (var use in AssetUse().Matches(line).Where(use => !Exists(use)))
                    yield return new(source, index + 1, $"There is no {use.Groups["category"]} asset '{use.Groups["name"]}'.");
            }
        }
    }

    static bool Exists(Match use)
    {
        var (category, name) = (Enum.Parse<AssetCategory>(use.Groups["category"].Value), use.Groups["name"].Value);
        return GameAssetBundleManager.Load<AssetFile>(category, name) is not null
            || GameAssetBundleManager.Load<Template>(category, name) is not null;
    }

    [GeneratedRegex("""\b(Localize|TextDatabase\.Format)\("(?<id>[^"]+)"[,)]""")]
    private static partial Regex TextUse();

    [GeneratedRegex("""\(AssetCategory\.(?<category>\w+), "(?<name>[^"]+)"\)(?<!LoadFiles.*|HasAsset.*)""")]
    private static partial Regex AssetUse();
}

using System.Text.RegularExpressions;

namespace Vellmark.Content;

/// <summary>The text ids and asset names that the game's source spells out exist. Names put together at run time escape it.</summary>
sealed partial class NamesInCodeCheck : IContentCheck
{
    const string Code = "../src/Vellmark.Game";

    public string Subject => "content/texts/en/ui.yaml";

    public string? Unchecked(ContentFolder content) => content.Files(Code, "*.cs").Any()
        ? null
        : $"the text ids and asset names in the game's code, for there is no code in {Path.GetFullPath(Path.Combine(content.Root, Code))}";

    public IEnumerable<ContentFault> Check(ContentFolder content)
    {
        var files = content.Files(Code, "*.cs").Select(file => (Source: $"src/Vellmark.Game/{file.Path}", file.Text)).ToList();
        var helpers = new TextHelpers(files);
        foreach (var (source, text) in files)
        {
            // Ids handed to the table or a control, also on the line after the call's opening, and those that reach the table
            // through a helper of the game's, or through either side of a choice between two.
            var direct = TextUse().Matches(text).SelectMany(use => new[] { use.Groups["id"], use.Groups["other"] })
                .Where(id => id.Success).Select(id => (Id: id.Value, Position: id.Index));
            var passed = direct.Concat(helpers.IdsIn(source, text)).Concat(ChoicesIn(text));
            var missing = passed.Where(use => !TextDatabase.Instance.ContainsId(use.Id))
                .Select(use => (use.Id, Line: text.AsSpan(0, use.Position).Count('\n') + 1)).Distinct();
            foreach (var (id, line) in missing)
                yield return new(source, line, $"There is no text '{id}'.");
        }

        foreach (var file in content.Files(Code, "*.cs"))
        {
            var source = $"src/Vellmark.Game/{file.Path}";
            foreach (var (index, line) in file.Text.Split('\n').Index())
            {
                foreach (var (category, name) in AssetsIn(line).Where(asset => !Exists(asset.Category, asset.Name)))
                    yield return new(source, index + 1, $"There is no {category} asset '{name}'.");
            }
        }
    }

    // Of two literals that one condition chooses between, either is a text id when the other is.
    static IEnumerable<(string Id, int Position)> ChoicesIn(string text) =>
        from choice in Choice().Matches(text)
        let sides = new[] { choice.Groups["first"], choice.Groups["second"] }
        where sides.Any(side => TextDatabase.Instance.ContainsId(side.Value))
        from side in sides
        select (side.Value, side.Index);

    static IEnumerable<(AssetCategory Category, string Name)> AssetsIn(string line) =>
    [
        .. AssetUse().Matches(line).Select(use => (Enum.Parse<AssetCategory>(use.Groups["category"].Value), use.Groups["name"].Value)),
        .. SoundUse().Matches(line).Select(use => (AssetCategory.Sounds, use.Groups["name"].Value)),
        .. IconUse().Matches(line).Select(use => (AssetCategory.UI, use.Groups["name"].Value)),
    ];

    static bool Exists(AssetCategory category, string name) => GameAssetBundleManager.Load<AssetFile>(category, name) is not null
        || GameAssetBundleManager.Load<Template>(category, name) is not null;

    // A literal, or a choice between two that is handed over whole.
    [GeneratedRegex(
        """\b(Localize|TextDatabase\.Format|Label|Button|PrimaryButton|MenuEntry|Window\.\w+<\w+>)\(\s*([^"();,]*?\?\s*"(?<id>[A-Za-z]\w*)"\s*:\s*"(?<other>[A-Za-z]\w*)"|"(?<id>[^"]+)")\s*[,)]""")]
    private static partial Regex TextUse();

    [GeneratedRegex("""\?\s*"(?<first>[A-Za-z]\w*)"\s*:\s*"(?<second>[A-Za-z]\w*)"(?!\s*[+\[])""")]
    private static partial Regex Choice();

    [GeneratedRegex("""\(AssetCategory\.(?<category>\w+), "(?<name>[^"]+)"\)(?<!LoadFiles.*|HasAsset.*)""")]
    private static partial Regex AssetUse();

    [GeneratedRegex("""\b(PlaySound|PlaySound3D|UiSounds\.Play|AddSound)\("(?<name>[^"]+)"[,)]""")]
    private static partial Regex SoundUse();

    [GeneratedRegex("""\b(Icon|IconButton|UiArt\.Load)\("(?<name>[^"]+)"[,)]""")]
    private static partial Regex IconUse();
}

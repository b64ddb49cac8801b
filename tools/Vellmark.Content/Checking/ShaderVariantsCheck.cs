namespace Vellmark.Content;

/// <summary>Every list of shader variants reads, and is named after a level, as the game looks for it by the level's name.</summary>
sealed class ShaderVariantsCheck : IContentCheck
{
    public string Subject => "content/data/MissionDatabase.yaml";

    public IEnumerable<ContentFault> Check(ContentFolder content)
    {
        var levels = content.Files("levels", "*.yaml").Select(file => file.Name).ToHashSet(StringComparer.Ordinal);
        foreach (var file in content.Files("shadervariants", "*" + ShaderVariantCollection.Extension))
        {
            if (!levels.Contains(file.Name))
                yield return new ContentFault(file.Source, 1, $"There is no level '{file.Name}' to make these shader variants for.");
            foreach (var fault in ContentChecks.FaultsOf(() => file.As<ShaderVariantCollection>()))
                yield return fault;
        }
    }
}

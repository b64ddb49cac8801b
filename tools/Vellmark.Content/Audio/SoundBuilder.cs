/*
 * Plans a WAV asset for each take of each effect and call. Plan reads the recipes and sends the
 * radio file to Calls, the others to Effects. The synthesis itself waits in the delegate given to
 * BuiltAsset.Made. The asset's name also seeds the dice, so renaming a sound alters it.
 */
namespace Vellmark.Content;

/// <summary>Synthesises the effects and the radio calls of content/sounds.</summary>
sealed class SoundBuilder : IContentBuilder
{
    const string RadioFile = "radio";

    public IEnumerable<BuiltAsset> Plan(ContentFolder content) =>
        content.Files("sounds", "*.yaml").SelectMany(file => file.Name == RadioFile ? Calls(file) : Effects(file));

    static IEnumerable<BuiltAsset> Effects(AssetFile file) =>
        from recipe in Yaml.Read<Dictionary<string, SoundRecipe>>(file)
        from take in recipe.Value.Takes
        let name = $"{recipe.Key} {take}".Trim()
        select BuiltAsset.Made(AssetCategory.Sounds, name + ".wav", [file], () => recipe.Value.Render(name));

    /// <summary>
    /// Two names, three voices and two takes give twelve assets. A voice without a pitch fails only
    /// when its call is rendered.
    /// </summary>
    static IEnumerable<BuiltAsset> Calls(AssetFile file)
    {
        var (pitches, calls) = Yaml.Read(file,
            root => (root["voices"].As<Dictionary<string, float>>(), root["calls"].As<RadioChatter[]>()));
        return
            from call in calls
            from pattern in call.Names
            from voice in call.Voices
            from take in Enumerable.Range(1, call.Takes)
            let name = pattern.Replace("$voice", voice).Replace("$take", $"{take}")
            select BuiltAsset.Made(AssetCategory.Sounds, name + ".wav", [file], () => call.Render(name, pitches[voice]));
    }
}

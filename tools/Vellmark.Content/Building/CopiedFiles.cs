/*
 * Plans one asset for each authored file that goes into a bundle without conversion. The Routes
 * table settles the category and path prefix for most folders, while levels and story scenes pick
 * their bundle by the file's own name.
 */
namespace Vellmark.Content;

/// <summary>The content that the game reads as it was authored.</summary>
sealed class CopiedFiles : IContentBuilder
{
    /// <summary>
    /// A file's path within its folder is appended to the prefix: a/b.png under kit becomes
    /// kit/a/b.png.
    /// </summary>
    static readonly (string Folder, string Pattern, AssetCategory Category, string Prefix)[] Routes =
    [
        ("data", "*", AssetCategory.Data, ""),
        ("fonts", "*", AssetCategory.Fonts, ""),
        ("kit", "*", AssetCategory.TacticsShared, "kit/"),
        ("shadervariants", "*" + ShaderVariantCollection.Extension, AssetCategory.TacticsShared, "ShaderVariants/"),
        ("sounds", "*.wav", AssetCategory.Sounds, ""),
        ("sounds", "*.ogg", AssetCategory.Sounds, ""),
        ("music", "*.ogg", AssetCategory.Music, ""),
        .. GameAssetBundleManager.Categories.Select(category =>
            ($"art/{GameAssetBundleManager.GetAssetCategoryName(category)}", "*", category, "")),
    ];

    public IEnumerable<BuiltAsset> Plan(ContentFolder content)
    {
        foreach (var (folder, pattern, category, prefix) in Routes)
        {
            foreach (var file in content.Files(folder, pattern))
                yield return BuiltAsset.Copy(category, prefix + file.Path, file);
        }
        // The bytes are read inside the lambda, so planning a level costs no reading of its
        // content here.
        foreach (var file in content.Files("levels", "*.yaml"))
            yield return new(GameAssetBundleManager.BundleOfLevel(file.Name), $"Assets/Levels/{file.Path}", [file], () => file.Bytes);

        // A story scene is one file, or a folder with its pictures.
        foreach (var file in content.Files("story"))
        {
            // Both intro.yaml and intro/1.png give the id "intro", which puts a scene and its
            // pictures in the same bundle.
            var id = Path.GetFileNameWithoutExtension(file.Path.Split('/')[0]);
            yield return new(GameAssetBundleManager.BundleOfStory(id), $"Assets/Story/{file.Path}", [file], () => file.Bytes);
        }
    }
}

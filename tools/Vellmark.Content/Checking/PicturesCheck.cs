/*
 * Looks at pictures in two passes: the authored art folder for files outside the category folders,
 * then each category's built bundle for clashing names and pictures that do not decode. The first
 * pass is needed because only the category folders under art are planned into bundles.
 */
namespace Vellmark.Content;

/// <summary>Every picture decodes, lies in a category's folder, and has a name of its own there.</summary>
sealed class PicturesCheck : IContentCheck
{
    public string Subject => "content/data/TacticsDatabase.yaml";

    public IEnumerable<ContentFault> Check(ContentFolder content)
    {
        var folders = GameAssetBundleManager.Categories.Select(GameAssetBundleManager.GetAssetCategoryName).ToList();
        foreach (var stray in content.Files("art").Where(file => !folders.Contains(file.Path.Split('/')[0])))
            yield return new(stray.Source, 1, $"Pictures belong in one of art/{string.Join(", art/", folders)}.");

        foreach (var category in GameAssetBundleManager.Categories)
        {
            // Names are compared within one category and without regard to case, so Door and door
            // clash there but may stand in two categories.
            var names = new Dictionary<string, AssetFile>(StringComparer.OrdinalIgnoreCase);
            foreach (var file in AssetBundleManager.Instance.LoadAllAssets<AssetFile>(GameAssetBundleManager.BundleOf(category)))
            {
                if (file.As<Sprite>() is not { } sprite)
                    continue;
                if (!names.TryAdd(file.Name, file))
                    yield return new(file.Source, 1, $"The name '{file.Name}' is taken by {names[file.Name].Source}.");
                // The size is read only for the faults that reading it throws.
                foreach (var fault in ContentChecks.FaultsOf(() => _ = sprite.Size))
                    yield return fault;
            }
        }
    }
}

namespace Vellmark.Campaign;

/// <summary>The standard setting: the copy of a film that suits the screen, among those installed.</summary>
public sealed class StandardVideoPlayer(string id, AudioSource audioSource) : MovieVideoPlayer(ChooseCategory(), id, audioSource)
{
    public static AssetCategory ChooseCategory(GameSettings settings, Func<AssetCategory, bool> isInstalled) => settings switch
    {
        { Width: < 1920 } when isInstalled(AssetCategory.Videos720p) => AssetCategory.Videos720p,
        { Width: > 2560, FXQuality: 2 } when isInstalled(AssetCategory.Videos4K) => AssetCategory.Videos4K,
        _ => AssetCategory.Videos,
    };

    static AssetCategory ChooseCategory()
    {
        var category = ChooseCategory(GameSettings.Current, candidate =>
            GameAssetBundleManager.AssetBundleExists(GameAssetBundleManager.GetAssetCategoryName(candidate))
            && GameAssetBundleManager.LoadFiles(candidate, "films").Any());
        Log.Info("Playing videos from: " + category);
        return category;
    }
}

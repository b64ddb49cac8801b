using System.Runtime.InteropServices;

namespace Vellmark.Campaign;

/// <summary>The standard setting: the copy of a film that suits the screen, among those installed.</summary>
public sealed class StandardVideoPlayer(string id, AudioSource audioSource) : MovieVideoPlayer(ChooseCategory(), id, audioSource)
{
    static readonly Lazy<bool> isWindows7 = new(() => RuntimeInformation.OSDescription.ToLowerInvariant().Contains("windows 7"));
    static readonly Lazy<bool> has4KVideos = new(() =>
    {
        var found = IsInstalled(AssetCategory.Videos4K);
        if (found)
            Log.Info("4K video bundle found.");
        return found;
    });

    static readonly Lazy<bool> has720pVideos = new(() => IsInstalled(AssetCategory.Videos720p));

    /// <param name="isWindows7">That system plays the large copies badly, so it gets the small one wherever it is installed.</param>
    public static AssetCategory ChooseCategory(GameSettings settings, Func<AssetCategory, bool> isInstalled, bool isWindows7 = false) =>
        settings switch
        {
            _ when (settings.Width < 1920 || isWindows7) && isInstalled(AssetCategory.Videos720p) => AssetCategory.Videos720p,
            { Width: > 2560, FXQuality: 2 } when isInstalled(AssetCategory.Videos4K) => AssetCategory.Videos4K,
            _ => AssetCategory.Videos,
        };

    static AssetCategory ChooseCategory()
    {
        var category = ChooseCategory(GameSettings.Current, candidate => candidate switch
        {
            AssetCategory.Videos4K => has4KVideos.Value,
            AssetCategory.Videos720p => has720pVideos.Value,
            _ => true,
        }, isWindows7.Value);
        Log.Info("Playing videos from: " + category);
        return category;
    }

    // Looked for once in a run: the films do not come and go while the game plays.
    static bool IsInstalled(AssetCategory category) =>
        GameAssetBundleManager.AssetBundleExists(GameAssetBundleManager.GetAssetCategoryName(category))
        && GameAssetBundleManager.LoadFiles(category, "films").Any();
}

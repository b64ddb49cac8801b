namespace Vellmark.Platform;

/// <summary>Loads the game's assets by category and name, and its scenes by name. It needs no start-up.</summary>
public static class GameAssetBundleManager
{
    public const string CoreScenesBundle = Prefix + "corescenes";

    const string Prefix = "basegame_";

    static readonly WorldLocal<List<string>> sceneBundles = new(() => []);
    static readonly WorldLocal<AsyncOp?> previousRequest = new();

    /// <summary>The mission levels, in lower case.</summary>
    public static IReadOnlyList<string> AssetBundleScenes { get; } =
    [
        "bank", "photostudio", "photostudiosnowy", "railways", "estate", "bigrift", "airport", "bookstore", "constructionsite",
        "mines", "mall", "trailerpark", "casino", "finalmission", "hordemode",
    ];

    public static IReadOnlyList<AssetCategory> Categories { get; } = Enum.GetValues<AssetCategory>()[..^1];

    /// <summary>The bundle name part of each category, by its value.</summary>
    static readonly string[] AssetCategoryNames = [.. Categories.Select(category => category.ToString().ToLowerInvariant())];

    /// <summary>The latest asynchronous asset load has not finished.</summary>
    public static bool DoingAsyncLoad => previousRequest.Value is { IsDone: false };

    static AssetBundleManager Bundles => AssetBundleManager.Instance;

    public static string GetAssetCategoryName(AssetCategory category) => AssetCategoryNames[(int)category];

    public static string BundleOf(AssetCategory category) => Prefix + GetAssetCategoryName(category);

    public static string BundleOfLevel(string level) => Prefix + "tactics_" + level.ToLowerInvariant();

    public static string BundleOfStory(string id) => Prefix + "story_" + id.ToLowerInvariant();

    /// <summary>
    /// A <see cref="Sprite"/>, <see cref="Template"/>, <see cref="AssetFile"/> or any type with a decoder; null when absent.
    /// </summary>
    public static T? Load<T>(AssetCategory category, string? assetName) where T : class
    {
        var asset = Bundles.LoadAsset<T>(BundleOf(category), assetName);
        if (asset is null && typeof(T) == typeof(Sprite) && !string.IsNullOrEmpty(assetName))
            Log.Warning($"There is no picture '{assetName}' in {category}.");
        return asset;
    }

    public static T? LoadScriptableObject<T>(AssetCategory category, string assetName) where T : class => Load<T>(category, assetName);

    /// <summary>A component of a fresh, dormant copy of a template that must exist.</summary>
    public static T LoadPrefab<T>(AssetCategory category, string assetName) where T : class =>
        (Load<Template>(category, assetName) ?? throw new InvalidOperationException($"There is no {category} template '{assetName}'."))
        .Instantiate<T>();

    /// <summary>The files in one folder of a category's bundle and below it, such as "kit".</summary>
    public static IEnumerable<AssetFile> LoadFiles(AssetCategory category, string folder) =>
        Bundles.LoadAllAssets<AssetFile>(BundleOf(category)).Where(file => file.Path.StartsWith($"{FolderOf(category)}/{folder}/"));

    /// <summary>The file that describes a level; null when there is no such level.</summary>
    public static AssetFile? LoadLevelFile(string level) =>
        Bundles.AssetBundleExists(BundleOfLevel(level)) ? Bundles.LoadAsset<AssetFile>(BundleOfLevel(level), level + ".yaml") : null;

    public static AsyncOp<T> LoadAsync<T>(AssetCategory category, string? assetName) where T : class =>
        Remember(Bundles.LoadAssetAsync<T>(BundleOf(category), assetName));

    /// <summary>
    /// Opens a story scene's own bundle, which stays open until <see cref="UnloadStoryScene"/>. A bundle without the scene's
    /// script is reported and closed again at once, since no scene will come to close it.
    /// </summary>
    public static AsyncOp<T> LoadStorySceneAsync<T>(string id) where T : class
    {
        if (!Bundles.AssetBundleExists(BundleOfStory(id)))
            return new AsyncOp<T> { IsDone = true };
        Bundles.LoadAssetBundle(BundleOfStory(id));
        var load = Bundles.LoadAssetAsync<T>(BundleOfStory(id), id);
        var story = new AsyncOp<T>();
        story.Coroutine = Check();
        return Remember(story);

        IEnumerable<Wait> Check()
        {
            yield return load.Settled();
            if (load.Error is { } error)
            {
                story.Fail(error);
                yield break;
            }
            if (load.Result is null)
            {
                Log.Error($"The story bundle {BundleOfStory(id)} holds no script '{id}'.");
                UnloadStoryScene(id);
            }
            story.Complete(load.Result);
        }
    }

    public static T? LoadStoryAsset<T>(string id, string assetName) where T : class => Bundles.LoadAsset<T>(BundleOfStory(id), assetName);

    public static void UnloadStoryScene(string id) => Bundles.UnloadAssetBundle(BundleOfStory(id));

    /// <summary>
    /// Opens the scene's bundle, which stays open. A level outside <see cref="AssetBundleScenes"/> opens the core scenes'; its
    /// own bundle is opened by reading the level file, and closes once nothing holds it.
    /// </summary>
    public static SceneLoad LoadSceneAsync(string sceneName)
    {
        Bundles.LoadAssetBundle(AssetBundleScenes.Contains(sceneName.ToLowerInvariant()) ? BundleOfLevel(sceneName) : CoreScenesBundle);
        return ResourceUtil.LoadSceneAsync(sceneName);
    }

    /// <summary>Closes the scene bundles held here. Those that <see cref="LoadSceneAsync"/> opens are not among them.</summary>
    public static void UnloadAllSceneBundles()
    {
        foreach (var bundle in sceneBundles.Value.Where(Bundles.IsManual))
            Bundles.UnloadAssetBundle(bundle);
        sceneBundles.Value.Clear();
    }

    public static void LoadAssetBundle(AssetCategory category) => Bundles.LoadAssetBundle(BundleOf(category));

    /// <param name="bundleName">The name without the pack's prefix.</param>
    public static void LoadAssetBundle(string bundleName) => Bundles.LoadAssetBundle(Prefix + bundleName);

    public static IEnumerable<Wait> LoadAssetBundleAsync(AssetCategory category) => LoadAssetBundleAsync(BundleOf(category));

    /// <param name="bundleName">The full name.</param>
    public static IEnumerable<Wait> LoadAssetBundleAsync(string bundleName) => Bundles.LoadAssetBundleAsync(bundleName);

    public static void UnloadAssetBundle(AssetCategory category) => Bundles.UnloadAssetBundle(BundleOf(category));

    /// <summary>The category's bundle was opened by name and has not been unloaded since.</summary>
    public static bool IsHeld(AssetCategory category) => Bundles.IsManual(BundleOf(category));

    /// <summary>Whether the name of any asset of the category <em>starts</em> with this.</summary>
    public static bool HasAsset(AssetCategory category, string assetName) =>
        BundleContent.Instance.GetManifest(BundleOf(category))!.Assets.Select(path => path[(path.LastIndexOf('/') + 1)..])
            .Concat(DeclaredAssets.Templates(BundleOf(category)).Select(template => template.Name))
            .Any(name => name.StartsWith(assetName, StringComparison.Ordinal));

    /// <param name="assetbundleName">The name without the pack's prefix.</param>
    public static bool AssetBundleExists(string assetbundleName) => Bundles.AssetBundleExists(Prefix + assetbundleName);

    /// <summary>Ends once a whole frame has passed without an asynchronous asset load.</summary>
    public static TaskHandle WaitWhileLoading() => CoroutineScheduler.RunCoroutine(AwaitQuiet());

    public static void WaitForLoadingToEnd(Action? callback) => CoroutineScheduler.WaitOnCoroutine(AwaitQuiet(), () => callback?.Invoke());

    /// <summary>The folder that a category's assets lie in, within its bundle.</summary>
    public static string FolderOf(AssetCategory category) => $"Assets/AssetBundles/{category}";

    /// <summary>Turns a path within a category into a full one; a plain name stays as it is.</summary>
    public static string FixPath(string path, AssetCategory category, Type? type = null) =>
        !path.Contains('/') ? path : $"{FolderOf(category)}/{path}" + type?.Name switch
        {
            null => ".prefab",
            nameof(Sprite) => ".png",
            "AudioClip" => ".wav",
            _ => ".asset",
        };

    /// <summary>Splits "Category/path".</summary>
    public static AssetCategory ParseFullPath(string fullPath, out string path)
    {
        if (fullPath.Split('/', 2) is not [var category, var rest])
            throw new ArgumentException("Invalid path to parse: " + fullPath);
        path = rest;
        return Enum.Parse<AssetCategory>(category);
    }

    static AsyncOp<T> Remember<T>(AsyncOp<T> operation)
    {
        previousRequest.Value = operation;
        return operation;
    }

    static IEnumerable<Wait> AwaitQuiet()
    {
        for (var busy = true; busy;)
        {
            busy = DoingAsyncLoad;
            yield return Wait.NextFrame;
        }
        yield return Wait.While(() => DoingAsyncLoad);
    }
}

namespace Orv.ContentManagement.AssetBundles;

/// <summary>Scenes by name, and the packs' built-in resources by path.</summary>
public static partial class ResourceUtil
{
    /// <summary>How many milliseconds of a frame go to queued resource loads.</summary>
    public const float AsyncLoadTimeLimit = 5;

    static readonly WorldLocal<AsyncLoadManager> asyncLoadManager = new(() => new AsyncLoadManager());

    public static void LoadScene(string name, bool additive = false) => World.Current.Scene.Load(name, FindScene(name), additive);

    public static SceneLoad LoadSceneAsync(string name, bool additive = false) =>
        World.Current.Scene.LoadAsync(name, FindScene(name), additive);

    /// <summary>Whether a scene of this name is declared or has a level file.</summary>
    public static bool SceneExists(string name) =>
        DeclaredAssets.FindScene(name) is not null
            || AssetBundleManager.Instance.AssetBundleExists(GameAssetBundleManager.BundleOfLevel(name));

    public static T? LoadResource<T>(string resourcePath, string? extension = null, int? dlc = null) where T : class =>
        AssetBundleManager.Instance.LoadResource<T>(resourcePath, extension, dlc);

    public static T? LoadResourceAsset<T>(string resourcePath, int? dlc = null) where T : class =>
        LoadResource<T>(resourcePath, ".asset", dlc);

    public static T? LoadResourcePrefab<T>(string resourcePath, int? dlc = null) where T : class =>
        LoadResource<T>(resourcePath, ".prefab", dlc);

    public static T? LoadResourceMaterial<T>(string resourcePath, int? dlc = null) where T : class =>
        LoadResource<T>(resourcePath, ".mat", dlc);

    public static T[] LoadAllResources<T>(string resourcePath, Type? filterType = null, int? dlc = null) where T : class =>
        AssetBundleManager.Instance.LoadAllResources<T>(resourcePath, filterType, dlc);

    /// <summary>Queues a load. The frame it ends in depends on the machine, so nothing that decides play may wait for it.</summary>
    public static AsyncOp<T> LoadResourceAsync<T>(string resourcePath, string? extension = null) where T : class
    {
        var operation = new AsyncOp<T>();
        // The loader's own routine does the work; the wrapped task only waits for it.
        operation.Coroutine = UntilDone(operation);
        asyncLoadManager.Value.Enqueue(
            new(operation, resourcePath, extension, () => operation.CompleteWith(() => LoadResource<T>(resourcePath, extension))));
        return operation;
    }

    static IEnumerable<Wait> UntilDone(AsyncOp operation)
    {
        yield return Wait.Until(() => operation.IsDone);
    }

    static Func<IEnumerable<Node>> FindScene(string name)
    {
        if (DeclaredAssets.FindScene(name) is { } declared)
            return declared;
        var level = GameAssetBundleManager.LoadLevelFile(name) ?? throw new FileNotFoundException($"There is no scene '{name}'.");
        return () => DeclaredAssets.BuildLevel(level);
    }
}

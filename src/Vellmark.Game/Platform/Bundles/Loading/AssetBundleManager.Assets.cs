using static Orv.ContentManagement.AssetBundles.AssetBundleLifecycleMode;

namespace Orv.ContentManagement.AssetBundles;

public sealed partial class AssetBundleManager
{
    readonly Dictionary<int, string> resourceBundles = [];

    /// <summary>An asset by its plain name or its path; null when the bundle has none of that type, or cannot be opened.</summary>
    public T? LoadAsset<T>(string bundleName, string? assetPath) where T : class
    {
        if (Content(bundleName) is not { } bundle || string.IsNullOrEmpty(assetPath))
            return null;
        return typeof(T) == typeof(Template) ? DeclaredAssets.FindTemplate(bundleName, assetPath) as T : bundle.Load<T>(assetPath);
    }

    public List<T> LoadAllAssets<T>(string bundleName) where T : class =>
        Content(bundleName) is not { } bundle ? []
        : typeof(T) == typeof(Template) ? [.. DeclaredAssets.Templates(bundleName).Cast<T>()]
        : bundle.LoadAll<T>();

    public AsyncOp<T> LoadAssetAsync<T>(string bundleName, string? assetPath) where T : class =>
        LoadNextFrame(bundleName, () => LoadAsset<T>(bundleName, assetPath));

    public AsyncOp<List<T>> LoadAllAssetsAsync<T>(string bundleName) where T : class =>
        LoadNextFrame(bundleName, () => LoadAllAssets<T>(bundleName));

    /// <summary>Opens the bundle of built-in resources of every installed pack.</summary>
    public void LoadResourceBundles()
    {
        resourceBundles.Clear();
        foreach (var dlc in DLCUtil.DLCs(includeBaseGame: true).Where(dlc => DLCUtil.IsDLCInstalled(dlc)))
        {
            resourceBundles[dlc] = DLCUtil.DLCName(dlc).ToLowerInvariant() + "_assets_resources";
            LoadAssetBundle(resourceBundles[dlc]);
        }
    }

    /// <summary>A resource by its path below a pack's resource root; without a pack, from the first that has it.</summary>
    public T? LoadResource<T>(string resourcePath, string? extension = null, int? dlc = null) where T : class
    {
        if (string.IsNullOrEmpty(extension))
        {
            return LoadResource<T>(resourcePath, ".prefab", dlc) ?? LoadResource<T>(resourcePath, ".asset", dlc)
                ?? (typeof(T).Name == "Material" ? LoadResource<T>(resourcePath, ".mat", dlc) : null);
        }
        if (dlc is not { } pack)
            return resourceBundles.Keys.Select(each => LoadResource<T>(resourcePath, extension, each))
                .FirstOrDefault(found => found is not null);
        return DLCUtil.IsDLCInstalled(pack)
            ? LoadAsset<T>(resourceBundles[pack], DLCUtil.ResourceToAssetPath(resourcePath + extension, pack))
            : null;
    }

    /// <summary>Every resource below a path that is a <paramref name="filterType"/>.</summary>
    public T[] LoadAllResources<T>(string resourcePath, Type? filterType = null, int? dlc = null) where T : class =>
    [
        .. from pack in dlc is { } only ? [only] : DLCUtil.DLCs(includeBaseGame: true)
           where DLCUtil.IsDLCInstalled(pack)
           from path in open[resourceBundles[pack]].Manifest.Assets
           where path.StartsWith(DLCUtil.ResourceToAssetPath(resourcePath, pack), StringComparison.Ordinal)
           let asset = LoadAsset<T>(resourceBundles[pack], path)
           where (filterType ?? typeof(T)).IsInstanceOfType(asset)
           select asset,
    ];

    AssetBundle? Content(string bundleName)
    {
        LoadAssetBundle(bundleName, REFERENCE_COUNTED);
        return open.GetValueOrDefault(bundleName)?.Content;
    }

    /// <summary>An operation whose wrapped task holds the bundle open for a frame and then loads from it.</summary>
    AsyncOp<T> LoadNextFrame<T>(string bundleName, Func<T?> load)
    {
        var operation = new AsyncOp<T>();
        operation.Coroutine = Work();
        return operation;

        IEnumerable<Wait> Work()
        {
            var held = open.GetValueOrDefault(bundleName);
            held?.References += 1;
            yield return Wait.NextFrame;
            operation.CompleteWith(load);
            held?.References -= 1;
        }
    }
}

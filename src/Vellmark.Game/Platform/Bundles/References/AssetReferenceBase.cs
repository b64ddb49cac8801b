namespace Orv.ContentManagement.AssetBundles;

/// <summary>Names one asset of the catalogue by its guid, and holds it once it is loaded.</summary>
public class AssetReferenceBase<T>(string guid) where T : class
{
    T? value;

    /// <summary>Reading <see cref="Value"/> loads the asset.</summary>
    public bool AutoLoad { get; set; }

    public bool IsLoaded => value is not null;

    public T? Value
    {
        get
        {
            if (AutoLoad)
                Load();
            return value;
        }
    }

    public static implicit operator T?(AssetReferenceBase<T> reference) => reference.Value;

    /// <summary>Opens the bundle as held by its loads, so that it closes once nothing holds it.</summary>
    public void Load()
    {
        if (IsLoaded)
            return;
        var (path, bundle) = BundleContent.Instance.Locate(guid);
        var bundles = AssetBundleManager.Instance;
        bundles.LoadAssetBundle(bundle, AssetBundleLifecycleMode.REFERENCE_COUNTED);
        bundles.AddReference(bundle);
        value = bundles.LoadAsset<T>(bundle, path);
        bundles.ReleaseReference(bundle);
    }

    /// <summary>Unlike <see cref="Load"/>, this leaves the bundle open until it is unloaded by name.</summary>
    public IEnumerable<Wait> LoadAsync()
    {
        if (IsLoaded)
            yield break;
        var (path, bundle) = BundleContent.Instance.Locate(guid);
        var bundles = AssetBundleManager.Instance;
        yield return Wait.For(bundles.LoadAssetBundleAsync(bundle, AssetBundleLifecycleMode.MANUAL));
        bundles.AddReference(bundle);
        var load = bundles.LoadAssetAsync<T>(bundle, path);
        yield return load;
        bundles.ReleaseReference(bundle);
        value = load.Result;
    }

    public void Release() => value = null;
}

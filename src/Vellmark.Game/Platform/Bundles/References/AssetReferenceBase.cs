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

    public void Load()
    {
        if (IsLoaded)
            return;
        var (path, bundle) = BundleContent.Instance.Locate(guid);
        value = AssetBundleManager.Instance.LoadAsset<T>(bundle, path);
    }

    /// <summary>Unlike <see cref="Load"/>, this leaves the bundle open until it is unloaded by name.</summary>
    public IEnumerable<Wait> LoadAsync()
    {
        if (IsLoaded)
            yield break;
        yield return Wait.For(AssetBundleManager.Instance.LoadAssetBundleAsync(BundleContent.Instance.Locate(guid).Bundle));
        Load();
    }

    public void Release() => value = null;
}

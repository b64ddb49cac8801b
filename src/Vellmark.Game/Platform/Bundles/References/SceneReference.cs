namespace Orv.ContentManagement.AssetBundles;

/// <summary>Names a scene of the catalogue by its guid. Its bundle is held while the scene loads, and left unheld after.</summary>
public sealed class SceneReference(string guid)
{
    public void LoadScene(bool additive = false)
    {
        var (path, bundle) = BundleContent.Instance.Locate(guid);
        var bundles = AssetBundleManager.Instance;
        bundles.LoadAssetBundle(bundle, AssetBundleLifecycleMode.REFERENCE_COUNTED);
        bundles.AddReference(bundle);
        ResourceUtil.LoadScene(Path.GetFileNameWithoutExtension(path), additive);
        bundles.ReleaseReference(bundle);
    }

    public IEnumerable<Wait> LoadSceneAsync(bool additive = false)
    {
        var (path, bundle) = BundleContent.Instance.Locate(guid);
        var bundles = AssetBundleManager.Instance;
        yield return Wait.For(bundles.LoadAssetBundleAsync(bundle, AssetBundleLifecycleMode.REFERENCE_COUNTED));
        bundles.AddReference(bundle);
        yield return ResourceUtil.LoadSceneAsync(Path.GetFileNameWithoutExtension(path), additive);
        bundles.ReleaseReference(bundle);
    }
}

namespace Orv.ContentManagement.AssetBundles;

/// <summary>Names a scene of the catalogue by its guid.</summary>
public sealed class SceneReference(string guid)
{
    public void LoadScene(bool additive = false) =>
        ResourceUtil.LoadScene(Path.GetFileNameWithoutExtension(BundleContent.Instance.Locate(guid).Path), additive);

    public IEnumerable<Wait> LoadSceneAsync(bool additive = false)
    {
        var (path, bundle) = BundleContent.Instance.Locate(guid);
        yield return Wait.For(AssetBundleManager.Instance.LoadAssetBundleAsync(bundle, AssetBundleLifecycleMode.REFERENCE_COUNTED));
        yield return ResourceUtil.LoadSceneAsync(Path.GetFileNameWithoutExtension(path), additive);
    }
}

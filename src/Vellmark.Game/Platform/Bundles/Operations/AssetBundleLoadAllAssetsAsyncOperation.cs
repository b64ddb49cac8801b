/*
 * Finishes on the next frame, with the bundle's file list as asset.
 */
namespace Vellmark.Platform;

public sealed class AssetBundleLoadAllAssetsAsyncOperation : AssetBundleLoadAssetOperation
{
    public void LoadAllAssetsAsync(AssetBundle bundle) => CoroutineScheduler.InvokeNextFrame(() => Finish(bundle.Files));
}

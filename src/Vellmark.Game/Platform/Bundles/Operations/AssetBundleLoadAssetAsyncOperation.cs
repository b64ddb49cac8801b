/*
 * Runs the typed load a frame later; a null result still counts as done.
 */
namespace Vellmark.Platform;

public sealed class AssetBundleLoadAssetAsyncOperation : AssetBundleLoadAssetOperation
{
    public void LoadAssetAsync<T>(AssetBundle bundle, string name) where T : class =>
        CoroutineScheduler.InvokeNextFrame(() => Finish(bundle.Load<T>(name)));
}

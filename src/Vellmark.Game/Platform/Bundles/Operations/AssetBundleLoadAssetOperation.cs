namespace Vellmark.Platform;

/// <summary>A load that ends with an asset.</summary>
public abstract class AssetBundleLoadAssetOperation : AssetBundleLoadOperation
{
    bool done;

    public object? Asset { get; private set; }

    public override bool IsDone => done;

    protected void Finish(object? asset) => (Asset, done) = (asset, true);
}

/// <summary>A load whose asset is at hand already.</summary>
public sealed class AssetBundleLoadAssetOperationSimulation : AssetBundleLoadAssetOperation
{
    public AssetBundleLoadAssetOperationSimulation(object asset) => Finish(asset);
}

public sealed class AssetBundleLoadAssetAsyncOperation : AssetBundleLoadAssetOperation
{
    public void LoadAssetAsync<T>(AssetBundle bundle, string name) where T : class =>
        CoroutineScheduler.InvokeNextFrame(() => Finish(bundle.Load<T>(name)));
}

public sealed class AssetBundleLoadAllAssetsAsyncOperation : AssetBundleLoadAssetOperation
{
    public void LoadAllAssetsAsync(AssetBundle bundle) => CoroutineScheduler.InvokeNextFrame(() => Finish(bundle.Files));
}

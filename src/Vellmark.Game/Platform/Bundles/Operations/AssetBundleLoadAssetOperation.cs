namespace Vellmark.Platform;

/// <summary>A load that ends with an asset.</summary>
public abstract class AssetBundleLoadAssetOperation : AssetBundleLoadOperation
{
    bool done;

    public object? Asset { get; private set; }

    public override bool IsDone => done;

    protected void Finish(object? asset) => (Asset, done) = (asset, true);
}

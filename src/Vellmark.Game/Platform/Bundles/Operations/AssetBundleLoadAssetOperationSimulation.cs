namespace Vellmark.Platform;

/// <summary>A load whose asset is at hand already.</summary>
public sealed class AssetBundleLoadAssetOperationSimulation : AssetBundleLoadAssetOperation
{
    public AssetBundleLoadAssetOperationSimulation(object asset) => Finish(asset);
}

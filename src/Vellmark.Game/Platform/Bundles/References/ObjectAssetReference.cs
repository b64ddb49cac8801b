/*
 * Fixes the asset type to AssetFile; loading and release are inherited.
 */
namespace Orv.ContentManagement.AssetBundles;

public sealed class ObjectAssetReference(string guid) : AssetReferenceBase<AssetFile>(guid);

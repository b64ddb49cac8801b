/*
 * Fixes the base reference's asset type to Template and adds nothing else.
 */
namespace Orv.ContentManagement.AssetBundles;

public sealed class PrefabAssetReference(string guid) : AssetReferenceBase<Template>(guid);

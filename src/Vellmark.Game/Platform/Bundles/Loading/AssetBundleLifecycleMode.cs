namespace Orv.ContentManagement.AssetBundles;

public enum AssetBundleLifecycleMode
{
    /// <summary>Open until it is unloaded by name.</summary>
    MANUAL,

    /// <summary>Open while another bundle depends on it or a reference to it is held.</summary>
    REFERENCE_COUNTED,
}

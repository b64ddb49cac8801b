namespace Vellmark.Platform;

/// <summary>A load from a bundle file that bypasses the catalogue. A task waits for it by yielding it.</summary>
public abstract class AssetBundleLoadOperation
{
    public abstract bool IsDone { get; }

    public static implicit operator Wait(AssetBundleLoadOperation operation) => Wait.Until(() => operation.IsDone);
}

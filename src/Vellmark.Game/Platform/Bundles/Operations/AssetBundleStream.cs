namespace Vellmark.Platform;

/// <summary>A read-only stream over the first bytes of a buffer.</summary>
public sealed class AssetBundleStream(byte[] data, int length) : MemoryStream(data, 0, length, writable: false, publiclyVisible: true)
{
    /// <summary>Reads without moving the position.</summary>
    public void Copy(byte[] buffer, int offset, int bytesToRead) => Array.Copy(GetBuffer(), Position, buffer, offset, bytesToRead);
}

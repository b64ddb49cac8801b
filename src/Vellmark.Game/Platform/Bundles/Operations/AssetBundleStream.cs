namespace Vellmark.Platform;

/// <summary>A read-only stream over the first bytes of a buffer.</summary>
public sealed class AssetBundleStream(byte[] data, int length) : MemoryStream(data, 0, length, writable: false, publiclyVisible: true)
{
    /// <summary>Reads as much as the buffer has room for after the offset; with no room left, nothing.</summary>
    public override int Read(byte[] buffer, int offset, int count) =>
        buffer.Length - offset is var room && room > 0 ? base.Read(buffer, offset, Math.Min(count, room)) : 0;

    /// <summary>Reads without moving the position.</summary>
    public void Copy(byte[] buffer, int offset, int bytesToRead) => Array.Copy(GetBuffer(), Position, buffer, offset, bytesToRead);
}

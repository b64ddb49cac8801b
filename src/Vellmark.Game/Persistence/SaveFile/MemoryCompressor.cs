using System.IO.Compression;

namespace Vellmark.Persistence;

/// <summary>Raw DEFLATE in memory.</summary>
public static class MemoryCompressor
{
    public static byte[] Compress(ReadOnlySpan<byte> bytes)
    {
        var output = new MemoryStream();
        using (var deflate = new DeflateStream(output, CompressionLevel.Optimal))
            deflate.Write(bytes);
        return output.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are not DEFLATE, or inflate to more than <paramref name="maxLength"/>.</exception>
    public static byte[] Decompress(ReadOnlySpan<byte> compressed, int maxLength)
    {
        using var inflate = new DeflateStream(new MemoryStream(compressed.ToArray()), CompressionMode.Decompress);
        var output = new MemoryStream();
        Span<byte> chunk = stackalloc byte[16 * 1024];
        for (int read; (read = inflate.Read(chunk)) > 0;)
        {
            if (output.Length + read > maxLength)
                throw new InvalidDataException("The block inflates beyond its limit.");
            output.Write(chunk[..read]);
        }
        return output.Length > 0 ? output.ToArray() : throw new InvalidDataException("The block is empty.");
    }
}

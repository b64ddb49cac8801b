/*
 * Packs saved records for the file and unpacks them again, wholly in memory. Both directions log
 * their sizes and time taken. Decompress reports unusable input by InvalidDataException, which
 * GameSerializationUtils.Decode turns into a null record.
 */
using System.Diagnostics;
using System.IO.Compression;

namespace Vellmark.Persistence;

/// <summary>Raw DEFLATE in memory.</summary>
public static class MemoryCompressor
{
    const float Megabyte = 1024 * 1024;

    public static byte[] Compress(ReadOnlySpan<byte> bytes)
    {
        var stopwatch = Stopwatch.StartNew();
        var output = new MemoryStream();
        // The stream must be disposed before output is read, since only then is the last
        // compressed data written out.
        using (var deflate = new DeflateStream(output, CompressionLevel.Optimal))
            deflate.Write(bytes);
        var compressed = output.ToArray();
        LogSizes("Compressed", bytes.Length, compressed.Length, stopwatch);
        return compressed;
    }

    /// <exception cref="InvalidDataException">The bytes are not DEFLATE, or inflate to more than <paramref name="maxLength"/>.</exception>
    public static byte[] Decompress(ReadOnlySpan<byte> compressedData, int maxLength)
    {
        var stopwatch = Stopwatch.StartNew();
        using var inflate = new DeflateStream(new MemoryStream(compressedData.ToArray()), CompressionMode.Decompress);
        var output = new MemoryStream();
        Span<byte> chunk = stackalloc byte[16 * 1024];
        for (int read; (read = inflate.Read(chunk)) > 0;)
        {
            // Checked before the chunk is written, so output never grows past maxLength; exactly
            // maxLength bytes still pass.
            if (output.Length + read > maxLength)
                throw new InvalidDataException("The block inflates beyond its limit.");
            output.Write(chunk[..read]);
        }
        // Zero-length input ends up here too, as the first read returns 0.
        if (output.Length == 0)
            throw new InvalidDataException("The block is empty.");
        LogSizes("Decompressed", compressedData.Length, output.Length, stopwatch);
        return output.ToArray();
    }

    /// <summary>
    /// Dividing by a float keeps fractions: 524288 bytes count as 0.5 MB.
    /// </summary>
    static void LogSizes(string what, long from, long to, Stopwatch stopwatch) => Log.Info(
        what + " save file from: " + from / Megabyte + " MB to " + to / Megabyte + " MB in " + stopwatch.Elapsed.TotalSeconds + " seconds");
}

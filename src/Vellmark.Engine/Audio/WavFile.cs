/*
 * Converts between WAV bytes and float samples held in memory. Read finds the format and data
 * chunks with FindChunk, turns the data into floats through FromShorts or Kept, and hands them to
 * AudioClip. Write goes the other way and emits a fixed 44-byte header followed by 16-bit samples.
 * Stereo samples are interleaved in both directions, and no state is kept between calls.
 */
using System.Runtime.InteropServices;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Vellmark.Engine.Audio;

/// <summary>Reads 16-bit and floating-point WAV files, and writes 16-bit ones.</summary>
public static class WavFile
{
    const short Pcm = 1;
    const short FloatingPoint = 3;
    const int FormatSize = 16;

    /// <exception cref="InvalidDataException">The bytes are no such file.</exception>
    public static AudioClip Read(string name, ReadOnlySpan<byte> file)
    {
        // A missing chunk comes back empty, so the length test below covers both an absent and a
        // truncated format.
        var format = FindChunk(file, "fmt "u8);
        if (!file.StartsWith("RIFF"u8) || format.Length < FormatSize)
            throw new InvalidDataException($"'{name}' is not a WAV file.");
        var channels = ReadInt16LittleEndian(format[2..]);
        var rate = ReadInt32LittleEndian(format[4..]);
        var data = FindChunk(file, "data"u8);
        // The cast drops trailing bytes that do not fill a whole sample. Unsupported pairs of
        // encoding and bit depth give null, which is rejected below.
        var samples = (ReadInt16LittleEndian(format), ReadInt16LittleEndian(format[14..])) switch
        {
            (Pcm, 16) => FromShorts(MemoryMarshal.Cast<byte, short>(data)),
            (FloatingPoint, 32) => Kept(MemoryMarshal.Cast<byte, float>(data)),
            _ => null,
        };
        return samples is not null && channels is 1 or 2 && rate > 0
            ? AudioClip.FromSamples(name, samples, rate, channels)
            : throw new InvalidDataException($"'{name}' must have one or two channels of 16-bit or floating-point samples.");
    }

    public static byte[] Write(ReadOnlySpan<float> samples, int sampleRate, int channels = 1)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // The size counts what follows this field: 36 bytes of header plus the data, so 100
        // samples give 236 in a file of 244 bytes.
        writer.Write(36 + samples.Length * sizeof(short));
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(Pcm);
        writer.Write((short)channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * channels * sizeof(short));
        writer.Write((short)(channels * sizeof(short)));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples.Length * sizeof(short));
        foreach (var sample in samples)
            writer.Write((short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
        return stream.ToArray();
    }

    /// <summary>
    /// A sound is decoded once, often at its first use in a battle, and then kept. Where the collector never moves them, its
    /// samples are not copied from one generation to the next by collections that a frame of play waits for.
    /// </summary>
    static float[] Kept(ReadOnlySpan<float> samples)
    {
        var kept = GC.AllocateUninitializedArray<float>(samples.Length, pinned: true);
        samples.CopyTo(kept);
        return kept;
    }

    static float[] FromShorts(ReadOnlySpan<short> samples)
    {
        // The array starts with arbitrary contents, so the loop must fill every element. Dividing
        // by 32768 maps -32768 to exactly -1 and 32767 to just under 1.
        var kept = GC.AllocateUninitializedArray<float>(samples.Length, pinned: true);
        for (var i = 0; i < samples.Length; i++)
            kept[i] = samples[i] / 32768f;
        return kept;
    }

    static ReadOnlySpan<byte> FindChunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        // Chunks start after the 12 bytes of RIFF, size and form type, and each has an 8-byte
        // header.
        for (var at = 12; at + 8 <= file.Length;)
        {
            // A declared size beyond the end of the file is cut to the bytes that remain, so the
            // slice stays in range.
            var size = (int)Math.Min(ReadUInt32LittleEndian(file[(at + 4)..]), file.Length - at - 8);
            if (file[at..].StartsWith(id))
                return file.Slice(at + 8, size);
            // Chunks are padded to even length: one of 5 bytes moves on by 14.
            at += 8 + size + size % 2;
        }
        return [];
    }
}

/*
 * Reads and writes a film as nested AVI chunks, each an id, a size and data. Read flattens the
 * nesting through Chunks, then takes the timing and picture size from the main header and the
 * frames from the picture chunks. Write builds the same structure from the inside out with Chunk
 * and Numbers, and adds an index of the pictures.
 */
using System.Buffers.Binary;
using System.Text;

namespace Vellmark.Engine.Video;

/// <summary>A silent film: JPEG pictures at a fixed rate, kept in an AVI file.</summary>
public sealed record MjpegMovie(int Width, int Height, float FrameSeconds, IReadOnlyList<ReadOnlyMemory<byte>> Frames)
{
    const int ChunkHeaderSize = 8;
    const int HasIndex = 0x10;
    const int IsKeyFrame = 0x10;

    public float Length => Frames.Count * FrameSeconds;

    /// <exception cref="InvalidDataException">The bytes are no such film.</exception>
    public static MjpegMovie Read(ReadOnlyMemory<byte> file)
    {
        var chunks = Chunks(file, depth: 0).ToList();
        // Without a match Find returns a default tuple whose data is empty, so the length test
        // below rejects the file.
        var header = chunks.Find(chunk => chunk.Id == "avih").Data;
        // The frames are slices of the given memory, not copies, so it must stay unchanged while
        // the film is in use.
        var frames = chunks.Where(chunk => chunk.Id is "00dc" or "00db").Select(chunk => chunk.Data).ToList();
        return header.Length >= 40 && Field(0) > 0 && frames.Count > 0
            ? new MjpegMovie(Field(8), Field(9), Field(0) / 1e6f, frames)
            : throw new InvalidDataException("Not an AVI file with pictures.");

        int Field(int index) => BinaryPrimitives.ReadInt32LittleEndian(header.Span[(4 * index)..]);
    }

    public byte[] Write()
    {
        // A frame time of 1/30 second becomes 33333, so reading the film back gives a slightly
        // different value.
        var microseconds = Mathf.RoundToInt(FrameSeconds * 1e6f);
        // Max throws when there are no frames, so an empty film cannot be written.
        var largest = Frames.Max(frame => frame.Length);
        var pictures = Frames.Select(frame => Chunk("00dc", frame.ToArray())).ToList();
        var offset = 4;
        // Offsets count from the list's name, hence the start at 4. A first picture of 5 bytes
        // takes 14 with header and padding, so the second is at 18. The query is lazy and changes
        // offset, so it must be enumerated only once.
        var index = pictures.Select(picture => Numbers(Code("00dc"), IsKeyFrame, (offset += picture.Length) - picture.Length,
            BinaryPrimitives.ReadInt32LittleEndian(picture.AsSpan(4))));
        return Chunk("RIFF", Name("AVI "),
            Chunk("LIST", Name("hdrl"),
                Chunk("avih", Numbers(microseconds, 0, 0, HasIndex, Frames.Count, 0, 1, largest, Width, Height, 0, 0, 0, 0)),
                Chunk("LIST", Name("strl"),
                    Chunk("strh", Numbers(
                        Code("vids"), Code("MJPG"), 0, 0, 0, microseconds, 1_000_000, 0, Frames.Count, largest, -1, 0, 0, 0)),
                    Chunk("strf", Numbers(40, Width, Height, 1 | 24 << 16, Code("MJPG"), Width * Height * 3, 0, 0, 0, 0)))),
            Chunk("LIST", [Name("movi"), .. pictures]),
            Chunk("idx1", [.. index]));
    }

    /// <summary>The chunks in file order, those in lists included. A chunk that runs past the end is where reading stops.</summary>
    static IEnumerable<(string Id, ReadOnlyMemory<byte> Data)> Chunks(ReadOnlyMemory<byte> bytes, int depth)
    {
        // Lists nested deeper than this are returned unopened, which bounds the recursion.
        const int DeepestList = 4;
        while (bytes.Length >= ChunkHeaderSize)
        {
            var id = Encoding.ASCII.GetString(bytes.Span[..4]);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Span[4..]);
            if (size > bytes.Length - ChunkHeaderSize)
                yield break;
            var data = bytes.Slice(ChunkHeaderSize, (int)size);
            // An opened list yields only its contents, after skipping its four-byte name.
            foreach (var chunk in id is "RIFF" or "LIST" && size >= 4 && depth < DeepestList ? Chunks(data[4..], depth + 1) : [(id, data)])
                yield return chunk;
            // Data of odd length is followed by a padding byte; Min covers a last chunk that lacks
            // it.
            bytes = bytes[Math.Min(bytes.Length, ChunkHeaderSize + data.Length + data.Length % 2)..];
        }
    }

    static byte[] Chunk(string id, params byte[][] parts)
    {
        var size = parts.Sum(part => part.Length);
        // The padding byte is not counted in the size.
        return [.. Numbers(Code(id), size), .. parts.SelectMany(part => part), .. new byte[size % 2]];
    }

    static byte[] Name(string name) => Encoding.ASCII.GetBytes(name);

    static int Code(string name) => BinaryPrimitives.ReadInt32LittleEndian(Name(name));

    static byte[] Numbers(params int[] values)
    {
        var bytes = new byte[4 * values.Length];
        for (var i = 0; i < values.Length; i++)
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4 * i), values[i]);
        return bytes;
    }
}

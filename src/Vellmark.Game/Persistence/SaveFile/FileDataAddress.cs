using System.Runtime.InteropServices;

namespace Vellmark.Persistence;

/// <summary>Where a block lies in the save file; all zero for no block.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public readonly record struct FileDataAddress(int Offset, int Size)
{
    /// <summary>The offset just past the block.</summary>
    public int End => Offset + Size;

    /// <summary>The block's bytes; none when the address does not lie within the file's body.</summary>
    public ReadOnlyMemory<byte> In(ReadOnlyMemory<byte> file) =>
        Offset >= GameProgressFileHeader.Size && Size > 0 && Size <= file.Length - Offset ? file.Slice(Offset, Size) : default;
}

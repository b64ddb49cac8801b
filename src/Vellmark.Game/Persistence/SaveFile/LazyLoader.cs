namespace Vellmark.Persistence;

/// <summary>One record of the save file, as it was when it was saved.</summary>
public abstract class LazyLoader<T> where T : class
{
    readonly Lazy<ReadOnlyMemory<byte>> block;

    protected LazyLoader(ReadOnlyMemory<byte> stored) => block = new(stored);

    /// <summary>Takes a snapshot of a live record now, and leaves compressing it to whichever thread writes the file.</summary>
    protected LazyLoader(T live)
    {
        var xml = GameSerializationUtils.ToXml(live);
        block = new(() => MemoryCompressor.Compress(xml));
    }

    /// <summary>The elements that every saved record of this kind holds; null when none is sure to.</summary>
    protected virtual IReadOnlyCollection<string>? RequiredElements => null;

    /// <summary>The compressed bytes; none when the file did not hold them.</summary>
    public ReadOnlyMemory<byte> Block => block.Value;

    /// <summary>Decodes a fresh copy on a pool thread, and calls back on the main one; with null when the block is unreadable.</summary>
    public void Load(Action<T?> callback)
    {
        T? record = null;
        World.Current.Jobs.Run(() => record = GameSerializationUtils.Decode<T>(Block.Span, RequiredElements), () => callback(record));
    }
}

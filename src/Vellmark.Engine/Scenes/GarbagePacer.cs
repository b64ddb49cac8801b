namespace Vellmark.Engine.Scenes;

/// <summary>Collects the youngest garbage in small helpings, so that no frame waits long for one large heap of it.</summary>
/// <remarks>
/// The runtime sizes its youngest generation by the processor's cache, tens of megabytes on a large one, and sweeping that
/// much takes longer than a frame. A world that notices a collection, by anyone, counts afresh from it, so that worlds side by
/// side keep one pace between them.
/// </remarks>
sealed class GarbagePacer
{
    /// <summary>A collection of this much takes about a millisecond.</summary>
    public const long Helping = 4 << 20;

    int collections = -1;
    long mark;

    public void Step()
    {
        var (count, allocated) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
        if (count != collections)
        {
            (collections, mark) = (count, allocated);
        }
        else if (allocated - mark > Helping)
        {
            GC.Collect(0);
            (collections, mark) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
        }
    }
}

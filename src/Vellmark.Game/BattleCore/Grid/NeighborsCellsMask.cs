using static Vellmark.BattleCore.EdgeDirection;

namespace Vellmark.BattleCore;

public static class NeighborsCellsMask
{
    /// <summary>The steps by [dx + 1, dy + 1]. The centre crosses nothing.</summary>
    public static readonly NeighborMask[,] Mask =
    {
        {
            new(-1, -1, new(-1, 0, S), new(0, -1, W), new(0, 0, W), new(0, 0, S)),
            new(-1, 0, new EdgePosition(0, 0, W)),
            new(-1, 1, new(-1, 1, S), new(0, 1, W), new(0, 0, W), new(0, 1, S)),
        },
        { new(0, -1, new EdgePosition(0, 0, S)), new(0, 0), new(0, 1, new EdgePosition(0, 1, S)) },
        {
            new(1, -1, new(1, 0, S), new(1, -1, W), new(0, 0, S), new(1, 0, W)),
            new(1, 0, new EdgePosition(1, 0, W)),
            new(1, 1, new(1, 1, S), new(1, 1, W), new(0, 1, S), new(1, 0, W)),
        },
    };

    /// <summary>The eight steps in the order of every neighbour list, which decides ties between paths.</summary>
    public static readonly NeighborMask[] Steps = [.. Mask.Cast<NeighborMask>().Where(mask => mask.EdgesOffsets.Length > 0)];

    public static NeighborMask GetNeighborMask(int currentX, int currentY, int neighborX, int neighborY) =>
        Mask[neighborX - currentX + 1, neighborY - currentY + 1];
}

/*
 * Turns an edge type into the answers other rules need: cover, rank, reach and simple kind tests.
 * The switches throw on a value they don't know, while the tests written with "is" return false
 * for it. A new type therefore needs its own arm in GetCover and GetPriority.
 */
using static Vellmark.BattleCore.EdgeTypes;

namespace Vellmark.BattleCore;

public static class EdgeTypesExtensions
{
    public static CoverTypes GetCover(this EdgeTypes edge) => edge switch
    {
        None or DoorOpen or LowFence or HighFence or WindowFence or Drop => CoverTypes.None,
        LowBlockage or WindowOpen or LowWall or WindowClosed or BlockedWindow => CoverTypes.Half,
        Wall or MidFence or HighBlockage or DoorClosed => CoverTypes.Full,
        _ => throw Invalid(edge),
    };

    /// <summary>Ranks the kinds where a ray meets several edges at one corner: the more solid, the higher.</summary>
    public static int GetPriority(this EdgeTypes edge) => edge switch
    {
        None => 0, Drop => 1, DoorOpen => 2, LowFence => 3, LowWall => 4, BlockedWindow => 5, WindowOpen => 6, WindowClosed => 7,
        WindowFence => 8, HighFence => 9, LowBlockage => 10, MidFence => 11, DoorClosed => 12, HighBlockage => 13, Wall => 14,
        _ => throw Invalid(edge),
    };

    /// <summary>
    /// The range arm must come after the named ones: it catches the remaining defined types, such
    /// as Wall or MidFence, and leaves undefined values to throw. A type added after BlockedWindow
    /// would throw too until it is given an arm.
    /// </summary>
    public static bool CanInteractOver(this EdgeTypes edge, bool canInteractOverLowCover) => edge switch
    {
        None or DoorOpen => true,
        LowBlockage or WindowOpen or LowFence or HighBlockage or LowWall => canInteractOverLowCover,
        >= None and <= BlockedWindow => false,
        _ => throw Invalid(edge),
    };

    /// <summary>Nothing stands on the edge.</summary>
    public static bool IsClear(this EdgeTypes edge) => edge is None or DoorOpen;

    /// <summary>Crossing it means climbing over it.</summary>
    public static bool IsClimbable(this EdgeTypes edge) => edge is WindowOpen or LowFence or MidFence or LowWall;

    public static bool IsDoor(this EdgeTypes edge) => edge is DoorOpen or DoorClosed;

    public static bool IsWindow(this EdgeTypes edge) => edge is WindowOpen or WindowClosed;

    static ArgumentException Invalid(EdgeTypes edge) => new($"Invalid edge type: {edge}");
}

/*
 * Lists what an edge can hold; CanInteractOver needs None first and BlockedWindow last.
 */
namespace Vellmark.BattleCore;

public enum EdgeTypes
{
    None, Wall, LowBlockage, WindowOpen, DoorOpen, LowFence, MidFence, HighFence, HighBlockage, LowWall,
    WindowClosed, DoorClosed, WindowFence, Drop, BlockedWindow,
}

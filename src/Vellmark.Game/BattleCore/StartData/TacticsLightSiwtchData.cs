/*
 * Ties a light switch's cell to a room number and an optional scene node.
 */
namespace Vellmark.BattleCore;

public sealed class TacticsLightSiwtchData : CellRecord
{
    public int RoomId;
    public Node? ObjectInScene;
}

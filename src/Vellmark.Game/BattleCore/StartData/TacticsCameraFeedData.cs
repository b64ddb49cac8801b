namespace Vellmark.BattleCore;

/// <summary>A console that shows what a camera sees of a room.</summary>
public sealed class TacticsCameraFeedData : CellRecord
{
    public int RoomId;
    public Node? ObjectInScene;
}

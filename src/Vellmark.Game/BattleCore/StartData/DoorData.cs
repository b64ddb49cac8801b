namespace Vellmark.BattleCore;

public sealed class DoorData
{
    public int EdgeIndex;

    /// <summary>The door is made from a template at the start, rather than being part of the scene.</summary>
    public bool IsGenerated;

    public int MeshIndex;
    public bool IsDoubleDoor;

    /// <summary>The edge of a double door's other leaf.</summary>
    public int SecondHalfIndex;

    public bool IsLocked;
    public string LockPassword = "";
    public TacticsItems RequireItem;
    public bool OpensFromBehind;

    /// <summary>The side a back door opens from: 0 south, 1 west, 2 north, 3 east.</summary>
    public int Direction;

    public bool IsLockedByPassword => IsLocked && !string.IsNullOrWhiteSpace(LockPassword);
    public bool IsLockedByItem => IsLocked && RequireItem != TacticsItems.None;
    public bool CanBeBroken => !IsLockedByPassword && !IsLockedByItem;

    /// <summary>The same door on another edge, without its other leaf.</summary>
    public DoorData CopyTo(int edgeIndex)
    {
        var copy = (DoorData)MemberwiseClone();
        (copy.EdgeIndex, copy.SecondHalfIndex) = (edgeIndex, 0);
        return copy;
    }
}

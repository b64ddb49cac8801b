namespace Vellmark.BattleCore;

public sealed class WindowData
{
    public int EdgeIndex;
    public bool IsGenerated;
    public int MeshIndex;
    public bool IsLocked;

    /// <summary>An unlocked window of the same look on another edge.</summary>
    public WindowData CopyTo(int edgeIndex) => new() { EdgeIndex = edgeIndex, IsGenerated = IsGenerated, MeshIndex = MeshIndex };
}

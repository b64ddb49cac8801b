namespace Vellmark.BattleCore;

public sealed class WindowData
{
    public int EdgeIndex;
    public bool IsGenerated;
    public int MeshIndex;
    public bool IsLocked;
}

namespace Vellmark.Levels;

/// <summary>A mission script that needs things of its level: named props, anchors, or objects of its own.</summary>
public interface ILevelPart
{
    /// <summary>Called before the scene wakes.</summary>
    void Wire(LevelScene scene, Battle battle);
}

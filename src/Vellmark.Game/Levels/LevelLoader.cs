namespace Vellmark.Levels;

/// <summary>Reads levels and makes their scenes.</summary>
public static partial class LevelLoader
{
    /// <summary>Reads a level whatever its faults, which it lists.</summary>
    public static Level Read(AssetFile file) => LevelReader.Read(file, KitTemplates.Kit, GameAssetBundleManager.LoadLevelFile);

    /// <exception cref="ContentException">The level has faults.</exception>
    public static Level Load(AssetFile file) =>
        Read(file) is var level && level.Faults.Count == 0 ? level : throw new ContentException(level.Faults);

    /// <summary>A level from a few lines of text.</summary>
    public static Level Parse(string text) => Load(AssetFile.FromText("Level.yaml", text));

    /// <summary>All that can be seen of a level, as a dormant node.</summary>
    public static Node BuildScenery(Level level, out TacticsRoof[] roofs)
    {
        var builder = new SceneryBuilder(level.Layout);
        roofs = builder.BuildRoofs();
        return new Node("Level").With(new LevelScene(level)).With([builder.Build(), level.Objects, .. roofs.Select(roof => roof.Node)]);
    }
}

namespace Vellmark.Levels;

/// <summary>The running level's scenery, named props and anchors.</summary>
public sealed class LevelScene(Level level) : SceneSingleton<LevelScene>
{
    public const string IntroStart = "IntroStart";
    public const string IntroEnd = "IntroEnd";

    public Level Level => level;

    /// <summary>A prop or anchor that the level must have.</summary>
    public Node this[string name] =>
        Find(name) ?? throw new ContentException(new ContentFault(level.Source, 1, $"The script needs a prop or anchor named '{name}'."));

    /// <summary>Has a level that lacks any of these refused when it loads, rather than when the script reaches for them.</summary>
    public void Require(params string[] names) => Array.ForEach(names, name => _ = this[name]);

    /// <summary>Likewise for anything else that the script counts on; <paramref name="what"/> names it for the level's author.</summary>
    public void Require(bool isThere, string what)
    {
        if (!isThere)
            throw new ContentException(new ContentFault(level.Source, 1, $"The script needs {what}."));
    }

    public Node? Find(string name) => level.Objects.FindChild(name);

    public IEnumerable<Node> FindAll(string name) => level.Objects.Children.Where(node => node.Name == name);

    /// <summary>A foot put down there leaves a print.</summary>
    public bool IsSnow(Vector3 point)
    {
        var (x, y) = LevelLayout.CellOf(point);
        return level.Layout.SnowAt(x, y) > 0.5f && level.Layout[x, y].Height == CellHeights.Ground;
    }
}

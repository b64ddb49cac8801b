namespace Vellmark.Levels;

/// <summary>What a prop does to the cells it stands on.</summary>
public enum Footing
{
    /// <summary>Nothing: units walk through or over it.</summary>
    Decor,

    /// <summary>Blocks its cells and gives no cover: a post, a thin tree.</summary>
    Block,

    /// <summary>Waist high.</summary>
    Half,

    /// <summary>Head high.</summary>
    Full,
}

namespace Vellmark.Platform;

/// <summary>The bundles that assets are sorted into; each is called "basegame_" and its name in lower case.</summary>
public enum AssetCategory
{
    Fonts,
    Data,
    Locations,
    Loots,
    Messages,
    Portraits,
    Sounds,
    UI,
    Music,
    Videos,
    Videos4K,
    Videos720p,
    VideosMJpeg,
    Tactics,
    StoryPlayers,
    TacticsShared,
    NumCategories,
}

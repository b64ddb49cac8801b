namespace Vellmark.Campaign;

/// <summary>A story scene as authored in content/story: a comic's pages and timeline, or a film's timeline.</summary>
public sealed record StoryScript
{
    public const string EndingId = "S01";

    public string Id { get; init; } = "S00";

    /// <summary>The piece of music that a comic runs to. It must outlast the last action.</summary>
    public string? Sound { get; init; }

    public IReadOnlyList<Page> Pages { get; init; } = [];
    public IReadOnlyList<StorySceneAction> Actions { get; init; } = [];
    public IReadOnlyList<StorySceneVideoAction> VideoActions { get; init; } = [];

    /// <summary>A picture of the scene's own folder, with any portraits named after a "+" laid over it.</summary>
    public Sprite? LoadPicture(string name)
    {
        var parts = name.Split('+');
        Sprite?[] layers =
        [
            GameAssetBundleManager.LoadStoryAsset<Sprite>(Id, parts[0]),
            .. parts[1..].Select(portrait => GameAssetBundleManager.Load<Sprite>(AssetCategory.Portraits, portrait)),
        ];
        return layers.Contains(null) ? null : layers.Length == 1 ? layers[0] : Sprite.Compose(name, layers!);
    }

    [AssetDecoder(".yaml", Shared = true)]
    static StoryScript Decode(AssetFile file) => Yaml.Read<StoryScript>(file) with { Id = file.Name };

    public sealed record Page
    {
        public IReadOnlyList<Frame> Frames { get; init; } = [];

        /// <summary>Page-sized pictures whose opaque parts are cut out of the frames.</summary>
        public IReadOnlyList<string> Masks { get; init; } = [];
    }

    /// <summary>A panel, placed from the top left corner of a 1920 by 1080 page, and the pictures it shows in turn.</summary>
    public sealed record Frame
    {
        public float Left { get; init; } = StoryScenePage.LayoutLeft;
        public float Top { get; init; } = StoryScenePage.LayoutTop;
        public float Width { get; init; } = StoryScenePage.LayoutWidth;
        public float Height { get; init; } = StoryScenePage.LayoutHeigt;
        public IReadOnlyList<string> Pictures { get; init; } = [];
    }
}

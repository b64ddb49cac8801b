namespace Vellmark.Ui;

/// <summary>Gives a label the font of the player's language when that is Chinese, Japanese or Korean and the font ships.</summary>
public sealed class FixCJKFont : Component
{
    public bool IsCursive { get; set; } = true;

    protected override void OnEnable()
    {
        var language = GameSettings.Current.Language;
        var name = $"{(IsCursive ? "Hand" : "Plain")}{language}";
        if (!language.IsEastAsian() || GameAssetBundleManager.Load<AssetFile>(AssetCategory.Fonts, name) is not { } file)
            return;
        var label = Node.Require<Label>();
        label.Style = label.Style with { Font = file.Share(font => FontFamily.FromBytes(name, font.Bytes) ?? FontFamily.Plain) };
    }
}

namespace Vellmark.Ui;

/// <summary>Gives a label the font of the player's language when that is Chinese, Japanese or Korean and the font ships.</summary>
public sealed class FixCJKFont : Component
{
    public bool IsCursive { get; set; } = true;

    /// <summary>The handwritten font of the player's language; null unless that is Chinese, Japanese or Korean and the font ships.</summary>
    public static FontFamily? GetCursiveFont() => FontFor(GameSettings.Current.Language, cursive: true);

    protected override void OnEnable()
    {
        if (FontFor(GameSettings.Current.Language, IsCursive) is not { } font)
            return;
        var label = Node.Require<Label>();
        label.Style = label.Style with { Font = font };
    }

    static FontFamily? FontFor(SystemLanguage language, bool cursive)
    {
        var name = $"{(cursive ? "Hand" : "Plain")}{language}";
        if (!language.IsEastAsian() || GameAssetBundleManager.Load<AssetFile>(AssetCategory.Fonts, name) is not { } file)
            return null;
        return file.Share(font => FontFamily.FromBytes(name, font.Bytes) ?? FontFamily.Plain);
    }
}

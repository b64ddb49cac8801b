namespace Vellmark.Ui;

public static class UiArt
{
    /// <summary>A picture of the interface's bundle, by name.</summary>
    public static Sprite? Load(string name) => GameAssetBundleManager.Load<Sprite>(AssetCategory.UI, name);
}

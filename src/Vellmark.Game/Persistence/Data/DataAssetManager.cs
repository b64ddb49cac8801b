namespace Vellmark.Persistence;

/// <summary>Reads the data assets: the files of content/data, each named after its class.</summary>
public static class DataAssetManager
{
    public const string AssetsPath = "Assets";
    public const string ResourcesPath = "AssetBundles/Data";
    public const string AssetExtension = ".yaml";

    /// <summary>Reads an asset afresh; a missing one comes back with every value at its default.</summary>
    public static T LoadOrCreateDataAsset<T>(string assetName) where T : class, new() =>
        GameAssetBundleManager.LoadScriptableObject<AssetFile>(AssetCategory.Data, assetName) is { } file ? Read<T>(file) : new T();

    /// <summary>A table is a list of rows; any other asset is a mapping of its public members, unless it reads itself.</summary>
    /// <exception cref="ContentException">The file has faults.</exception>
    public static T Read<T>(AssetFile file) where T : class, new()
    {
        var asset = new T();
        switch (asset)
        {
            case IDataAsset selfReading:
                selfReading.Read(file);
                return asset;
            case ISheetDataLoader table:
                return Yaml.Read(file, root =>
                {
                    table.Load([.. root.Items.Select(row => new SheetRow(row))]);
                    table.FlushData();
                    table.PostProcess();
                    return asset;
                });
            default:
                return Yaml.Read<T>(file);
        }
    }

    /// <summary>The running game never writes its content; only the content tool does.</summary>
    public static void SaveAsset<T>(T instance) { }
}

namespace Vellmark.Persistence;

/// <summary>The tuning values. Each world has its own copy.</summary>
public sealed partial class GameParametersDatabase : ISheetDataLoader, IDataAsset
{
    public const string AssetName = nameof(GameParametersDatabase);

    static readonly WorldLocal<GameParametersDatabase> instance =
        new(() => DataAssetManager.LoadOrCreateDataAsset<GameParametersDatabase>(AssetName));

    public static GameParametersDatabase Instance => instance.Value;

    /// <summary>What is paid at a street cred, in percent of the base price.</summary>
    public int PricePercentage(int streetCred) => streetCred switch
    {
        0 => StreetCredShopPriceNeutral,
        < -10 or > 10 => 100,
        _ => (int)GetType().GetField($"StreetCredShopPrice{(streetCred < 0 ? "Malus" : "Bonus")}{Math.Abs(streetCred):00}")!
            .GetValue(this)!,
    };

    /// <summary>The values change at once; there is nothing to flush.</summary>
    public void Load(IReadOnlyList<SheetRow> rows) => CustomObjectJsonLoader.Load(this, rows);

    public void SaveData() => DataAssetManager.SaveAsset(this);

    void IDataAsset.Read(AssetFile file) => ReflectionUtils.ShallowCopy(file.Share(ReadComplete), this);

    static GameParametersDatabase ReadComplete(AssetFile file) => Yaml.Read(file, root =>
    {
        foreach (var field in typeof(GameParametersDatabase).GetFields().Where(field => !field.IsStatic && !root[field.Name].Exists))
            root.Fault($"The tuning value '{field.Name}' is missing.");
        return root.As<GameParametersDatabase>();
    });
}

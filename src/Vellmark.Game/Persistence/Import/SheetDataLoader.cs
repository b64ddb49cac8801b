using System.Reflection;

namespace Vellmark.Persistence;

/// <summary>An entry of the import plan: the data asset to fill, by name, and the sheets whose rows go to it.</summary>
public sealed class SheetDataLoader
{
    public string SheetLoader { get; set; } = "";
    public string[] SheetNames { get; set; } = [];

    /// <summary>The class of the asset; null when no asset of that name takes sheets.</summary>
    public Type? AssetType => typeof(SheetDataLoader).Assembly.GetTypes()
        .FirstOrDefault(type => type.Name == SheetLoader && type.IsAssignableTo(typeof(ISheetDataLoader)));

    /// <summary>The running game's instance of the asset.</summary>
    public ISheetDataLoader? FindLiveAsset() => AssetType
        ?.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)
        ?.GetValue(null) as ISheetDataLoader;
}

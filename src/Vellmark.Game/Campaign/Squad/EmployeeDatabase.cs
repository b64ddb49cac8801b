namespace Vellmark.Campaign;

/// <summary>Every cop of the game, and their portraits.</summary>
public sealed class EmployeeDatabase : BaseDatabase<EmployeeDatabase, EmployeeData>
{
    public Color PortraitColorInjured { get; } = Color.Hex(0xFF9A8C);

    /// <summary>Head and shoulders on a backdrop, square.</summary>
    public static Sprite? GetEmployeePortrait(string id, bool isTired) => Portrait(id, "", isTired);

    /// <summary>Down to the chest on a backdrop, four wide by five high.</summary>
    public static Sprite? GetEmployeePortraitBig(string id, bool isTired) => Portrait(id, "B", isTired);

    /// <summary>The big portrait cut out, with a drop shadow.</summary>
    public static Sprite? GetEmployeePortraitShadow(string id, bool isTired) => Portrait(id, "S", isTired);

    /// <summary>The square portrait cut out, with a pale outline.</summary>
    public static Sprite? GetEmployeePortraitOutline(string id, bool isTired) => Portrait(id, "O", isTired);

    public IEnumerable<EmployeeData> GetCopsForPreset(EmployeePresets preset) => Items.Where(cop => cop.Preset == preset);

    static Sprite? Portrait(string id, string variant, bool isTired) =>
        GameAssetBundleManager.Load<Sprite>(AssetCategory.Portraits, id + variant + (isTired ? "T" : ""));
}

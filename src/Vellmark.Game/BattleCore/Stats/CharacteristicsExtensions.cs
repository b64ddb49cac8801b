/*
 * Builds lookup keys from the enum member's name: Strength gives "Strength" for the title,
 * "StrengthDescription" for the description and "StrengthIcon" for the sprite, which may be null.
 */
namespace Vellmark.BattleCore;

public static class CharacteristicsExtensions
{
    public static string GetTitle(this Characteristics characteristic) => TextDatabase.Localize(characteristic.ToString());

    public static string GetDescription(this Characteristics characteristic) => TextDatabase.Localize($"{characteristic}Description");

    public static Sprite? GetIcon(this Characteristics characteristic) =>
        GameAssetBundleManager.Load<Sprite>(AssetCategory.TacticsShared, $"{characteristic}Icon");
}

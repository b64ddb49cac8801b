/*
 * Turns a perk or a characteristic into the same card data, so LevelUpPanel can show either and
 * run Take on a pick without knowing which it holds.
 */
namespace Vellmark.Hud;

/// <summary>A perk or a raised characteristic on offer.</summary>
public sealed record LevelUpChoice(string Name, Sprite? Icon, string Title, string Description, Action Take)
{
    public static LevelUpChoice Of(TacticsSkills perk, Action take)
    {
        var action = perk.GetAction();
        return new(perk.ToString(), TacticsDatabase.Instance.GetActionIcon(action), action.GetName(), action.GetDescription(), take);
    }

    public static LevelUpChoice Of(Characteristics raised, Action take) =>
        new(raised.ToString(), raised.GetIcon(), "+1 " + raised.GetTitle(), raised.GetDescription(), take);
}

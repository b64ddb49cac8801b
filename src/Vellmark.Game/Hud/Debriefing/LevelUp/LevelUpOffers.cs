namespace Vellmark.Hud;

/// <summary>What a cop may choose from on reaching a level.</summary>
public static class LevelUpOffers
{
    const int PerksOffered = 2;

    public static IReadOnlyList<Characteristics> Characteristics { get; } =
        [BattleCore.Characteristics.Strength, BattleCore.Characteristics.Shooting, BattleCore.Characteristics.Speed];

    /// <summary>The first perks he lacks that suit the way he has fought, made up with others drawn by lot.</summary>
    public static List<TacticsSkills> Perks(UnitStats stats, ActionCategory category)
    {
        var candidates = TacticsSkillsExtensions.SkillsList().Except(stats.Skills).ToList();
        var offer = candidates.Where(perk => perk.GetCategory() == category).Take(PerksOffered).ToList();
        candidates.RemoveAll(offer.Contains);
        while (offer.Count < PerksOffered && candidates.Count > 0)
        {
            offer.Add(Rng.Rules.Pick(candidates));
            candidates.Remove(offer[^1]);
        }
        return offer;
    }

    public static List<Characteristics> Raisable(UnitStats stats) =>
        [.. Characteristics.Where(characteristic => stats[characteristic] < GameParametersDatabase.Instance.EmployeeMaxCharacteristic)];
}

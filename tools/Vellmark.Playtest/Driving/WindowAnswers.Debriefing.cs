/*
 * Spends a cop's level-up by clicking one card of the window's offer, chosen by a fixed order of
 * preference, when AnswerSpecially finds that window in front.
 */
namespace Vellmark.Playtest;

public sealed partial class WindowAnswers
{
    /// <summary>What keeps a cop alive and on target comes first; anything else is taken as offered.</summary>
    static readonly string[] LevelUpPreferences =
    [
        nameof(TacticsSkills.Resilience), nameof(TacticsSkills.Fortification), nameof(TacticsSkills.OrderToSurrender),
        nameof(TacticsSkills.SeeFar), nameof(Characteristics.Shooting), nameof(Characteristics.Speed),
    ];

    void SpendLevel(TacticsLevelUpWindow window)
    {
        driver.TryWaitUntil(() => window.Offer is not null || WindowManager.TopMostWindow != window, 10);
        driver.Step(20);
        // The wait also ends when another window comes on top, so there may be no offer yet.
        if (window.Offer is not { } offer)
            return;
        driver.Photograph(offer.Node.Name);
        var preferred = LevelUpPreferences.SelectMany(name => offer.Cards.Where(card => card.Name == name));
        driver.Click(preferred.FirstOrDefault() ?? offer.Cards[0]);
    }
}

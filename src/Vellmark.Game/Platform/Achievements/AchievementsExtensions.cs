namespace Vellmark.Platform;

public static class AchievementsExtensions
{
    public static uint TotalSteps(this Achievements achievement) => achievement switch
    {
        Achievements.ManyArrests => 101,
        Achievements.LegShots => 20,
        Achievements.ShockAndAweUses => 3,
        _ => 1,
    };

    public static string Title(this Achievements achievement) => TextDatabase.Localize($"Achievement_{achievement}", true);

    public static string Description(this Achievements achievement) => TextDatabase.Localize($"Achievement_{achievement}_Text", true);
}

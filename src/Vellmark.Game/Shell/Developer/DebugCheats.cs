/*
 * Campaign cheats reach the running state through GameManager.StateOrNull, and battle cheats
 * through Fight, so a missing campaign or battle ends the call at a null test. Resetting tutorials
 * needs neither, as it works on the settings.
 */
namespace Vellmark.Shell;

/// <summary>The overlay's commands that change a campaign or a battle. Each does nothing where there is none.</summary>
public static class DebugCheats
{
    const int StackSize = 10;

    /// <summary>
    /// An instance that is not yet Initialized counts as no battle.
    /// </summary>
    static Battle? Fight => Battle.InstanceOrNull is { Initialized: true } battle ? battle : null;

    public static void ResetTutorials()
    {
        GameSettings.Current.Tutorial.ResetTutorials();
        GameSettings.Current.Save();
    }

    /// <summary>
    /// The range test relies on the declared order of TacticsItems. A stackable item goes in as ten
    /// separate entries, another as one, and each further press adds the lot again.
    /// </summary>
    public static void GiveAllItems() => GameManager.StateOrNull?.Inventory.Items.AddRange(Enum.GetValues<TacticsItems>()
        .Where(item => item is >= TacticsItems.Baton and <= TacticsItems.Silencer && !item.IsSpecialItem())
        .SelectMany(item => Enumerable.Repeat(item, item.IsStackable() ? StackSize : 1)));

    public static void GiveAllLoot() => GameManager.StateOrNull?.Loot.AddRange(LootDatabase.Instance.Items.Select(loot => loot.Id));

    public static void KillRandomCop()
    {
        if (AnyCop(cop => !cop.IsDead) is not { } victim)
            return;
        victim.Kill(true);
        victim.AnimationLibrary.Death(false, () => { });
    }

    /// <summary>
    /// A cop who is already injured does not qualify; with nobody left the null from AnyCop ends
    /// the call.
    /// </summary>
    public static void InjureRandomCop() =>
        AnyCop(cop => cop is { IsDead: false, Injury: InjuryBodyParts.None })?.TakeDamage(InjuryBodyParts.Torso, false, null, () => { });

    public static void WinTactics() => Fight?.Mission.WinTheGame();

    public static void LoseTactics() => Fight?.Mission.LoseTheGame();

    /// <summary>Works on the mission's own objectives, which the campaign's record takes over when the mission ends.</summary>
    public static void WinTacticsWithAllContracts()
    {
        if (Fight is not { } battle)
            return;
        foreach (var objective in battle.Mission.Objectives)
        {
            // Tested before the flag below is set, so a contract already fulfilled pays no
            // experience a second time.
            if (objective is { IsContract: true, IsSuccessful: false })
                battle.Battleground.Cops.ForEach(cop =>
                    cop.GainXP(GameParametersDatabase.Instance.ExpGainContract, ActionCategory.Neutral));
            objective.IsSuccessful = true;
        }
        // Comes last, so that the mission ends with its objectives already marked.
        battle.Mission.WinTheGame();
    }

    public static void FinishOneContract()
    {
        if (Fight is { } battle && battle.Mission.Objectives.Find(goal => goal is { IsContract: true, IsDecided: false }) is { } open)
            battle.Mission.MarkObjectiveSuccessful(open.Objective);
    }

    public static void RaiseAlarm() => Fight?.PhaseController.RaiseAlarmForAll();

    public static void ToggleEnemiesVisibility()
    {
        if (Fight is not { } battle)
            return;
        // The flag alone redraws nothing here; UpdateAll follows so that the battleground takes it
        // up.
        Enemy.ForceDebugVisible ^= true;
        battle.Battleground.UpdateAll();
    }

    /// <summary>
    /// The list pattern fails both for no battle and for an empty list, so Pick gets at least one
    /// cop.
    /// </summary>
    static Cop? AnyCop(Predicate<Cop> qualifies) =>
        Fight?.Battleground.Cops.FindAll(qualifies) is [_, ..] cops ? Rng.Rules.Pick(cops) : null;
}

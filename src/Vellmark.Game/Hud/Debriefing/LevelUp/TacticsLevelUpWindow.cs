/*
 * Transfers a cop's mission experience to the campaign roster level by level, stopping at each
 * level gained to ask for rewards. Show walks the squad through callbacks and opens the window
 * only for cops with something to count. CountExperience then drives the rest: the info panel
 * grows the bar and stores the XP, Promote offers a perk and then a characteristic, and Ask waits
 * on one card panel. isRaised and leveledUp are reset for each cop.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

/// <summary>Counts a cop's experience into the roster, and at each new level lets the player pick a perk and a characteristic.</summary>
public sealed class TacticsLevelUpWindow : BaseWindowSingleton<TacticsLevelUpWindow>
{
    const float MoveSeconds = 0.5f;
    const float Pause = 1;
    const float RaisedHeight = 310;
    const float ChoicesHeight = -130;

    CopInfoPanel infoPanel = null!;
    LevelUpPanel perksPanel = null!, statsPanel = null!;
    bool isRaised, leveledUp;

    /// <summary>The panel that waits for a pick, if one does.</summary>
    public LevelUpPanel? Offer =>
        perksPanel is { IsVisible: true, IsEnabled: true } ? perksPanel : statsPanel.IsVisible ? statsPanel : null;

    /// <summary>Each cop from the given place on in turn, then the callback.</summary>
    public static void Show(IReadOnlyList<Cop> cops, int index, Action callback)
    {
        // Each cop's callback starts the next, and an empty list or an index past the end goes
        // straight to the final callback.
        if (index < cops.Count)
            Show(cops[index], () => Show(cops, index + 1, callback));
        else
            callback();
    }

    /// <summary>Hands the cop's equipment in as well. Calls back at once for one who is dead or has learnt nothing.</summary>
    public static void Show(Cop cop, Action callback)
    {
        // Runs before the early return, so a dead cop's basic items reach the inventory too.
        cop.Items.MoveAllBasicItemsToAnother(GameManager.State.Inventory.Items);
        InputManager.CurrentMapCategory = InputMapCategories.Default;
        if (cop.IsDead || cop.XP == cop.EmployeeData.Stats.XP)
        {
            callback();
            return;
        }
        var window = Instance;
        window.OpenWithCallback(callback);
        window.infoPanel.Initialize(cop);
        window.StartTask(window.CountExperience(cop));
    }

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Custom<TacticsLevelUpWindow>(window => Stack(
        CopInfoPanel.Create(out window.infoPanel),
        LevelUpPanel.Create(out window.perksPanel, "LevelUpPickPerk").At(Anchor.Center, 0, ChoicesHeight),
        LevelUpPanel.Create(out window.statsPanel, "LevelUpPickCharacteristic").At(Anchor.Center, 0, ChoicesHeight)).Fill(),
        scrim: false);

    IEnumerable<Wait> CountExperience(Cop cop)
    {
        var stats = cop.EmployeeData.Stats;
        // Kept from before the loop because the achievement counts levels across passes: for a cop
        // who starts at 3, it unlocks when he reaches 5.
        var startLevel = stats.Level;
        (infoPanel.RectTransform.AnchoredPosition, isRaised, leveledUp) = (Vector2.Zero, false, false);
        // One pass gains one level at most, so each new level gets its own promotion; the second
        // condition ends the count at the maximum, even when cop.XP is higher.
        while (stats.XP != cop.XP && stats.XP < UnitStats.GetMaxXP())
        {
            yield return Wait.For(MoveInfoPanel(raised: false));
            var level = stats.Level;
            yield return Wait.For(infoPanel.ShowXPGrowCoroutine());
            if (stats.Level - startLevel >= 2)
                AchievementsManager.UnlockAchievement(Achievements.TwoLevelsAtOnce);
            if (stats.Level > level)
            {
                leveledUp = true;
                XBoxOneStatsManager.UpdateStats();
                yield return Wait.For(Promote(cop));
            }
        }
        // Tokens are reset once, after the last promotion, and kept when no level was gained.
        if (leveledUp)
            stats.ResetExerienceTokens();
        yield return Wait.For(MoveInfoPanel(raised: false));
        yield return Wait.Seconds(Pause);
        Close();
    }

    IEnumerable<Wait> Promote(Cop cop)
    {
        var stats = cop.EmployeeData.Stats;
        UiSounds.Play("LevelUp");
        // The pattern matches only a non-empty list, so a cop with nothing left to learn skips the
        // question instead of waiting on a panel without cards.
        if (LevelUpOffers.Perks(stats, cop.PerkRewardCategory) is [_, ..] perks)
            yield return Wait.For(Ask(perksPanel, perks.Select(perk => LevelUpChoice.Of(perk, () => stats.Skills.Add(perk)))));
        if (LevelUpOffers.Raisable(stats) is [_, ..] raisable)
            yield return Wait.For(Ask(statsPanel, raisable.Select(raised => LevelUpChoice.Of(raised, () => Raise(raised)))));

        void Raise(Characteristics characteristic)
        {
            cop.UseLevelUpPoint(characteristic);
            infoPanel.UpdateStats();
        }
    }

    IEnumerable<Wait> Ask(LevelUpPanel panel, IEnumerable<LevelUpChoice> choices)
    {
        // The cards come up while the cop's panel makes room for them.
        StartTask(MoveInfoPanel(raised: true));
        panel.Show(choices);
        if (panel == perksPanel && !GameSettings.Current.Tutorial.SkillPointTutorial)
            yield return Wait.For(ExplainPerks());
        yield return Wait.While(() => panel.IsVisible);
        yield return Wait.Seconds(Pause);
    }

    IEnumerable<Wait> ExplainPerks()
    {
        // Blocks picks while the lesson is up and takes the panel out of Offer; the cards react
        // again once the lesson has closed.
        perksPanel.IsEnabled = false;
        yield return Wait.Seconds(Pause);
        var lesson = TutorialMessageWindow.Instance;
        yield return Wait.ForCallback(opened => lesson.Show(darkenScreen: false, thinSlides: true, opened));
        yield return Wait.ForCallback(read => lesson.ShowMessage(LessonText.Localize("Tutorial_SkillPoint"), callback: read));
        yield return Wait.ForCallback(read => lesson.ShowMessage(LessonText.Localize("Tutorial_Perk"), callback: read));
        yield return Wait.ForCallback(lesson.Close);
        TutorialSettings.Remember(seen => seen.SkillPointTutorial = true);
        perksPanel.IsEnabled = true;
    }

    IEnumerable<Wait> MoveInfoPanel(bool raised)
    {
        if (raised == isRaised)
            yield break;
        // Set before the move begins, so a second request for the same position returns at once.
        isRaised = raised;
        // Lowering runs the same curve backwards: halfway through, in either direction, the panel
        // stands at 310 × 0.5 = 155.
        yield return Wait.For(Tween.Over(MoveSeconds,
            t => infoPanel.RectTransform.AnchoredPosition = new Vector2(0, RaisedHeight * Mathf.SmoothStep(raised ? t : 1 - t))));
    }
}

/*
 * Shows one cop's stored progress and animates the experience he gained on the mission. Create
 * wires the controls, Initialize must then pick the cop, and ShowXPGrowCoroutine moves the stored
 * XP up to cop.XP or the next level, whichever comes first. The caller runs it again for each
 * further level, which leaves time for a promotion in between. DrawBar is the shared step that
 * paints bar, figures and badge.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

/// <summary>A cop's portrait, name, level, characteristics and an experience bar that can grow.</summary>
public sealed class CopInfoPanel : UiComponent
{
    const float GrowthSeconds = 3;
    const int AchievementLevel = 10;

    /// <summary>A bar that ends on fewer points than this shows no figures.</summary>
    const int MinLabelledPoints = 250;

    readonly List<EmployeeStats> characteristics = [];
    Image portrait = null!, bar = null!;
    Label firstName = null!, surname = null!, xpText = null!;
    LevelUpEffect badge = null!;
    Cop cop = null!;
    int currentLevel;

    UnitStats Stored => cop.EmployeeData.Stats;
    /// <summary>
    /// If the next level began at 2000 and the cop had 2600, growth would end at 2000 and leave 600
    /// for another run.
    /// </summary>
    int GrowthEnd => Math.Min(cop.XP, UnitStats.GetXPForLevel(Stored.Level + 1));
    static int MaxLevel => GameParametersDatabase.Instance.EmployeeMaxLevel;

    public static Node Create(out CopInfoPanel panel)
    {
        var own = panel = new CopInfoPanel();
        return Panel(Row(Theme.WideGap,
            PortraitFrame.Create(out own.portrait, 184),
            Column(12,
                Row(Column(0, Label(out own.firstName, Theme.Caption), Label(out own.surname, Theme.Title)).Flex(),
                    LevelUpEffect.Create(out own.badge)),
                Bar(out own.bar, Theme.Squad.Shade(0.7f), 32).With(Label(out own.xpText, Theme.Number.Sized(22).Centered.Outlined)),
                Row([.. LevelUpOffers.Characteristics.Select(own.Pips)])).Flex())).Width(920).Named(nameof(CopInfoPanel)).With(own);
    }

    public void Initialize(Cop shown)
    {
        cop = shown;
        var employee = cop.EmployeeData;
        portrait.Sprite = employee.PortraitBig;
        firstName.Text = employee.FirstName;
        surname.Text = employee.Surname;
        // Sets currentLevel before DrawBar compares against it, so opening the panel does not play
        // the badge's rise.
        badge.Show(currentLevel = Stored.Level);
        DrawBar(Stored.XP, GrowthEnd);
        UpdateStats();
    }

    public void UpdateStats() => characteristics.ForEach(pips => pips.Initialize(cop.EmployeeData));

    /// <summary>Grows the roster's experience towards the mission's, by one level at most.</summary>
    public IEnumerable<Wait> ShowXPGrowCoroutine()
    {
        if (Stored.Level == MaxLevel)
            yield break;
        var sound = SoundEffectManager.PlaySound("XPOnLevelUp");
        sound?.Loop = true;
        var (start, end) = (Stored.XP, GrowthEnd);
        yield return Wait.For(Tween.Over(GrowthSeconds, t => DrawBar(Mathf.RoundToInt(Mathf.Lerp(start, end, Mathf.SmoothStep(t))), end)));
        // Written only after the tween; the caller finds out about a new level by reading the
        // stats' Level afterwards.
        Stored.XP = end;
        sound?.Stop();
    }

    Node Pips(Characteristics characteristic)
    {
        var pips = EmployeeStats.Build(characteristic, out var stats);
        // Kept so that UpdateStats can redraw the pips after a characteristic is raised.
        characteristics.Add(stats);
        return Column(Theme.Unit, Label(characteristic.ToString(), Theme.Caption), pips).Flex();
    }

    void DrawBar(int xp, int end)
    {
        var level = UnitStats.GetLevelForXP(xp);
        // A cop at MaxLevel is measured over the step that led there, so his bar is full instead
        // of reaching for a level beyond.
        var spanned = Math.Min(level, MaxLevel - 1);
        var from = UnitStats.GetXPForLevel(spanned);
        var span = UnitStats.GetXPForLevel(spanned + 1) - from;
        bar.FillAmount = Mathf.Clamp01((xp - from) / (float)span);
        // The points into the level the figure stands in, so that a cop at the top level reads 0 on a full bar.
        xpText.Text = end % UnitStats.XPPerLevel is > 0 and < MinLabelledPoints ? "" : $"{xp % UnitStats.XPPerLevel}/{UnitStats.XPPerLevel}";
        // DrawBar runs throughout the tween; only a call that crosses into another level plays the
        // badge.
        if (level == currentLevel)
            return;
        badge.Play(currentLevel = level);
        if (level >= AchievementLevel)
            AchievementsManager.UnlockAchievement(Achievements.ReachedLevelTen);
    }
}

/*
 * Shows the achievements as a scrolling grid of cards above a line that counts the unlocked ones.
 * Build lays out the dialog and stores its grid and label in the window's fields; Open then fills
 * both from the current user's stored steps. MobilePlatformServiceManager gives this window to the
 * user backend as its achievement screen.
 */
using Orv;
using static Vellmark.Ui.Widgets;

namespace Vellmark.Platform;

/// <summary>The list of achievements, those unlocked first.</summary>
public sealed class AchievementsWindow : BaseWindowSingleton<AchievementsWindow>
{
    const float BadgeSize = 72;
    const int Columns = 2;

    static readonly Vector2 CellSize = new(680, 136);

    /// <summary>
    /// Both fields are assigned by Build, so Open must not run on a window that Build has not laid
    /// out.
    /// </summary>
    Node list = null!;
    Label summary = null!;

    public override void Open()
    {
        var all = Enum.GetValues<Achievements>();
        // The window is reused, so without this each opening would add a second set of cards to
        // the old ones.
        list.DestroyChildren();
        // True sorts before false in descending order, and the sort is stable, so both groups keep
        // the order of the enum.
        list.With([.. all.OrderByDescending(IsUnlocked).Select(Entry)]);
        base.Open();
        summary.Text = string.Format(TextDatabase.Localize("AchievementsUnlocked", true), all.Count(IsUnlocked), all.Length);
    }

    static uint StepsOf(Achievements achievement) => Backend.Current.Users.StepsOf(achievement.ToString());

    static bool IsUnlocked(Achievements achievement) => StepsOf(achievement) >= achievement.TotalSteps();

    static Node Entry(Achievements achievement)
    {
        var (unlocked, total) = (IsUnlocked(achievement), achievement.TotalSteps());
        // A counted achievement shows its progress, such as "7 / 20" for LegShots; one with a
        // single step shows nothing until it is unlocked.
        var status = unlocked ? TextDatabase.Localize("AchievementsDone", true) : total > 1 ? $"{StepsOf(achievement)} / {total}" : "";
        return Row(Theme.Padding,
            Icon(unlocked ? "AchievementUnlocked" : "AchievementLocked", BadgeSize),
            Column(0,
                Row(Literal(achievement.Title(), Theme.Heading.Sized(28).In(unlocked ? Theme.Accent : Theme.PaperColor)).Flex(),
                    Literal(status, Theme.Caption.In(unlocked ? Theme.Success : Theme.Muted))),
                Literal(achievement.Description(), Theme.Small)).Flex())
            .Pad((Theme.Padding, Theme.Unit)).Background(unlocked ? Theme.InkLight : Theme.InkRaised).Named(achievement.ToString());
    }

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Dialog<AchievementsWindow>("AchievementsTitle", window => Column(Theme.Padding,
        Scroll(Grid(Columns, CellSize, Theme.Gap).Ref(out window.list)).Height(680),
        Row(Label(out window.summary, Theme.Caption).Flex(),
            PrimaryButton("AchievementsClose", window.Close).Shortcut(InputActions.Cancel))),
        width: 1480);
}

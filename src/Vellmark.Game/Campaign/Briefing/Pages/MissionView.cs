/*
 * Shows a mission in one of two forms that Build decides on: a summary, or a full sheet with the
 * story in a scroll area. Fill serves both and can be repeated for another mission.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>A mission on paper: its place and its objectives, under a summary or, in full, over the whole story.</summary>
public sealed class MissionView
{
    const float DescriptionHeight = 300;

    Label location = null!, heading = null!, objective1 = null!, objective2 = null!;
    Label? description;
    ScrollView? scroll;

    public static Node Build(out MissionView view, bool inFull)
    {
        var own = view = new MissionView();
        var column = Column(Theme.Unit,
            Label(out own.location, Theme.Caption.In(Theme.Stamp)),
            Label(out own.heading, inFull ? Theme.PaperTitle : Theme.PaperHeading.Sized(36)),
            Rule(Theme.Ink),
            Space(2),
            Objective(out own.objective1),
            Objective(out own.objective2));
        return inFull
            ? column.With(Space(2),
                Scroll(Column(Label(out own.description, Theme.PaperBody))).Height(DescriptionHeight).As(out own.scroll))
            : column;
    }

    public void ScrollToTop() => scroll?.Offset = Vector2.Zero;

    public void Fill(MissionData data, bool withSecondObjective = true)
    {
        location.Text = data.LocationText;
        // A missing description label marks the summary, which takes the short text as its
        // heading; the full form takes the title.
        heading.Text = description is null ? data.ShortDescription : data.Title;
        Show(objective1, data.Objective1);
        // The second objective needs both the caller's consent and a count above 1; otherwise an
        // empty text hides it.
        Show(objective2, withSecondObjective && data.MainObjectiveCount > 1 ? data.Objective2 : "");
        description?.Text = data.LongDescription;
        ScrollToTop();

        // The label's parent is the row from Objective, so the square beside the text disappears
        // with it.
        static void Show(Label objective, string text) => (objective.Text, objective.Node.Parent!.Active) = (text, text.Length > 0);
    }

    static Node Objective(out Label text) =>
        Row(12, Box(Color.Clear, 4).Border(Theme.Stamp, 3).Size(24), Label(out text, Theme.PaperBody.Sized(28)).Flex());
}

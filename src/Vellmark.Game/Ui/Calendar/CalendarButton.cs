using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>One leaf of the calendar.</summary>
public sealed class CalendarButton(int day) : UIListItem
{
    const int EveOfCampaign = 31;

    Node lastMark = null!;

    public int Day => day;

    public bool IsSelected
    {
        get;
        set
        {
            field = value;
            Node.Require<ControlLook>().Style = value ? ButtonStyle.Primary : ButtonStyle.Normal;
        }
    }

    public static int DayOfMonth(int day) => day == 0 ? EveOfCampaign : day;

    public static Node Build(int day, Action<int> selected)
    {
        var leaf = new CalendarButton(day);
        var node = Column(0,
            Label(day == 0 ? "CalendarOctober" : "CalendarNovember", Theme.Caption.Centered).As(out Label month),
            Literal($"{DayOfMonth(day)}", Theme.Title.Centered).As(out Label number),
            Disc(Theme.Danger, 18).At(Anchor.TopRight, 5, 5).Floating().Ref(out leaf.lastMark));
        return node.Pad((0, Theme.Gap)).Flex().Control(new Button(), () => selected(day), null, month, number).With(leaf)
            .Named($"Day{day}");
    }

    /// <summary>Days not reached yet are greyed out, and the newest is marked.</summary>
    public void ShowFor(int newestDay) => (Interactable, lastMark.Active) = (day <= newestDay, day == newestDay);
}

using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>One leaf of the calendar.</summary>
public sealed class CalendarButton(int day) : UIListItem
{
    public const float Spacing = 12;

    const int EveOfCampaign = 31;

    Node lastMark = null!, progressMarker = null!;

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

    public static Node Build(int day, Action<int> selectCallback)
    {
        var leaf = new CalendarButton(day);
        var node = Column(0,
            Label(day == 0 ? "CalendarOctober" : "CalendarNovember", Theme.Caption.Centered).As(out Label month),
            Literal($"{DayOfMonth(day)}", Theme.Title.Centered).As(out Label number),
            Disc(Theme.Danger, 18).At(Anchor.TopRight, 5, 5).Floating().Ref(out leaf.lastMark),
            Box(Theme.Accent, 0).Size(Spacing, 4).At(Anchor.Right, Spacing).Floating().Ref(out leaf.progressMarker));
        return node.Pad((0, Theme.Gap)).Flex().Control(new Button(), () => selectCallback(day), null, month, number).With(leaf)
            .Named($"Day{day}");
    }

    /// <summary>Days not reached yet are greyed out, those played are linked to the next, and the newest is marked.</summary>
    public void ShowFor(int newestDay)
    {
        (Interactable, progressMarker.Active) = (day <= newestDay, day > 0 && day < newestDay);
        SetIsLast(day == newestDay);
    }

    public void SetIsLast(bool isLast) => lastMark.Active = isLast;
}

using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>The button of one day reached. The selected day cannot be clicked again.</summary>
public sealed class CalendarButton(int day) : UIListItem
{
    public const float Spacing = 12;

    const int EveOfCampaign = 31;

    Node lastMark = null!;
    Action<int>? highlightCallback, selectCallback;
    bool isSelected;

    public int Day => day;

    public bool IsSelected
    {
        get => isSelected;
        set
        {
            isSelected = value;
            Node.Require<ControlLook>().Style = value ? ButtonStyle.Primary : ButtonStyle.Normal;
            Button.Enabled = !value;
        }
    }

    public static int DayOfMonth(int day) => day == 0 ? EveOfCampaign : day;

    /// <summary>The month caption and the day's number, as a button or as a plain leaf of the calendar.</summary>
    public static Node Leaf(int day, TextStyle monthStyle, TextStyle numberStyle, out Label month, out Label number) => Column(0,
        Label(day == 0 ? "CalendarOctober" : "CalendarNovember", monthStyle.Centered).As(out month),
        Literal($"{DayOfMonth(day)}", numberStyle.Centered).As(out number));

    public static Node Build(int day)
    {
        var button = new CalendarButton(day);
        var node = Leaf(day, Theme.Caption, Theme.Title, out var month, out var number)
            .With(Disc(Theme.Danger, 18).At(Anchor.TopRight, 5, 5).Floating().Ref(out button.lastMark));
        return node.Pad((0, Theme.Gap)).Fill().Control(new Button(), button.OnClick, null, month, number).With(button).Named($"Day{day}");
    }

    public void Initialize(Action<int>? highlighted, Action<int>? selected) => (highlightCallback, selectCallback) = (highlighted, selected);

    public void SetIsLast(bool isLast) => lastMark.Active = isLast;

    public override void OnClick() => selectCallback?.Invoke(day);

    protected override void OnHighlight() => highlightCallback?.Invoke(day);

    // A button that goes away forgets that it was chosen; it is dressed again when next chosen.
    protected override void OnDisable() => isSelected = false;
}

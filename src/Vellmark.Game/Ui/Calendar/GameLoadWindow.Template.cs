using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

public sealed partial class GameLoadWindow
{
    [Template(AssetCategory.UI)]
    static Node Build() => Window.Dialog<GameLoadWindow>("MenuLoadDay", window => Column(Theme.Padding,
        Row(CalendarButton.Spacing, [.. Enumerable.Range(0, VellmarkMapLocationsExtensions.LastDay + 1).Select(window.Day)]),
        Paper(
            Label(out window.date, Theme.PaperTitle),
            Row(Theme.WideGap, Label(out window.mission1, Theme.PaperHeading.In(Theme.Stamp)),
                Label(out window.mission2, Theme.PaperHeading.In(Theme.Stamp))),
            Rule(Theme.PaperShade),
            Row(
                Fact("CalendarMoney", Icon("Money", tint: Theme.Ink), Label(out window.money, Theme.PaperHeading)),
                Fact("CalendarPoints", Icon("Points", tint: Theme.Ink), Label(out window.dovrinPoints, Theme.PaperHeading)),
                Fact("CalendarStreetCred", Icon("StreetCred", tint: Theme.Ink)
                    .Ref(out window.streetCredIcon), Label(out window.streetCred, Theme.PaperHeading)),
                Fact("CalendarSaves", Icon("Save", tint: Theme.Ink), Label(out window.savePoints, Theme.PaperHeading),
                    Icon("Infinity", tint: Theme.Ink).Ref(out window.infinityIcon)))),
        Buttons(
            Button("UiBack", window.Close).Named("Back").Shortcut(InputActions.Cancel),
            PrimaryButton("CalendarLoad", window.LoadProgressPoint).Named("LoadDay").Shortcut(InputActions.Action1))), width: 1240);

    static Node Fact(string captionId, params Node[] parts) =>
        Column(4, Label(captionId, Theme.Caption.In(Theme.PaperSmall.Color)), Row(12, parts)).Flex();

    Node Day(int day)
    {
        dayButton.Add(CalendarButton.Build(day, ItemSelected).Require<CalendarButton>());
        return dayButton[^1].Node;
    }
}

/*
 * Lays out the calendar window: a row of days, a paper sheet with the facts of the chosen day, and
 * the buttons. While building, it stores the labels and icons in the window's fields, which
 * ShowInfo fills later. Day runs once for each day in ascending order and appends to dayText and
 * dayButton, so that an index in these lists is also the day, as InitializeCalendar expects.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

public sealed partial class GameLoadWindow
{
    /// <summary>The leaf of a day not reached yet, printed on the calendar without a button.</summary>
    static readonly Color UnreachedInk = Theme.Muted.WithAlpha(0.45f);

    /// <summary>
    /// The load button must stay second after the days, because InitializeCalendar selects child
    /// newest + 2: with newest 3, children 0 to 3 are days, 4 is back and 5 is load.
    /// </summary>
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

    /// <summary>A day's place: its plain leaf under its button, and the mark that links it to the next day.</summary>
    Node Day(int day)
    {
        var leaf = CalendarButton.Leaf(day, Theme.Caption.In(UnreachedInk), Theme.Title.In(UnreachedInk), out _, out _)
            .Pad((0, Theme.Gap)).Fill().Named($"DayText{day}");
        var button = CalendarButton.Build(day);
        dayButton.Add(button.Require<CalendarButton>());
        dayText.Add(leaf);
        var place = Stack(leaf, button).Flex();
        // Day 0 has no day before it and gets no marker, so marker k sits in the place of day k +
        // 1 and is named after day k. InitializeCalendar counts the same way: with newest 3 it
        // shows markers 0 and 1.
        if (day > 0)
        {
            progressMarkers.Add(Box(Theme.Accent, 0).Size(CalendarButton.Spacing, 4).At(Anchor.Right, CalendarButton.Spacing).Floating()
                .Named($"Marker{day - 1}"));
            place.AddChild(progressMarkers[^1]);
        }
        return place.Named($"DayPlace{day}");
    }
}

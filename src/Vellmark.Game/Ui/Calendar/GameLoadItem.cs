using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>An entry of a list of saved games.</summary>
public static class GameLoadItem
{
    public static Node Build(string location, DateTime time, int index, Action<int> chosen) =>
        Row(Literal(location).Flex(), Literal(time.ToString(TextDatabase.Instance.Culture), Theme.Small)).Pad(Theme.Gap)
            .Clickable(() => chosen(index));
}

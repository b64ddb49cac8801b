/*
 * Lays out one row in which the title takes the spare width, the count appears only from two up,
 * and the price is shown as given, not multiplied by the count.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Missions;

/// <summary>A row of what the squad brought back.</summary>
public static class CollectedLootItem
{
    public static Node Create(Sprite? picture, string title, int price, int count = 1) => Row(
            Picture(picture).Size(72),
            Literal(title).Flex(),
            Literal(count > 1 ? $"x{count}" : "", Theme.Number.In(Theme.Muted)),
            Literal(GameUtilities.FormatMoney(price), Theme.Number.RightAligned).Width(140))
        .Pad((Theme.Padding, Theme.Unit)).Background(Theme.InkRaised).Named(nameof(CollectedLootItem));
}

/*
 * Lays out a bullet and a text that takes the rest of the width, both aligned to the top.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>One line of what a contract pays.</summary>
public static class ContractRewardItem
{
    static readonly TextStyle Style = Theme.PaperBody.Sized(24);

    public static Node Build(string text) =>
        Row(Theme.Unit, Literal("•", Style), Literal(text, Style).Flex()).Align(Anchor.TopLeft).Named(nameof(ContractRewardItem));
}

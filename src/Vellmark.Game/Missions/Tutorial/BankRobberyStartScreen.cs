/*
 * Runs a timed title card: it opens, holds for three seconds once fully open, then starts to
 * close. Show is a coroutine, so the card closes only if its caller steps it through to the end.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Missions;

/// <summary>The silent title card of the first mission.</summary>
public sealed class BankRobberyStartScreen : BaseWindowSingleton<BankRobberyStartScreen>
{
    const float Seconds = 3;

    /// <summary>Ends as the card begins to fade.</summary>
    public IEnumerable<Wait> Show()
    {
        Open();
        // The hold is counted from the end of the opening, so a slow opening takes nothing from
        // the reading time.
        yield return Wait.Until(() => CompletelyOpen);
        yield return Wait.Seconds(Seconds);
        Close();
    }

    protected override void PlayOpenSound() { }

    protected override void PlayCloseSound() { }

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Custom<BankRobberyStartScreen>(_ => Column(
            Label("BankTitleDate", Theme.Heading.In(Theme.Accent)),
            Label("BankTitlePlace", Theme.Display),
            Box(Theme.Accent, 2).Size(160, 6),
            Label("BankTitleEvent", Theme.Body.Sized(32)))
        .Align(Anchor.Center).Pad(Theme.WideGap).Background(Theme.Ink.WithAlpha(0.85f), 0).Across(Anchor.Bottom, 96), scrim: false);
}

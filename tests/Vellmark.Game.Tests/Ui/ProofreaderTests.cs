/*
 * Spawns one label at a time in a box of 140 by 44 and checks that the proofreader names the right
 * fault, or none, for texts of growing length.
 */
using Vellmark.Playtest;
using static Vellmark.Ui.Widgets;

namespace Vellmark.Tests.Ui;

public sealed class ProofreaderTests
{
    [Theory]
    [InlineData("Fits", null)]
    [InlineData("Two very full lines of small print go here", "shrinks too far")]
    [InlineData("Far more words than could ever be squeezed into a box as small as this one is", "overflows its box")]
    public void ATextThatDoesNotFitIsReported(string text, string? fault)
    {
        using var world = GameBoot.StartManagers();
        Screen("Test", CanvasOrder.Background, Literal(text, Theme.Body.Sized(20)).Width(140).Height(44).At(Anchor.Center)).Spawn();
        world.StepSeconds(0.1f);

        var misfits = Proofreader.FindMisfits().ToList();

        if (fault is null)
            Assert.Empty(misfits);
        else
            Assert.Contains(fault, Assert.Single(misfits));
    }
}

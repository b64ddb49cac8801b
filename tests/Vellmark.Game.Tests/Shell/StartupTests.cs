/*
 * Boots the game, samples the title card's alpha once per stepped frame while the boot scene
 * lasts, and works out fade-in, hold and fade-out lengths from the sample indices.
 */
namespace Vellmark.Tests.Shell;

public sealed class StartupTests
{
    [Fact]
    public void TheTitleCardTakesHalfASecondToComeUpStaysFourAndTakesHalfASecondToGo()
    {
        using var world = GameBoot.Start();
        var card = world.Scene.Root.SelfAndDescendants(includeInactive: true).Single(node => node.Name == "TitleCard").Require<CanvasGroup>();
        List<float> alphas = [];
        // The cap of 1200 samples keeps a boot scene that never ends from hanging the test.
        while (world.Scene.Name == nameof(Bootstrapper) && alphas.Count < 20 * 60)
        {
            world.StepFrames();
            alphas.Add(card.Alpha);
        }

        var (risen, up, gone) = (alphas.FindIndex(alpha => alpha > 0), alphas.IndexOf(1), alphas.FindLastIndex(alpha => alpha > 0));
        var lastUp = alphas.LastIndexOf(1);
        // The first sample above zero is already one step into the fade, hence the added one.
        Assert.Equal(0.5f, (up - risen + 1) * WorldStepping.FrameSeconds, 0.05f);
        Assert.Equal(4, (lastUp - up) * WorldStepping.FrameSeconds, 0.05f);
        Assert.Equal(0.5f, (gone - lastUp + 1) * WorldStepping.FrameSeconds, 0.05f);
    }
}

/*
 * Checks the layer above the game that fades the screen, shows full-screen messages and frames the
 * picture with black bars. Tests call the static ScreenFade methods, step the world through the
 * fade, and then look at the nodes below ScreenFade.Instance or click them as a player would.
 */
namespace Vellmark.Tests.Shell;

public sealed class ScreenFadeTests
{
    /// <summary>
    /// The picture keeps the screen's shape between 1.25 and 2.4 times as wide as high. Thus 3840
    /// by 1080 is cut to 1080 * 2.4 = 2592 wide, and 1000 by 1600 to 1000 / 1.25 = 800 high.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1920, 1080)]
    [InlineData(1024, 768, 1024, 768)]
    [InlineData(3440, 1440, 3440, 1440)]
    [InlineData(3840, 1080, 2592, 1080)]
    [InlineData(1000, 1600, 1000, 800)]
    public void BlackBarsCoverWhatTheInterfaceLeavesOfTheScreen(int width, int height, int pictureWidth, int pictureHeight)
    {
        var screen = new Vector2(width, height);
        using var world = GameBoot.StartManagers(new Host { ScreenSize = screen });
        var canvas = ScreenFade.Instance.Node.Rect.ScreenRect;
        var half = new Vector2(pictureWidth, pictureHeight) / 2;

        Assert.True(Vector2.Distance(screen / 2 - half, canvas.Min) < 0.1f && Vector2.Distance(screen / 2 + half, canvas.Max) < 0.1f);
        Assert.False(IsBarred(canvas.Min + Vector2.One) || IsBarred(canvas.Max - Vector2.One));
        // Bars must reach the screen's corners when the picture is smaller than the screen, and be
        // absent when it fills it.
        Assert.All([Vector2.One, screen - Vector2.One], corner => Assert.Equal(screen != 2 * half, IsBarred(corner)));

        static bool IsBarred(Vector2 point) => EventSystem.Current.HitAt(point)?.Parent?.Name == "BlackBars";
    }

    [Fact]
    public void MessagesShowInTurnEvenWhenAFadeInCutsAcrossThem()
    {
        using var world = GameBoot.StartManagers();
        var driver = new Playtest.Driver(world);
        List<string> answered = [];
        // Both messages are requested before a frame is stepped, so the second has to wait until
        // the first is answered and hidden.
        foreach (var message in (string[])["First", "Second"])
            ScreenFade.ShowFullScreenMessage(message, "Ok", null, _ => ScreenFade.HideFullScreenMessage(() => answered.Add(message)));
        ScreenFade.FadeIn();

        for (var i = 0; i < 2; i++)
        {
            driver.Wait(2);
            driver.Click(ScreenFade.Instance.Node.GetInChildren<Button>()!.Node);
        }
        driver.Wait(1);

        Assert.Equal(["First", "Second"], answered);
        Assert.False(ScreenFade.FullscreenMessageVisible);
    }

    [Fact]
    public void TheLoadingCarFadesWithTheBlackAndIsGoneWhenThePictureIsUp()
    {
        using var world = GameBoot.StartManagers();
        // Inactive nodes are included because the car may be switched off until it is needed.
        var car = ScreenFade.Instance.Node.SelfAndDescendants(includeInactive: true).Single(node => node.Name == "CarAnimationRoot");
        ScreenFade.FadeOut();
        world.StepSeconds(1);
        ScreenFade.ToggleCarAnimation(true);
        Assert.True(car.Active);

        ScreenFade.FadeIn();
        world.StepFrames(1);
        Assert.True(ScreenFade.IsFading);
        // The car must stay while the black is still fading, or it would vanish before the picture
        // appears.
        Assert.True(car.Active);

        world.StepSeconds(1);
        Assert.False(ScreenFade.IsFading);
        Assert.False(car.Active);
    }
}

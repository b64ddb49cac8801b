namespace Vellmark.Tests.Shell;

public sealed class ScreenFadeTests
{
    [Fact]
    public void MessagesShowInTurnEvenWhenAFadeInCutsAcrossThem()
    {
        using var world = GameBoot.StartManagers();
        var driver = new Playtest.Driver(world);
        List<string> answered = [];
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
}

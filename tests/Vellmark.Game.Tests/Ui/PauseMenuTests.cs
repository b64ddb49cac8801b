namespace Vellmark.Tests.Ui;

public sealed class PauseMenuTests : IDisposable
{
    readonly World world = GameBoot.StartManagers();

    public PauseMenuTests()
    {
        world.Scene.Load("Somewhere", () => [MapWindowManager.Create()]);
        world.StepSeconds(1);
    }

    public void Dispose() => world.DisposeAndCheckLog();

    [Fact]
    public void TimeStandsStillThroughTheOptionsAndResumesAtTheBaseSpeed()
    {
        GameSpeedManager.Instance.SetGameSpeed(3);
        world.Press(Key.Escape);
        world.Click("Options");
        world.Press(Key.Escape);
        Assert.Equal((true, 0), (PauseMenu.AnyIsOpen, Time.Scale));

        world.Press(Key.Escape);
        Assert.Equal((false, 1), (PauseMenu.IsVisible, Time.Scale));
    }

    [Fact]
    public void LosingFocusPausesExceptDuringALoad()
    {
        world.Host.HasFocus = false;
        world.StepSeconds(0.5f);
        world.Host.HasFocus = true;
        world.Click("MainMenu");
        world.Click("Yes");
        world.StepUntil(() => GameLevelManager.IsLoading);
        ScreenFade.FadeIn();
        world.StepUntil(() => !ScreenFade.IsFading);

        world.Host.HasFocus = false;

        Assert.Equal((true, false), (GameLevelManager.IsLoading, PauseMenu.IsVisible));
    }

    [Fact]
    public void NoPauseComesBetweenAWindowsAnswerAndTheLoadThatItStarts()
    {
        ConfirmationWindow.Instance.Show("Leave?", _ => GameLevelManager.LoadLevel(MainMenu.SceneName));
        world.StepSeconds(1);
        ConfirmationWindow.Instance.OnYes();

        world.Host.HasFocus = false;
        world.StepUntil(() => GameLevelManager.IsLoading);

        Assert.False(PauseMenu.IsVisible);
    }

    [Fact]
    public void ASceneThatArrivesUnderTheMenuKeepsTheCampaign()
    {
        GameManager.NewGame(GameDifficulties.Easy);
        world.Press(Key.Escape);

        world.Scene.Load("Elsewhere", () => []);
        world.StepSeconds(1);

        Assert.Equal((false, true), (PauseMenu.IsVisible, GameManager.GameInitialized));
    }
}

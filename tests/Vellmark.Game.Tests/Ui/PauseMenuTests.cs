/*
 * Checks when the pause menu opens, where it stands and what it does to time, over a small scene
 * that holds only the map's window manager. Escape and the loss of the host's focus both bring the
 * menu up, and the tests set these against options, loads and other windows. They share one world,
 * whose log is checked as it is disposed of.
 */
using Vellmark.Playtest;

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
        // A speed other than 1, so that resuming at 1 shows a return to the base speed and not to
        // the last one.
        GameSpeedManager.Instance.SetGameSpeed(3);
        world.Press(Key.Escape);
        world.Click("Options");
        world.Press(Key.Escape);
        Assert.Equal((true, 0), (PauseMenu.AnyIsOpen, Time.Scale));

        world.Press(Key.Escape);
        Assert.Equal((false, 1), (PauseMenu.IsVisible, Time.Scale));
    }

    [Fact]
    public void BackFromTheOptionsTheMenuOpensAsideAndThenComesBackToTheMiddle()
    {
        world.Press(Key.Escape);
        world.Click("Options");
        var menu = PauseMenu.Instance;
        var sideStep = menu.Node.Parent!.Rect;
        Assert.True(sideStep.AnchoredPosition.X < 0);

        new Driver(world).Press(Key.Escape);
        world.StepUntil(() => menu.CompletelyOpen, 3);
        // The menu counts as fully open while still standing aside; only afterwards does it slide
        // back to 0.
        Assert.InRange(sideStep.AnchoredPosition.X, -240, -200);
        world.StepSeconds(1);
        Assert.Equal(0, sideStep.AnchoredPosition.X, 1f);
    }

    [Fact]
    public void LosingFocusPausesExceptDuringALoad()
    {
        world.Host.HasFocus = false;
        world.StepSeconds(0.5f);
        world.Host.HasFocus = true;
        // This click works only because losing focus opened the menu.
        world.Click("MainMenu");
        world.Click("Yes");
        world.StepUntil(() => GameLevelManager.IsLoading);
        // With the fade over, the running load alone is left to keep the menu shut.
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

        // Focus goes in the gap after the answer, before the load has begun.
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

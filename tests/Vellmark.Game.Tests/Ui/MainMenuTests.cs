namespace Vellmark.Tests.Ui;

public sealed class MainMenuTests : IDisposable
{
    readonly TemporaryFolder folder = new();
    readonly World world;
    string? expectedError;

    public MainMenuTests() => world = StartAtMenu();

    public void Dispose()
    {
        var errors = world.Log.Errors.Where(error => error.Message != expectedError).ToList();
        world.Dispose();
        folder.Dispose();
        Assert.Empty(errors);
    }

    [Fact]
    public void BackingOutOfTheDifficultyChoiceLeavesTheMenuUsable()
    {
        Assert.False(world.Scene.Root.Find("Continue")!.Active);
        world.Click("NewGame");
        Assert.Equal("Normal", EventSystem.Current.Selected?.Name);

        world.Press(Key.Escape);
        Assert.False(WindowManager.AnyWindowOpen);

        world.Press(Key.Escape);
        Assert.True(ConfirmationWindow.AnyIsOpen);
        world.Click("Yes");
        world.StepUntil(() => world.Host.QuitRequested, 2);
    }

    [Fact]
    public void OnlyAppliedOptionsSurviveARestart()
    {
        world.Click("Options");
        world.Click("NextPage");
        var before = GameSettings.Current.MusicVolume;
        world.Press(Key.Left);
        world.Click("Apply");
        var applied = GameSettings.Current.SFXVolume;
        world.Click("OptionMusicVolume");
        world.Press(Key.Left, Key.Escape);
        world.Dispose();

        using var again = StartAtMenu();
        Assert.NotEqual(new GameSettings().SFXVolume, applied);
        Assert.Equal((applied, before), (GameSettings.Current.SFXVolume, GameSettings.Current.MusicVolume));
    }

    [Fact]
    public void AGamepadReachesTheOptionsAndLeavesThem()
    {
        RawInput.Current.ConnectGamepad(1);
        world.StepSeconds(0.5f);
        foreach (var button in new[] { GamepadButton.DpadDown, GamepadButton.DpadDown, GamepadButton.South })
            Tap(button);
        Assert.True(OptionsMenu.AnyIsOpen);
        Tap(GamepadButton.East);
        Assert.Equal("Options", EventSystem.Current.Selected?.Name);

        void Tap(GamepadButton button)
        {
            RawInput.Current.SetGamepadButton(1, button, true);
            RawInput.Current.SetGamepadButton(1, button, false);
            world.StepSeconds(0.5f);
        }
    }

    [Fact]
    public void TheMenuWorksAgainAfterAContinueThatFailed()
    {
        expectedError = "No save data loaded to continue.";
        MainMenu.InstanceOrNull!.Continue();
        world.StepUntil(() => ScreenFade.FullscreenMessageVisible);
        world.StepSeconds(1);
        world.Click("Option1");
        world.StepSeconds(2);

        world.Click("Options");

        Assert.True(OptionsMenu.AnyIsOpen);
    }

    World StartAtMenu()
    {
        var started = GameBoot.Start(new Host { DataDirectory = folder.Path });
        started.StepUntil(() => started.Scene.Root.Find("MenuButtons") is { Active: true });
        started.StepSeconds(0.5f);
        return started;
    }
}

/*
 * Checks that the system's arrow, with the custom cursor turned off, is hidden only when the mouse
 * is out of use and no message is on screen.
 */
namespace Vellmark.Tests.Shell;

public sealed class CustomCursorTests
{
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void TheSystemsArrowShowsForTheMouseAndForAMessageWhateverTheDevice(bool mouse, bool message, bool shown)
    {
        using var world = GameBoot.StartManagers();
        CustomCursor.SetCustomCursor(false);
        if (!mouse)
            CustomCursor.MouseInputDisabled();
        if (message)
            ScreenFade.ShowFullScreenMessage("Message", "Ok", null, null);
        // The second gives the message time to appear before the cursor is read.
        world.StepSeconds(1);

        Assert.Equal(shown, Host.Current.CursorVisible);
    }
}

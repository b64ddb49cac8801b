/*
 * Shows a full-screen notice and waits for its button. Both public routines only choose the
 * content and the caption for Notice, which swaps the screens while the picture is faded out.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Shell;

// Steps that consoles require before the menu. The desktop's start-up leaves them out.
public sealed partial class GameSplashScreen
{
    public static IEnumerable<Wait> PressToStart() => Notice(StartupScreens.TitleCard(), "StartupStart");

    public static IEnumerable<Wait> AutosaveNotice() => Notice(Label("StartupAutosave", Theme.Body.Centered), "Continue");

    static IEnumerable<Wait> Notice(Node content, string buttonId)
    {
        var pressed = false;
        yield return Wait.ForCallback(ScreenFade.FadeOut);
        var button = PrimaryButton(buttonId, () => pressed = true).Shortcut(InputActions.Submit);
        var screen = StartupScreens.Backdrop(Column(Theme.WideGap, content, Row(button).Align(Anchor.Center))).Spawn();
        ScreenFade.FadeIn();
        yield return Wait.Until(() => pressed);
        // The notice is destroyed only once it is hidden, and the routine ends with the picture
        // still faded out, so whatever runs next has to fade it in.
        yield return Wait.ForCallback(ScreenFade.FadeOut);
        screen.Destroy();
    }
}

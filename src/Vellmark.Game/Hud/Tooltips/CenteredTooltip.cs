using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

/// <summary>A note in the middle of the screen that explains an item or a perk, until the player clicks or cancels.</summary>
public sealed class CenteredTooltip : SceneSingleton<CenteredTooltip>
{
    Label titleText = null!, contentText = null!;
    Image picture = null!;
    Animator animator = null!;
    Node view = null!;
    long closedInFrame = -1;

    /// <summary>The note is up, or went down in this frame, so that the cancel which closes it does nothing else.</summary>
    public static bool TakesKeys => InstanceOrNull is { } note && (note.IsTooltipOpened || note.closedInFrame == Time.Frame);

    public bool IsOpened { get; private set; }

    public bool IsTooltipOpened => IsOpened;

    public void ShowToolTip(string heading, string text, Sprite? image)
    {
        (titleText.Text, contentText.Text, picture.Sprite, picture.Node.Active) = (heading, text, image, image is not null);
        view.Active = IsOpened = true;
    }

    public void Close()
    {
        if (IsOpened)
            (IsOpened, closedInFrame) = (false, Time.Frame);
    }

    public void ShowDebugTooolTip() => ShowToolTip(
        "My Test ToolTip", "This is a test ToolTip. It shouldn't be displayed in-game. You can click anywhere to close it. Enjoy! ;)",
            null);

    internal static Node Create()
    {
        var tooltip = new CenteredTooltip();
        var note = Paper(Label(out tooltip.titleText, Theme.PaperHeading), Rule(Theme.Ink), Icon(out tooltip.picture, 160),
            Label(out tooltip.contentText, Theme.PaperBody));
        return Stack(
            Box(Theme.Scrim.WithAlpha(0.4f), 0).Fill().OnClick(tooltip.Close).NoFocus().Pointable()
                .Named("CloseTooltip").With(note.Width(640))
                .ShowHide(out tooltip.animator, scale: 0.9f, moved: note).Hidden().Ref(out tooltip.view))
            .Fill().Named(nameof(CenteredTooltip)).With(tooltip);
    }

    protected override void OnUpdate()
    {
        if (IsTooltipOpened && (InputManager.GetButtonDown(InputActions.Cancel) || PauseMenu.IsVisible))
            Close();
        animator.SetBool(UiAnimators.IsVisible, IsTooltipOpened);
        var isShown = IsTooltipOpened || view.Alpha > 0;
        if (view.Active && !isShown)
            OnCloseAnimationEnded();
        view.Active = isShown;
    }

    /// <summary>Forgets what the note said once it has faded out.</summary>
    public void OnCloseAnimationEnded() =>
        (titleText.Text, contentText.Text, picture.Sprite, picture.Node.Active) = ("", "", null, false);
}

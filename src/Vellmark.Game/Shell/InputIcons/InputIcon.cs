using static Vellmark.Ui.Widgets;

namespace Vellmark.Shell;

/// <summary>Shows the key or button of an action on the device in use, while its focus group has focus.</summary>
public sealed class InputIcon : UiComponent
{
    public Image Image = null!;

    /// <summary>Shown and hidden with the icon.</summary>
    public Node? AdditionalHintObject;

    (InputActions Action, InputDevices Device)? shownFor;

    public InputActions Action { get; set; } = InputActions.None;
    public bool ShowForMouseAndKeyboard { get; set; }
    public UIFocusGroup? FocusGroup { get => field ??= Node.GetInParents<UIFocusGroup>(); set; }

    public static Node Create(InputActions action, float size) =>
        Icon(out var image, size).Named("Glyph").With(new InputIcon { Image = image, Action = action, ShowForMouseAndKeyboard = true });

    public void SetIcon(InputActions action)
    {
        Action = action;
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    protected override void OnLateUpdate() => Refresh();

    void Refresh()
    {
        if (shownFor != (Action, InputManager.CurrentDevice))
        {
            shownFor = (Action, InputManager.CurrentDevice);
            Image.Sprite = ShowForMouseAndKeyboard
                || InputManager.UsingGamepad ? Action.GetIcon(InputManager.CurrentDevice) : null;
            if (Image.Sprite is { } sprite && RectTransform.SizeDelta.Y > 0)
                Node.Width(RectTransform.SizeDelta.Y * sprite.Size.X / sprite.Size.Y);

            // Only an icon in the flow of a row gives up its place; one that was placed by hand stays out of it.
            if (RectTransform.AnchorMin == Anchor.Center)
                Node.GetOrAdd<LayoutElement>().IgnoreLayout = Image.Sprite is null;
        }
        var shown = Image.Sprite is not null && FocusGroup?.HasFocus != false;
        Image.Enabled = shown;
        AdditionalHintObject?.Active = shown;
    }
}

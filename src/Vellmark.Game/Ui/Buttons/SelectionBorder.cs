namespace Vellmark.Ui;

/// <summary>A frame that flashes to show a player without a mouse where the selection went.</summary>
public sealed class SelectionBorder : Component
{
    const string Trigger = "Show";

    public static Node Build() => Widgets.Element(nameof(SelectionBorder), new SelectionBorder())
        .Fill(-4).Floating().Border(Theme.Accent, 4).Flash(out _, Trigger, 0.6f);

    public void Show()
    {
        if (InputManager.CurrentDevice != InputDevices.MouseAndKeyboard)
            Node.Require<Animator>().SetTrigger(Trigger);
    }
}

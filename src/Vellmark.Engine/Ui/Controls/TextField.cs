/*
 * Turns raw keyboard input into text while the field holds the selection, which a click gives it.
 * OnUpdate edits Text, whose setter cuts it to MaxLength and has Show refresh the Label. Changed
 * is raised for typing, not when code sets Text.
 */
using Vellmark.Engine.Input;

namespace Vellmark.Engine.Ui;

/// <summary>One line of text, typed at its end while the field is selected.</summary>
public sealed class TextField : Selectable, IPointerClickHandler
{
    const float BlinksPerSecond = 1.2f;

    public Label Label = null!;

    bool caretShown;

    public event Action<string>? Changed;
    public event Action<string>? Submitted;

    public int MaxLength { get; set; } = 64;

    public string Text
    {
        get;
        set
        {
            field = value.Length > MaxLength ? value[..MaxLength] : value;
            Show();
        }
    } = "";

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
            Select();
    }

    protected override void OnUpdate()
    {
        // Runs before the selection check, so a field that loses the selection still drops its
        // caret. At 1.2 blinks a second the caret shows for about 0.42 s of every 0.83 s.
        if (caretShown != (IsSelected && Time.RealNow * BlinksPerSecond % 1 < 0.5f))
        {
            caretShown = !caretShown;
            Show();
        }
        if (!IsSelected)
            return;
        var (input, before) = (RawInput.Current, Text);
        if (input.Text.Length > 0)
            Text += string.Concat(input.Text.Where(character => !char.IsControl(character)));
        if (input.WasTyped(Key.Backspace) && Text.Length > 0)
            Text = Text[..^1];
        // Compared once after all edits: a character typed into a full field raises nothing.
        if (Text != before)
            Changed?.Invoke(Text);
        if (input.Keys.WasPressed(Key.Enter))
            Submitted?.Invoke(Text);
        else if (input.Keys.WasPressed(Key.Escape))
            EventSystem.Current.Selected = null;
    }

    void Show() => (Label.ReadsTags, Label.Text) = (false, caretShown ? Text + "|" : Text);
}

/*
 * Draws one mission objective as a row and redraws it from its ObjectiveState. Create builds the
 * nodes and fills the private fields through out arguments; UpdateFromObjective then copies
 * visibility, icon, text and fading whenever ObjectivesPanel refreshes its rows.
 * ShowOutcomeAnimation only plays the pop, so the panel updates the row first.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

public enum ObjectiveItemStates { Unchecked, Checked, Failed }

/// <summary>One objective's row: a box that gets a tick or a cross, and its text.</summary>
public sealed class ObjectiveItem(ObjectiveState objective) : UiComponent
{
    const string Decided = "Decided";

    Image icon = null!;
    Label text = null!;
    Animator animator = null!;

    public ObjectiveState Objective { get; } = objective;

    public static Node Create(ObjectiveState objective, TextStyle? style = null)
    {
        var item = new ObjectiveItem(objective);
        return Row(12,
            Box(Color.Clear, 4).Border(Theme.Muted).Size(28).With(Icon(out item.icon, 28).Pop(out item.animator, Decided, 2.2f, 0.6f)),
            Label(out item.text, style ?? Theme.Body.Sized(22)).Flex()).Named(objective.Objective.ToString()).With(item);
    }

    public void UpdateFromObjective()
    {
        Node.Active = !Objective.IsHidden;
        // A state that is neither Failed nor Successful leaves the box empty.
        SetIcon(Objective.State switch
        {
            ObjectiveStates.Failed => ObjectiveItemStates.Failed,
            ObjectiveStates.Successful => ObjectiveItemStates.Checked,
            _ => ObjectiveItemStates.Unchecked,
        });
        (text.Text, Node.Alpha) = (Objective.Text, Objective.IsDecided ? 0.5f : 1);
    }

    /// <summary>
    /// Unchecked sets a null sprite, so a row whose objective goes back to undecided loses its tick
    /// or cross.
    /// </summary>
    public void SetIcon(ObjectiveItemStates state) => (icon.Sprite, icon.Color) = state switch
    {
        ObjectiveItemStates.Unchecked => (null, Color.White),
        ObjectiveItemStates.Checked => (UiArt.Load("Check"), Theme.Success),
        ObjectiveItemStates.Failed => (UiArt.Load("Close"), Theme.Danger),
        _ => throw new ArgumentOutOfRangeException(nameof(state), $"Invalid icon: {state}"),
    };

    public void ShowOutcomeAnimation() => animator.SetTrigger(Decided);
}

/*
 * Keeps one control, taken from the node's direct children, selected while the focus group and
 * input device allow it, and moves that selection with the stick. Each update refreshes a dirty
 * list, adopts a selection made elsewhere within it, replaces one that can no longer be selected,
 * and only then steps. The list is collected again only after SetDirty or a disable, so a control
 * added later needs SetDirty.
 */
namespace Vellmark.Ui;

/// <summary>Moves the selection to the control that lies most nearly the way the stick points.</summary>
public sealed class UIDirectionNavigation : Component
{
    const float StickThreshold = 0.5f;
    const float RepeatSeconds = 0.3f;

    readonly List<Selectable> children = [];
    Selectable? selectedButton;
    float delay;
    bool isDirty = true;
    bool shouldWaitWhileLayoutUpdates = true;

    public UIFocusGroup? FocusGroup { get => field ??= Node.GetInParents<UIFocusGroup>(); set; }
    public bool SupportKeyboardInput { get; set; }

    public void SetDirty() => isDirty = true;

    protected override void OnDisable() => isDirty = true;

    protected override void OnUpdate()
    {
        var events = EventSystem.Current;
        // A missing group counts as having focus, since null is not equal to false.
        if (FocusGroup?.HasFocus == false || !(SupportKeyboardInput || InputManager.UsingGamepad))
        {
            if (selectedButton is { IsSelected: true })
                events.Selected = null;
            return;
        }
        if (isDirty && !Rebuild())
            return;
        if (events.Selected?.Get<Selectable>() is { } current && children.Contains(current))
            selectedButton = current;
        if (!UIGroupNavigation.CanSelect(selectedButton) || !children.Contains(selectedButton!))
            selectedButton = children.Find(UIGroupNavigation.CanSelect);

        var stick = InputManager.GetAxis2DRaw();
        // A held stick moves once per RepeatSeconds; letting go does not shorten the wait.
        if (selectedButton is not null && stick.Length() > StickThreshold && delay <= 0 && Toward(selectedButton, stick) is { } next)
            (selectedButton, delay) = (next, RepeatSeconds);
        delay -= Time.Delta;
        selectedButton?.Select();
    }

    static Vector2 Place(Selectable element) => element.RectTransform.ScreenPosition;

    /// <summary>Every rebuild waits one pass first, so the controls it measures have been laid out; false while it waits.</summary>
    bool Rebuild()
    {
        if (shouldWaitWhileLayoutUpdates)
        {
            shouldWaitWhileLayoutUpdates = false;
            return false;
        }
        shouldWaitWhileLayoutUpdates = true;
        children.Clear();
        children.AddRange(UIGroupNavigation.OnePerChild(Node));
        // Runs before the filter below, so that it also reaches controls about to be dropped as
        // not interactable.
        children.ForEach(element => element.ClearNavigation());
        children.RemoveAll(element => !element.IsInteractable);
        isDirty = false;
        return true;
    }

    Selectable? Toward(Selectable from, Vector2 stick)
    {
        var others = children.Where(other => other != from).ToList();
        // Only targets less than 90 degrees off the stick qualify, and the best aligned wins,
        // however far away it is.
        return others.Where(target => Agreement(target) > 0 && !others.Any(other => Hides(other, target))).MaxBy(Agreement);

        float Agreement(Selectable target) => Vector2.Dot((Place(target) - Place(from)).Normalized(), stick);
        // True when other lies inside the circle whose diameter runs from the start to the target.
        // From (0,0) to (10,0), a control at (5,1) gives -24 and hides the target; one at (5,6)
        // gives 11 and does not.
        bool Hides(Selectable other, Selectable target) => Vector2.Dot(Place(from) - Place(other), Place(target) - Place(other)) < 0;
    }
}

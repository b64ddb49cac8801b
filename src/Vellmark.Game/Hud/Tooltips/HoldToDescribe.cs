namespace Vellmark.Hud;

/// <summary>Opens the centred tooltip when the pointer is held on a widget for half a second.</summary>
/// <param name="describe">Gives the title and text, or null when there is nothing to describe just now.</param>
public sealed class HoldToDescribe(Func<(string Title, string Text)?> describe) : UiComponent, IPointerDownHandler, IPointerUpHandler
{
    const float HoldTimeToDoAction = 0.5f;

    float holdSavedTime;

    public bool IsPointerStillClicking { get; set; }

    public void OnPointerDown(PointerEvent pointer) => (IsPointerStillClicking, holdSavedTime) = (true, 0);

    public void OnPointerUp(PointerEvent pointer) => IsPointerStillClicking = false;

    protected override void OnUpdate()
    {
        if (!IsPointerStillClicking || (holdSavedTime += Time.Delta) <= HoldTimeToDoAction)
            return;
        holdSavedTime = 0;
        if (describe() is var (title, text))
            CenteredTooltip.InstanceOrNull?.ShowToolTip(title, text, null);
    }

    protected override void OnDisable() => IsPointerStillClicking = false;
}

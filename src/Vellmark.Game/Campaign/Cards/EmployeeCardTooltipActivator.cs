namespace Vellmark.Campaign;

/// <summary>Shows the shared cop tooltip: a hint once the pointer has rested here, the details while a button is held.</summary>
public sealed class EmployeeCardTooltipActivator(EmployeeCard card) : PointedAtComponent
{
    const float Delay = 0.5f;
    static readonly Vector2 TooltipOffset = new(0, 20);
    static readonly WorldLocal<CopTooltipBase?> tooltipObject = new();

    bool isShowing;
    float tooltipShowTimer;

    public bool IsEnabled { get; set; } = true;

    protected override void OnNoLongerPointedAt() => Hide();

    protected override void OnUpdate()
    {
        if (!IsEnabled || !IsPointedAt || DragDropManager.IsDragging || card.Employee is not { } cop)
        {
            Hide();
            return;
        }
        tooltipShowTimer += Time.RealDelta;
        var wantsDetails = InputManager.UsingGamepad ? InputManager.GetButton(InputActions.ShowDetails) : InputManager.GetMouseButton(1);
        if (tooltipShowTimer <= Delay && !wantsDetails && !isShowing)
            return;

        isShowing = true;
        var tooltip = CreateTooltipObject();
        SetTooltipPosition(tooltip);
        // Held details show at once; the hint still waits for its rest.
        if (tooltipShowTimer > Delay)
            tooltip.ShowInputHint();
        else
            tooltip.HideInputHint(cop);
        if (wantsDetails)
            tooltip.ShowDetails(cop);
        else
            tooltip.HideDetails(cop);
    }

    void Hide()
    {
        if (isShowing && tooltipObject.Value.OrNull() is { } tooltip)
        {
            tooltip.HideDetails(card.Employee);
            tooltip.HideInputHint(card.Employee);
        }
        (isShowing, tooltipShowTimer) = (false, 0);
    }

    /// <summary>The one tooltip that every card shares, made when first wanted.</summary>
    static CopTooltipBase CreateTooltipObject()
    {
        if (tooltipObject.Value.OrNull() is not { } tooltip)
        {
            Widgets.Screen("CopTooltip", CanvasOrder.Windows + 1, CopTooltipBase.Build(out tooltip)).Spawn();
            tooltipObject.Value = tooltip;
        }
        return tooltip;
    }

    /// <summary>Just above the card's top-left corner, kept on the screen.</summary>
    void SetTooltipPosition(CopTooltipBase tooltip)
    {
        var own = RectTransform.ScreenRect;
        var room = Host.Current.ScreenSize - tooltip.RectTransform.Size * tooltip.Node.Scale.Y;
        var corner = new Vector2(own.Min.X + TooltipOffset.X * Node.Scale.X, own.Max.Y + TooltipOffset.Y * Node.Scale.Y);
        tooltip.RectTransform.ScreenPosition = Vector2.Min(corner, room);
    }
}

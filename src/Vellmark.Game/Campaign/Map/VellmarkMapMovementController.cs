namespace Vellmark.Campaign;

/// <summary>Pans the town under a dragging mouse or finger, the keys, the right stick, or a ring pushed to the screen's edge.</summary>
public sealed class VellmarkMapMovementController : UiComponent, IDragHandler
{
    const float Senstivity = 0.5f;
    const float PanSpeed = 900;

    /// <summary>How far out from the middle of the screen the ring begins to push, as a share of the way to the edge.</summary>
    const float PushingZone = 0.8f;

    public RectTransform Background = null!;
    public VellmarkMapCursor Cursor = null!;

    public bool AllowMapMovement { get; set; } = true;

    bool CanMove => AllowMapMovement && !PauseMenu.IsVisible;

    /// <param name="place">A fraction of half the map from its centre.</param>
    public void CentreOn(Vector2 place) => MoveTo(-place * Background.Size / 2);

    public void OnDrag(PointerEvent pointer)
    {
        if (CanMove)
            MoveTo(RectTransform.AnchoredPosition + pointer.Delta * Senstivity);
    }

    protected override void OnUpdate()
    {
        // The picture grows to cover a screen of any shape.
        var cover = RectTransform.Size / TownPlan.Size;
        Background.SizeDelta = TownPlan.Size * MathF.Max(1, MathF.Max(cover.X, cover.Y));
        var push = CanMove && Cursor.FocusGroup.HasFocus ? Push() : Vector2.Zero;
        MoveTo(RectTransform.AnchoredPosition - push * PanSpeed * Time.RealDelta);
    }

    Vector2 Push()
    {
        var push = new Vector2(InputManager.GetAxis(InputActions.MapHorizontal), InputManager.GetAxis(InputActions.Mapvertical));
        var stick = InputManager.GetAxis2D();
        if (!InputManager.UsingGamepad)
            return push + stick;
        var ring = Cursor.ScreenPosition / Host.Current.ScreenSize * 2 - Vector2.One;
        return push + new Vector2(Outward(ring.X, stick.X), Outward(ring.Y, stick.Y));

        static float Outward(float place, float tilt) => place * MathF.Sign(tilt) > PushingZone ? tilt : 0;
    }

    void MoveTo(Vector2 positionToMove)
    {
        var border = Vector2.Max(Vector2.Zero, (Background.Size - RectTransform.Size) / 2);
        RectTransform.AnchoredPosition = Vector2.Clamp(positionToMove, -border, border);
    }
}

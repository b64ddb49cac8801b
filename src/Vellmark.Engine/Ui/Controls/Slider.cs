namespace Vellmark.Engine.Ui;

/// <summary>A value set by pressing or dragging across the rectangle, or by left and right.</summary>
public class Slider : Selectable, IDragHandler
{
    float current;

    public event Action<float>? ValueChanged;

    public float Min { get; set; }
    public float Max { get; set; } = 1;

    /// <summary>How far left or right moves the value, as a share of the range.</summary>
    public float Step { get; set; } = 0.1f;

    public float Value
    {
        get => current;
        set
        {
            var before = current;
            SetWithoutNotify(value);
            if (current != before)
                ValueChanged?.Invoke(current);
        }
    }

    public float NormalizedValue { get => Mathf.InverseLerp(Min, Max, Value); set => Value = Mathf.Lerp(Min, Max, value); }

    public void SetWithoutNotify(float value) => current = Math.Clamp(value, Min, Max);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsInteractable)
            NormalizedValue = RectTransform.ScreenToNormalized(pointer.Position).X;
    }

    public override void OnMove(MoveDirection direction)
    {
        if (direction is MoveDirection.Up or MoveDirection.Down)
            base.OnMove(direction);
        else if (IsInteractable)
            NormalizedValue += direction == MoveDirection.Left ? -Step : Step;
    }
}

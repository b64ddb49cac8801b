namespace Vellmark.Ui;

/// <summary>Steps a window's carousel with the page keys, the arrows or the stick, one element to a push.</summary>
public sealed class CarouselKeys(GenericCarousel carousel) : Component
{
    const float PushThreshold = 0.5f;

    int heldDirection;

    protected override void OnUpdate()
    {
        var axis = InputManager.GetAxisRaw(InputActions.Horizontal);
        var direction = MathF.Abs(axis) > PushThreshold ? MathF.Sign(axis) : 0;
        var step = direction != heldDirection && direction != 0 ? direction : PageKeys.Step;
        if (PageKeys.Reach(Node.GetInParents<BaseWindow>()))
            carousel.SelectElement(carousel.SelectedElementIndex + step);
        heldDirection = direction;
    }
}

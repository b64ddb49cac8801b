namespace Vellmark.Ui;

/// <summary>An element of a <see cref="GenericCarousel"/>; a click brings it to the centre.</summary>
public sealed class CarouselElement : UiComponent, IPointerClickHandler
{
    public event Action<Node>? OnClicked;
    public event Action<Node>? OnSelected;

    public void OnPointerClick(PointerEvent pointer)
    {
        Node.GetInParents<GenericCarousel>()?.SelectElement(this);
        OnClicked?.Invoke(Node);
    }

    internal void NotifySelected() => OnSelected?.Invoke(Node);

    protected override void OnCreate() => Node.Blocking();
}

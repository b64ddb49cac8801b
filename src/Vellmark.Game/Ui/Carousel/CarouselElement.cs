namespace Vellmark.Ui;

/// <summary>An element of a <see cref="GenericCarousel"/>; a click brings it to the centre.</summary>
public sealed class CarouselElement : UiComponent, IPointerClickHandler
{
    public event Action<Node>? OnClicked;
    public event Action<Node>? OnSelected;

    /// <summary>The carousel never raises it; an owner may.</summary>
    public event Action<Node>? OnUnselected;

    public void OnClickedAddListener(Action<Node> listener) => OnClicked += listener;
    public void OnSelectedAddListener(Action<Node> listener) => OnSelected += listener;
    public void OnUnselectedAddListener(Action<Node> listener) => OnUnselected += listener;
    public void OnClickedInvoke() => OnClicked?.Invoke(Node);
    public void OnSelectedInvoke() => OnSelected?.Invoke(Node);
    public void OnUnselectedInvoke() => OnUnselected?.Invoke(Node);

    public void OnPointerClick(PointerEvent pointer)
    {
        Node.GetInParents<GenericCarousel>()?.SelectElement(this);
        OnClickedInvoke();
    }

    protected override void OnCreate() => Node.Blocking();
}

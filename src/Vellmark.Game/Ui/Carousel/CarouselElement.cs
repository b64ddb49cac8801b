namespace Vellmark.Ui;

/// <summary>An element of a <see cref="GenericCarousel"/>; a click brings it to the centre.</summary>
public sealed class CarouselElement : UiComponent, IPointerClickHandler
{
    public event Action<Node>? OnClicked;
    public event Action<Node>? OnSelected;

    /// <summary>The carousel never raises it; an owner may.</summary>
    public event Action<Node>? OnUnselected;

    /// <summary>The node's element, which it is given if it has none yet, so that it can go into a carousel.</summary>
    public static CarouselElement Of(Node node) => node.GetOrAdd<CarouselElement>();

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

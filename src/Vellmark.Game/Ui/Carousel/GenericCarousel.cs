using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>
/// A strip of elements that slides the selected one to its centre, where it is drawn larger and on top. It does not wrap.
/// </summary>
/// <remarks>Lengths are design units.</remarks>
public sealed partial class GenericCarousel : UiComponent, IDragHandler, IScrollHandler
{
    public Node ElementsContainer = null!;
    public Button? PreviousButton;
    public Button? NextButton;

    public event Action<CarouselElement>? OnNewElementSelected;
    public event Action<CarouselElement>? OnFirstElementReached;
    public event Action<CarouselElement>? OnLastElementReached;
    public event Action<CarouselElement>? OnElementAdded;
    public event Action? OnBeginDragged;
    public event Action? OnEndDragged;

    public DefaultElementSelection DefaultElement { get; set; }
    public int DefaultIndex { get; set; }
    public List<CarouselElementForcedPosition> ForcedPositionElements { get; } = [];
    public List<CarouselElement> Elements { get; } = [];
    public int ElementsCount => Elements.Count;
    public int SelectedElementIndex { get; set; }
    public bool IsDragged { get; private set; }
    public bool IsMovingToSelectedElement { get; private set; }

    /// <summary>The width that <see cref="Initialize"/> last gave the carousel, when it stretches.</summary>
    public float CalculatedStretchedWidth { get; private set; }

    /// <summary>Refuses drags and any selection that is not forced.</summary>
    public bool IsLocked { get; set; }

    /// <summary>A carousel with its step buttons. Give it a size, and put sized elements under <see cref="ElementsContainer"/>.</summary>
    public static Node Build(out GenericCarousel carousel, float resizeRatio = 1.2f)
    {
        carousel = new GenericCarousel { ResizeRatio = resizeRatio };
        return Element("Carousel", carousel).Blocking().With(
            Stack(Element("Elements").Floating().Ref(out carousel.ElementsContainer)).Fill((StepButtonRoom, 0)).Clipped(),
            StepButton("ArrowLeft", carousel.SelectPreviousElement, InputActions.Previous).At(Anchor.Left).As(out carousel.PreviousButton),
            StepButton("ArrowRight", carousel.SelectNextElement, InputActions.Next).At(Anchor.Right).As(out carousel.NextButton));
    }

    /// <summary>The room kept for a step button at each end of the strip, which the elements are cut off at.</summary>
    const float StepButtonRoom = Theme.ControlHeight + Theme.Gap;

    /// <summary>A step button that shows the page key or shoulder button that steps the same way.</summary>
    static Node StepButton(string icon, Action onClick, InputActions action) =>
        IconButton(icon, onClick).NoFocus().ShowsGlyph(action);

    /// <summary>Takes the container's active children as the elements and selects the default one.</summary>
    public void Initialize()
    {
        Elements.Clear();
        Elements.AddRange(ElementsContainer.Children.Where(child => child.Active).Select(child => child.Get<CarouselElement>())
            .OfType<CarouselElement>());
        ApplyForcedPositions();
        SelectElement(DefaultElement switch
        {
            DefaultElementSelection.First => 0,
            DefaultElementSelection.Last => Elements.Count - 1,
            _ => DefaultIndex,
        }, force: true, teleport: true);
        if (ShouldStretchWidth)
        {
            CalculatedStretchedWidth = ReferenceWidth * ResizeRatio + (NbOfElementsToShow - 1) * (ReferenceWidth + Spacing) + 2 * Margin;
            RectTransform.Width = CalculatedStretchedWidth;
        }
    }

    public void SelectElement(int index, bool force = false, bool teleport = false)
    {
        if (index < 0 || index >= Elements.Count || !force && (IsLocked || index == SelectedElementIndex))
            return;
        var element = Elements[SelectedElementIndex = index];
        element.Node.SetAsLastSibling();
        if (index == 0)
            OnFirstElementReached?.Invoke(element);
        if (index == Elements.Count - 1)
            OnLastElementReached?.Invoke(element);
        if (teleport)
            InstantTeleportToSelectedItem();
        IsMovingToSelectedElement = !teleport;
        OnNewElementSelected?.Invoke(element);
        element.OnSelectedInvoke();
    }

    public void SelectElement(CarouselElement element) => SelectElement(Elements.IndexOf(element));

    public void SelectPreviousElement() => SelectElement(SelectedElementIndex - 1);

    public void SelectNextElement() => SelectElement(SelectedElementIndex + 1);

    public void SelectNearestElement()
    {
        if (!IsDragged && !IsMovingToSelectedElement && Elements.Count > 0)
            SelectElement(Enumerable.Range(0, Elements.Count).MinBy(index => MathF.Abs(RestOf(index) - scrolled)));
    }

    public void SetIsDragged(bool dragged)
    {
        (IsDragged, IsMovingToSelectedElement) = (dragged, false);
        SelectNearestElement();
        (dragged ? OnBeginDragged : OnEndDragged)?.Invoke();
    }

    public void AddElement(CarouselElement element) => Insert(Elements.Count, element);

    /// <summary>Inserts before an existing element; it cannot append.</summary>
    public void AddElementAt(int index, CarouselElement element)
    {
        if (index >= 0 && index < Elements.Count)
            Insert(index, element);
    }

    public bool IsSelected(CarouselElement element) => Elements.ElementAtOrDefault(SelectedElementIndex) == element;

    public bool Contains(CarouselElement element) => Elements.Contains(element);

    public void OnBeginDrag(PointerEvent pointer) => SetIsDragged(true);

    /// <summary>Only a finger moves the strip; the mouse has the step buttons and the wheel.</summary>
    public void OnDrag(PointerEvent pointer)
    {
        if (!IsLocked && pointer.IsTouch)
            scrolled = Math.Clamp(scrolled - DraggingSensivity * pointer.Delta.X / Node.Scale.X, 0, RestOf(Elements.Count - 1));
    }

    public void OnEndDrag(PointerEvent pointer) => SetIsDragged(false);

    public void OnScroll(PointerEvent pointer) =>
        SelectElement(SelectedElementIndex + MathF.Sign(pointer.ScrollDelta.X - pointer.ScrollDelta.Y));

    void Insert(int index, CarouselElement element)
    {
        Elements.Insert(index, element);
        if (element.Node.Parent != ElementsContainer)
            element.Node.SetParent(ElementsContainer);
        OnElementAdded?.Invoke(element);
    }

    /// <summary>
    /// Takes the pinned elements out, in strip order, and puts each back at its pin. A pin to an index outside the inner places
    /// leaves its element out; so does a pin to the first place when nothing else is left to insert before.
    /// </summary>
    void ApplyForcedPositions()
    {
        if (ForcedPositionElements.Count == 0)
            return;
        List<CarouselElementForcedPosition> removed = [];
        for (var i = 0; i < Elements.Count;)
        {
            if (ForcedPositionElements.Find(pin => pin.Element == Elements[i]) is { } pin)
            {
                removed.Add(pin);
                Elements.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }
        foreach (var pin in removed)
        {
            if (pin.First)
                AddElementAt(0, pin.Element);
            else if (pin.Last)
                AddElement(pin.Element);
            else if (pin.ForcedIndex >= 1 && pin.ForcedIndex <= Elements.Count - 2)
                AddElementAt(pin.ForcedIndex, pin.Element);
        }
    }
}

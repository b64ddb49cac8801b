namespace Vellmark.Ui;

public sealed partial class GenericCarousel
{
    /// <summary>How far along the strip the centre is, measured with every element at its plain size.</summary>
    float scrolled;

    /// <summary>The share of an element in view below which it is not drawn: past it, the edge would cut into its name.</summary>
    const float LeastShareDrawn = 0.85f;

    public float Spacing { get; set; } = 20;

    /// <summary>How far the strip moves for each unit that a finger moves over it.</summary>
    /// <remarks>It goes along with the finger: at thirty times its movement, a drag of a few pixels would fling the strip
    /// past several elements, and any drag would end at one of its ends.</remarks>
    public float DraggingSensivity { get; set; } = 1;

    /// <summary>Design units a second of game time that the strip slides towards the selected element.</summary>
    public float MoveSpeed { get; set; } = 1000;

    /// <summary>The width within which elements grow, as a share of the carousel's.</summary>
    public float ResizeZoneRatio { get; set; } = 0.33f;

    /// <summary>The scale of an element exactly at the centre.</summary>
    public float ResizeRatio { get; set; } = 2;

    public bool ShouldStretchWidth { get; set; }
    public int NbOfElementsToShow { get; set; } = 3;
    public float ReferenceWidth { get; set; } = 100;
    public float Margin { get; set; } = 20;

    public void ForceResetPosition() => scrolled = 0;

    public void InstantTeleportToSelectedItem()
    {
        scrolled = RestOf(SelectedElementIndex);
        UpdateLayout();
    }

    /// <summary>Sizes the elements by their distance from the centre, and pushes the others aside by what they have grown.</summary>
    public void UpdateLayout()
    {
        Elements.RemoveAll(static element => element.IsDestroyed);
        var (halfZone, shift) = (RectTransform.Width * ResizeZoneRatio / 2, 0f);
        for (var i = 0; i < Elements.Count; i++)
        {
            var nearness = 1 - Mathf.InverseLerp(0, halfZone, MathF.Abs(RestOf(i) - scrolled));
            Elements[i].Node.LocalScale = new Vector3(1 + nearness * (ResizeRatio - 1));
            shift -= Growth(i) * Mathf.Clamp01(0.5f + (scrolled - RestOf(i)) / MathF.Max(1, Elements[i].RectTransform.Width));
        }
        for (var i = 0; i < Elements.Count; i++)
        {
            var x = RestOf(i) - scrolled + shift + Growth(i) / 2;
            Elements[i].Node.At(Anchor.Center, x);
            Elements[i].Node.GetOrAdd<CanvasGroup>().Alpha = Shown(ShareInView(x, Elements[i]));
            shift += Growth(i);
        }
        DrawLargestOnTop();
    }

    /// <summary>Orders the elements among their siblings by scale, so that those nearer the centre are drawn over their neighbours.</summary>
    void DrawLargestOnTop()
    {
        foreach (var (place, element) in Elements.OrderBy(static element => element.Node.LocalScale.X).Index())
        {
            if (element.Node.SiblingIndex != place)
                element.Node.SiblingIndex = place;
        }
    }

    /// <summary>
    /// How strongly an element is drawn with this share of it in view: not at all once the edge cuts into the middle, where
    /// its name is, so that no clipped word can be read; the step button beside it says that more follow.
    /// </summary>
    static float Shown(float shareInView) => MathF.Pow(Mathf.Clamp01((shareInView - LeastShareDrawn) / (1 - LeastShareDrawn)), 2);

    /// <summary>
    /// How much of an element lies between the step buttons, where the strip is cut off. An element fades as it leaves the
    /// view, so that one cut off at the edge reads as the next in line rather than as a broken card.
    /// </summary>
    float ShareInView(float x, CarouselElement element)
    {
        var halfView = RectTransform.Width / 2 - StepButtonRoom;
        var halfWidth = MathF.Max(1, element.RectTransform.Width * element.Node.LocalScale.X / 2);
        return Mathf.Clamp01((halfView - MathF.Abs(x) + halfWidth) / (2 * halfWidth));
    }

    protected override void OnUpdate()
    {
        if (Elements.Count == 0)
            return;
        ApplyForcedPositions();
        var rest = RestOf(SelectedElementIndex);
        if (!IsDragged)
            scrolled = Mathf.MoveTowards(scrolled, rest, MoveSpeed * Time.Delta);
        IsMovingToSelectedElement &= scrolled != rest;
        UpdateLayout();
        PreviousButton?.Interactable = SelectedElementIndex > 0;
        NextButton?.Interactable = SelectedElementIndex + 1 < Elements.Count;
    }

    float Growth(int index) => Elements[index].RectTransform.Width * (Elements[index].Node.LocalScale.X - 1);

    float RestOf(int index)
    {
        var place = 0f;
        for (var i = 1; i <= index && i < Elements.Count; i++)
            place += (Elements[i - 1].RectTransform.Width + Elements[i].RectTransform.Width) / 2 + Spacing;
        return place;
    }
}

using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>The slots of one job. A card dropped anywhere on its page goes into the first that is free.</summary>
public abstract class BriefingSlotGroup : RingCursorInteractible, IDropHandler, IPointerEnterHandler, IPointerExitHandler
{
    readonly List<ResourceSlot> slots = [];
    Node row = null!;
    Image well = null!;
    bool mouseOver;
    bool previousFrameCursorOn;

    public BriefingMap Map { get; set; } = null!;

    /// <summary>The slots that the job offers, in order.</summary>
    public IEnumerable<ResourceSlot> Slots => slots.Where(slot => slot.Node.Active);

    public IEnumerable<Employee> Cops => Slots.Select(slot => slot.Card?.Employee).OfType<Employee>();

    /// <summary>The row that holds the slots, for the page to place.</summary>
    public Node BuildSlots() => row = Row(Theme.Unit).Pad(Theme.Unit).Background(Theme.PaperShade).As(out well).Named("Slots");

    public void RemoveAllCops() => slots.ForEach(slot => slot.ClearCard(putBackToList: true));

    public void OnDrop(PointerEvent pointer)
    {
        if (ResourceCard.DraggedBy(pointer) is { } card)
            slots.Find(slot => slot.Card is null && slot.CanAccept(card))?.PutCard(card);
    }

    public void OnPointerEnter(PointerEvent pointer) => mouseOver = true;

    public void OnPointerExit(PointerEvent pointer) => mouseOver = false;

    protected override void OnDisable() => mouseOver = false;

    // Lit while the pointer is on the panel or the ring is on one of its cards, and a frame longer, so that moving between
    // the panel and a card in it never blinks.
    protected override void OnUpdate()
    {
        var cursorOn = mouseOver || Slots.Any(slot => slot.Card is { IsCursorOver: true });
        (well.BorderColor, well.BorderWidth) = (Theme.Accent, cursorOn || previousFrameCursorOn ? 4 : 0);
        previousFrameCursorOn = cursorOn;
    }

    protected void ShowSlots(int count)
    {
        while (slots.Count < count)
        {
            row.AddChild(ResourceSlot.Build(out var slot));
            slot.OnCardChanged += Map.OnSlotChanged;
            slot.CanAcceptCardFunction = Map.CanAcceptMoreCops;
            slots.Add(slot);
        }
        foreach (var (index, slot) in slots.Index())
            slot.Node.Active = index < count;
        row.Active = count > 0;
    }
}

using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

/// <summary>A small panel by the item, perk or control under the pointer. An item's or a perk's stands a step off it, away from
/// the screen's nearer edges; the shop's and a control's hint stand beside theirs, within the screen and off other controls.</summary>
public sealed class ItemToolTip : SceneSingleton<ItemToolTip>
{
    const float ShopDelay = 1;

    /// <summary>The step, across and up or down, that an item's or a perk's tooltip stands off its element, away from the
    /// screen's nearer edges.</summary>
    const float distance = 125;

    /// <summary>How near the screen's right and top edges an element must be for its tooltip to stand left of it or below it.</summary>
    const float EdgeReach = 400;

    /// <summary>The width of an item's or a perk's tooltip: one step off its element, it ends no further than the edge that
    /// would turn it round.</summary>
    const float ItemWidth = EdgeReach - distance;

    /// <summary>The width of the shop's tooltip and of a control's hint, which stand beside their element.</summary>
    const float BesideWidth = 400;

    /// <summary>How often the controls round it are sought again, as a panel may open or close while it shows.</summary>
    const float RegatherSeconds = 0.25f;

    /// <summary>The whole tooltip: opaque while it shows, transparent otherwise. It never takes the pointer.</summary>
    public CanvasGroup CanvasGroup = null!;
    public Label Title = null!, Description = null!, Owner = null!;
    /// <summary>The marks of a gun that holds bullets and of one that does not.</summary>
    public Node Loaded = null!, NotLoaded = null!;

    /// <summary>The element the tooltip explains, or none while it is hidden.</summary>
    Node? item;
    Vector2? overrideOffset;
    /// <summary>An item's or a perk's tooltip, placed by the screen's edges; the shop's and a control's hint stand beside.</summary>
    bool byTheEdges;
    /// <summary>The shop's show that waits for the pointer to rest, or none.</summary>
    TaskHandle? ShowWithDelay;

    Node panel = null!;
    Node? placedFor;
    List<UiRect> others = [], readOuts = [];
    (UiRect Explained, Vector2 Size) placedAt;
    UiRect standing;
    float gatheredAt;

    /// <summary>The rectangle of the whole canvas area the tooltip stands in.</summary>
    public RectTransform RootRect => Node.Rect;

    /// <param name="itemId">The name of the item's kind.</param>
    /// <param name="loaded">For a gun, whether it holds bullets.</param>
    /// <param name="overrideOffset">Where the caller wants the tooltip's corner, from the item's own position, in the canvas's units.</param>
    public void ShowItem(Node item, string itemId, string? ownerId = null, bool? loaded = null, Vector2? overrideOffset = null)
    {
        Show(item, TextDatabase.Localize($"{itemId}_ItemName"), TextDatabase.Localize($"{itemId}_ItemDescription"), overrideOffset,
            byTheEdges: true);
        Owner.Node.Active = ownerId is not null;
        Loaded.Active = loaded == true;
        NotLoaded.Active = loaded == false;
        if (ownerId is not null)
            Owner.Text = $"{TextDatabase.Localize("ItemTooltipOwner")} {TextDatabase.Localize($"{ownerId}_SURNAME")}";
    }

    /// <summary>
    /// Describes the item after a second, so that running down the shop's list does not flash one after another. The entry
    /// names the item itself, so the tooltip gives only its description.
    /// </summary>
    public void ShowShopItem(Node item, string itemId)
    {
        try
        {
            HideShopItem();
            (this.item, byTheEdges) = (item, false);
            panel.Width(BesideWidth);
            Description.Text = TextDatabase.Localize($"{itemId}_ItemDescription");
            // What another element left in the tooltip would be read as this item's.
            Title.Node.Active = Owner.Node.Active = Loaded.Active = NotLoaded.Active = false;
            ShowWithDelay = StartTask(DelayedShow());
        }
        catch (Exception exception)
        {
            Log.Error($"The shop's tooltip failed: {exception}");
            HideShopItem();
        }
    }

    /// <param name="overrideOffset">Where the caller wants the tooltip's corner, from the perk's own position, in the canvas's units.</param>
    public void ShowPerk(Node item, TacticsSkills skill, Vector2? overrideOffset = null) =>
        Show(item, skill.GetAction().GetName(), skill.GetAction().GetDescription(), overrideOffset, byTheEdges: true);

    /// <summary>Says what a control is for, under its name.</summary>
    public void ShowHint(Node control, string heading, string text) => Show(control, heading, text);

    public void HideShopItem()
    {
        ShowWithDelay?.Stop();
        (ShowWithDelay, item, CanvasGroup.Alpha) = (null, null, 0);
    }

    /// <summary>Hides the tooltip only if it is this element's.</summary>
    public void Hide(Node item)
    {
        if (this.item != item)
            return;
        if (ShowWithDelay is not null)
            HideShopItem();
        (this.item, CanvasGroup.Alpha) = (null, 0);
    }

    internal static Node Create()
    {
        var tooltip = new ItemToolTip();
        var card = Card(
            Label(out tooltip.Title, Theme.Heading.Sized(28)),
            Label(out tooltip.Description, Theme.Body.Sized(22)),
            Label(out tooltip.Owner, Theme.Small),
            Label("InventoryGunLoaded", Theme.Caption.In(Theme.Success)).Ref(out tooltip.Loaded),
            Label("InventoryGunNotLoaded", Theme.Caption.In(Theme.Danger)).Ref(out tooltip.NotLoaded));
        // It takes no pointer, so that it neither hides the controls it is placed among from the search for them nor steals
        // the pointer from one that it overlaps.
        tooltip.CanvasGroup = new CanvasGroup { BlocksRaycasts = false, Alpha = 0 };
        return Stack(card.Width(BesideWidth).Border(Theme.Line).Shadow().Ref(out tooltip.panel))
            .Fill().Named(nameof(ItemToolTip)).With(tooltip, tooltip.CanvasGroup);
    }

    // Callers ask for the tooltip before they use it, so a disabled one is not there to be asked.
    protected override void OnCreate() { }

    protected override void OnEnable()
    {
        BecomeLive();
        CanvasGroup.Alpha = 0;
    }

    protected override void OnDisable()
    {
        CanvasGroup.Alpha = 0;
        HideShopItem();
        StopBeingLive();
    }

    IEnumerable<Wait> DelayedShow()
    {
        yield return Wait.RealSeconds(ShopDelay);
        ShowWithDelay = null;
        Place(item, null);
        CanvasGroup.Alpha = item is null ? 0 : 1;
    }

    protected override void OnLateUpdate()
    {
        // It shows while its element does, and again when the element comes back.
        CanvasGroup.Alpha = item is { IsActiveInScene: true } && ShowWithDelay is null ? 1 : 0;
        if (CanvasGroup.Alpha > 0)
            Place(item, overrideOffset);
    }

    /// <summary>Stands the tooltip beside its element, or at the caller's own offset from it.</summary>
    void Place(Node? anchor, Vector2? offset)
    {
        if (anchor is null)
            return;
        if (offset is { } own)
        {
            // The caller's own place: from the element's position, in the canvas's units, and nothing else changes.
            panel.Rect.Pivot = Anchor.BottomLeft;
            panel.Rect.AnchoredPosition = RootRect.ScreenToLocal(anchor.Rect.ScreenPosition) + own;
            return;
        }

        if (byTheEdges)
        {
            PlaceByTheEdges(anchor);
            return;
        }

        var (explained, size) = (anchor.Rect.ScreenRect, panel.Rect.ScreenRect.Size);
        // The controls round it are sought through every canvas, so only now and then: a click on an item in the cop bar
        // opens his sheet round the tooltip, and the place it had is no longer clear.
        var othersChanged = false;
        if (placedFor != anchor || Time.RealNow >= gatheredAt + RegatherSeconds)
        {
            var shown = new List<UiRect>();
            var found = TooltipPlacement.VisibleControls(anchor, Node, shown);
            (othersChanged, others, readOuts, gatheredAt) = (placedFor != anchor || !found.SequenceEqual(others), found, shown, Time.RealNow);
        }
        var unmoved = placedFor == anchor && placedAt == (explained, size);
        if (unmoved && !othersChanged)
            return;
        (placedFor, placedAt) = (anchor, (explained, size));
        var screen = RootRect.ScreenRect;
        // While its control stays put, so does the tooltip as long as its place is clear: a pin or a panel that comes and
        // goes elsewhere does not send it back and forth.
        var place = TooltipPlacement.Place(explained, size, screen, others, Theme.Unit * panel.Scale.Y,
            TooltipPlacement.Inwards(explained, screen), unmoved ? standing : null, readOuts);
        standing = place;
        panel.Rect.Pivot = Anchor.BottomLeft;
        panel.Rect.AnchoredPosition = (RootRect.ScreenToNormalized(place.Min) - new Vector2(0.5f)) * RootRect.Size;
    }

    /// <summary>Stands the tooltip a step right of its element and a step above it, or left of it and below it near the
    /// screen's right and top edges, with its corner that faces the element there.</summary>
    void PlaceByTheEdges(Node anchor)
    {
        var at = RootRect.ScreenToLocal(anchor.Rect.ScreenRect.Center);
        var edges = RootRect.Size / 2;
        var (right, up) = (at.X < edges.X - EdgeReach, at.Y < edges.Y - EdgeReach);
        panel.Rect.Pivot = new Vector2(right ? 0 : 1, up ? 0 : 1);
        panel.Rect.AnchoredPosition = at + new Vector2(right ? distance : -distance, up ? distance : -distance);
    }

    void Show(Node item, string heading, string text, Vector2? offset = null, bool byTheEdges = false)
    {
        if (ShowWithDelay is not null)
            HideShopItem();
        this.byTheEdges = byTheEdges;
        panel.Width(byTheEdges ? ItemWidth : BesideWidth);
        (this.item, placedFor, overrideOffset, Title.Text, Description.Text) = (item, null, offset, heading, text);
        Title.Node.Active = true;
        Owner.Node.Active = Loaded.Active = NotLoaded.Active = false;
        CanvasGroup.Alpha = 1;
    }
}

using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

/// <summary>A small panel beside the item, perk or control under the pointer, kept within the screen and off other controls.</summary>
public sealed class ItemToolTip : SceneSingleton<ItemToolTip>
{
    const float ShopDelay = 1;

    /// <summary>How often the controls round it are sought again, as a panel may open or close while it shows.</summary>
    const float RegatherSeconds = 0.25f;

    Node panel = null!, loaded = null!, notLoaded = null!;
    Label title = null!, description = null!, owner = null!;
    Node? anchor, placedFor;
    List<UiRect> others = [];
    (UiRect Explained, Vector2 Size) placedAt;
    UiRect standing;
    Vector2? overrideOffset;
    float showAt, gatheredAt;

    /// <param name="itemId">The name of the item's kind.</param>
    /// <param name="isLoaded">For a gun, whether it holds bullets.</param>
    /// <param name="overrideOffset">Where the caller wants the tooltip, from the item's middle, in the interface's units.</param>
    public void ShowItem(Node item, string itemId, string? ownerId = null, bool? isLoaded = null, Vector2? overrideOffset = null)
    {
        Show(item, TextDatabase.Localize($"{itemId}_ItemName"), TextDatabase.Localize($"{itemId}_ItemDescription"), overrideOffset);
        owner.Node.Active = ownerId is not null;
        loaded.Active = isLoaded == true;
        notLoaded.Active = isLoaded == false;
        if (ownerId is not null)
            owner.Text = $"{TextDatabase.Localize("ItemTooltipOwner")} {TextDatabase.Localize($"{ownerId}_SURNAME")}";
    }

    /// <summary>Shows the item after a second, so that running down the shop's list does not flash one after another.</summary>
    public void ShowShopItem(Node item, string itemId)
    {
        ShowItem(item, itemId);
        showAt = Time.RealNow + ShopDelay;
    }

    /// <param name="overrideOffset">Where the caller wants the tooltip, from the perk's middle, in the interface's units.</param>
    public void ShowPerk(Node item, TacticsSkills skill, Vector2? overrideOffset = null) =>
        Show(item, skill.GetAction().GetName(), skill.GetAction().GetDescription(), overrideOffset);

    /// <summary>Says what a control is for, under its name.</summary>
    public void ShowHint(Node control, string heading, string text) => Show(control, heading, text);

    public void HideShopItem() => anchor = null;

    /// <summary>Hides the tooltip only if it is this element's.</summary>
    public void Hide(Node item)
    {
        if (anchor == item)
            anchor = null;
    }

    internal static Node Create()
    {
        var tooltip = new ItemToolTip();
        var card = Card(
            Label(out tooltip.title, Theme.Heading.Sized(28)),
            Label(out tooltip.description, Theme.Body.Sized(22)),
            Label(out tooltip.owner, Theme.Small),
            Label("InventoryGunLoaded", Theme.Caption.In(Theme.Success)).Ref(out tooltip.loaded),
            Label("InventoryGunNotLoaded", Theme.Caption.In(Theme.Danger)).Ref(out tooltip.notLoaded));
        // It takes no pointer, so that it neither hides the controls it is placed among from the search for them nor steals
        // the pointer from one that it overlaps.
        return Stack(card.Width(400).Border(Theme.Line).Shadow().Hidden().Ref(out tooltip.panel))
            .Fill().Named(nameof(ItemToolTip)).With(tooltip, new CanvasGroup { BlocksRaycasts = false });
    }

    protected override void OnLateUpdate()
    {
        panel.Active = anchor is { IsActiveInScene: true } && Time.RealNow >= showAt;
        if (anchor is null || !panel.Active)
            return;

        var (explained, size) = (anchor.Rect.ScreenRect, panel.Rect.ScreenRect.Size);
        // The controls round it are sought through every canvas, so only now and then: a click on an item in the cop bar
        // opens his sheet round the tooltip, and the place it had is no longer clear. A caller's own offset needs none.
        var othersChanged = false;
        if (overrideOffset is null && (placedFor != anchor || Time.RealNow >= gatheredAt + RegatherSeconds))
        {
            var found = TooltipPlacement.VisibleControls(anchor, Node);
            (othersChanged, others, gatheredAt) = (placedFor != anchor || !found.SequenceEqual(others), found, Time.RealNow);
        }
        var unmoved = placedFor == anchor && placedAt == (explained, size);
        if (unmoved && !othersChanged)
            return;
        (placedFor, placedAt) = (anchor, (explained, size));
        var screen = Node.Rect.ScreenRect;
        // While its control stays put, so does the tooltip as long as its place is clear: a pin or a panel that comes and
        // goes elsewhere does not send it back and forth.
        var place = overrideOffset is { } offset
            ? OnScreen(new UiRect(explained.Center + offset * panel.Scale.Y, explained.Center + offset * panel.Scale.Y + size), screen)
            : TooltipPlacement.Place(explained, size, screen, others, Theme.Unit * panel.Scale.Y,
                TooltipPlacement.Inwards(explained, screen), unmoved ? standing : null);
        standing = place;
        panel.Rect.Pivot = Anchor.BottomLeft;
        panel.Rect.AnchoredPosition = (Node.Rect.ScreenToNormalized(place.Min) - new Vector2(0.5f)) * Node.Rect.Size;
    }

    /// <summary>The caller's own place for the tooltip, moved only as far as keeps it all on the screen.</summary>
    static UiRect OnScreen(UiRect place, UiRect screen)
    {
        var shift = Vector2.Max(screen.Min - place.Min, Vector2.Zero) - Vector2.Max(place.Max - screen.Max, Vector2.Zero);
        return new UiRect(place.Min + shift, place.Max + shift);
    }

    void Show(Node item, string heading, string text, Vector2? offset = null)
    {
        (anchor, placedFor, overrideOffset, showAt, title.Text, description.Text) = (item, null, offset, 0, heading, text);
        owner.Node.Active = loaded.Active = notLoaded.Active = false;
    }
}

namespace Vellmark.Ui;

/// <summary>Where a tooltip stands: beside what it explains, on the screen, and over no other control the player can see.</summary>
/// <remarks>
/// It tries each side of the control in turn, the preferred first, and takes the first place that covers nothing. When every
/// place right beside the control covers something, it tries again on each side a little further out, just past what is in
/// the way, but never further from the control than the tooltip's own size. When every place covers something it takes the
/// one that covers least, a read-out that must stay readable, such as a running total, counting as much as the control itself.
/// A place the tooltip already stands in is kept while it covers nothing. All rectangles are in screen
/// pixels, y up.
/// </remarks>
public static class TooltipPlacement
{
    /// <summary>Controls larger than this share of the screen are backdrops that catch clicks, not things to keep clear.</summary>
    const float BackdropShare = 0.25f;

    /// <summary>How much worse than covering another control it is to cover the explained control or a read-out.</summary>
    const float HiddenWeight = 1000;

    /// <summary>The sides to try, each with the tooltip flush with one end of the control and then the other.</summary>
    public enum Side { Right, Left, Above, Below }

    /// <summary>Beside the control towards the middle of the screen first, then above or below it towards the middle.</summary>
    public static Side[] Inwards(UiRect explained, UiRect screen)
    {
        var (across, upright) = (explained.Center.X < screen.Center.X ? Side.Right : Side.Left,
            explained.Center.Y < screen.Center.Y ? Side.Above : Side.Below);
        return [across, upright, Opposite(upright), Opposite(across)];
    }

    /// <param name="standing">Where the tooltip, at this size, stands now beside the same control: kept while it is on the screen
    /// and covers nothing.</param>
    /// <param name="readOuts">Those of <paramref name="others"/> that must never be hidden, even when every place covers something.</param>
    public static UiRect Place(UiRect explained, Vector2 size, UiRect screen, IReadOnlyList<UiRect> others, float gap,
        IReadOnlyList<Side> sides, UiRect? standing = null, IReadOnlyList<UiRect>? readOuts = null)
    {
        readOuts ??= [];
        if (standing is { } kept && Vector2.Distance(kept.Size, size) < 0.5f && Within(kept, screen) == kept
            && Covered(kept, explained, others, readOuts) == 0)
            return kept;
        var (best, least) = (default(UiRect), float.MaxValue);
        foreach (var further in (ReadOnlySpan<bool>)[false, true])
        {
            foreach (var side in sides)
            {
                foreach (var towardsMiddle in (ReadOnlySpan<bool>)[true, false])
                {
                    var place = Within(Beside(explained, size, side, towardsMiddle, screen, gap), screen);
                    if (further)
                        place = PastWhatIsInTheWay(place, side, explained, others, screen, gap);
                    var covered = Covered(place, explained, others, readOuts);
                    if (covered == 0)
                        return place;
                    if (covered < least)
                        (best, least) = (place, covered);
                }
            }
        }
        return best;
    }

    /// <summary>
    /// The controls that can be seen and pointed at now, apart from <paramref name="explained"/> and what is in or round it.
    /// </summary>
    /// <remarks>A control is whatever answers the pointer: a button or slider, but also an item or a card that only shows a hint.</remarks>
    /// <param name="readOuts">Given, it also gathers the read-outs among them, which <see cref="Place"/> keeps clear above all.</param>
    public static List<UiRect> VisibleControls(Node explained, Node? tooltip = null, List<UiRect>? readOuts = null)
    {
        var found = new List<UiRect>();
        var screen = Host.Current.ScreenSize;
        foreach (var canvas in UiSystem.Current.Canvases)
        {
            if (!canvas.IsRunning || tooltip is not null && tooltip.IsSelfOrBelow(canvas.Node))
                continue;
            foreach (var node in canvas.Node.SelfAndDescendants(includeInactive: false))
            {
                var isReadOut = node.Get<KeptClearOfTooltips>() is not null;
                if (!isReadOut && !AnswersThePointer(node) || explained.IsSelfOrBelow(node) || node.IsSelfOrBelow(explained))
                    continue;
                var rect = node.Rect.ScreenRect;
                if (rect.Width * rect.Height > BackdropShare * screen.X * screen.Y || rect.Width <= 0 || rect.Height <= 0)
                    continue;
                // A read-out catches no pointer, so whether it is in sight is not asked of the pointer.
                if (isReadOut)
                {
                    found.Add(rect);
                    readOuts?.Add(rect);
                    continue;
                }
                // A control under a window, or faded out, does not catch the pointer at its middle.
                if (EventSystem.Current.HitAt(rect.Center) is { } hit && hit.IsSelfOrBelow(node))
                    found.Add(rect);
            }
        }
        return found;
    }

    static bool AnswersThePointer(Node node)
    {
        foreach (var component in node.Components)
        {
            if (component is Selectable selectable ? selectable is { IsRunning: true, IsInteractable: true }
                : component is Component { IsRunning: true } and (IPointerEnterHandler or IPointerClickHandler or IPointerDownHandler))
                return node.Get<RectTransform>() is not null;
        }
        return false;
    }

    static Side Opposite(Side side) => side switch
    {
        Side.Right => Side.Left,
        Side.Left => Side.Right,
        Side.Above => Side.Below,
        _ => Side.Above,
    };

    static UiRect Beside(UiRect explained, Vector2 size, Side side, bool towardsMiddle, UiRect screen, float gap)
    {
        // Flush with the end of the control that lies nearer the middle of the screen, so that it grows into the room there.
        var growsUp = explained.Center.Y < screen.Center.Y == towardsMiddle;
        var growsRight = explained.Center.X < screen.Center.X == towardsMiddle;
        var y = growsUp ? explained.Min.Y : explained.Max.Y - size.Y;
        var x = growsRight ? explained.Min.X : explained.Max.X - size.X;
        var min = side switch
        {
            Side.Right => new Vector2(explained.Max.X + gap, y),
            Side.Left => new Vector2(explained.Min.X - gap - size.X, y),
            Side.Above => new Vector2(x, explained.Max.Y + gap),
            _ => new Vector2(x, explained.Min.Y - gap - size.Y),
        };
        return new UiRect(min, min + size);
    }

    static float Covered(UiRect place, UiRect explained, IReadOnlyList<UiRect> others, IReadOnlyList<UiRect> readOuts)
    {
        // Over the control it explains, it would hide what the pointer is on; over a read-out, the figure the player is
        // weighing, such as the total of what he has ticked.
        var covered = Overlap(place, explained) * HiddenWeight;
        foreach (var other in others)
            covered += Overlap(place, other);
        foreach (var readOut in readOuts)
            covered += Overlap(place, readOut) * HiddenWeight;
        return covered;
    }

    /// <summary>Moves a place away from its control on that side until it clears the controls it covers, as far as it may go.</summary>
    static UiRect PastWhatIsInTheWay(UiRect place, Side side, UiRect explained, IReadOnlyList<UiRect> others, UiRect screen, float gap)
    {
        var (way, reach) = side switch
        {
            Side.Right => (Vector2.UnitX, place.Width),
            Side.Left => (-Vector2.UnitX, place.Width),
            Side.Above => (Vector2.UnitY, place.Height),
            _ => (-Vector2.UnitY, place.Height),
        };
        var start = place;
        for (var step = 0; step <= others.Count; step++)
        {
            // How far it must go for its near edge to pass the far edge of each control in the way.
            var shift = 0f;
            foreach (var other in others)
            {
                if (Overlap(place, other) > 0)
                    shift = MathF.Max(shift, Vector2.Dot(way, way.X + way.Y > 0 ? other.Max - place.Min : other.Min - place.Max) + gap);
            }
            if (shift <= 0)
                return place;
            var moved = new UiRect(place.Min + way * shift, place.Max + way * shift);
            var (nearStart, nearEnd) = (Vector2.Dot(way, start.Min), Vector2.Dot(way, moved.Min));
            if (MathF.Abs(nearEnd - nearStart) > reach || Within(moved, screen) != moved || Overlap(moved, explained) > 0)
                return place;
            place = moved;
        }
        return place;
    }

    static UiRect Within(UiRect place, UiRect screen)
    {
        var shift = Vector2.Max(screen.Min - place.Min, Vector2.Zero) + Vector2.Min(screen.Max - place.Max, Vector2.Zero);
        return new UiRect(place.Min + shift, place.Max + shift);
    }

    static float Overlap(UiRect a, UiRect b)
    {
        var size = Vector2.Max(Vector2.Min(a.Max, b.Max) - Vector2.Max(a.Min, b.Min), Vector2.Zero);
        return size.X * size.Y;
    }
}

/*
 * Settles the sizes and positions of a tree of rectangles. LayOutNow climbs to the top and, for x
 * and then y, measures from the leaves up, places the top by its anchors and arranges downwards,
 * so a height can depend on a width already settled. A group places its children through Put,
 * while children outside it follow their anchors. Node positions are written at the end of the y
 * pass.
 */
namespace Vellmark.Engine.Ui;

public sealed partial class RectTransform
{
    readonly List<RectTransform> children = [];
    readonly List<RectTransform> arranged = [];
    LayoutGroup? group;
    ILayoutContent? content;
    Vector2 contentSize = Vector2.Zero;
    Vector2 size = Vector2.Zero;
    Vector2 origin = Vector2.Zero;
    /// <summary>
    /// The position last written to or adopted from the node; a node found elsewhere has been moved
    /// directly.
    /// </summary>
    Vector2 lastPlaced;
    int gatheredVersion = -1;
    int settledVersion = -1;
    bool dirty = true;
    bool isArranged;

    /// <summary>The size from the last layout, without settling a pending one.</summary>
    internal Vector2 SettledSize => size;

    internal LayoutElement? Element { get; private set; }

    /// <summary>The active children that take part in this rectangle's layout.</summary>
    internal List<RectTransform> Arranged => arranged;

    /// <summary>Something that decides a size has changed here.</summary>
    public void MarkDirty()
    {
        // LayOutNow tests the flag only at the top of the tree, so the ancestors must be marked
        // too.
        for (var rect = this; rect is not null; rect = rect.ParentRect)
            rect.dirty = true;
    }

    /// <summary>Settles the layout of the tree this rectangle is in, if anything has changed.</summary>
    public void LayOutNow()
    {
        var top = this;
        while (top.Node.Active && top.ParentRect is { } parent)
            top = parent;

        // A switched-off branch is not reached from above, so it is laid out on its own.
        var outer = top.ParentRect?.Size;
        if (outer is null)
            top.Node.Get<Canvas>()?.FitScreen();
        // A branch with an outer rectangle is laid out on every call, since its parent's size can
        // change without marking it dirty.
        if (outer is null && !top.dirty && top.settledVersion == top.Node.StructureVersion)
            return;
        for (var axis = 0; axis < 2; axis++)
        {
            top.Measure(axis);
            top.PlaceByAnchors(axis, outer?[axis] ?? 0, top.ParentRect?.Pivot[axis] ?? 0);
            top.Arrange(axis);
        }
        top.settledVersion = top.Node.StructureVersion;
    }

    /// <summary>The size this rectangle asks of its parent.</summary>
    internal float Preferred(int axis)
    {
        // A negative or missing preferred size counts as not set; then a non-zero SizeDelta
        // between coinciding anchors decides, and last the content.
        var wish = Element?.Preferred[axis] is >= 0 and var set ? set
            : !IsStretched(axis) && SizeDelta[axis] != 0 ? SizeDelta[axis]
            : contentSize[axis];
        return Element?.Limit(axis, wish) ?? wish;
    }

    /// <summary>Whether the size on this axis was given rather than left to the content.</summary>
    internal bool HasOwnSize(int axis) => Element?.Preferred[axis] >= 0 || !IsStretched(axis) && SizeDelta[axis] != 0;

    /// <summary>Gives a child its place on one axis, measured from this rectangle's left or bottom edge.</summary>
    internal void Put(RectTransform child, int axis, float start, float length)
    {
        child.size[axis] = MathF.Max(0, length);
        // The origin runs from this pivot to the child's: start 10, length 40, size 100 and both
        // pivots 0.5 give 10 + 20 - 50 = -20. This rectangle's own size must be settled first.
        child.origin[axis] = start + length * child.Pivot[axis] - size[axis] * Pivot[axis];
    }

    RectTransform? ParentRect => Node?.Parent?.Get<RectTransform>();

    bool IsStretched(int axis) => AnchorMin[axis] != AnchorMax[axis];

    void Gather()
    {
        if (gatheredVersion == Node.StructureVersion && Node.IsActiveInScene)
            return;
        (group, content, Element) = (Node.Get<LayoutGroup>(), Node.Get<ILayoutContent>(), Node.Get<LayoutElement>());
        children.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            if (child.Active)
                children.Add(
                    child.Get<RectTransform>() ?? child.Add(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One }));
        }
        // Read after the loop, so that if adding a rectangle raises the version, that alone does
        // not cause another gathering.
        gatheredVersion = Node.StructureVersion;
    }

    void Measure(int axis)
    {
        if (axis == 0)
            Gather();
        arranged.Clear();
        var largest = content?.Measure(axis, this) ?? 0;
        foreach (var child in children)
        {
            // Must come before the tests of IgnoreLayout, because the child gathers its Element in
            // here.
            child.Measure(axis);
            child.isArranged = group is not null && child.Element is not { IgnoreLayout: true };
            // Outside a group, a stretched child with content 100 and SizeDelta -20 asks for 120,
            // so that its content still fits between the margins.
            if (child.isArranged)
                arranged.Add(child);
            else if (child.Element is not { IgnoreLayout: true })
                largest = MathF.Max(largest, child.Preferred(axis) - (child.IsStretched(axis) ? child.SizeDelta[axis] : 0));
        }
        contentSize[axis] = MathF.Max(largest, group?.Measure(axis, this) ?? 0);
    }

    void PlaceByAnchors(int axis, float parentSize, float parentPivot)
    {
        var (min, span) = (AnchorMin[axis], AnchorMax[axis] - AnchorMin[axis]);
        size[axis] = MathF.Max(0, IsStretched(axis) ? parentSize * span + SizeDelta[axis] : Preferred(axis));
        origin[axis] = parentSize * (min + span * Pivot[axis] - parentPivot);
    }

    void Arrange(int axis)
    {
        // The group goes first because the children need their own size before they arrange what
        // is below them.
        group?.Arrange(axis, this);
        foreach (var child in children)
        {
            if (!child.isArranged)
                child.PlaceByAnchors(axis, size[axis], Pivot[axis]);
            child.Arrange(axis);
        }
        if (axis == 0)
            return;
        dirty = false;
        // Adopting before placing keeps a direct move of the node, which PlaceNode would otherwise
        // overwrite. The new origin is already in place, so the anchored position is worked out
        // against it.
        AdoptNodePosition();
        PlaceNode();
    }

    void PlaceNode()
    {
        lastPlaced = origin + anchoredPosition;
        if (Node.LocalPosition.AsVector2() != lastPlaced)
            Node.LocalPosition = new Vector3(lastPlaced, 0);
    }

    void AdoptNodePosition()
    {
        if (Node is null || Node.LocalPosition.AsVector2() == lastPlaced)
            return;
        lastPlaced = Node.LocalPosition.AsVector2();
        anchoredPosition = lastPlaced - origin;
    }
}

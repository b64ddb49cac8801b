using System.Globalization;

namespace Vellmark.Ui;

/// <summary>Links the controls below it to their nearest neighbours, and keeps one of them selected while its group has focus.</summary>
/// <remarks>It collects them again by itself whenever a node below it is added, removed or switched.</remarks>
public sealed class UIGroupNavigation : Component
{
    /// <summary>A control must lie at least this far beyond another, in pixels, to count as lying that way.</summary>
    const float DirectionSlack = 0.01f;

    /// <summary>In a group that links both ways, controls whose centres are less than this apart in height share a row.</summary>
    const float RowTolerance = 1;

    readonly List<Selectable> children = [];
    int waitFrames = 1;
    InputDevices previousDevice;
    int builtFor;
    bool isDirty;
    bool hadFocus;
    bool initialized;

    public UIFocusGroup? FocusGroup { get => field ??= Node.GetInParents<UIFocusGroup>(); set; }
    public bool SupportKeyboardInput { get; set; }

    public bool SupportKeyboard => SupportKeyboardInput;

    /// <summary>With a gamepad the ring cursor points instead, and nothing is selected: keys and mouse alone move the selection.</summary>
    public bool LeavesPadToRing { get; set; }

    /// <summary>Collects one control for each direct child.</summary>
    public bool ShallowList { get; set; }

    /// <summary>Keeps the links that the controls already have.</summary>
    public bool ManualNavigation { get; set; }

    /// <summary>Left and right lead on to the nearest control that way in another row when the row itself ends, as across panels.</summary>
    public bool ReachesAcross { get; set; }

    public bool IsHorizontal { get; set; } = true;
    public bool IsVertical { get; set; } = true;
    public bool ResetIndexOnDisable { get; set; } = true;
    public bool SortByPosition { get; set; }
    public bool IsDisabled { get; private set; }
    public int SelectedChildIndex { get; set; }

    /// <summary>It has a control to select, so the stick is taken.</summary>
    public bool HasElements => children.Count > 0;

    bool Selects => InputManager.UsingGamepad ? !LeavesPadToRing : SupportKeyboardInput;

    static Node? Selected { get => EventSystem.Current.Selected; set => EventSystem.Current.Selected = value; }

    public void SetDirty(int frames = 1) => (isDirty, waitFrames) = (true, frames);

    public void SelectFirstItem() => SelectAfterRebuild(() => children.FindIndex(CanSelect));

    public void SelectLastItem() => SelectAfterRebuild(() => children.FindLastIndex(CanSelect));

    public void SelectObject(Selectable element) => SelectAfterRebuild(() => children.IndexOf(element));

    public void RemoveSelection()
    {
        if (IndexOfSelected() >= 0)
            Selected = null;
    }

    public void Disable()
    {
        IsDisabled = true;
        RemoveSelection();
    }

    public void Enable()
    {
        IsDisabled = false;
        SetDirty();
    }

    internal static bool CanSelect(Selectable? element) => element is { IsRunning: true, IsInteractable: true };

    /// <summary>The first control in each direct child of a node.</summary>
    internal static IEnumerable<Selectable> OnePerChild(Node node) =>
        node.Children.Select(child => child.GetInChildren<Selectable>()).OfType<Selectable>().Where(TakesFocus);

    protected override void OnUpdate()
    {
        if (IsDisabled)
            return;
        var hasFocus = FocusGroup?.HasFocus ?? !WindowManager.AnyWindowOpen;
        if (hasFocus)
            StepWithFocus();
        else if (hadFocus)
            RemoveSelection();
        hadFocus = hasFocus;
    }

    protected override void OnDisable()
    {
        initialized = hadFocus = false;
        if (ResetIndexOnDisable)
            SelectedChildIndex = 0;
    }

    static bool TakesFocus(Selectable element) => element.Node.IsActiveInScene && element.Node.Get<NoFocusButton>() is null;

    void StepWithFocus()
    {
        if (!initialized)
        {
            initialized = true;
            SetDirty();
            return;
        }
        if (isDirty && waitFrames-- > 0)
            return;
        // Under the ring a pointed control must not be selected, or submit would press it as well as the ring.
        if (isDirty || builtFor != Fingerprint() || LeavesPadToRing && InputManager.CurrentDevice != previousDevice)
            Rebuild();
        if (IndexOfSelected() is >= 0 and var index && CanSelect(children[index]))
        {
            SelectedChildIndex = index;
            if (!Selects && InputManager.CurrentDevice != previousDevice)
                RemoveSelection();
        }
        else if (!IsSelectionOfNestedGroup())
        {
            RepairSelection();
        }
        previousDevice = InputManager.CurrentDevice;
    }

    // Two groups of one window would otherwise take the selection from each other every frame.
    bool IsSelectionOfNestedGroup() => Selected?.GetInParents<UIGroupNavigation>() is { hadFocus: true, IsDisabled: false } owner
        && owner != this && owner.Node.IsSelfOrBelow(Node);

    /// <summary>Changes when the links may have gone stale.</summary>
    int Fingerprint()
    {
        var hash = Node.StructureVersion;
        foreach (var child in children)
            hash = hash * 31 + (child.Interactable ? 1 : 0);
        return hash;
    }

    void Rebuild()
    {
        children.Clear();
        children.AddRange(ShallowList
            ? OnePerChild(Node)
            : Node.GetAllInChildren<Selectable>()
            .Where(element => TakesFocus(element) && element.Node.GetInParents<UIGroupNavigation>() == this));
        if (SortByPosition)
        {
            // Top to bottom, then left to right; each control is then named by its place in that order.
            children.Sort((a, b) => (-Place(a).Y, Place(a).X).CompareTo((-Place(b).Y, Place(b).X)));
            for (var index = 0; index < children.Count; index++)
                children[index].Node.Name = index.ToString(CultureInfo.InvariantCulture);
        }
        foreach (var element in children)
        {
            element.SelectOnHover = SupportKeyboardInput && !(LeavesPadToRing && InputManager.UsingGamepad);
            if (!ManualNavigation)
                Link(element);
        }
        (isDirty, builtFor) = (false, Fingerprint());
    }

    void Link(Selectable element)
    {
        element.SelectOnUp = IsVertical ? Nearest(element, offset => offset.Y > DirectionSlack) : null;
        element.SelectOnDown = IsVertical ? Nearest(element, offset => offset.Y < -DirectionSlack) : null;
        element.SelectOnLeft = IsHorizontal ? Nearest(element, offset => offset.X < -DirectionSlack && InRow(offset)) ?? Across(element, -1) : null;
        element.SelectOnRight = IsHorizontal ? Nearest(element, offset => offset.X > DirectionSlack && InRow(offset)) ?? Across(element, 1) : null;
    }

    // A step sideways counts for less than one up or down, so the control found lies most nearly level with this one.
    Selectable? Across(Selectable from, int side) => !ReachesAcross ? null : children
        .Where(other => other != from && CanSelect(other) && (Place(other).X - Place(from).X) * side > DirectionSlack)
        .MinBy(other => MathF.Abs(Place(other).X - Place(from).X) + 2 * MathF.Abs(Place(other).Y - Place(from).Y));

    bool InRow(Vector2 offset) => !IsVertical || MathF.Abs(offset.Y) < RowTolerance;

    // Centre to centre; among equals the control collected first wins. A control switched off is passed over, as a move to it
    // would go nowhere.
    Selectable? Nearest(Selectable from, Func<Vector2, bool> liesThatWay) => children
        .Where(other => other != from && CanSelect(other) && liesThatWay(Place(other) - Place(from)))
        .MinBy(other => Vector2.DistanceSquared(Place(other), Place(from)));

    static Vector2 Place(Selectable element) => element.RectTransform.ScreenRect.Center;

    int IndexOfSelected() => Selected?.Get<Selectable>() is { } element ? children.IndexOf(element) : -1;

    void SelectAfterRebuild(Func<int> pick)
    {
        Rebuild();
        if (pick() is not (>= 0 and var index))
            return;
        SelectedChildIndex = index;
        RepairSelection();
    }

    void RepairSelection()
    {
        if (children.Count == 0)
            return;
        var start = Math.Clamp(SelectedChildIndex, 0, children.Count - 1);
        var index = children.FindIndex(start, CanSelect) is >= 0 and var after ? after : children.FindLastIndex(start, CanSelect);
        if (index < 0)
            return;
        SelectedChildIndex = index;
        if (Selects)
            Selected = children[index].Node;
    }
}

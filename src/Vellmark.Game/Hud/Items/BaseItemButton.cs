namespace Vellmark.Hud;

/// <summary>An item's cell, which can be pressed, dragged, and held for a description. What a press does is up to its owner.</summary>
public abstract partial class BaseItemButton : RingCursorInteractible, IPointerEnterHandler, IPointerExitHandler
{
    const float HideSeconds = 0.5f;

    Action<BaseItemButton>? clickCallback;

    public TacticsItem? Item { get; private set; }

    /// <summary>For an entry of the storage, the other cop who carries it.</summary>
    public Employee? Owner { get; private set; }

    public bool IsLocked { get; private set; }
    public bool Visible { get; private set; }

    public int Count
    {
        get;
        set
        {
            field = value;
            UpdateIcon();
        }
    }

    public TacticsItems Kind => IsEmpty ? TacticsItems.None : Item!.Item;
    public bool IsEmpty => Item is null or { Item: TacticsItems.None } || Count == 0;

    /// <summary>The width in cells.</summary>
    public virtual int Size => Kind.OccupiesOneCell() ? 1 : 2;

    protected bool IsPointedAt { get; private set; }

    public void Initialize(TacticsItem? item, Employee? owner, Action<BaseItemButton>? onClick)
    {
        CancelDrag();
        (Item, Owner, clickCallback, Visible, IsLocked) = (item, owner, onClick, true, false);
        Count = item is null ? 0 : 1;
        UpdateTooltip();
    }

    /// <summary>Empties and unlocks the cell.</summary>
    public void ClearItem() => Initialize(null, null, null);

    public void Lock()
    {
        IsLocked = true;
        UpdateIcon();
    }

    /// <summary>Redraws the cell after its item changed in place; one left with nothing is cleared.</summary>
    public void UpdateButton()
    {
        if (Item is null || Count == 0)
            ClearItem();
        else
            UpdateIcon();
        ItemToolTip.InstanceOrNull?.Hide(Node);
    }

    /// <summary>Fades the button out, and calls back once it is gone.</summary>
    public void HideButton(Action? removeCallback)
    {
        CancelDrag();
        Visible = false;
        UpdateTooltip();
        StartTask(Remove());

        IEnumerable<Wait> Remove()
        {
            yield return Wait.RealSeconds(HideSeconds);
            removeCallback?.Invoke();
        }
    }

    public void OnClick()
    {
        if (IsEmpty || IsLocked || !Visible || IsDragging)
            return;
        clickCallback?.Invoke(this);
        EventSystem.Current.Selected = null;
    }

    public void ResetClickState() => Node.Require<HoldToDescribe>().IsPointerStillClicking = false;

    public void OnPointerEnter(PointerEvent pointer)
    {
        IsPointedAt = true;
        if (!pointer.IsTouch)
            UpdateTooltip();
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        IsPointedAt = false;
        UpdateTooltip();
    }

    protected override void OnDisable()
    {
        CancelDrag();
        IsPointedAt = false;
    }

    void UpdateTooltip()
    {
        var isWanted = IsPointedAt && !DragDropManager.IsDragging && InputManager.CurrentDevice != InputDevices.TouchScreen;
        if (isWanted && Visible && !IsEmpty && !IsLocked)
            ItemToolTip.InstanceOrNull?.ShowItem(Node, Kind.ToString(), Owner?.Id, LoadedMark.IsLoaded(Item));
        else
            ItemToolTip.InstanceOrNull?.Hide(Node);
    }

    // With a gamepad the same hold lifts the item.
    (string Title, string Text)? Describe()
    {
        if (IsEmpty || IsLocked || IsDragging || InputManager.UsingGamepad)
            return null;
        var state = TextDatabase.Localize(Item!.Bullets > 0 ? "InventoryGunLoaded" : "InventoryGunNotLoaded");
        return (Kind.IsFirearm() ? $"{Kind.GetName()} ({state})" : Kind.GetName(), Kind.GetDescription());
    }
}

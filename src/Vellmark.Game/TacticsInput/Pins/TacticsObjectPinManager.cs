namespace Vellmark.TacticsInput;

/// <summary>Pools the pins and keeps them over their objects. It lies on a rectangle that covers the screen.</summary>
public sealed class TacticsObjectPinManager : UiComponent
{
    readonly List<TacticsObjectPin> pool = [];
    readonly List<TacticsObjectPin> pins = [];
    readonly Comparison<TacticsObjectPin> pinComparer = new PinComparer().Compare;
    Battle battle = null!;

    /// <summary>Farthest first, so that nearer pins are drawn over them; equal depths keep their order.</summary>
    public sealed class PinComparer : IComparer<TacticsObjectPin>
    {
        public int Compare(TacticsObjectPin? x, TacticsObjectPin? y) => (y?.Depth ?? 0).CompareTo(x?.Depth ?? 0);
    }

    /// <summary>The pins in use, farthest first.</summary>
    public IReadOnlyList<TacticsObjectPin> GetPins() => pins;

    public bool MouseOverAnyClosedPin => pins.Exists(static pin => pin.MouseOver && !pin.IsOpen);

    /// <summary>A pin is open, or an option chosen on one has yet to run.</summary>
    public bool AnyPinOpen => pins.Exists(static pin => pin.IsOpen || pin.ExecutingTheChoice);

    public static Node Create(out TacticsObjectPinManager manager) =>
        Widgets.Element("Pins", manager = new TacticsObjectPinManager()).Fill();

    public void Initialize(Battle owner) => battle = owner;

    /// <summary>A pin for the caller to initialise.</summary>
    public TacticsObjectPin AddPin()
    {
        pins.Add(GetPin());
        return pins[^1];
    }

    /// <summary>A pin from the pool, or a new one when the pool is empty.</summary>
    TacticsObjectPin GetPin() => pool.PopItem() ?? TacticsObjectPin.Create(battle, Node);

    public void HidePin(TacticsObjectPin pin)
    {
        if (!pins.Remove(pin))
            return;
        pin.Hide();
        pool.Add(pin);
    }

    public void ClearAllPins()
    {
        while (pins.Count > 0)
            HidePin(pins[^1]);
    }

    public void CloseAllPins() => pins.ForEach(static pin => pin.Close());

    /// <summary>Draws nearer pins over farther ones.</summary>
    public void SortPins()
    {
        pins.InsertionSort(pinComparer);
        pins.ForEach(static pin => pin.Node.SetAsLastSibling());
    }

    public Vector2 GetPinPosition(Vector3 position) => battle.CameraController.GameCamera.WorldToCanvas(position, RectTransform);

    /// <summary>Whether the first finger on the screen, or without one the mouse, is on a pin. The gamepad has its own selection.</summary>
    public bool IsMouseOverAnyPin() =>
        EventSystem.Current.HitAt(RawInput.Current.Touches is [var first, ..] ? first.Position : InputManager.MousePosition)?.IsSelfOrBelow(Node) == true;

    /// <summary>The nearest pin that can be used, if any.</summary>
    public TacticsObjectPin? GetPinNear(Vector3 position) =>
        pins.Where(pin => pin.IsInteractive).MinBy(pin => Vector3.DistanceSquared(pin.Position, position));

    /// <summary>Selects the first usable pin that shows where the gamepad's cursor does.</summary>
    public void SelectPinUnderCursor(Vector3 cursorPosition)
    {
        var point = battle.CameraController.GameCamera.WorldToScreen(cursorPosition);
        var found = false;
        foreach (var pin in pins)
        {
            pin.IsSelected = !found && pin.IsInteractive && pin.RectTransform.Contains(point);
            found |= pin.IsSelected;
        }
    }

    /// <summary>Opens the pin that the gamepad's cursor is on, and tells whether there was one.</summary>
    public bool OpenSelectedPin()
    {
        var selected = pins.Find(static pin => pin.IsSelected);
        selected?.Open();
        return selected is not null;
    }

    protected override void OnLateUpdate() => pins.ForEach(static pin => pin.UpdatePostion());
}

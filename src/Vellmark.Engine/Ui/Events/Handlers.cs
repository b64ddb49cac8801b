namespace Vellmark.Engine.Ui;

// A pointer event goes to the nearest node at or above the one hit that has a handler for it. Enter and exit go to all of them.

public interface IPointerEnterHandler { void OnPointerEnter(PointerEvent pointer); }

public interface IPointerExitHandler { void OnPointerExit(PointerEvent pointer); }

public interface IPointerDownHandler { void OnPointerDown(PointerEvent pointer); }

public interface IPointerUpHandler { void OnPointerUp(PointerEvent pointer); }

public interface IPointerClickHandler { void OnPointerClick(PointerEvent pointer); }

/// <summary>A click of the right mouse button.</summary>
public interface ISecondaryClickHandler { void OnSecondaryClick(PointerEvent pointer); }

public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

/// <summary>Told of a drop before the dragged node is told that its drag has ended.</summary>
public interface IDropHandler { void OnDrop(PointerEvent pointer); }

public interface IScrollHandler { void OnScroll(PointerEvent pointer); }

// These go to the selected node alone.

public interface ISelectHandler { void OnSelect(); }

public interface IDeselectHandler { void OnDeselect(); }

public interface IMoveHandler { void OnMove(MoveDirection direction); }

public interface ISubmitHandler { void OnSubmit(); }

public interface ICancelHandler { void OnCancel(); }

/*
 * Receives the release, on which Selectable clears IsHeld.
 */
namespace Vellmark.Engine.Ui;

public interface IPointerUpHandler { void OnPointerUp(PointerEvent pointer); }

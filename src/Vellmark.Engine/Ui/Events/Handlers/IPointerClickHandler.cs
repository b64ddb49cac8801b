/*
 * Receives clicks; Button and TextField ignore them while not interactable.
 */
namespace Vellmark.Engine.Ui;

public interface IPointerClickHandler { void OnPointerClick(PointerEvent pointer); }

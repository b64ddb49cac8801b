/*
 * Receives the press, which Slider also treats as a first drag.
 */
namespace Vellmark.Engine.Ui;

public interface IPointerDownHandler { void OnPointerDown(PointerEvent pointer); }

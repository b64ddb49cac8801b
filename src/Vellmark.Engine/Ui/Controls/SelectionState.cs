/*
 * Lists the looks of a Selectable; its State tests Disabled first, then Pressed.
 */
namespace Vellmark.Engine.Ui;

public enum SelectionState { Normal, Highlighted, Pressed, Disabled }

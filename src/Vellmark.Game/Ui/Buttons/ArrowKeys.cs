/*
 * Names the direction that a button answers to, or none.
 */
namespace Vellmark.Ui;

public enum ArrowKeys { None, Left, Right, Up, Down }

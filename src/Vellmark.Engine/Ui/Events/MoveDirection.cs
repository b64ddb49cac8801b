/*
 * Names the ways to move the selection; Navigate prefers vertical on a tie.
 */
namespace Vellmark.Engine.Ui;

public enum MoveDirection { Left, Up, Right, Down }

namespace Vellmark.Engine.Ui;

/// <summary>One frame of the keys or gamepad that steer the selection: the direction held, and the buttons that went down.</summary>
public readonly record struct NavigationInput(Vector2 Move, bool Submit, bool Cancel);

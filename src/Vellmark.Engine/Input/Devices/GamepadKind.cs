namespace Vellmark.Engine.Input;

/// <summary>Which symbols a gamepad's buttons carry. An unknown gamepad counts as <see cref="Xbox"/>.</summary>
public enum GamepadKind { Xbox, PlayStation, Nintendo }

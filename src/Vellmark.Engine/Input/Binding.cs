namespace Vellmark.Engine.Input;

/// <summary>Ties one control to one action within a category of maps. <paramref name="Sign"/> is the pole it pushes an axis to.</summary>
public sealed record Binding(int Category, int Action, InputControl Control, float Sign = 1);

namespace Vellmark.Ai;

/// <summary>Which opponents a criminal considers.</summary>
public enum TargetingTypes { All, IgnoreCopsIfPossible, NoCops, OnlyCops }

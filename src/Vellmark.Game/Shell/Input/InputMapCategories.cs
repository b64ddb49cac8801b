namespace Vellmark.Shell;

/// <summary>The sets of bindings, one for each mode of the game; exactly one is on at a time.</summary>
public enum InputMapCategories { Default = 0, Map = 2, Tactics = 3 }

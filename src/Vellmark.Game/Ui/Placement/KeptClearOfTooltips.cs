namespace Vellmark.Ui;

/// <summary>Marks a read-out that takes no pointer, such as a running total, that a tooltip stands clear of as it does of a control.</summary>
public sealed class KeptClearOfTooltips : Component;

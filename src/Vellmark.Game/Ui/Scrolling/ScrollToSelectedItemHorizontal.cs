namespace Vellmark.Ui;

/// <summary>The <see cref="ScrollToSelectedItem"/> of a view that scrolls sideways.</summary>
public sealed class ScrollToSelectedItemHorizontal : ScrollToSelectedItem;

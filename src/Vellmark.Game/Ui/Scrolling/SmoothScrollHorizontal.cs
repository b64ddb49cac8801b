namespace Vellmark.Ui;

/// <summary>The <see cref="SmoothScroll"/> of a view that scrolls sideways.</summary>
public sealed class SmoothScrollHorizontal : SmoothScroll;

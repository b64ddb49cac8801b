namespace Vellmark.Engine.Ui;

public interface IScrollHandler { void OnScroll(PointerEvent pointer); }

// These go to the selected node alone.

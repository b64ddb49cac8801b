namespace Vellmark.Ui;

/// <summary>The layer a window is drawn in; its value is also the window's <see cref="UIElementPriority"/>.</summary>
public enum WindowsLayers { None, Map, Dispatch, Default, Affairs, Top, Overlay, OverlayTop, ExtraLayer }

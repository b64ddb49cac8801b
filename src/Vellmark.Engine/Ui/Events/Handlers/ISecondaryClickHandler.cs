namespace Vellmark.Engine.Ui;

/// <summary>A click of the right mouse button.</summary>
public interface ISecondaryClickHandler { void OnSecondaryClick(PointerEvent pointer); }

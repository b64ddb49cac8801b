namespace Vellmark.Engine.Ui;

/// <summary>Told of a drop before the dragged node is told that its drag has ended.</summary>
public interface IDropHandler { void OnDrop(PointerEvent pointer); }

namespace Vellmark.Engine.Ui;

/// <summary>Unlike other pointer events, it goes to every node at or above the one hit.</summary>
public interface IPointerExitHandler { void OnPointerExit(PointerEvent pointer); }

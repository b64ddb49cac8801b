namespace Vellmark.Engine.Ui;

/// <summary>Goes to the selected node alone.</summary>
public interface IMoveHandler { void OnMove(MoveDirection direction); }

namespace Vellmark.Ui;

/// <summary>Marks a paper sheet: the focus ring of a control on it is drawn in ink, since white hardly shows on paper.</summary>
public sealed class PaperGround : Component;

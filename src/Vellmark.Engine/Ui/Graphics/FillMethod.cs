namespace Vellmark.Engine.Ui;

/// <summary>The way an image's fill amount reveals it. Radial runs clockwise, from the top unless the image says otherwise.</summary>
public enum FillMethod { LeftToRight, RightToLeft, BottomToTop, TopToBottom, Radial }

namespace Vellmark.Engine.Animation;

/// <summary>How a track travels from one key to the next.</summary>
public enum Ease { Smooth, Linear, In, Out, Step }

namespace Vellmark.Engine.Graphics;

/// <summary>Smooths the stairs along edges: by multisampling on a graphics card, by a cheap edge filter otherwise.</summary>
public sealed class AntiAliasingEffect : PostEffect;

/*
 * Names a renderer's shadow choices; Off, being zero, applies until another is set.
 */
namespace Vellmark.Engine.Graphics;

public enum ShadowMode { Off, On, ShadowsOnly }

/*
 * Names how a surface's colour meets the picture; Opaque is the default.
 */
namespace Vellmark.Engine.Graphics;

public enum BlendMode { Opaque, Alpha, Additive }

/*
 * Picks the side lines keep to; AddLine takes it from the line's tallest style.
 */
namespace Vellmark.Engine.Text;

public enum TextAlign { Left, Center, Right }

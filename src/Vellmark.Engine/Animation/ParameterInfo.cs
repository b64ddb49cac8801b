/*
 * Describes an animator parameter; its starting value is a float whatever the kind.
 */
namespace Vellmark.Engine.Animation;

public readonly record struct ParameterInfo(AnimatorId Id, ParameterKind Kind, float Initial = 0);

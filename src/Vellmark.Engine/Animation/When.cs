namespace Vellmark.Engine.Animation;

/// <summary>A condition of a transition. A bare name is a trigger that is set, or a bool that is true.</summary>
public readonly record struct When(AnimatorId Parameter, float Min, float Max, bool Negated = false)
{
    public static implicit operator When(string name) => On(name);

    public static When On(AnimatorId parameter) => Is(parameter, 1);
    public static When Off(AnimatorId parameter) => Is(parameter, 0);
    public static When Is(AnimatorId parameter, int value) => new(parameter, value, value);
    public static When IsNot(AnimatorId parameter, int value) => new(parameter, value, value, Negated: true);
    public static When Above(AnimatorId parameter, float value) => new(parameter, float.MinValue, value, Negated: true);
    public static When Below(AnimatorId parameter, float value) => new(parameter, value, float.MaxValue, Negated: true);

    internal bool Holds(float value) => (value >= Min && value <= Max) != Negated;
}

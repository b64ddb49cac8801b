namespace Vellmark.UnitView;

/// <summary>A parameter of the figures' animator, with its name hashed once.</summary>
public sealed class AnimatorParameter(string name, ParameterKind kind = ParameterKind.Trigger)
{
    public string Name { get; } = name;
    public int Id { get; } = AnimatorId.HashOf(name);
    public ParameterKind Kind { get; } = kind;

    public static implicit operator AnimatorId(AnimatorParameter parameter) => new(parameter.Id, parameter.Name);
    public static implicit operator When(AnimatorParameter parameter) => When.On(parameter);
}

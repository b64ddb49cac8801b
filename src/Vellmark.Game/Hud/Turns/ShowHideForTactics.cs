namespace Vellmark.Hud;

/// <summary>Switches parts of a widget by whether the scene is a mission, each time it is enabled.</summary>
public sealed class ShowHideForTactics : Component
{
    public Node[] ShowWhenTactics { get; init; } = [];
    public Node[] HideWhenTactics { get; init; } = [];

    protected override void OnEnable()
    {
        var inMission = Battle.InstanceOrNull is not null;
        Array.ForEach(ShowWhenTactics, node => node.Active = inMission);
        Array.ForEach(HideWhenTactics, node => node.Active = !inMission);
    }
}

namespace Vellmark.UnitView;

/// <summary>Names the parts of a unit that planting its feet on uneven ground would need. It does nothing by itself.</summary>
public sealed class CharacterIKController : Component
{
    public Animator? Animator;
    public Node? LeftFoot;
    public Node? RightFoot;
    public TacticsUnit? Unit;
}

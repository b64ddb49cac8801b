namespace Vellmark.UnitView;

/// <summary>Twists the spine while a unit walks with a box in its arms.</summary>
public sealed class BoxCarrySpineFix : Component
{
    const float BlendSpeed = 5;

    public Animator Animator = null!;
    public Node Spine = null!;
    public float RotationAngle = 30;

    readonly SpineBend bend = new();

    public BoxCarrySpineFix() => Enabled = false;

    public bool IsHoldingBox
    {
        get => Enabled;
        set
        {
            Enabled = value;
            bend.Begin(Spine);
        }
    }

    public void Reset()
    {
        Animator = Node.Require<Animator>();
        Spine = Node.FindChild("Hips")!.FindChild("Spine")!;
        Node.Get<CharacterAnimation>()?.BoxCarrySpine = this;
    }

    protected override void OnLateUpdate()
    {
        // The component stays on after the box is gone, and must not leave its carrier walking askew.
        var twists = Animator.HasTag(AnimatorTags.Moving) && Animator.GetBool(AnimatorParameters.IsHoldingBox);
        bend.Apply(Spine, twists ? Angles.FromYaw(RotationAngle) : null, BlendSpeed);
    }
}

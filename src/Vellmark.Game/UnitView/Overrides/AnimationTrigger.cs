namespace Vellmark.UnitView;

/// <summary>Lets an event of one clip fire a trigger on another animator.</summary>
public sealed class AnimationTrigger : Component
{
    public string TriggerName = "";
    public Animator TargetAnimator = null!;

    /// <summary>An empty name stands for <see cref="TriggerName"/>.</summary>
    public void SetTrigger(string? triggerName) => TargetAnimator.SetTrigger(string.IsNullOrEmpty(triggerName) ? TriggerName : triggerName);
}

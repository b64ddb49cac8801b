namespace Vellmark.Engine.Animation;

/// <summary>Where a layer stands. During a cross-fade the state is already the one being faded to.</summary>
/// <param name="NormalizedTime">1 at the motion's end; a looping one counts on past it.</param>
public readonly record struct StateInfo(AnimatorState? State, float NormalizedTime)
{
    public int Hash => State?.Id.Hash ?? 0;

    public bool IsName(AnimatorId name) => State?.Id == name;

    public bool IsTag(AnimatorId tag) => State?.Tag == tag;
}

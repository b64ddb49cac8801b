namespace Vellmark.Engine.Animation;

/// <summary>What a state plays: one <see cref="Clip"/>, or a <see cref="Blend"/> of several.</summary>
public abstract class Motion
{
    internal abstract IEnumerable<Clip> Clips { get; }

    /// <summary>
    /// Adds the clips that play under the animator's present parameters, with weights that sum to <paramref name="weight"/>.
    /// </summary>
    internal abstract void Collect(Animator animator, float weight, List<(Clip Clip, float Weight)> mix);
}

namespace Vellmark.Engine.Animation;

/// <summary>
/// Runs one layer of one animator. A frame is cut at every event and state change, so none is skipped however long it is.
/// </summary>
sealed class LayerPlayer(Animator animator, AnimatorLayer layer, int index, int channelCount)
{
    const int MaxTransitionsPerFrame = 16;

    readonly List<(Clip Clip, float Weight)> mix = [];
    readonly Vector4?[] fadeFrom = new Vector4?[channelCount];
    float fadeLength;
    float fadeTime;
    int laps;
    bool startPending = true;
    int entries;

    /// <summary>Null for a layer that has no states and only carries overlays.</summary>
    public AnimatorState? State { get; private set; } = layer.States.FirstOrDefault();

    public float Weight { get; set; } = layer.Weight;

    /// <summary>How much of the present lap has been played, from 0 to 1.</summary>
    public float Fraction { get; private set; }

    public float NormalizedTime => laps + Fraction;
    public bool IsFading => fadeTime < fadeLength;
    public float FadeProgress => IsFading ? fadeTime / fadeLength : 1;

    public void Enter(AnimatorState state, float normalizedTime, float fade)
    {
        if (fade > 0)
            animator.Pose.CopyTo(fadeFrom);
        (State, fadeLength, fadeTime, startPending) = (state, fade, 0, normalizedTime <= 0);
        laps = Resolve(out _).Loops ? (int)Math.Max(0, normalizedTime) : 0;
        Fraction = Mathf.Clamp01(normalizedTime - laps);
        entries++;
    }

    public void Advance(float seconds)
    {
        var transitionsLeft = MaxTransitionsPerFrame;
        while (State is not null && animator.IsRunning)
        {
            if (transitionsLeft > 0 && TryLeave())
                transitionsLeft = State.Tag is null ? transitionsLeft - 1 : 0;
            else if (!PlayToNextStop(ref seconds))
                return;
        }
    }

    public void Sample(Motion motion, int onLayer, float weight)
    {
        mix.Clear();
        motion.Collect(animator, 1, mix);
        animator.Pose.Sample(mix, Fraction, onLayer, weight);
    }

    public void ApplyFade()
    {
        if (IsFading && Weight > 0)
            animator.Pose.FadeFrom(fadeFrom, index, Mathf.SmoothStep(FadeProgress));
    }

    bool TryLeave()
    {
        if ((FirstOpen(layer.FromAnyState) ?? FirstOpen(State!.Transitions)) is not { } transition)
            return false;
        // A state that ends within a frame must still leave its last pose behind.
        if (transition.AtEnd)
            animator.SamplePose();
        animator.ConsumeTriggers(transition);
        Enter(layer.ById[transition.Target], 0, transition.Fade);
        return true;
    }

    Transition? FirstOpen(List<Transition> transitions)
    {
        foreach (var transition in transitions)
        {
            if ((transition.AtEnd && NormalizedTime < 1) || !animator.AllHold(transition))
                continue;
            if (transition.AtEnd || transition.Target != State!.Id || transition.UsesTrigger)
                return transition;
        }
        return null;
    }

    /// <summary>Plays up to the next event or the clip's end; false when the frame's time ran out first.</summary>
    bool PlayToNextStop(ref float seconds)
    {
        var clip = Resolve(out var length);
        if (startPending)
        {
            startPending = false;
            if (clip.Length == 0)
                Fraction = 1;
            RaiseEventsAt(clip, 0);
            return true;
        }
        if (Fraction >= 1 && clip.Loops && length > 0)
        {
            (laps, Fraction, startPending) = (laps + 1, 0, true);
            return true;
        }

        var stopTime = NextEventTime(clip);
        var stop = Fraction >= 1 ? 1 : stopTime / clip.Length;
        var needed = (stop - Fraction) * length;
        var reached = Fraction < 1 && needed <= seconds;
        var step = reached ? needed : seconds;
        var next = reached || Fraction >= 1 ? stop : Math.Min(Fraction + seconds / length, MathF.BitDecrement(stop));
        if (index == 0)
        {
            foreach (var (part, weight) in mix)
                animator.AddRootMotion(part.RootMotionBetween(Fraction, next) * weight);
        }
        (Fraction, fadeTime, seconds) = (next, fadeTime + step, seconds - step);
        if (reached)
            RaiseEventsAt(clip, stopTime);
        return reached;
    }

    float NextEventTime(Clip clip)
    {
        foreach (var (time, _) in clip.Events)
        {
            if (time / clip.Length > Fraction)
                return time;
        }
        return clip.Length;
    }

    void RaiseEventsAt(Clip clip, float at)
    {
        var entry = entries;
        foreach (var (time, raise) in clip.Events)
        {
            // A handler that plays another state ends this one, and its remaining events with it.
            if (time == at && entry == entries)
                animator.Raise(raise);
        }
    }

    /// <summary>Fills the mix for the present state and returns its heaviest clip.</summary>
    Clip Resolve(out float length)
    {
        mix.Clear();
        State!.Motion.Collect(animator, 1, mix);
        var heaviest = mix[0];
        length = 0;
        foreach (var part in mix)
        {
            length += part.Clip.Length * part.Weight / State.Speed;
            heaviest = part.Weight > heaviest.Weight ? part : heaviest;
        }
        return heaviest.Clip;
    }
}

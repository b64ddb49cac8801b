using static Vellmark.UnitView.Skeleton;

namespace Vellmark.UnitView;

/// <summary>A motion as its key poses and events, in seconds at the figures' normal speed.</summary>
sealed class Act
{
    const float SampleInterval = 0.06f;
    const float StepHeight = 11;
    const float ShortestStep = 18;

    static readonly Animated<Vector3> HipsPosition = Animated.Position(Path(Bone.Hips));
    static readonly Animated<Quaternion>[] Rotations = [.. Enum.GetValues<Bone>().Select(bone => Animated.Rotation(Path(bone)))];

    readonly (float Time, Pose Pose)[] keys;
    readonly List<Action<Clip>> marks = [];
    (float Time, Vector3 Hips, Quaternion[] Bones)[]? frames;

    /// <summary>
    /// Starts and ends in <paramref name="rest"/>, unless keys stand at those times. Each key is laid over the rest pose.
    /// </summary>
    public Act(Pose rest, float length, params (float Time, Pose Pose)[] keys)
    {
        Length = length;
        this.keys = [.. keys.Select(key => (key.Time, Pose: rest + key.Pose)).Append((0, rest)).Append((length, rest))
            .DistinctBy(key => key.Item1).OrderBy(key => key.Item1)];
    }

    public float Length { get; }
    public bool Loops { get; init; }

    /// <summary>The keys lie close enough to be played as they are, with no easing or steps between them.</summary>
    public bool IsDense { get; init; }

    /// <summary>Has the figure's components called by a method's name.</summary>
    public Act On(float time, string method, params object[] arguments) => With(clip => clip.Event(time, method, arguments));

    public Act Effect(float time) => On(time, nameof(CharacterAnimation.OnAction));

    /// <summary>Reports the end of the action as the clip ends.</summary>
    public Act Ends() => On(Length, nameof(CharacterAnimation.OnActionEnded));

    public Act With(Action<Clip> mark)
    {
        marks.Add(mark);
        return this;
    }

    public Clip ToClip()
    {
        var clip = new Clip(Length, Loops).Key(HipsPosition, Ease.Linear, [.. Frames.Select(frame => (frame.Time, frame.Hips))]);
        marks.ForEach(mark => mark(clip));
        return KeyBones(clip, Bone.Hips, Bone.RightFoot);
    }

    /// <summary>Adds the rotations of a run of bones to a clip.</summary>
    public Clip KeyBones(Clip clip, Bone first, Bone last)
    {
        for (var bone = (int)first; bone <= (int)last; bone++)
            clip.Key(Rotations[bone], Ease.Linear, Array.ConvertAll(Frames, frame => (frame.Time, frame.Bones[bone])));
        return clip;
    }

    (float Time, Vector3 Hips, Quaternion[] Bones)[] Frames =>
        frames ??= [.. Samples().Select(sample => (sample.Time, sample.Pose.Hips!.Value.Metres, PoseSolver.Solve(sample.Pose)))];

    IEnumerable<(float Time, Pose Pose)> Samples()
    {
        yield return keys[0];
        foreach (var (from, to) in keys.Zip(keys.Skip(1)))
        {
            var steps = IsDense || from.Pose == to.Pose ? 1 : Math.Clamp((int)((to.Time - from.Time) / SampleInterval), 2, 5);
            for (var step = 1; step < steps; step++)
            {
                var t = (float)step / steps;
                var lift = new Pose(LeftFoot: Lift(from.Pose.LeftFoot, to.Pose.LeftFoot, t),
                    RightFoot: Lift(from.Pose.RightFoot, to.Pose.RightFoot, t));
                yield return (Mathf.Lerp(from.Time, to.Time, t), Pose.Lerp(from.Pose, to.Pose, Mathf.SmoothStep(t)).Nudged(lift));
            }
            yield return to;
        }
    }

    // A foot that changes its place steps there instead of sliding.
    static Triple Lift(Triple? from, Triple? to, float t) =>
        (0, (to!.Value.Value - from!.Value.Value).Flat().Length() < ShortestStep ? 0 : StepHeight * MathF.Sin(t * MathF.PI), 0);
}

using static Vellmark.UnitView.Poses;

namespace Vellmark.UnitView;

/// <summary>Walking, running, turning and climbing: the motions that carry a figure through the level.</summary>
static class Locomotion
{
    /// <summary>How much faster than its "Speed" a figure really goes, to keep turns brisk.</summary>
    const float Tempo = 1.2f;
    const int SamplesPerStride = 16;
    const float AnkleHeight = 8;

    /// <param name="Stride">Centimetres covered by two steps.</param>
    /// <param name="Contact">The share of a stride that a foot spends on the ground.</param>
    /// <param name="Vigour">0 for a stroll, 1 for a sprint.</param>
    public sealed record Gait(float Speed, float Stride, float Contact, float Vigour);

    public static readonly Gait[] Gaits = [new(0.5f, 70, 0.6f, 0), new(2, 165, 0.52f, 0.25f), new(6, 350, 0.25f, 1)];

    /// <param name="upperBody">Replaces the swing of the arms, as far as it goes.</param>
    public static Act Stride(Gait gait, Pose upperBody)
    {
        var length = gait.Stride / 100 / (gait.Speed * Tempo);
        var phases = Enumerable.Range(0, SamplesPerStride + 1).Select(sample => (float)sample / SamplesPerStride);
        var strides = phases.Select(phase => (phase * length, MidStride(gait, phase) + upperBody));
        return new Act(Standing, length, [.. strides]) { Loops = true, IsDense = true }
            .On(length * 0.05f, nameof(CharacterFootStep.OnLeftStep))
            .On(length * 0.55f, nameof(CharacterFootStep.OnRightStep))
            .With(clip => clip.RootMotion((0, default, 0), (length, Vector3.UnitZ * gait.Stride / 100, 0)));
    }

    public static Act Turn(Stance stance, float degrees)
    {
        var (length, side) = (0.28f + MathF.Abs(degrees) / 520, MathF.Sign(degrees));
        var onFeet = stance.Posture is Postures.Upright or Postures.Carrying or Postures.Stunned;
        var lead = new Pose(Chest: (0, 14 * side, 0), Head: (0, 24 * side, 0));
        Pose Step(int foot) => stance.Rest.Nudged(lead + (foot < 0 ? new Pose(LeftFoot: (-3, 12, 0)) : new Pose(RightFoot: (3, 12, 0))));
        return new Act(stance.Rest, length, onFeet ? [(length * 0.25f, Step(side)), (length * 0.65f, Step(-side))] : [])
            .With(clip => clip.RootMotion((0, default, 0), (length * 0.15f, default, degrees * 0.1f), (length * 0.85f, default, degrees),
                (length, default, degrees)));
    }

    /// <summary>A vault on one hand over a waist-high wall or a window sill.</summary>
    public static Act ClimbLow(Stance stance) => Over(new Act(stance.Rest, 0.95f,
        (0.2f, Braced + new Pose(Hips: (0, 76, 0), Chest: (24, 0, 0), Left: (-24, 0, 46))),
        (0.45f, new(Hips: (8, 128, 0), Pelvis: (5, -25, 35), Chest: (22, 10, 8), Head: (-10, 10, -30), Left: (-24, -44, 4),
            Right: (40, 34, 6),
            Grip: (0, 30, 0), LeftFoot: (48, 112, 34), RightFoot: (64, 122, 22))),
        (0.72f, new(Hips: (0, 68, 0), Pelvis: (16, 0, 0), Chest: (18, 0, 0), Left: (-40, -14, 16), Right: (40, -14, 20)))));

    public static Act ClimbMid(Stance stance) => Over(new Act(stance.Rest, 1.35f,
        (0.25f, Braced + new Pose(Head: (-20, 0, 0), Left: (-24, 46, 34), Right: (24, 46, 34), Grip: (-60, 0, 0))),
        (0.5f, new(Hips: (0, 150, -8), Chest: (35, 0, 0), Left: (-26, -18, 22), Right: (26, -18, 22), LeftFoot: (-14, 72, 8),
            RightFoot: (16, 100, 14))),
        (0.75f, new(Hips: (0, 188, 0), Pelvis: (25, -25, 30), Chest: (28, 10, 0), Left: (-20, -44, -8), Right: (40, 10, 10),
            LeftFoot: (36, 160, 26), RightFoot: (60, 172, 14))),
        (1.08f, new(Hips: (0, 58, 0), Pelvis: (22, 0, 0), Chest: (22, 0, 0), Left: (-38, -20, 24), Right: (38, -20, 24)))));

    static Act Over(Act climb) => climb
        .On(climb.Length * 0.65f, nameof(CharacterAnimation.OnRotationBlend))
        .On(climb.Length * 0.78f, nameof(CharacterAnimation.OnPositionBlend))
        .With(clip => clip.RootMotion(
            (0, default, 0), (climb.Length * 0.36f, Vector3.UnitZ * 0.25f, 0),
            (climb.Length * 0.78f, Vector3.UnitZ * CellData.CellSize, 0)))
        .Ends();

    static Pose MidStride(Gait gait, float phase)
    {
        var vigour = gait.Vigour;
        var swing = MathF.Cos(phase * MathF.Tau) * MathF.Min(1, gait.Stride / 165);
        // A walker is highest over the planted foot, a runner lowest.
        var bob = MathF.Cos((phase - gait.Contact / 2) * 2 * MathF.Tau) * (vigour > 0.5f ? -5 : 12 * vigour);
        var (left, right) = (Foot(gait, phase, -11), Foot(gait, (phase + 0.5f) % 1, 11));
        var (handHeight, handSwing) = (-34 + 30 * vigour, 20 + 12 * vigour);
        return new Pose(
            Hips: (0, 86 + bob, 0), Pelvis: (2 + 10 * vigour, 8 * swing, 0), Chest: (2 + 10 * vigour, -18 * swing, 0),
            Head: (-14 * vigour, 10 * swing, 0),
            Left: (-31, handHeight - 8 * swing * vigour, 6 + 10 * vigour - handSwing * swing),
            Right: (31, handHeight + 8 * swing * vigour, 6 + 10 * vigour + handSwing * swing),
            Grip: (60 - 40 * vigour - 20 * swing, 0, 0), LeftFoot: left.Ankle, RightFoot: right.Ankle, Toes: (left.Pitch, 0, right.Pitch));
    }

    // On the ground the foot goes back exactly as fast as the figure goes forward.
    static (Triple Ankle, float Pitch) Foot(Gait gait, float phase, float side)
    {
        var reach = gait.Stride * gait.Contact / 2;
        if (phase <= gait.Contact)
            return ((side, AnkleHeight, reach - gait.Stride * phase), 0);
        var t = (phase - gait.Contact) / (1 - gait.Contact);
        var forward = Mathf.Lerp(-reach, reach, Mathf.SmoothStep(t)) - MathF.Sin(t * MathF.Tau) * 30 * gait.Vigour;
        var lift = MathF.Sin(MathF.Pow(t, 0.7f) * MathF.PI);
        return ((side, AnkleHeight + lift * (7 + 36 * gait.Vigour), forward), lift * (1 - t) * (40 + 70 * gait.Vigour));
    }
}

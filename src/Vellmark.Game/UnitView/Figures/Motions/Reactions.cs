/*
 * Builds the motions of a figure that is struck or gives way, as timed keys between resting poses.
 * Some, such as Flinch and Stumble, leave the posture as it was; the others go through Become,
 * which adds the goal's resting pose as the last key and sets the animator's posture at that same
 * time. Motions that suit only certain postures fall back to Flinch, or have their keys replaced
 * inside Become.
 */
using static Vellmark.UnitView.Poses;

namespace Vellmark.UnitView;

/// <summary>What happens to a figure: hits, falls, surrender and arrest.</summary>
static class Reactions
{
    public const float HelmetSeconds = 1.1f;
    /// <summary>
    /// Times both the backward key of HelmetHit and its OnDisableHelmet event, so the two stay
    /// together.
    /// </summary>
    public const float HelmetComesOff = 0.14f;

    /// <summary>
    /// These are offsets for Nudged, not a place to be: laid on with +, they would put the hips 3
    /// below the ground.
    /// </summary>
    static readonly Pose Jolt = new(Hips: (0, -3, -9), Chest: (-22, 0, 0), Head: (-16, 0, 0), Left: (-10, 22, 10), Right: (10, 20, 10));
    static readonly Pose Thrown = Standing + new Pose(
        Hips: (0, 86, -6), Pelvis: (-14, 0, 0), Chest: (-24, 0, 0), Head: (-28, 0, 0), Left: (-52, 22, 16), Right: (52, 26, 12),
        Grip: (-30, 50, 0));
    /// <summary>
    /// Takes its arms and grip from Thrown, so it must be declared after it.
    /// </summary>
    static readonly Pose Toppling = Thrown + new Pose(
        Hips: (0, 46, -2), Pelvis: (-52, 0, 0), Chest: (8, 0, 0), Head: (10, 0, 0), LeftFoot: (-20, 8, 46), RightFoot: (20, 22, 62));
    static readonly Pose Clutching = Standing + new Pose(
        Hips: (0, 80, -14), Pelvis: (18, 0, 0), Chest: (30, 0, 0), Left: (-6, -12, 16), Right: (10, -14, 18), Grip: (50, -60, 0));
    static readonly Pose Buckling = Standing + new Pose(
        Hips: (8, 62, -10), Pelvis: (18, 0, -12), Chest: (22, 16, 0), Left: (-46, 10, 14), Right: (24, -34, 30), RightFoot: (18, 24, -22));

    public static Act Flinch(Stance stance) =>
        new(stance.Rest, 0.55f, (0.1f, Jolted(stance)), (0.3f, stance.Rest.Nudged(new(Chest: (12, 0, 0)))));

    /// <summary>
    /// The yaw swings 25, -25, then 15, so the shaking dies down.
    /// </summary>
    public static Act Daze(Stance stance) => stance.CanHoldWeapon
        ? new(stance.Rest, 1.1f, (0.1f, Jolted(stance)), (0.35f, Shaking(25)), (0.58f, Shaking(-25)), (0.8f, Shaking(15)))
        : Flinch(stance);

    public static Act HandHit(Stance stance) => (stance.CanHoldWeapon
        ? new Act(stance.Rest, 0.9f, (0.1f, new(Chest: (-10, -34, 0), Head: (-10, 0, 0), Left: (-62, 36, -24))),
            (0.4f, HurtArm + new Pose(Chest: (26, -10, 0), Head: (20, 0, 0))), (0.65f, HurtArm + new Pose(Chest: (16, 0, 0))))
        : Flinch(stance)).Ends();

    /// <summary>
    /// The second Crouching key holds the figure down from 0.4 to 0.65 seconds.
    /// </summary>
    public static Act Stumble(Stance stance) =>
        (stance.IsUpright ? new Act(stance.Rest, 1.1f, (0.14f, Buckling), (0.4f, Crouching), (0.65f, Crouching)) : Flinch(stance)).Ends();

    public static Act HelmetHit(Stance stance) => new Act(stance.Rest, HelmetSeconds,
        (HelmetComesOff, Thrown), (0.45f, Standing + Shaking(20)), (0.75f, Standing + Shaking(-15)))
        .On(HelmetComesOff, nameof(CharacterAnimation.OnDisableHelmet)).Ends();

    /// <summary>
    /// The hips are taken out of the jolt because Seated has them only 15 up; a null offset adds
    /// nothing.
    /// </summary>
    public static Act LegHit(Stance stance) =>
        Become(stance, Postures.Seated, 0.9f, (0.14f, Buckling), (0.55f, Seated.Nudged(Jolt with { Hips = null }))).Ends();

    public static Act TorsoHit(Stance stance) =>
        Become(stance, Postures.Lying, 1.25f, (0.12f, Clutching), (0.42f, Clutching with { Hips = (0, 66, -16) }), (0.82f, Seated)).Ends();

    public static Act Headshot(Stance stance) =>
        Become(stance, Postures.Dead, 0.9f, (0.08f, Thrown), (0.34f, Toppling), (0.54f, Dead), (0.66f, Bouncing)).Ends();

    public static Act Death(Stance stance) =>
        Become(stance, Postures.Dead, 1.15f, (0.1f, Thrown), (0.34f, Buckling), (0.6f, Toppling), (0.8f, Dead), (0.92f, Bouncing)).Ends();

    public static Act Stun(Stance stance) => Become(stance, Postures.Stunned, 0.75f,
        (0.08f, Thrown), (0.18f, Thrown with { Chest = (-10, 14, 8) }), (0.28f, Thrown with { Chest = (-26, -14, -8) }));

    /// <summary>
    /// With no keys, a stunned figure straightens directly into its rest.
    /// </summary>
    public static Act Recover(Stance stance) => Become(stance, Postures.Upright, 0.7f);

    /// <summary>
    /// Holding keeps a long gun in both hands on the way down.
    /// </summary>
    public static Act SitDown(Stance stance) => Become(stance, Postures.Seated, 0.7f, (0.35f, stance.Holding(Crouching))).Ends();

    public static Act StandUp(Stance stance) => Become(stance, Postures.Upright, stance.Posture == Postures.Lying ? 1.1f : 0.7f).Ends();

    public static Act Surrender(Stance stance) => GiveUp(stance, 1.5f).Ends();

    /// <summary>The cop steps up at the moment of effect, once the criminal is on his knees.</summary>
    public static Act Arrest(Stance stance) => GiveUp(stance, 1.6f).Effect(0.75f).Ends();

    /// <summary>Ends in another posture. The keys serve a figure on its feet; any other takes the shortest way there.</summary>
    public static Act Become(Stance stance, Postures goal, float length, params (float Time, Pose Pose)[] keys)
    {
        // Crouched must be cleared for any goal but Upright, since Rest looks at it first and
        // would end in Crouching instead of the goal.
        var end = (stance with { Posture = goal, Crouched = stance.Crouched && goal == Postures.Upright }).Rest;
        // Off its feet, a figure ignores the given keys: it rises through Crouching, or jolts and
        // reaches the goal at 70% of the length. Death while seated jolts at about 0.17 seconds
        // and lies still from about 0.8.
        var onFeet = stance.Posture is Postures.Upright or Postures.Carrying or Postures.Stunned;
        (float, Pose)[] way = onFeet ? keys
            : goal == Postures.Upright ? [(length * 0.55f, Crouching)]
            : [(length * 0.15f, Jolted(stance)), (length * 0.7f, end)];
        return new Act(stance.Rest, length, [.. way, (length, end)]).With(clip => SetPosture(clip, length, goal));
    }

    public static void SetPosture(Clip clip, float time, Postures posture) =>
        clip.Event<Animator>(time, animator => animator.SetInt(AnimatorParameters.Posture, (int)posture));

    /// <summary>
    /// Played between two Dead keys as a small rebound: the hips rise from 13 to 16 and the right
    /// ankle from 9 to 21.
    /// </summary>
    static Pose Bouncing => Dead.Nudged(new(Hips: (0, 3, 0), Chest: (10, 0, 0), Left: (0, 12, 0), Right: (0, 14, 0),
        RightFoot: (0, 12, 0)));

    /// <summary>
    /// Relies on the order of Postures: from Lying onward only the chest and head move, as the full
    /// jolt would push the hips into the ground.
    /// </summary>
    static Pose Jolted(Stance stance) =>
        stance.Rest.Nudged(stance.Posture >= Postures.Lying ? new(Chest: (14, 0, 0), Head: (10, 0, 0)) : Jolt);

    static Pose Shaking(float yaw) => new(Chest: (16, 0, yaw / 4), Head: (18, yaw, 0), Left: (-17, 44, 26));

    /// <summary>
    /// The length must exceed 1.2, or the last Kneeling key would not come after the one at 0.8.
    /// OnDisarmed fires at 0.28 even when Become replaces the keys.
    /// </summary>
    static Act GiveUp(Stance stance, float length) =>
        Become(stance, Postures.Cuffed, length, (0.28f, Standing + HandsUp), (0.45f, Standing + HandsUp), (0.8f, Kneeling),
            (length - 0.4f, Kneeling))
            .On(0.28f, nameof(CharacterAnimation.OnDisarmed));
}

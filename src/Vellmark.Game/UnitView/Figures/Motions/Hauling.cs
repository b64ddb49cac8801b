/*
 * Makes paired clips for a carrier and a body, and clips of one figure with a box. Each pair plays
 * in two figures at once with nothing but matching times to join them, so a key moved in one must
 * be moved in the other. A body's poses are shifted by a cell where its root is not in the
 * carrier's cell, and the box is animated by its own position track.
 */
using static Vellmark.UnitView.Poses;

namespace Vellmark.UnitView;

/// <summary>
/// Lifting and putting down bodies and boxes. The load lies one cell ahead, and the two figures' clips are timed to match.
/// </summary>
static class Hauling
{
    const float LiftSeconds = 1.65f;
    /// <summary>
    /// Until this moment the body lies still and the carrier only stoops.
    /// </summary>
    const float Gripped = 1;
    const float Lowered = 0.7f;
    /// <summary>
    /// One cell in the units of the poses, which are a hundred times finer than those of CellSize.
    /// </summary>
    const float Cell = CellData.CellSize * 100;
    const float YawOfThrownBody = 135;

    static readonly Animated<Vector3> BoxPosition = Animated.Position("box");
    static readonly Animated<Quaternion> BoxRotation = Animated.Rotation("box");
    static readonly Vector3 BoxHeld = new(0, 1.06f, 0.47f);
    /// <summary>
    /// Cancels the height at which the box's animator sits, so that the box rests on the ground one
    /// cell ahead.
    /// </summary>
    static readonly Vector3 BoxOnGround = new(0, -CharacterAnimation.BoxAnimatorPosition.Y, CellData.CellSize);

    /// <summary>On the shoulders of a carrier who stands one cell behind.</summary>
    static readonly Pose OverCarrierBehind = Carried.Moved((0, 0, -Cell));
    static readonly Pose HalfLifted = Carried.Moved((0, -62, 42 - Cell)) with { LeftFoot = (-62, 14, -70), RightFoot = (-58, 14, -95) };

    public static Act Lift(Stance stance) => Reactions.Become(stance, Postures.Carrying, LiftSeconds,
        (0.45f, Stooped), (Gripped, Stooped.Moved((0, 0, 6))),
        (1.3f, Stooped + new Pose(Hips: (0, 56, 26), Left: (-40, 14, 30), Right: (40, 14, 30))));

    /// <summary>
    /// Half lifted at 1.3, when the carrier straightens from his stoop, and on his shoulders at
    /// LiftSeconds, when he is upright.
    /// </summary>
    public static Act BeLifted(Pose from) => new(from, LiftSeconds, (Gripped, from), (1.3f, HalfLifted), (LiftSeconds, OverCarrierBehind));

    public static Act PutDown(Stance stance) => Reactions.Become(stance, Postures.Upright, 1.25f,
        (0.4f, Stooped + new Pose(Hips: (0, 56, 26), Left: (-40, 14, 30), Right: (40, 14, 30))), (0.8f, Stooped)).Effect(0.8f).Ends();

    /// <summary>
    /// Passes HalfLifted at 0.4 together with the carrier's half stoop and lies still from 0.7,
    /// shortly before his effect at 0.8.
    /// </summary>
    public static Act BePutDown(Pose to) => new(to, Lowered, (0, OverCarrierBehind), (0.4f, HalfLifted));

    public static Act Throw(Stance stance) => Reactions.Become(stance, Postures.Upright, 0.9f,
        (0.15f, Carrying with { Hips = (0, 76, -6) }), (0.38f, Lunge + new Pose(Left: (-26, 34, 52), Right: (26, 34, 52)))).Ends();

    public static Act BeThrown(bool inPlace)
    {
        // Thrown ahead, the body lands a cell further on and turned by 135 degrees; in place, it
        // lands where its root is.
        var landed = inPlace ? DeadOnSide : DeadOnSide.Turned(YawOfThrownBody).Moved((0, 0, Cell));
        var flying = Carried.Moved(inPlace ? (0, -40, -25) : (0, 0, Cell / 2));
        // Starts from plain Carried, not from OverCarrierBehind, so the root must be in the
        // carrier's cell. The key at 0.38 meets the carrier's lunge, and the body lies still from
        // 0.65.
        return new Act(landed, 0.8f, (0, Carried), (0.15f, Carried.Moved((0, -10, 0))), (0.38f, flying), (0.65f, landed)).Ends();
    }

    /// <summary>
    /// The box leaves the ground at 0.85, when the hands are at their lowest, and reaches the arms
    /// with them at 1.4.
    /// </summary>
    public static Act PickUpBox(Stance stance) =>
        MovingBox(new Act(stance.Rest, 1.4f, (0.5f, Stooped), (0.85f, Stooped.Moved((0, 0, 14))), (1.4f, Standing + BoxInArms)),
            (0.85f, BoxOnGround), (1.4f, BoxHeld)).Effect(0.8f).Ends();

    public static Act PutDownBox(Stance stance) =>
        MovingBox(new Act(stance.Rest, 1.05f, (0, Standing + BoxInArms), (0.55f, Stooped.Moved((0, 0, 14)))), (0, BoxHeld),
            (0.55f, BoxOnGround)).Ends();

    /// <summary>
    /// The box hops up by 0.12 as the arms let go, then lands at 0.42 nearer than a full put-down
    /// would place it, at 0.55 ahead.
    /// </summary>
    public static Act DropBox(Stance stance) =>
        MovingBox(new Act(stance.Rest, 0.75f, (0, Standing + BoxInArms),
            (0.2f, new(Chest: (-16, 0, 0), Left: (-52, 16, 24), Right: (52, 16, 24)))),
            (0, BoxHeld), (0.12f, BoxHeld + new Vector3(0, 0.12f, 0.04f)), (0.42f, BoxOnGround with { Z = 0.55f })).Ends();

    /// <summary>
    /// Holds the inverse of the animator's rotation throughout, so the two cancel out and the box
    /// stays level with the figure.
    /// </summary>
    static Act MovingBox(Act act, params (float Time, Vector3 Position)[] way) =>
        act.With(clip => clip.Key(BoxPosition, way).Hold(BoxRotation, Quaternion.Inverse(CharacterAnimation.BoxAnimatorRotation)));
}

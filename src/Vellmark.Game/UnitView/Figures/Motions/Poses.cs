/*
 * Holds body attitudes as centimetres and degrees, some with all ten parts and some covering only
 * a few, to be laid over others with +. Of maps a posture to its whole pose, which Stance.Rest
 * then completes with a long gun where the hands are free. Motions also use the poses directly as
 * keys. Static fields are initialised from top to bottom, so a pose built on another must stay
 * below it, or it would combine with null and throw.
 */
namespace Vellmark.UnitView;

/// <summary>The poses in which figures rest, and those that several motions pass through.</summary>
static class Poses
{
    /// <summary>
    /// The base that fills the parts other poses leave out, so it must keep all ten. An ankle
    /// height of 8 is that of a flat foot, the same as in Locomotion.
    /// </summary>
    public static readonly Pose Standing = new(
        Hips: (0, 92, 0), Pelvis: (0, 0, 0), Chest: (2, 0, 0), Head: (0, 0, 0), Left: (-33, -34, 4), Right: (33, -33, 7), Grip: (62, 0, 0),
        LeftFoot: (-15, 8, 3), RightFoot: (15, 8, -3), Toes: (0, 0, 0));

    /// <summary>Feet apart and knees bent, ready for anything.</summary>
    public static readonly Pose Braced = new(
        Hips: (0, 85, 0), Pelvis: (4, 12, 0), Chest: (6, 6, 0), Head: (-6, -16, 0), LeftFoot: (-18, 8, 20), RightFoot: (20, 8, -18),
        Toes: (0, 8, 0));

    /// <summary>A long step forward on the left foot.</summary>
    public static readonly Pose Lunge = new(
        Hips: (0, 75, 36), Pelvis: (14, -12, 0), Chest: (14, -18, 0), Head: (-18, 24, 0),
        LeftFoot: (-16, 8, 68), RightFoot: (18, 10, -8), Toes: (0, 0, 25));

    /// <summary>A step forward and down, with both hands near the ground.</summary>
    public static readonly Pose Stooped = Standing + new Pose(
        Hips: (0, 48, 50), Pelvis: (38, 0, 0), Chest: (22, 0, 0), Head: (-25, 0, 0), Left: (-24, -32, 48), Right: (24, -32, 48),
        LeftFoot: (-20, 8, 80), RightFoot: (18, 14, 4), Toes: (0, 0, 50));

    /// <summary>
    /// The right ankle is 15 up with its foot pitched by 60, so that heel is off the ground while
    /// the left foot stays flat. Stance.Rest uses this pose for low cover, whatever the posture.
    /// </summary>
    public static readonly Pose Crouching = Standing + new Pose(
        Hips: (0, 42, -12), Pelvis: (20, 0, 0), Chest: (22, 0, 0), Head: (-28, 0, 0), Left: (-22, -14, 36), Right: (24, -2, 36),
        Grip: (-35, -10, 0),
        LeftFoot: (-17, 8, 22), RightFoot: (15, 15, -36), Toes: (0, 0, 60));

    /// <summary>
    /// Has no hips or feet, so it needs a body under it: Standing + HandsUp keeps the legs of
    /// Standing.
    /// </summary>
    public static readonly Pose HandsUp = new(Chest: (-5, 0, 0), Head: (8, 0, 0), Left: (-42, 70, 10), Right: (42, 70, 10),
        Grip: (-80, 0, 0));
    /// <summary>
    /// Leaves the head alone, so that Kneeling can set its own tilt.
    /// </summary>
    public static readonly Pose HandsOnHead = new(Left: (-17, 58, 6), Right: (17, 58, 6), Grip: (-60, 150, 0));
    /// <summary>
    /// The hands cross the midline: the left one lies 14 to the right, the right one 12 to the
    /// left.
    /// </summary>
    public static readonly Pose ArmsFolded = new(Chest: (-4, 0, 0), Left: (14, 0, 22), Right: (-12, -5, 24), Grip: (25, -90, 0));
    /// <summary>
    /// Sets the left hand alone, so a motion can add its own chest and head, and StanceMotion can
    /// key just that arm.
    /// </summary>
    public static readonly Pose HurtArm = new(Left: (8, 6, 20));
    /// <summary>
    /// The hands mirror each other, 60 apart and 38 in front; changing one side alone would tilt or
    /// skew the hold.
    /// </summary>
    public static readonly Pose BoxInArms = new(Left: (-30, -14, 38), Right: (30, -14, 38));

    /// <summary>
    /// Carried is measured from the same spot, so moving these shoulders or hands can part the
    /// carrier from the load, whose hips are at 146.
    /// </summary>
    public static readonly Pose Carrying = Standing + new Pose(
        Hips: (0, 87, -4), Pelvis: (8, 0, 0), Chest: (14, 0, 0), Head: (0, 0, 0), Left: (-42, 14, 18), Right: (40, 16, 20),
        LeftFoot: (-20, 8, 4), RightFoot: (20, 8, -4));

    /// <summary>Across the shoulders of a carrier who stands on the same spot.</summary>
    public static readonly Pose Carried = new(
        Hips: (-26, 146, -8), Pelvis: (72, 90, 0), Chest: (62, 0, 0), Head: (25, 0, 0), Left: (24, -62, 26), Right: (22, -62, -24),
        Grip: (90, 90, 0),
        LeftFoot: (-62, 72, 6), RightFoot: (-56, 70, -18), Toes: (55, 90, 55));

    /// <summary>On the ground, holding a wounded leg.</summary>
    public static readonly Pose Seated = Standing + new Pose(
        Hips: (0, 15, -28), Pelvis: (-14, 0, 0), Chest: (26, -8, 0), Head: (4, 0, 0), Left: (-16, -8, 44), Right: (42, -24, 10),
        Grip: (20, 25, 0),
        LeftFoot: (-17, 8, 26), RightFoot: (26, 10, 50), Toes: (0, 0, -60));

    /// <summary>Doubled over, clutching the head.</summary>
    public static readonly Pose Stunned = Standing + new Pose(
        Hips: (0, 74, -14), Pelvis: (24, 0, 0), Chest: (34, 0, 0), Head: (15, 0, 0), Left: (-18, 26, 46), Right: (18, 26, 46),
        Grip: (-50, 60, 0),
        LeftFoot: (-24, 8, 6), RightFoot: (24, 8, -6));

    /// <summary>
    /// The order matters, as later poses win: the hands come from HandsOnHead, while the hips, head
    /// and feet come from the last part. Cuffed builds on this and inherits the toes.
    /// </summary>
    public static readonly Pose Kneeling = Standing + HandsOnHead + new Pose(
        Hips: (0, 52, 0), Head: (10, 0, 0), LeftFoot: (-13, 12, -38), RightFoot: (13, 12, -38), Toes: (120, 0, 120));

    /// <summary>Sunk onto the heels, head down, wrists together behind the back.</summary>
    public static readonly Pose Cuffed = Kneeling + new Pose(
        Hips: (0, 34, -16), Pelvis: (10, 0, 0), Chest: (22, 0, 0), Head: (25, 0, 0), Left: (-6, -16, -28), Right: (6, -16, -28),
        Grip: (90, 0, 0),
        LeftFoot: (-14, 10, -26), RightFoot: (14, 10, -26));

    /// <summary>On the back with the knees drawn up and the hands on the wound.</summary>
    public static readonly Pose Lying = new(
        Hips: (0, 14, 10), Pelvis: (-86, 0, 0), Chest: (18, 0, 0), Head: (22, 0, 0), Left: (-8, 19, 12), Right: (10, 20, 18),
        Grip: (0, -70, 90),
        LeftFoot: (-17, 8, 52), RightFoot: (18, 8, 66), Toes: (0, 0, -15));

    /// <summary>Flat on the back with the limbs flung out.</summary>
    public static readonly Pose Dead = new(
        Hips: (0, 13, 5), Pelvis: (-90, 0, 0), Chest: (0, 0, 6), Head: (0, 55, 0), Left: (-72, -6, -52), Right: (78, -6, -4),
        Grip: (0, 70, 90),
        LeftFoot: (-32, 9, 86), RightFoot: (26, 9, 88), Toes: (-60, 0, -60));

    /// <summary>
    /// All ten parts are given, so no base is needed. PoseSolver adds its 8 degrees of splay to the
    /// shared yaw of -80, turning the left foot to -88 and the right to -72.
    /// </summary>
    public static readonly Pose DeadOnSide = new(
        Hips: (0, 20, 5), Pelvis: (0, -90, 90), Chest: (16, 0, 0), Head: (10, 0, 15), Left: (-48, -12, 0), Right: (-52, -13, -44),
        Grip: (0, -90, 90),
        LeftFoot: (-26, 10, 66), RightFoot: (-4, 8, 82), Toes: (0, -80, 0));

    /// <summary>
    /// Upright reaches Standing through the default, as would a posture added without a case of its
    /// own. Crouching is absent because Stance.Rest chooses it before asking here.
    /// </summary>
    public static Pose Of(Postures posture) => posture switch
    {
        Postures.Carrying => Carrying,
        Postures.Seated => Seated,
        Postures.Stunned => Stunned,
        Postures.Kneeling => Kneeling,
        Postures.Cuffed => Cuffed,
        Postures.Lying => Lying,
        Postures.Dead => Dead,
        Postures.DeadOnSide => DeadOnSide,
        Postures.Carried => Carried,
        _ => Standing,
    };
}

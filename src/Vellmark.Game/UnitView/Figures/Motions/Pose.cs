namespace Vellmark.UnitView;

/// <summary>A figure's attitude, or the part of one that differs from another. Elbows and knees follow from the hands and feet.</summary>
/// <param name="Hips">Where the hips are, from the spot the figure stands on.</param>
/// <param name="Pelvis">How the hips are turned.</param>
/// <param name="Chest">How the chest is turned on the hips.</param>
/// <param name="Head">How the head is turned on the chest.</param>
/// <param name="Left">
/// Where the left hand is, from the chest but along the figure's own axes, so that leaning does not spoil an aim.
/// </param>
/// <param name="Right">The same for the right hand.</param>
/// <param name="Grip">Where the thing in the right hand points.</param>
/// <param name="LeftFoot">Where the left ankle is, from the spot the figure stands on.</param>
/// <param name="RightFoot">The same for the right ankle.</param>
/// <param name="Toes">The left foot's pitch, the yaw of both, and the right foot's pitch.</param>
sealed record Pose(
    Triple? Hips = null, Triple? Pelvis = null, Triple? Chest = null, Triple? Head = null,
    Triple? Left = null, Triple? Right = null, Triple? Grip = null,
    Triple? LeftFoot = null, Triple? RightFoot = null, Triple? Toes = null)
{
    /// <summary>Lays the second pose over the first.</summary>
    public static Pose operator +(Pose under, Pose over) => Combine(under, over, static (a, b) => b ?? a);

    public static Pose Lerp(Pose from, Pose to, float t) => Combine(from, to, (a, b) => Vector3.Lerp(a!.Value.Value, b!.Value.Value, t));

    /// <summary>Adds offsets to the parts that this pose has.</summary>
    public Pose Nudged(Pose by) => Combine(this, by, static (a, b) => a?.Value + (b?.Value ?? default));

    public Pose Moved(Triple by) => Nudged(new Pose(Hips: by, LeftFoot: by, RightFoot: by));

    /// <summary>The same pose facing another way.</summary>
    public Pose Turned(float yaw)
    {
        var spun = this with
        {
            Hips = Spin(Hips), Left = Spin(Left), Right = Spin(Right), LeftFoot = Spin(LeftFoot), RightFoot = Spin(RightFoot),
        };
        return spun.Nudged(new Pose(Pelvis: (0, yaw, 0), Grip: (0, yaw, 0), Toes: (0, yaw, 0)));

        Triple? Spin(Triple? point) => point is { } p ? Vector3.Transform(p.Value, Angles.FromYaw(yaw)) : null;
    }

    static Pose Combine(Pose a, Pose b, Func<Triple?, Triple?, Triple?> f) => new(
        f(a.Hips, b.Hips), f(a.Pelvis, b.Pelvis), f(a.Chest, b.Chest), f(a.Head, b.Head), f(a.Left, b.Left), f(a.Right, b.Right),
        f(a.Grip, b.Grip), f(a.LeftFoot, b.LeftFoot), f(a.RightFoot, b.RightFoot), f(a.Toes, b.Toes));
}

namespace Vellmark.UnitView;

/// <summary>What a motion starts from: a posture, low cover or not, and the size of the gun in hand.</summary>
readonly record struct Stance(Postures Posture = Postures.Upright, bool Crouched = false, bool LongGun = false)
{
    static readonly Pose SidearmReady = new(Left: (2, -6, 32), Right: (8, -3, 35), Grip: (32, -8, 0));
    static readonly Pose SidearmAimed = new(Left: (5, 21, 58), Right: (9, 25, 62), Grip: (0, -2, 0));
    static readonly Pose LongGunAtRest = new(Left: (-8, -4, 35), Right: (18, -10, 20), Grip: (-12, -58, 0));
    static readonly Pose LongGunReady = new(Left: (3, -6, 44), Right: (16, 2, 22), Grip: (16, -26, 0));
    static readonly Pose LongGunAimed = new(Left: (11, 15, 54), Right: (14, 17, 26), Grip: (0, -2, 0));

    public bool IsUpright => Posture == Postures.Upright;

    /// <summary>The hands are free to hold a weapon properly.</summary>
    public bool CanHoldWeapon => Posture is Postures.Upright or Postures.Seated;

    public Pose Rest => Holding(Crouched ? Poses.Crouching : Poses.Of(Posture));

    public Pose Ready => LongGun ? LongGunReady : SidearmReady;

    public Pose Aimed => Poses.Braced + (LongGun ? LongGunAimed : SidearmAimed);

    public Pose Holding(Pose body) => LongGun && CanHoldWeapon ? body + LongGunAtRest : body;
}

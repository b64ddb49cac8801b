using static Vellmark.UnitView.AnimatorParameters;
using static Vellmark.UnitView.Skeleton;

namespace Vellmark.UnitView;

/// <summary>
/// One motion of the figures as each layer plays it: the whole body, and the arms alone for a long gun or a wounded hand.
/// </summary>
sealed record StanceMotion(Motion Body, Motion HurtHand, Motion LongGun, Motion LongGunAndHurtHand)
{
    static readonly Act HurtArm = new(Poses.Standing + Poses.HurtArm, 0);
    static readonly Clip Nothing = new(0);
    static readonly Clip HurtArmOnly = HurtArm.KeyBones(new Clip(0), Bone.LeftArm, Bone.LeftHand);

    /// <summary>A motion that is the same whatever the figure holds.</summary>
    public static StanceMotion Plain(Act act) => new(act.ToClip(), Nothing, Nothing, Nothing);

    public static StanceMotion From(Stance stance, Func<Stance, Act> make)
    {
        if (!stance.CanHoldWeapon)
            return Plain(make(stance));
        var armed = make(stance with { LongGun = true });
        var gunArm = armed.KeyBones(new Clip(armed.Length), Bone.RightArm, Bone.RightHand);
        return new(make(stance).ToClip(), HurtArmOnly, armed.KeyBones(new Clip(armed.Length), Bone.LeftArm, Bone.RightHand),
            HurtArm.KeyBones(gunArm, Bone.LeftArm, Bone.LeftHand));
    }

    /// <summary>For what is only done standing or crouching.</summary>
    public static StanceMotion OnFeet(Func<Stance, Act> make) =>
        By(IsInLowCover, (0, From(new(), make)), (1, From(new(Crouched: true), make)));

    public static StanceMotion InAnyPosture(Func<Stance, Act> make) => By(Posture, [.. Enum.GetValues<Postures>().Select(posture =>
        ((float)posture, posture == Postures.Upright ? OnFeet(make) : From(new(posture), make)))]);

    public static StanceMotion By(AnimatorParameter parameter, params (float Value, StanceMotion Motion)[] stops)
    {
        return new(Of(motion => motion.Body), Of(motion => motion.HurtHand), Of(motion => motion.LongGun),
            Of(motion => motion.LongGunAndHurtHand));

        Blend Of(Func<StanceMotion, Motion> layer) => new(parameter, [.. stops.Select(stop => (stop.Value, layer(stop.Motion)))]);
    }

    /// <summary>One variant for each value of a whole-number parameter.</summary>
    public static StanceMotion By(AnimatorParameter parameter, int first, int last, Func<int, StanceMotion> variant) =>
        By(parameter, [.. Enumerable.Range(first, last - first + 1).Select(value => ((float)value, variant(value)))]);
}

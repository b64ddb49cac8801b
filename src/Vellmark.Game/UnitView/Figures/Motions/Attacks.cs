/*
 * Builds the attack motions as Acts: key poses over the stance's rest pose, plus timed events that
 * call the figure's components. Shot, Taser and Throw take a cover direction and pass their poses
 * through OutOf, while the blows share the timing of Strike. Twisting, Using and Effect add events
 * to the same Act and return it, so they can be chained. Events and keys are matched by time
 * alone, so moving a key means moving its event as well. Ends marks the close of the action and is
 * added once, by the outermost method.
 */
using static Vellmark.UnitView.Poses;

namespace Vellmark.UnitView;

/// <summary>Shots, blows and throws.</summary>
static class Attacks
{
    /// <summary>
    /// Time from one shot to the next. It must stay above the 0.06 at which the recoil is keyed, or
    /// the kick would fall on or after the next shot.
    /// </summary>
    const float RecoilSeconds = 0.24f;

    /// <summary>
    /// A set of offsets to be added with Nudged, whereas Guard and AtBelt are positions to be laid
    /// over another pose with +.
    /// </summary>
    static readonly Pose Recoil = new(Hips: (0, 0, -3), Chest: (-7, 0, 0), Left: (0, 6, -7), Right: (0, 8, -8), Grip: (-24, 0, 0));
    static readonly Pose Guard = new(Left: (-22, 10, 34));
    /// <summary>
    /// The hand at the belt, where items are swapped. Its keys stand at the same times as the swaps
    /// made by Using, so that an item appears and vanishes there and not in mid-air.
    /// </summary>
    static readonly Pose AtBelt = new(Left: (-30, -28, 10), Right: (30, -26, -2), Grip: (80, 0, 0));

    /// <summary>Offsets from the plain aim for each variant of a shot in the open; the last ones are one-handed.</summary>
    static readonly Pose[] Styles =
    [
        new(), new(Hips: (0, -7, 0), Chest: (6, 0, 0), Head: (0, 0, -10)), new(Hips: (0, -14, 0), Pelvis: (8, 0, 0), LeftFoot: (-8, 0, 6)),
        new(Pelvis: (0, -30, 0), Head: (0, 30, 0), Left: (-34, -44, -56), Right: (4, 2, 12)),
        new(Chest: (-6, -22, 0), Head: (4, 22, 0), Left: (-36, -40, -46), Right: (8, 6, 8), Grip: (0, 0, 40)),
    ];

    /// <summary>Steps or rises out of cover.</summary>
    public static Pose OutOf(CoverDirections cover, Pose pose) => cover switch
    {
        CoverDirections.OutLeft => pose.Moved((-62, 0, 6)).Nudged(new(Hips: (0, -3, 0), Chest: (0, 0, 16), RightFoot: (22, 0, 0))),
        CoverDirections.OutRight => pose.Moved((62, 0, 6)).Nudged(new(Hips: (0, -3, 0), Chest: (0, 0, -16), LeftFoot: (-22, 0, 0))),
        CoverDirections.UpLeft => pose.Nudged(new(Hips: (-10, 0, 0), Chest: (0, 0, 8))),
        CoverDirections.UpRight => pose.Nudged(new(Hips: (10, 0, 0), Chest: (0, 0, -8))),
        _ => pose,
    };

    /// <summary>
    /// Needs at least one shot, since the last time is read from the list, and a style that is not
    /// negative; larger styles wrap round, so 7 gives 2. Three shots straight ahead fall at 0.42,
    /// 0.66 and 0.90, in an act of 1.52 seconds.
    /// </summary>
    public static Act Shot(Stance stance, CoverDirections cover, int shots, int style)
    {
        var offsets = Styles[style % Styles.Length];
        // With a long gun the style moves the body but not the hands or grip, which must stay
        // where the aim puts them on the weapon.
        var aim = OutOf(cover, stance.Aimed.Nudged(stance.LongGun ? offsets with { Left = null, Right = null, Grip = null } : offsets));
        // Leaving cover takes longer than aiming straight ahead, so the first shot comes later.
        var first = cover == CoverDirections.Straight ? 0.42f : 0.55f;
        var times = Enumerable.Range(0, shots).Select(shot => first + shot * RecoilSeconds).ToList();
        var last = times[^1];
        // Each shot returns to the aim at its own time and kicks 0.06 later, so the event from
        // Effect falls while the weapon is still on target.
        var act = new Act(stance.Rest, last + 0.62f,
            [(first - 0.14f, aim), .. times.SelectMany(time => new[] { (time, aim), (time + 0.06f, aim.Nudged(Recoil)) }),
                (last + 0.3f, aim)]);
        times.ForEach(time => act.Effect(time));
        return Twisting(act, until: last + 0.15f).Ends();
    }

    public static Act Taser(Stance stance, CoverDirections cover, bool alreadyInHand)
    {
        // The taser is a one-handed item, so the aim is taken as if the stance had no long gun,
        // even when the figure carries one.
        var aim = OutOf(cover, (stance with { LongGun = false }).Aimed);
        var act = new Act(stance.Rest, 1.65f, (0.18f, alreadyInHand ? stance.Ready : AtBelt), (0.45f, aim), (0.55f, aim),
            (0.62f, aim.Nudged(new(Grip: (-10, 0, 0)))), (1.15f, aim), (1.45f, alreadyInHand ? stance.Ready : AtBelt));
        // The result can be dropped, because the events are added to act itself. The wire leaves
        // as the aim settles at 0.55, and the effect follows at 0.65.
        Twisting(act, until: 1.1f).On(0.55f, nameof(CharacterEffectManager.ShootTaserWire)).Effect(0.65f);
        // The weapon is swapped only when the taser is not yet in hand; the times are those of the
        // two belt keys above.
        return (alreadyInHand ? act : Using(act, ItemsInHand.Taser, 0.18f, 1.45f)).Ends();
    }

    public static Act Throw(Stance stance, CoverDirections cover)
    {
        var back = Braced + new Pose(Chest: (-14, 40, 0), Head: (0, -48, 0), Left: (-18, 34, 46), Right: (40, 48, -32), Grip: (-70, 0, 0));
        // Laid over the braced pose and reached at 0.6, the moment of Effect. The follow-through
        // builds on it, and so keeps its hips and adds the swing.
        var release = Braced + new Pose(Hips: (0, 85, 12), Chest: (12, -25, 0), Left: (-36, -8, 0), Right: (20, 60, 42), Grip: (0, 0, 0));
        var through = release + new Pose(Chest: (26, -38, 0), Head: (-20, 24, 0), Right: (-4, -8, 50));
        // The belt keys are not moved by OutOf, so the figure draws the grenade in cover, steps
        // out to throw and steps back.
        var act = new Act(stance.Rest, 1.25f,
            (0.16f, AtBelt), (0.46f, OutOf(cover, back)), (0.6f, OutOf(cover, release)), (0.78f, OutOf(cover, through)), (1.08f, AtBelt));
        return Using(Twisting(act, until: 0.7f), ItemsInHand.Grenade, 0.16f, 1.08f).Effect(0.6f).Ends();
    }

    public static Act Baton(Stance stance, bool overhead) =>
        Using(overhead ? Chop(stance) : Swipe(stance), ItemsInHand.Baton, 0.12f, 0.98f).Ends();

    public static Act Knife(Stance stance, bool stab) => Using(stab ? Stab(stance) : Swipe(stance), ItemsInHand.Knife, 0.12f, 0.98f).Ends();

    /// <summary>
    /// Starts from the lunge instead of the braced pose and drives 22 further forward for the hit,
    /// with the left arm raised in front.
    /// </summary>
    public static Act KnifeFromBehind(Stance stance) => Using(Strike(stance,
        windUp: Lunge + new Pose(Chest: (0, 10, 0), Left: (-8, 34, 54), Right: (36, 56, 8), Grip: (-20, 0, 0)),
        hit: Lunge.Moved((0, 0, 22)) + new Pose(Left: (-12, 24, 46), Right: (8, 22, 58), Grip: (50, -25, 0))),
        ItemsInHand.Knife, 0.12f, 0.98f).Ends();

    /// <summary>
    /// The ax is the figure's own weapon and already in hand, so there is no swap through Using.
    /// </summary>
    public static Act Ax(Stance stance) => Strike(stance,
        windUp: Braced + new Pose(Chest: (-22, 20, 0), Left: (8, 66, -2), Right: (14, 72, -10), Grip: (-150, 0, 0)),
        hit: Lunge + new Pose(Chest: (28, -12, 0), Left: (0, -2, 48), Right: (4, 0, 58), Grip: (12, 0, 0))).Ends();

    /// <summary>
    /// Returns the bare blow without Ends, unlike the other public attacks. Knife adds that and the
    /// swap; another caller must add Ends itself if it waits for the action to finish.
    /// </summary>
    public static Act Stab(Stance stance) => Strike(stance,
        windUp: Braced + Guard + new Pose(Chest: (4, 35, 0), Head: (0, -44, 0), Right: (34, -10, -22), Grip: (-5, -5, 0)),
        hit: Lunge + new Pose(Left: (-38, -8, -8), Right: (6, 12, 74), Grip: (-5, -5, 0)));

    /// <summary>Turns toward the target from the start of the act until a time.</summary>
    public static Act Twisting(Act act, float until) =>
        act.On(0, nameof(CharacterAnimation.OnLookAtTarget)).On(until, nameof(CharacterAnimation.OnLookToInitialDirection));

    /// <summary>Has an item in the hand, in place of the weapon, between two times.</summary>
    public static Act Using(Act act, ItemsInHand item, float from, float to) => act
        .On(from, nameof(CharacterAnimation.OnStowWeapon))
        .On(from, nameof(CharacterAnimation.OnShowItemCallback), (int)item)
        .On(to, nameof(CharacterAnimation.OnRetakeWeapon));

    /// <summary>
    /// Guard holds the left arm up during the wind-up, and the hit then gives that arm a place of
    /// its own. Swipe and Stab are built the same way.
    /// </summary>
    static Act Chop(Stance stance) => Strike(stance,
        windUp: Braced + Guard + new Pose(Chest: (-14, 26, 0), Head: (6, -36, 0), Right: (34, 66, -12), Grip: (-135, 0, 0)),
        hit: Lunge + new Pose(Left: (-38, -12, -4), Right: (8, 16, 66), Grip: (8, -8, 0)));

    static Act Swipe(Stance stance) => Strike(stance,
        windUp: Braced + Guard + new Pose(Chest: (0, 48, 0), Head: (0, -56, 0), Right: (62, 30, -22), Grip: (-25, 125, 0)),
        hit: Lunge + new Pose(Left: (-40, -8, -14), Right: (-2, 16, 66), Grip: (-5, -30, 0)));

    /// <summary>
    /// The timing of all blows: belt at 0.12, wind-up at 0.38, hit and Effect at 0.52,
    /// follow-through at 0.68, belt again at 0.98. Baton and the knife attacks repeat 0.12 and 0.98
    /// in their calls to Using, so the three must change together.
    /// </summary>
    static Act Strike(Stance stance, Pose windUp, Pose hit) => new Act(stance.Rest, 1.1f, (0.12f, AtBelt), (0.38f, windUp), (0.52f, hit),
        (0.68f, hit.Nudged(new(Chest: (8, -12, 0), Right: (-12, -20, -10), Grip: (30, -25, 0)))), (0.98f, AtBelt)).Effect(0.52f);
}

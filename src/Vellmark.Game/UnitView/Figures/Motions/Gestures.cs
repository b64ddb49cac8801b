/*
 * Makes the clips of resting and gesturing figures as Acts: a rest pose, a length, and timed poses
 * in between. An Act begins and ends in its rest pose unless a key at its start says otherwise,
 * which is what lets the looping ones repeat without a jump. Events and effects are placed at the
 * times of the poses they belong to, so a change of timing has to move both. FigureStates calls
 * these methods when it bakes its states.
 */
using static Vellmark.UnitView.Poses;

namespace Vellmark.UnitView;

/// <summary>What a figure does with its hands between fights.</summary>
static class Gestures
{
    /// <summary>
    /// Reached by both SwitchWeapon and Radio, so changing it alters where either takes things
    /// from.
    /// </summary>
    static readonly Pose AtHolster = new(Chest: (6, 12, -5), Head: (14, 10, 0), Left: (-30, -26, 10), Right: (31, -26, -2),
        Grip: (85, 0, 0));
    static readonly Pose OverShoulder = new(Chest: (0, 14, 5), Head: (0, 20, 0), Left: (-24, -20, 20), Right: (26, 44, -14),
        Grip: (-80, 60, 0));

    /// <summary>
    /// A single key halfway holds the full breath. At depth 2.5 the hips sink by 2.5, the chest
    /// bends by 7.5 and the head by -5, which partly offsets the chest.
    /// </summary>
    public static Act Breathing(Pose rest, float depth = 1, float length = 3) =>
        new(rest, length, (length / 2,
            rest.Nudged(new(Hips: (0, -depth, 0), Chest: (3 * depth, 0, 0), Head: (-2 * depth, 0, 0))))) { Loops = true };

    /// <summary>
    /// The looks to either side fall at one and three quarters of the 3 seconds, so the swing is
    /// even across the loop.
    /// </summary>
    public static Act Scanning(Pose rest) =>
        new(rest, 3, (0.75f, rest.Nudged(Glance(-30))), (2.25f, rest.Nudged(Glance(30)))) { Loops = true };

    /// <summary>
    /// Sways left and right at a quarter and three quarters of the clip, with the arms shifted to
    /// the same side as the hips.
    /// </summary>
    public static Act Reeling(Pose rest) => new(rest, 1.8f,
        (0.45f, rest.Nudged(new(Hips: (-8, -2, 0), Chest: (0, -10, 12), Left: (-9, 0, 0), Right: (-9, 0, 0)))),
        (1.35f, rest.Nudged(new(Hips: (8, -2, 0), Chest: (0, 10, -12), Left: (9, 0, 0), Right: (9, 0, 0))))) { Loops = true };

    /// <param name="number">1 looks round, 2 stretches, 3 checks the time, 4 scratches the head.</param>
    public static Act Fidget(Stance stance, int number)
    {
        var (first, second) = number switch
        {
            1 => (stance.Rest.Nudged(Glance(-50)), stance.Rest.Nudged(Glance(50))),
            2 => (new Pose(Chest: (-12, 0, -10), Head: (-12, 0, 0), Left: (-24, 78, -4)),
                new Pose(Chest: (0, 0, 8), Head: (0, 0, 20), Left: (-14, 40, -14))),
            3 => (new Pose(Head: (28, -12, 0), Left: (-2, 12, 34)), new Pose(Head: (22, -8, 8), Left: (-2, 16, 32))),
            _ => (new Pose(Head: (14, 0, 10), Left: (-19, 54, -2)), new Pose(Head: (18, 10, 10), Left: (-16, 46, -12))),
        };
        // Each pose is given twice to hold it: the first from 0.5 to 1, the second from 1.6 to
        // 2.1, with 0.5 left to return to rest.
        return new Act(stance.Rest, 2.6f, (0.5f, first), (1, first), (1.6f, second), (2.1f, second));
    }

    public static Act Reload(Stance stance)
    {
        // Keeps the weapon up while the left hand goes to it, down to the body and back; only the
        // last key changes the grip as well.
        var gunUp = new Pose(Head: (24, 0, 0), Right: (12, 4, 34), Grip: (-40, -30, 0));
        return new Act(stance.Rest, 1.15f, (0.22f, gunUp with { Left = (2, 0, 36) }), (0.45f, gunUp with { Left = (-26, -26, 6) }),
            (0.68f, gunUp with { Left = (10, -6, 34) }), (0.85f, gunUp with { Left = (6, 18, 38), Grip = (-15, -20, 0) })).Ends();
    }

    /// <param name="from">The animation index of the weapon put away: 0 none, 1 small, 2 long.</param>
    /// <param name="to">That of the weapon drawn.</param>
    public static Act SwitchWeapon(Stance stance, int from, int to)
    {
        // The moments at which the hand is at the stowing and the drawing place. The events use
        // the same constants, so weapons change while the hand is there.
        const float Stow = 0.24f, Draw = 0.5f;
        // Anything but a long gun uses the holster, even index 0, so the hand makes the movement
        // with nothing to stow or draw.
        var act = new Act(stance.Rest, 0.78f, (Stow, from == 2 ? OverShoulder : AtHolster), (Draw, to == 2 ? OverShoulder : AtHolster));
        if (from == 2)
            act.On(Stow, nameof(CharacterAnimation.OnPutBackBigWeapon));
        // Hidden whatever from is, together with the taser and the revolver, so that the hand is
        // empty before something is drawn.
        act.On(Stow, nameof(CharacterAnimation.OnHideSmallWeapon));
        act.On(Stow, nameof(CharacterAnimation.OnHideItemCallback), (int)ItemsInHand.Taser);
        act.On(Stow, nameof(CharacterAnimation.OnHideItemCallback), (int)ItemsInHand.Revolver);
        // With to at 0 nothing appears. From 2 to 1, the long gun goes to the back at 0.24 and the
        // small weapon shows at 0.5.
        if (to > 0)
            act.On(Draw, to == 2 ? nameof(CharacterAnimation.OnGetBigWeapon) : nameof(CharacterAnimation.OnShowSmallWeapon));
        return act.Ends();
    }

    public static Act Radio(Stance stance)
    {
        var talking = new Pose(Head: (10, 22, -8), Left: (-30, -22, 6), Right: (14, 30, 22), Grip: (-10, -30, 0));
        var act = new Act(stance.Rest, 1.5f, (0.15f, AtHolster), (0.4f, talking), (0.75f, talking with { Head = (-2, 14, -4) }),
            (1.1f, talking), (1.35f, AtHolster));
        // The radio is in hand from 0.15 to 1.35, the two times at which the hand is at the
        // holster.
        return Attacks.Using(act, ItemsInHand.Walkie, 0.15f, 1.35f).Ends();
    }

    public static Act Signal(Stance stance) => new Act(stance.Rest, 0.95f, (0.25f, new(Head: (-8, -15, 0), Left: (-34, 76, 6))),
        (0.42f, new(Left: (-48, 66, -4))), (0.62f, new(Chest: (8, 12, 0), Left: (-20, 34, 58)))).Ends();

    /// <summary>
    /// The left hand goes up to the head, down, and then to one side and the other, while chest and
    /// head stay bowed.
    /// </summary>
    public static Act Cross(Stance stance) => new Act(stance.Rest, 1.7f, (0.35f, Bowed((0, 46, 24))), (0.65f, Bowed((0, -2, 22))),
        (0.95f, Bowed((20, 22, 20))), (1.25f, Bowed((-18, 22, 22)))).Ends();

    public static Act Interact(Stance stance)
    {
        var reach = new Pose(Hips: (0, 70, 26), Pelvis: (22, 8, 0), Chest: (22, 14, 0), Head: (-8, -18, 0), Left: (-6, -8, 66),
            LeftFoot: (-16, 8, 52), RightFoot: (16, 10, -6));
        // The effect falls on the middle key, when the hand is at work in the reach; move them
        // together.
        return new Act(stance.Rest, 1, (0.32f, reach), (0.5f, reach with { Left = (4, -16, 60) }), (0.64f, reach)).Effect(0.5f).Ends();
    }

    public static Act Open(Stance stance, InteractWithEdgeDirection side) => AtEdge(stance, side,
        Braced + new Pose(Left: (-12, -8, 48)), Braced + new Pose(Hips: (0, 86, 12), Chest: (12, 20, 0), Left: (-6, -2, 68)));

    /// <summary>
    /// The foot is drawn up in the first pose and driven out in the second; AtEdge sets the timing
    /// and the direction.
    /// </summary>
    public static Act Kick(Stance stance, InteractWithEdgeDirection side) => AtEdge(stance, side,
        new(Hips: (-6, 88, -8), Pelvis: (-8, 0, 0), Chest: (14, 0, 0), Left: (-38, 2, 24), RightFoot: (12, 56, 18)),
        new(Hips: (-4, 86, 10), Pelvis: (-28, 0, 0), Chest: (14, 0, 0), Head: (12, 0, 0), Left: (-50, 4, 4), RightFoot: (8, 92, 88),
            Toes: (0, 0, -75)));

    public static Act Smash(Stance stance, InteractWithEdgeDirection side) => AtEdge(stance, side,
        Braced + new Pose(Chest: (-8, 36, 0), Head: (0, -44, 0), Left: (-12, 30, 30), Right: (34, 46, -16), Grip: (-100, 0, 0)),
        Braced + new Pose(Hips: (0, 84, 14), Chest: (14, -36, 0), Head: (10, -20, 0), Left: (-20, 36, 18), Right: (8, 24, 62),
            Grip: (-60, 0, 0)));

    /// <summary>The cop steps up to the criminal, locks the cuffs and steps back.</summary>
    public static Act Handcuff(Stance stance, float distance)
    {
        // Head is set to zero here to override the one that comes with Braced.
        var bent = Braced + new Pose(Hips: (0, 68, 0), Pelvis: (26, 0, 0), Chest: (24, 0, 0), Head: (0, 0, 0), Left: (-12, -20, 52),
            Right: (14, -18, 50));
        // The way forward for the root, in the root's own units, while the numbers in poses are a
        // hundred times finer.
        var there = Vector3.UnitZ * distance;
        // The root arrives at 0.38, stays until 0.85 while the hands work, and is back at 1.2,
        // before the clip ends at 1.3. With a distance of 0.55 it goes 0, 0.55, 0.55, 0, so the
        // cop ends where he began. The foot keys at 0.18 and 1.05 fall within the two steps.
        return new Act(stance.Rest, 1.3f, (0.18f, new(LeftFoot: (-15, 18, 30))), (0.38f, bent),
            (0.58f, bent.Nudged(new(Left: (8, 10, -4)))),
                (0.8f, bent.Nudged(new(Right: (-8, 10, -4)))), (1.05f, new(RightFoot: (15, 18, -30))))
            .On(0, nameof(CharacterAnimation.OnLookToInitialDirection))
            .With(clip => clip.RootMotion((0, default, 0), (0.38f, there, 0), (0.85f, there, 0), (1.2f, default, 0)))
            .Ends();
    }

    /// <summary>
    /// The chest follows the head by two fifths: a yaw of 50 turns the head by 50 and the chest by
    /// 20.
    /// </summary>
    static Pose Glance(float yaw) => new(Chest: (0, yaw * 0.4f, 0), Head: (0, yaw, 0));

    static Pose Bowed(Triple hand) => new(Chest: (6, 0, 0), Head: (24, 0, 0), Left: hand);

    static Act AtEdge(Stance stance, InteractWithEdgeDirection side, Pose windUp, Pose push)
    {
        const float DegreesPerStep = 18;
        // The pose is added to the rest before turning, so the whole figure faces the edge. A side
        // numbered 2 turns by 36 degrees, and a negative one turns the other way.
        Pose Facing(Pose pose) => (stance.Rest + pose).Turned((int)side * DegreesPerStep);
        // The effect at 0.42 comes just before the push is complete at 0.44; the push is then held
        // until 0.56.
        return new Act(stance.Rest, 0.95f, (0.3f, Facing(windUp)), (0.44f, Facing(push)), (0.56f, Facing(push))).Effect(0.42f).Ends();
    }
}

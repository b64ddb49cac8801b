/*
 * Builds two animator controllers that differ only in how a calm figure stands. Build runs Compose
 * twice over one shared dictionary of baked motions, and Compose adds parameters, layers, states
 * and transitions in a fixed order. States that may be interrupted are collected in free, and the
 * ways out of them in whenFree; both lists fill up while states are added and are joined at the
 * very end. Finished actions mostly lead to Home, which sends the figure on to the rest that fits
 * its posture.
 */
using static Vellmark.UnitView.AnimatorParameters;
using static Vellmark.UnitView.StanceMotion;

namespace Vellmark.UnitView;

/// <summary>Lays out the figures' state machine: resting, moving, and the layers. The actions are in the other part.</summary>
/// <remarks>
/// Whatever the rules wait for starts at once, from any state. What they do not wait for, such as a turn or a flinch, starts only
/// from a state that is free, so that it never cuts off a clip whose events are awaited.
/// </remarks>
sealed partial class FigureStates
{
    /// <summary>A junction that leads to the resting state of the present posture.</summary>
    const string Home = "Home";
    const string Move = "Move";
    const string CoverIdle = "Cover.Idle";
    const string Frozen = "Freeze.Idle";
    /// <summary>
    /// Quick and Slow are fade lengths. Still, below, is the speed that separates standing from
    /// moving.
    /// </summary>
    const float Quick = 0.15f;
    const float Slow = 0.35f;
    const float Still = 0.05f;

    /// <summary>
    /// Home and the hostage triggers find their targets here. Upright is a special case: AddRests
    /// skips it in its loop, as the upright rest also depends on freezing and cover.
    /// </summary>
    static readonly Dictionary<Postures, (string Name, string? Tag)> Rests = new()
    {
        [Postures.Upright] = (FigureController.IdleState, null),
        [Postures.Carrying] = ("CarryingBody.Idle", AnimatorTags.Carrying),
        [Postures.Seated] = ("InjuredLeg.Idle", null),
        [Postures.Stunned] = ("Stun.Idle", null),
        [Postures.Kneeling] = ("Hostage.Kneeling", null),
        [Postures.Cuffed] = ("Arrest.Arrested", AnimatorTags.OnGround),
        [Postures.Lying] = ("InjuredTorso.Idle", AnimatorTags.OnGround),
        [Postures.Dead] = ("Dead", null),
        [Postures.DeadOnSide] = ("BeingCarried.DeadOnSide", AnimatorTags.PutDown),
        [Postures.Carried] = ("BeingCarried.Idle", AnimatorTags.Carrying),
    };

    /// <summary>
    /// The position is the value of TurnIndex: 4 means -45 degrees and 5 means 45. Position 0 is no
    /// turn and gets no state.
    /// </summary>
    static readonly float[] TurnAngles = [0, -180, -135, -90, -45, 45, 90, 135, 180];

    readonly AnimatorController controller = new();
    /// <summary>
    /// Shared by both instances, so a motion found here is not baked a second time.
    /// </summary>
    readonly Dictionary<string, StanceMotion> baked;
    readonly List<AnimatorState> free = [];
    /// <summary>
    /// Kept in order of priority: Compose adds these to every free state in the order they were
    /// entered.
    /// </summary>
    readonly List<(string State, When[] Conditions)> whenFree = [];

    FigureStates(Dictionary<string, StanceMotion> baked) => this.baked = baked;

    public static (AnimatorController Normal, AnimatorController NoPatrol) Build()
    {
        // The second pass finds every motion but Idle already baked. Idle is removed because it
        // alone depends on atEase; left in, the second controller would stand like the first.
        var baked = new Dictionary<string, StanceMotion>();
        var normal = new FigureStates(baked).Compose(Poses.Standing);
        baked.Remove(FigureController.IdleState);
        var lounging = Poses.Standing + Poses.ArmsFolded + new Pose(Hips: (5, 90, 0), Pelvis: (0, 0, 4), LeftFoot: (-20, 8, 16));
        return (normal, new FigureStates(baked).Compose(lounging));
    }

    static When In(Postures posture) => When.Is(Posture, (int)posture);

    /// <summary>
    /// Puts the look reset and the posture at time 0 of the clip, so entering a rest also records
    /// which posture the figure is in. The cuffed rest calls OnDisarmed as well.
    /// </summary>
    static Act Resting(Act act, Postures posture)
    {
        if (posture == Postures.Cuffed)
            act.On(0, nameof(CharacterAnimation.OnDisarmed));
        return act.On(0, nameof(CharacterAnimation.OnLookToInitialDirection)).With(clip => Reactions.SetPosture(clip, 0, posture));
    }

    /// <summary>
    /// One stride per gait, placed at the gait's own speed on RootMotionSpeed. The upper body is
    /// asked for with the stance that From hands over, not with the outer one.
    /// </summary>
    static StanceMotion Gaits(Stance stance, Func<Stance, Pose> upperBody) => By(RootMotionSpeed,
        [.. Locomotion.Gaits.Select(gait => (gait.Speed, From(stance, held => Locomotion.Stride(gait, upperBody(held)))))]);

    AnimatorController Compose(Pose atEase)
    {
        // Parameters and layers come first because the states refer to them. AddAiming must
        // precede the other triggered actions, and the loop over free has to wait until both lists
        // are complete.
        foreach (var parameter in All)
            controller.Parameter(parameter, parameter.Kind);
        AddLayers();
        AddRests(atEase);
        AddMovement();
        AddAiming();
        AddAttacks();
        AddGestures();
        AddReactions();
        AddHauling();
        foreach (var state in free)
        {
            // A state gets no way to itself, so Move does not restart while the figure walks. The
            // state's own transitions were added earlier and stand ahead of these.
            foreach (var (target, conditions) in whenFree.Where(way => way.State != state.Name))
                state.To(target, Quick, conditions);
        }
        return controller;
    }

    AnimatorState State(string name, Func<StanceMotion> bake, string? tag = null)
    {
        // The name is the key: bake is not called when the name is known, so two states with
        // different motions must not share one.
        if (!baked.TryGetValue(name, out var motion))
            baked[name] = motion = bake();
        // The body plays on the base layer, and the three overlays supply the same motion for a
        // hurt hand, a long gun, or both. Playing at 1 / NormalSpeed makes up for an animator run
        // at NormalSpeed.
        return controller.State(name, motion.Body, tag, speed: 1 / CharacterAnimation.NormalSpeed)
            .Overlay(HandInjuryLayer, motion.HurtHand)
            .Overlay(RifleLayer, motion.LongGun)
            .Overlay(RifleHandInjuryLayer, motion.LongGunAndHurtHand);
    }

    AnimatorState FreeState(string name, Func<StanceMotion> bake, string? tag = null)
    {
        free.Add(State(name, bake, tag));
        return free[^1];
    }

    void AddLayers()
    {
        // Limits a layer to paths containing "Arm", so renaming the arm bones would empty the
        // masks.
        static bool IsArm(string path) => path.Contains("Arm");

        // The calls carry no names, so their order tells the layers apart. Those with weight 0 do
        // not show until their weight is raised; the loot layer is on from the start.
        controller.AddLayer(weight: 0, IsArm);
        var loot = controller.AddLayer(weight: 1, IsArm);
        // A still clip of length 0 that keys just the bones from LeftArm to RightHand.
        var holding = new Act(Poses.Standing + Poses.BoxInArms, 0).KeyBones(new Clip(0), Skeleton.Bone.LeftArm, Skeleton.Bone.RightHand);
        loot.State("Loot.None").To("Loot.Holding", Quick, IsHoldingBox);
        loot.State("Loot.Holding", holding).To("Loot.None", Quick, When.Off(IsHoldingBox));
        controller.AddLayer(weight: 0, IsArm);
        controller.AddLayer(weight: 0, IsArm);
    }

    void AddRests(Pose atEase)
    {
        // Suspicious chooses between breathing at ease and scanning with the weapon ready; atEase
        // affects only the first.
        var idle = FreeState(FigureController.IdleState, () => By(Suspicious,
            (0, From(new(), stance => Resting(Gestures.Breathing(stance.Holding(atEase)), Postures.Upright))),
            (1, From(new(), stance => Resting(Gestures.Scanning(stance.Rest + Poses.Braced + stance.Ready), Postures.Upright)))));
        idle.To(Frozen, Slow, IsOnFreeze).To("Cover.Down", Quick, IsInLowCover).To(Rests[Postures.Kneeling].Name, Slow, IsKneeling);

        // Has no motion of its own and only passes the figure on. A posture other than upright
        // decides first; then come freezing and low cover, and the unconditional way to Idle must
        // stay last.
        var home = controller.State(Home);
        foreach (var (posture, (name, tag)) in Rests.Where(rest => rest.Key != Postures.Upright))
        {
            home.To(name, Quick, In(posture));
            var rest = FreeState(name, () => From(new(posture), stance => Resting(RestingMotion(stance), posture)), tag);
            if (posture == Postures.Kneeling)
                rest.To("Hostage.GetUp", Quick, When.Off(IsKneeling));
        }
        home.To(Frozen, Slow, IsOnFreeze).To(CoverIdle, Slow, IsInLowCover).To(FigureController.IdleState, Slow);

        var crouched = new Stance(Crouched: true);
        FreeState(CoverIdle, () => From(crouched, stance => Resting(Gestures.Breathing(stance.Rest), Postures.Upright)))
            .To(Frozen, Slow, IsOnFreeze).To("Cover.Up", Quick, When.Off(IsInLowCover));
        // Only starts the change; Home then picks Cover.Idle if IsInLowCover still holds, or Idle
        // if it has been switched off meanwhile.
        FreeState("Cover.Down", () => From(crouched, stance => CoverChange(stance)), AnimatorTags.ChangingCover).Then(Home);
        FreeState("Cover.Up", () => From(new(), stance => CoverChange(stance)), AnimatorTags.ChangingCover).Then(Home);
        FreeState(Frozen, HandsUp).To(Home, 0, When.Off(IsOnFreeze));
        // Same motion as Frozen but not free, so turns, flinches and walking do not interrupt it.
        State("Hostage.Standing", HandsUp);
        State("Hostage.GetUp", () => From(new(Postures.Kneeling), Reactions.StandUp)).Then(FigureController.IdleState);

        for (var index = 1; index <= 4; index++)
        {
            // A copy for the lambda, since all passes of a for loop share one index variable.
            var number = index;
            var fidget = FreeState($"Idle.{number}", () => OnFeet(stance => Gestures.Fidget(stance, number)), AnimatorTags.Idling);
            // Breaks off at once when IdleIndex changes or the figure freezes; otherwise it plays
            // to its end.
            fidget.To(Home, 0, When.IsNot(IdleIndex, number)).To(Home, 0, IsOnFreeze).Then(Home);
            foreach (var calm in free.Where(state => state.Name is FigureController.IdleState or CoverIdle))
                calm.To(fidget.Name, Slow, PlayIdle, When.Is(IdleIndex, number));
        }

        controller.Any("Hostage.Standing", Slow, HostageStand).Any(Rests[Postures.Cuffed].Name, Slow, HostageKneel)
            .Any(Rests[Postures.Seated].Name, Slow, HostageSit).Any(Rests[Postures.Lying].Name, Slow, HostageLie);

        static StanceMotion HandsUp() => Plain(Resting(Gestures.Breathing(Poses.Standing + Poses.HandsUp, length: 1.2f), Postures.Upright));

        // Starts in the opposite crouch and ends in the goal's, so one method serves both
        // directions.
        static Act CoverChange(Stance goal) => new(goal.Rest, 0.35f, (0, (goal with { Crouched = !goal.Crouched }).Rest));

        // The dead and the carried get a clip of length 0 and do not move; the seated and lying
        // breathe deeper and faster than the rest.
        static Act RestingMotion(Stance stance) => stance.Posture switch
        {
            Postures.Dead or Postures.DeadOnSide or Postures.Carried => new Act(stance.Rest, 0),
            Postures.Stunned => Gestures.Reeling(stance.Rest),
            Postures.Seated or Postures.Lying => Gestures.Breathing(stance.Rest, depth: 2.5f, length: 1.4f),
            _ => Gestures.Breathing(stance.Rest),
        };
    }

    void AddMovement()
    {
        // Index comes before Skip, so the numbers still match TurnIndex after the first entry is
        // dropped.
        foreach (var (index, degrees) in TurnAngles.Index().Skip(1))
        {
            var name = $"Turn.{(TurnIndices)index}";
            // The turn is not free, but it leaves for Home without a fade as soon as TurnIndex
            // changes.
            State(name, () => InAnyPosture(stance => Locomotion.Turn(stance, degrees)), AnimatorTags.Turning)
                .To(Home, 0, When.IsNot(TurnIndex, index)).Then(Home);
            whenFree.Add((name, [When.Is(TurnIndex, index), When.IsNot(Posture, (int)Postures.Carried)]));
        }

        FreeState(Move, () =>
        {
            var swinging = Gaits(new(), stance => stance.Holding(new Pose()));
            // MoveIndex 1 swings the arms and 2 keeps the weapon ready; EmptyHanded at 1 overrides
            // that and swings in either case.
            var armed = By(MoveIndex, (1, swinging), (2, Gaits(new(), stance => stance.Ready)));
            var upright = By(EmptyHanded, (0, armed), (1, swinging));
            var laden = Gaits(new(Postures.Carrying), stance =>
                new Pose(Chest: (18, 0, 0), Left: stance.Rest.Left, Right: stance.Rest.Right));
            // A figure in the Seated posture moves with the upright gaits, while a carrier leans
            // forward and keeps his arms on the load.
            return By(Posture, ((float)Postures.Upright, upright), ((float)Postures.Carrying, laden), ((float)Postures.Seated, upright));
        }, AnimatorTags.Moving).To(Home, 0, When.Below(RootMotionSpeed, Still));
        // Starts above the same speed, 0.05, below which Move returns to Home. A carried body is
        // left out because it must not walk on the shoulders.
        whenFree.Add((Move, [When.Above(RootMotionSpeed, Still), When.IsNot(Posture, (int)Postures.Carried)]));

        Action("Climb.Low", () => Climb(Locomotion.ClimbLow), ClimbLow, tag: AnimatorTags.Climbing);
        Action("Climb.Mid", () => Climb(Locomotion.ClimbMid), ClimbMid, tag: AnimatorTags.Climbing);

        static StanceMotion Climb(Func<Stance, Act> climb) => From(new(), climb);
    }
}

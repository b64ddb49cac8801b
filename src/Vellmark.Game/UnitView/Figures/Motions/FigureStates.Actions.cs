/*
 * Adds the states that triggers start: aiming, attacks, gestures, reactions and hauling. Most go
 * through Action, which bakes a motion, leads its end to Home and opens a way in from any state;
 * Aside instead queues its state in whenFree, which Compose later wires to the free states. The
 * order of registration is part of the logic, because narrower conditions are added ahead of
 * broader ones on the same trigger. Motions are baked under the state's name, so a few hauling
 * states borrow one that an earlier line has baked.
 */
using static Vellmark.UnitView.AnimatorParameters;
using static Vellmark.UnitView.StanceMotion;

namespace Vellmark.UnitView;

sealed partial class FigureStates
{
    /// <summary>
    /// Upper end of the CoverIndex range, so the directions must stay numbered without gaps from 0
    /// up to UpRight.
    /// </summary>
    const int LastCover = (int)CoverDirections.UpRight;

    /// <summary>
    /// Bakes one on-feet motion for each cover index and lets CoverIndex pick among them while the
    /// state plays, so one state serves all directions.
    /// </summary>
    static StanceMotion FromEachCover(Func<Stance, CoverDirections, Act> make) =>
        By(CoverIndex, 0, LastCover, cover => OnFeet(stance => make(stance, (CoverDirections)cover)));

    /// <summary>
    /// Like FromEachCover, but picked by the side of the door or window, from LongLeft to
    /// LongRight, and made for the default stance alone.
    /// </summary>
    static StanceMotion AtEachEdge(Func<Stance, InteractWithEdgeDirection, Act> make) => By(InteractWithDoorWindowDirection,
        (int)InteractWithEdgeDirection.LongLeft, (int)InteractWithEdgeDirection.LongRight,
        side => From(new(), stance => make(stance, (InteractWithEdgeDirection)side)));

    /// <summary>A state that a trigger starts at once and that ends at rest.</summary>
    void Action(string name, Func<StanceMotion> bake, AnimatorParameter trigger, When? condition = null, string? tag = null)
    {
        // The way in has no posture check of its own; a caller that needs one passes it as the
        // condition, which must then hold together with the trigger.
        State(name, bake, tag).Then(Home);
        controller.Any(name, Quick, condition is { } also ? [trigger, also] : [trigger]);
    }

    /// <summary>A state that waits for the figure to be free, and leaves it free.</summary>
    void Aside(string name, Func<Stance, Act> make, params When[] conditions)
    {
        // The state is itself free, so another waiting reaction may cut it off, and its conditions
        // take effect only once Compose wires whenFree.
        FreeState(name, () => InAnyPosture(make)).Then(Home);
        whenFree.Add((name, conditions));
    }

    void AddAiming()
    {
        // Comes first among the triggers: an arrest lowers the weapon and steps forward in the same frame.
        foreach (var (name, trigger) in new[] { ("Aim.Stop", StopAiming), ("Look.Stop", StopLooking) })
        {
            // Both stop states play the same act: it settles into the rest of the present posture
            // and calls OnLookToInitialDirection at its start.
            State(name, () => InAnyPosture(stance =>
                new Act(stance.Rest, 0.3f).On(0, nameof(CharacterAnimation.OnLookToInitialDirection)).Ends())).Then(Home);
            // States play at 1 / NormalSpeed, so a clip of 0.3 lasts 0.3 * NormalSpeed; the fade
            // is stretched likewise and spans the whole clip.
            controller.Any(name, 0.3f * CharacterAnimation.NormalSpeed, trigger);
        }

        // OnActionLoop comes at 0.45, the end of the raise, just before Aim.Hold takes over.
        // Aim.Start is not free, so no turn or flinch can cut it off before that event.
        State("Aim.Start", () => FromEachCover((stance, cover) => Raise(stance, Aimed(stance, cover))
            .On(0, nameof(CharacterAnimation.OnLookAtTarget)).On(0.45f, nameof(CharacterAnimation.OnActionLoop)))).Then("Aim.Hold");
        // Holding is free because its clip carries no events, so a turn or a flinch may interrupt
        // it.
        FreeState("Aim.Hold", () => FromEachCover((stance, cover) => Gestures.Breathing(Aimed(stance, cover), depth: 0.5f)));
        // Follows the pattern of aiming, but OnLookEnded is called at 0.45 and the pose is only
        // braced and ready.
        State("Look.Start", () => Peek((stance, pose) => Raise(stance, pose).On(0.45f, nameof(CharacterAnimation.OnLookEnded))))
            .Then("Look.Hold");
        FreeState("Look.Hold", () => Peek((_, pose) => Gestures.Breathing(pose)));
        controller.Any("Aim.Start", Quick, StartAiming).Any("Look.Start", Quick, StartLooking);

        // The aimed pose is added to the rest first, and the sum is then moved out of cover, so
        // the hold and the raise meet in the same pose.
        static Pose Aimed(Stance stance, CoverDirections cover) => Attacks.OutOf(cover, stance.Rest + stance.Aimed);

        // Starts from rest, arrives at 0.35 and keeps still for the last 0.1, so the event at 0.45
        // finds the pose settled.
        static Act Raise(Stance stance, Pose to) => new(to, 0.45f, (0, stance.Rest), (0.35f, to));

        // Someone who is down or stunned stays as he is.
        static StanceMotion Peek(Func<Stance, Pose, Act> make) =>
            By(Posture, [.. Enum.GetValues<Postures>().Select(posture => ((float)posture,
            posture == Postures.Upright
                ? FromEachCover((stance, cover) => make(stance, Attacks.OutOf(cover, stance.Rest + Poses.Braced + stance.Ready)))
                : From(new(posture), stance => make(stance, stance.Rest))))]);
    }

    void AddAttacks()
    {
        // The three Shoot states share one trigger and go from narrow to broad: a burst, then a
        // single shot with CoverIndex 0, then any other shot. The unconditional one must stay last
        // or it would take the trigger from the others.
        Action("Shoot.Burst", () =>
            FromEachCover((stance, cover) => Attacks.Shot(stance, cover, CharacterAnimation.ShotsInBurst, 0)), Shoot, IsMultipleShots);
        // ActionAnimIndex picks the style, from 0 to StraightShotVariants - 1; shots out of cover
        // have just style 0.
        Action("Shoot.Straight", () => By(ActionAnimIndex, 0, CharacterAnimation.StraightShotVariants - 1,
            style => OnFeet(stance => Attacks.Shot(stance, CoverDirections.Straight, 1, style))), Shoot, When.Is(CoverIndex, 0));
        Action("Shoot.FromCover", () => FromEachCover((stance, cover) => Attacks.Shot(stance, cover, 1, 0)), Shoot);
        Action("Taser.Draw", () => FromEachCover((stance, cover) => Attacks.Taser(stance, cover, alreadyInHand: false)), TaserAttack);
        Action("Taser.InHand", () =>
            FromEachCover((stance, cover) => Attacks.Taser(stance, cover, alreadyInHand: true)), TaserAttackSimple);
        Action("Throw", () => FromEachCover(Attacks.Throw), GrenadeAttack);
        // ActionAnimIndex 0 is the overhead blow and 1 the other one; the front knife attack below
        // splits the same way into stab and not.
        Action("Baton", () => By(ActionAnimIndex, 0, 1, index => From(new(), stance => Attacks.Baton(stance, overhead: index == 0))),
            BatonAttack);
        Action("Knife.Front", () =>
            By(ActionAnimIndex, 0, 1, index => From(new(), stance => Attacks.Knife(stance, stab: index == 0))), KnifeAttack);
        Action("Knife.Back", () => From(new(), Attacks.KnifeFromBehind), KnifeAttackBack);
        Action("Knife.Criminal", () => From(new(), stance => Attacks.Stab(stance).Ends()), EnemyKnifeAttack);
        Action("Ax", () => From(new(), Attacks.Ax), AxAttack);
    }

    void AddGestures()
    {
        Action("Reload", () => OnFeet(Gestures.Reload), Reload);
        Action("Radio", () => OnFeet(Gestures.Radio), Radio);
        Action("Signal", () => OnFeet(Gestures.Signal), Signal);
        Action("Cross", () => OnFeet(Gestures.Cross), Cross);
        Action("Interact", () => OnFeet(Gestures.Interact), Interact);
        Action("Edge.Open", () => AtEachEdge(Gestures.Open), OpenDoorWindow);
        Action("Edge.Kick", () => AtEachEdge(Gestures.Kick), BreakDoor);
        Action("Edge.Smash", () => AtEachEdge(Gestures.Smash), BreakWindow);
        // The two cuffing states differ only in how far the cop steps forward, 0.55 or 1.1.
        Action("Arrest.Cuff", () => From(new(), stance => Gestures.Handcuff(stance, 0.55f)), FinishArrest);
        Action("Arrest.CuffDiagonally", () => From(new(), stance => Gestures.Handcuff(stance, 1.1f)), FinishArrestDiagonally);
        // Three nested choices: weapon put away, weapon drawn, posture. That makes 3 * 3 * 2 = 18
        // entries; going from 2 to 1, for example, stows the long gun and draws the small one.
        Action("SwitchWeapon", () => By(Weapon, 0, 2, from => By(WeaponToSwitchTo, 0, 2, to => By(Posture,
            ((float)Postures.Carrying, OnFeet(stance => Gestures.SwitchWeapon(stance, from, to))),
            ((float)Postures.Seated, From(new(Postures.Seated), stance => Gestures.SwitchWeapon(stance, from, to)))))), SwitchWeapon);
    }

    void AddReactions()
    {
        // No fade and no clip of its own: the figure is in the dead rest at once.
        controller.Any(Rests[Postures.Dead].Name, 0, DeathWithoutAnimation);
        // Must precede the general Death, which has no posture check and would otherwise make a
        // carried body fall on its own.
        Action("Death.Carried", () => From(new(Postures.Carried), stance => Reactions.Flinch(stance).Ends()), Death, In(Postures.Carried));
        Action("Death", () => InAnyPosture(Reactions.Death), Death);
        Action("Headshot", () => InAnyPosture(Reactions.Headshot), Headshot);
        Action("InjuredHand.Hit", () => InAnyPosture(Reactions.HandHit), InjuryHand);
        // Needs both InjuryLeg and StandUp, so it stands ahead of the two states that answer to
        // either trigger alone.
        Action("InjuredLeg.Stumble", () => InAnyPosture(Reactions.Stumble), InjuryLeg, StandUp);
        Action("InjuredLeg.Hit", () => InAnyPosture(Reactions.LegHit), InjuryLeg);
        Action("InjuredLeg.StandUp", () => InAnyPosture(Reactions.StandUp), StandUp);
        Action("InjuredLeg.SitDown", () => InAnyPosture(Reactions.SitDown), SitDown);
        Action("InjuredTorso.Hit", () => InAnyPosture(Reactions.TorsoHit), InjuryTorso);
        Action("InjuredTorso.StandUp", () => InAnyPosture(Reactions.StandUp), StandUpFromTorsoInjury);
        Action("Arrest.Kneel", () => InAnyPosture(Reactions.Arrest), Arrest);
        Action("Arrest.Surrender", () => InAnyPosture(Reactions.Surrender), Surrender);
        Action("DropHelmet", () => OnFeet(Reactions.HelmetHit), DropHelmet, tag: AnimatorTags.DropHelmet);

        Aside("ArmorHit", Reactions.Flinch, BodyArmorDamage);
        Aside("Stun.Half", Reactions.Daze, HalfStun);
        State("Stun.Begin", () => OnFeet(Reactions.Stun)).Then(Home);
        // Someone upright reels; the next entry catches BeginStun in other postures and only
        // flinches. Swapped, the flinch would take the trigger every time.
        whenFree.Add(("Stun.Begin", [BeginStun, In(Postures.Upright)]));
        whenFree.Add(("ArmorHit", [BeginStun]));
        State("Stun.End", () => From(new(Postures.Stunned), Reactions.Recover)).Then(Home);
        whenFree.Add(("Stun.End", [EndStun, In(Postures.Stunned)]));
        // Used up even by someone who never got to reel, or it would cut his next stun short.
        whenFree.Add((Home, [EndStun]));
    }

    void AddHauling()
    {
        State("CarryingBody.LiftLying", () => Plain(Hauling.Lift(new()))).Then(Home);
        // Indexing baked requires the LiftLying line to have run first; a missing name throws. The
        // same holds for the two carrier states below that borrow a motion.
        State("CarryingBody.LiftInjuredLeg", () => baked["CarryingBody.LiftLying"]).Then(Home);
        BeLifted("DeadOnSideLift", () => Plain(Hauling.BeLifted(Poses.DeadOnSide)));
        BeLifted("DeadOnBackLift", () => Plain(Hauling.BeLifted(Poses.Dead)));
        BeLifted("InjuredLegLift", () => Plain(Hauling.BeLifted(Poses.Seated.Turned(180))));
        // Bakes a lift for each posture, so the clip starts from the pose the body is in.
        BeLifted("InjuredTorsoLift", () => By(Posture, [.. Enum.GetValues<Postures>().Select(posture =>
            ((float)posture, Plain(Hauling.BeLifted(Poses.Of(posture)))))]));

        // The carrier and the body get the same triggers. The body's clips end still, and the rules then name its resting state.
        BeDropped("PutDownLying", () => Hauling.BePutDown(Poses.Lying), PutDownLyingBody, AnimatorTags.PutDown);
        // The half turn matches the pose from which InjuredLegLift picks up a seated body.
        BeDropped("PutDownSeated", () => Hauling.BePutDown(Poses.Seated.Turned(180)), PutDownInjuredLeg, AnimatorTags.PutDown);
        BeDropped("Thrown", () => Hauling.BeThrown(inPlace: false), ThrowBody);
        BeDropped("ThrownInPlace", () => Hauling.BeThrown(inPlace: true), ThrowBodyInPlace);
        var carrying = new Stance(Postures.Carrying);
        // These carrier states use the same triggers as the body's but check no posture, so they
        // must follow the BeDropped lines; otherwise a carried body would play the carrier's clip.
        Action("CarryingBody.PutDownLying", () => Plain(Hauling.PutDown(carrying)), PutDownLyingBody);
        Action("CarryingBody.PutDownSeated", () => baked["CarryingBody.PutDownLying"], PutDownInjuredLeg);
        Action("CarryingBody.Throw", () => Plain(Hauling.Throw(carrying)), ThrowBody);
        Action("CarryingBody.ThrowInPlace", () => baked["CarryingBody.Throw"], ThrowBodyInPlace);

        Action("Box.PickUp", () => Plain(Hauling.PickUpBox(new())), PickUpBox);
        Action("Box.PutDown", () => Plain(Hauling.PutDownBox(new())), PutDownBox);
        Action("Box.Drop", () => Plain(Hauling.DropBox(new())), ThrowBox);

        // No fades here: the body's root jumps between its own cell and the carrier's in the same frame.
        void BeLifted(string name, Func<StanceMotion> bake) => State($"BeingCarried.{name}", bake).Then(Rests[Postures.Carried].Name);

        // Adds no way out, unlike Action, and enters only from the Carried posture, which is how
        // the body is told apart from its carrier.
        void BeDropped(string name, Func<Act> make, AnimatorParameter trigger, string? tag = null)
        {
            State($"BeingCarried.{name}", () => Plain(make()), tag);
            controller.Any($"BeingCarried.{name}", 0, trigger, In(Postures.Carried));
        }
    }
}

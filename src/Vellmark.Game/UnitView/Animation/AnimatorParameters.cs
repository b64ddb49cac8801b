/*
 * Declares the animator's layer numbers and parameters in one place, so that code refers to fields
 * instead of repeating strings. Each field is initialized through Add, which builds the parameter
 * with its hashed name and also records it in the list behind All. CharacterAnimation writes these
 * parameters, as a rule the ints and bools that choose a variant first and the trigger that starts
 * the clip last. The strings are what the animator is addressed by, so renaming a field is
 * harmless while changing its string is not.
 */
namespace Vellmark.UnitView;

/// <summary>The layers and parameters of the figures' animator. A parameter is a trigger unless it says otherwise.</summary>
public static class AnimatorParameters
{
    /// <summary>
    /// These numbers go to SetLayerWeight as they are, so they have to agree with the order of the
    /// layers in the animator.
    /// </summary>
    public const int BaseLayer = 0;
    /// <summary>
    /// Together with the two rifle layers, this is weighted by CharacterAnimation.SetInjury, which
    /// gives weight to one of the three at most.
    /// </summary>
    public const int HandInjuryLayer = 1;
    public const int LootLayer = 2;
    public const int RifleLayer = 3;
    public const int RifleHandInjuryLayer = 4;

    /// <summary>
    /// Has to stay above the parameters: static fields are initialized from top to bottom, and Add
    /// would find null here if a parameter came first.
    /// </summary>
    static readonly List<AnimatorParameter> Declared = [];

    /// <summary>
    /// A CoverDirections value cast to int, written by Aim and StartLooking ahead of their
    /// triggers.
    /// </summary>
    public static readonly AnimatorParameter CoverIndex = Add("CoverIndex", ParameterKind.Int);
    public static readonly AnimatorParameter IsInLowCover = Add("IsInLowCover", ParameterKind.Bool);
    public static readonly AnimatorParameter StartLooking = Add("StartLooking");
    public static readonly AnimatorParameter StopLooking = Add("StopLooking");
    public static readonly AnimatorParameter Shoot = Add("Shoot");
    /// <summary>
    /// Chooses among variants of an attack. The value stays until the next write, so each attack
    /// that has variants needs its own number set beforehand.
    /// </summary>
    public static readonly AnimatorParameter ActionAnimIndex = Add("ActionAnimIndex", ParameterKind.Int);
    public static readonly AnimatorParameter ShootOutLeft = Add("ShootOutLeft");
    public static readonly AnimatorParameter ShootOutRight = Add("ShootOutRight");
    public static readonly AnimatorParameter ShootUpLeft = Add("ShootUpLeft");
    public static readonly AnimatorParameter ShootUpRight = Add("ShootUpRight");
    public static readonly AnimatorParameter Reload = Add("Reload");
    /// <summary>
    /// GunAttack writes it for single shots as well, or the true of an earlier burst would carry
    /// over.
    /// </summary>
    public static readonly AnimatorParameter IsMultipleShots = Add("IsMultipleShots", ParameterKind.Bool);
    public static readonly AnimatorParameter StartAiming = Add("StartAiming");
    public static readonly AnimatorParameter StopAiming = Add("StopAiming");
    public static readonly AnimatorParameter KnifeAttack = Add("KnifeAttack");
    public static readonly AnimatorParameter KnifeAttackBack = Add("KnifeAttackBack");
    public static readonly AnimatorParameter BatonAttack = Add("BatonAttack");
    public static readonly AnimatorParameter ShockerAttack = Add("ShockerAttack");
    public static readonly AnimatorParameter PepperSprayAttack = Add("PepperSprayAttack");
    public static readonly AnimatorParameter TaserAttack = Add("TaserAttack");
    /// <summary>
    /// Used instead of TaserAttack when the taser is already the weapon in hand.
    /// </summary>
    public static readonly AnimatorParameter TaserAttackSimple = Add("TaserAttackSimple");
    public static readonly AnimatorParameter GrenadeAttack = Add("GrenadeAttack");
    /// <summary>
    /// Fired by ClimbLowWall, which waits for the end of the action, and by StartClimbing, which
    /// waits for the two blend events instead.
    /// </summary>
    public static readonly AnimatorParameter ClimbLow = Add("ClimbLow");
    public static readonly AnimatorParameter ClimbMid = Add("ClimbMid");
    public static readonly AnimatorParameter InjuryHand = Add("InjuryHand");
    public static readonly AnimatorParameter InjuryLeg = Add("InjuryLeg");
    public static readonly AnimatorParameter InjuryTorso = Add("InjuryTorso");
    public static readonly AnimatorParameter BeginStun = Add("BeginStun");
    public static readonly AnimatorParameter EndStun = Add("EndStun");
    public static readonly AnimatorParameter HalfStun = Add("HalfStun");
    public static readonly AnimatorParameter Arrest = Add("Arrest");
    public static readonly AnimatorParameter FinishArrest = Add("FinishArrest");
    public static readonly AnimatorParameter FinishArrestDiagonally = Add("FinishArrestDiagonally");
    public static readonly AnimatorParameter Surrender = Add("Surrender");
    public static readonly AnimatorParameter Death = Add("Death");
    public static readonly AnimatorParameter DeathWithoutAnimation = Add("DeathWithoutAnimation");
    /// <summary>
    /// Raised by both Death and DeathWithoutAnimation, next to their own triggers.
    /// </summary>
    public static readonly AnimatorParameter IsDead = Add("IsDead", ParameterKind.Bool);
    public static readonly AnimatorParameter Headshot = Add("Headshot");
    /// <summary>
    /// GetInjured fires this too, right after the reaction to a faked leg wound, so that the figure
    /// gets up again.
    /// </summary>
    public static readonly AnimatorParameter StandUp = Add("StandUp");
    /// <summary>
    /// The animator knows this one as "Heal"; the hash is taken from the string, not from the
    /// field's name.
    /// </summary>
    public static readonly AnimatorParameter StandUpFromTorsoInjury = Add("Heal");
    public static readonly AnimatorParameter SitDown = Add("SitDown");
    /// <summary>
    /// Another field whose string differs: search the animator for "Speed".
    /// </summary>
    public static readonly AnimatorParameter RootMotionSpeed = Add("Speed", ParameterKind.Float);
    public static readonly AnimatorParameter TurnIndex = Add("TurnIndex", ParameterKind.Int);
    public static readonly AnimatorParameter IsCarryingBody = Add("IsCarryingBody", ParameterKind.Bool);
    public static readonly AnimatorParameter IsBeingCarried = Add("IsBeingCarried", ParameterKind.Bool);
    public static readonly AnimatorParameter BeingCarriedDead = Add("BeingCarriedDead", ParameterKind.Bool);
    public static readonly AnimatorParameter ThrowBody = Add("ThrowBody");
    public static readonly AnimatorParameter ThrowBodyInPlace = Add("ThrowBodyInPlace");
    public static readonly AnimatorParameter PutDownLyingBody = Add("PutDownLyingBody");
    public static readonly AnimatorParameter PutDownInjuredLeg = Add("PutDownInjuredLeg");
    public static readonly AnimatorParameter Interact = Add("Interact");
    public static readonly AnimatorParameter BreakWindow = Add("BreakWindow");
    public static readonly AnimatorParameter BreakDoor = Add("BreakDoor");
    public static readonly AnimatorParameter OpenDoorWindow = Add("OpenDoorWindow");
    public static readonly AnimatorParameter IsOnFreeze = Add("IsOnFreeze", ParameterKind.Bool);
    public static readonly AnimatorParameter Radio = Add("Radio");
    public static readonly AnimatorParameter PickUpBox = Add("PickUpBox");
    public static readonly AnimatorParameter PutDownBox = Add("PutDownBox");
    /// <summary>
    /// Addressed as "DropBox" in the animator, although the method that fires it is ThrowBox.
    /// </summary>
    public static readonly AnimatorParameter ThrowBox = Add("DropBox");
    /// <summary>
    /// PickUpBox lowers it at the start and SetCarryingBox raises it once the box is in the arms.
    /// ReleaseBox lowers it again, but a few frames after its trigger.
    /// </summary>
    public static readonly AnimatorParameter IsHoldingBox = Add("IsHoldingBox", ParameterKind.Bool);
    public static readonly AnimatorParameter PlayIdle = Add("PlayIdle");
    /// <summary>
    /// CancelIdleAnimation writes 0; PlayIdleAnimation writes the wanted index before it fires
    /// PlayIdle.
    /// </summary>
    public static readonly AnimatorParameter IdleIndex = Add("IdleIndex", ParameterKind.Int);
    public static readonly AnimatorParameter Suspicious = Add("Suspicious", ParameterKind.Float);
    /// <summary>
    /// An InteractWithEdgeDirection value cast to int, shared by BreakWindow, BreakDoor and
    /// OpenDoorWindow.
    /// </summary>
    public static readonly AnimatorParameter InteractWithDoorWindowDirection = Add("InteractWithDoorWindowDirection", ParameterKind.Int);
    public static readonly AnimatorParameter MoveIndex = Add("MoveIndex", ParameterKind.Int);
    public static readonly AnimatorParameter DropHelmet = Add("DropHelmet");
    public static readonly AnimatorParameter BodyArmorDamage = Add("BodyArmorDamage");
    /// <summary>
    /// Takes the result of GetAnimationIndex, not the WeaponTypes value itself. The same goes for
    /// WeaponToSwitchTo.
    /// </summary>
    public static readonly AnimatorParameter Weapon = Add("Weapon", ParameterKind.Int);
    public static readonly AnimatorParameter WeaponToSwitchTo = Add("WeaponToSwitchTo", ParameterKind.Int);
    public static readonly AnimatorParameter SwitchWeapon = Add("SwitchWeapon");
    /// <summary>
    /// A float that is used like a switch: SwitchWeapon writes 1 for a start with bare hands and 0
    /// otherwise, and OnHideItemCallback writes 1 when the hand becomes empty on the way.
    /// </summary>
    public static readonly AnimatorParameter EmptyHanded = Add("EmptyHanded", ParameterKind.Float);
    public static readonly AnimatorParameter AxAttack = Add("AxAttack");
    public static readonly AnimatorParameter EnemyKnifeAttack = Add("EnemyKnifeAttack");
    public static readonly AnimatorParameter Signal = Add("Signal");
    public static readonly AnimatorParameter IsKneeling = Add("IsKneeling", ParameterKind.Bool);
    public static readonly AnimatorParameter Cross = Add("Cross");
    public static readonly AnimatorParameter HostageSit = Add("HostageSit");
    public static readonly AnimatorParameter HostageKneel = Add("HostageKneel");
    public static readonly AnimatorParameter HostageLie = Add("HostageLie");
    public static readonly AnimatorParameter HostageStand = Add("HostageStand");

    /// <summary>The <see cref="Postures"/> value to which the figure returns after a gesture. The clips set it themselves.</summary>
    public static readonly AnimatorParameter Posture = Add("Posture", ParameterKind.Int);

    /// <summary>
    /// Hands out the list itself, in the order of declaration above.
    /// </summary>
    public static IReadOnlyList<AnimatorParameter> All => Declared;

    /// <summary>
    /// Recording happens as a side effect of initializing the field, so a parameter made with new
    /// instead of Add would be absent from All.
    /// </summary>
    static AnimatorParameter Add(string name, ParameterKind kind = ParameterKind.Trigger)
    {
        Declared.Add(new AnimatorParameter(name, kind));
        return Declared[^1];
    }
}

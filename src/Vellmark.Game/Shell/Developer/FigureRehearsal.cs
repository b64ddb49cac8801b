/*
 * Plays the actions in Steps on the CharacterAnimation of its own node, without end. Each step
 * holds a delegate that starts the action, and the number of callbacks that mark it as finished.
 * Rehearse starts a step, waits for that number, pauses and goes on. The number must fit what the
 * delegate passes on: too high and the rehearsal stops there for good, too low and the next action
 * cuts in. Order matters as well, since a step begins in the state the one before it left: the
 * rifle is drawn before its shot and holstered after.
 */
namespace Vellmark.Shell;

/// <summary>Takes a figure through every action of its library, round and round.</summary>
public sealed class FigureRehearsal : Component
{
    /// <param name="Callbacks">How often the action calls back.</param>
    public sealed record Step(string Name, int Callbacks, Action<CharacterAnimation, Action> Play);

    /// <summary>
    /// Seconds between the last callback of one step and the start of the next.
    /// </summary>
    const float Pause = 0.3f;

    /// <summary>The step to begin with.</summary>
    public int First;

    /// <summary>In an order that a cop with a pistol can follow; the last leaves him standing as he began.</summary>
    public static IReadOnlyList<Step> Steps { get; } =
    [
        .. Enum.GetValues<CoverDirections>().SelectMany(FromCover),
        new("Baton", 2, (figure, back) => figure.BatonAttack(back, back)),
        new("Knife", 2, (figure, back) => figure.KnifeAttack(false, back, back)),
        new("Knife from behind", 2, (figure, back) => figure.KnifeAttack(true, back, back)),
        new("Ax", 2, (figure, back) => figure.AxAttack(back, back)),
        new("Stab", 2, (figure, back) => figure.EnemyKnifeAttack(back, back)),
        new("Interact", 2, (figure, back) => figure.Interact(back, back)),
        new("Open", 2, (figure, back) => figure.OpenDoorWindow(InteractWithEdgeDirection.LongLeft, back, back)),
        new("Kick", 2, (figure, back) => figure.BreakDoor(InteractWithEdgeDirection.Center, back, back)),
        new("Smash", 2, (figure, back) => figure.BreakWindow(InteractWithEdgeDirection.ShortRight, back, back)),
        new("Reload", 1, (figure, back) => figure.Reload(back)),
        new("Radio", 1, (figure, back) => figure.DoRadio(back)),
        new("Signal", 1, (figure, back) => figure.Signal(back)),
        new("Cross", 1, (figure, back) => figure.DoCrossAnimation(back)),
        new("Handcuff", 1, (figure, back) => figure.FinishArrest(false, back)),
        new("Handcuff diagonally", 1, (figure, back) => figure.FinishArrest(true, back)),
        new("Vault", 1, (figure, back) => figure.ClimbLowWall(back)),
        new("Climb", 2, (figure, back) => figure.StartClimbing(true, back, back)),
        new("Draw the rifle", 1, (figure, back) => figure.SwitchWeapon(figure.Items.WeaponInHand, WeaponTypes.Rifle, back)),
        new("Rifle shot", 2, (figure, back) => figure.GunAttack(CoverDirections.Straight, 0, false, back, back)),
        new("Holster", 1, (figure, back) => figure.SwitchWeapon(figure.Items.WeaponInHand, WeaponTypes.EmptyHanded, back)),
        new("Put a body down", 2, (figure, back) => figure.PutDownBody(false, back, back)),
        new("Sit a body down", 2, (figure, back) => figure.PutDownBody(true, back, back)),
        new("Throw a body", 1, (figure, back) => figure.ThrowBody(back)),
        new("Drop a body", 1, (figure, back) => figure.ThrowBodyInPlace(back)),
        new("Lose the helmet", 1, (figure, back) => figure.DropHelmet(back)),
        new("Hand wound", 1, (figure, back) => figure.GetInjured(InjuryBodyParts.Hand, false, true, back)),
        new("Stumble", 1, (figure, back) => figure.GetInjured(InjuryBodyParts.Leg, false, true, back)),
        new("Leg wound", 1, (figure, back) => figure.GetInjured(InjuryBodyParts.Leg, false, false, back)),
        new("Stand up", 1, (figure, back) => figure.StandUp(back)),
        new("Sit down", 1, (figure, back) => figure.SitDown(back)),
        new("Torso wound", 1, (figure, back) => figure.GetInjured(InjuryBodyParts.Torso, false, false, back)),
        new("Heal", 1, (figure, back) => figure.StandUpFromTorsoInjury(back)),
        new("Surrender", 2, (figure, back) => figure.Surrender(back + (() => figure.StandUp(back)))),
        new("Be arrested", 3, (figure, back) => figure.Arrest(back, back + (() => figure.StandUp(back)))),
        new("Headshot", 2, (figure, back) => figure.GetInjured(InjuryBodyParts.Head, false, false, back + (() => figure.StandUp(back)))),
        new("Death", 2, (figure, back) => figure.Death(false, back + (() => figure.StandUp(back)))),
        new("Draw the pistol", 1, (figure, back) => figure.SwitchWeapon(figure.Items.WeaponInHand, WeaponTypes.Revolver, back)),
    ];

    /// <summary>
    /// Require means the component belongs on the node that carries the CharacterAnimation.
    /// </summary>
    protected override void OnStart() => StartTask(Rehearse(Node.Require<CharacterAnimation>()));

    /// <summary>
    /// Gives the six steps that depend on the direction of cover, once for each CoverDirections
    /// value. Aim and Peek chain two delegates: back is called first and counts one, then the stop
    /// action starts and its own callback counts the second. Burst passes back twice but waits for
    /// four calls, so it relies on callbacks that come more than once. The grenade's target is a
    /// point four units along the figure's own Z axis.
    /// </summary>
    static Step[] FromCover(CoverDirections cover) =>
    [
        new($"Shoot {cover}", 2, (figure, back) => figure.GunAttack(cover, 0, false, back, back)),
        new($"Burst {cover}", 4, (figure, back) => figure.GunAttack(cover, 0, true, back, back)),
        new($"Taser {cover}", 2, (figure, back) => figure.TaserAttack(cover, 0, back, back)),
        new($"Throw {cover}", 2, (figure, back) =>
            figure.GrenadeAttack(cover, figure.Node.ToWorld(Vector3.UnitZ * 4), 0, true, back, back)),
        new($"Aim {cover}", 2, (figure, back) => figure.StartAiming(cover, 0, back + (() => figure.StopAiming(back)))),
        new($"Peek {cover}", 2, (figure, back) => figure.StartLooking(cover, back + (() => figure.StopLooking(back)))),
    ];

    IEnumerable<Wait> Rehearse(CharacterAnimation figure)
    {
        // First is used before any wrapping, so it must lie between 0 and Steps.Count - 1 and be
        // set before the component starts. After the last step the remainder is 0 and the round
        // begins again.
        for (var index = First; ; index = (index + 1) % Steps.Count)
        {
            // Declared inside the loop, so each step's callback holds a counter of its own; a late
            // call from an earlier step cannot count towards this one.
            var (step, heard) = (Steps[index], 0);
            // The delegate runs only now, so a weapon switch reads the weapon that is in hand at
            // this moment, not when the list was built.
            step.Play(figure, () => heard++);
            // At least, not exactly: several callbacks may arrive between two checks and carry the
            // count past the number.
            yield return Wait.Until(() => heard >= step.Callbacks);
            yield return Wait.Seconds(Pause);
        }
    }
}

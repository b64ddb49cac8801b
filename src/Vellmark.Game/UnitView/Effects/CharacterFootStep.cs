/*
 * Reacts to footfalls through OnLeftStep and OnRightStep, which share Step but remember a last
 * position for each foot. Step drops a footfall too close to the last one, then leaves a print if
 * the level has snow there and plays a sound chosen by room. Reset must have found the feet first,
 * and without Initialize PlayStepSound stays silent.
 */
namespace Vellmark.UnitView;

/// <summary>Turns the footfalls of the walk clips into step sounds, and prints on snow.</summary>
public sealed class CharacterFootStep : Component
{
    const float ShortestStep = 0.2f;

    static readonly string[] SnowSounds = Sounds("Snow", perFoot: 4);
    static readonly string[] InteriorSounds = Sounds("Step", perFoot: 5);

    public Node LeftFoot = null!;
    public Node RightFoot = null!;

    TacticsUnit? unit;
    Battle? battle;
    Vector2 lastLeftStepPos;
    Vector2 lastRightStepPos;
    int snowStepIndex;
    int interiorStepIndex;

    public void Reset() => (LeftFoot, RightFoot) = (Node.FindChildRecursive("LeftFoot")!, Node.FindChildRecursive("RightFoot")!);

    public void Initialize(TacticsUnit tacticsUnit, Battle unitBattle) => (unit, battle) = (tacticsUnit, unitBattle);

    public void OnLeftStep() => Step(LeftFoot, ref lastLeftStepPos);

    public void OnRightStep() => Step(RightFoot, ref lastRightStepPos);

    public void PlayStepSound()
    {
        if (unit is null || battle is null)
            return;
        if (battle.Grid.GetRoomId(unit.GridX, unit.GridY) != 0)
            PlayInteriorStepSound();
        else
            PlaySnowStepSound();
    }

    public void PlayInteriorStepSound() => PlayNext(InteriorSounds, ref interiorStepIndex);

    public void PlaySnowStepSound() => PlayNext(SnowSounds, ref snowStepIndex);

    /// <summary>
    /// Lists the left foot's sounds before the right's: "Snow" with 4 gives L1 to L4, then R1 to
    /// R4.
    /// </summary>
    static string[] Sounds(string set, int perFoot) =>
        [.. "LR".SelectMany(foot => Enumerable.Range(1, perFoot).Select(number => $"{set} {foot}{number}"))];

    void Step(Node foot, ref Vector2 lastStep)
    {
        // Measured on the ground plane from the last accepted step. A foot that lands 0.05 away is
        // ignored and the stored position stays, so small shifts add up until they reach 0.2.
        if (Vector2.Distance(foot.Position.XZ(), lastStep) < ShortestStep)
            return;
        lastStep = foot.Position.XZ();
        var onGround = foot.Position with { Y = Node.Position.Y };
        if (LevelScene.InstanceOrNull?.IsSnow(onGround) == true)
            BattleFieldEffectsManager.AddFootPrint(onGround, Node.Rotation, foot == LeftFoot);
        PlayStepSound();
    }

    void PlayNext(string[] sounds, ref int index)
    {
        // Advances before playing, so the first call plays entry 1; in a list of 8, entry 7 is
        // followed by 0.
        index = (index + 1) % sounds.Length;
        SoundEffectManager.PlaySound3D(sounds[index], Node.Position);
    }
}

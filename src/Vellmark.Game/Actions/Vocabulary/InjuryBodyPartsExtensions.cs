using static Vellmark.Actions.InjuryBodyParts;

namespace Vellmark.Actions;

public static class InjuryBodyPartsExtensions
{
    sealed record Row(TacticsActions Shot, InjuryBodyParts[] Adjacent, int BleedingTurns, float ShotChance, int? HospitalDays);

    static readonly Dictionary<InjuryBodyParts, Row> Rows = new()
    {
        [Hand] = new(TacticsActions.ShootHand, [Head, Torso], 5, 0.8f, 4),
        [Leg] = new(TacticsActions.ShootLeg, [Torso], 5, 1f, 4),
        [Torso] = new(TacticsActions.ShootTorso, [Head, Hand, Leg], 3, 0.9f, 6),
        [Head] = new(TacticsActions.ShootHead, [Torso], 0, 0.6f, null),
    };

    /// <summary>The parts that can be aimed at, in the order of the body-part menu.</summary>
    public static IReadOnlyList<InjuryBodyParts> Targets { get; } = [Hand, Leg, Torso, Head];

    public static TacticsActions GetAction(this InjuryBodyParts bodyPart) => RowOf(bodyPart).Shot;

    public static IReadOnlyList<InjuryBodyParts> GetAdjacentParts(this InjuryBodyParts bodyPart) => RowOf(bodyPart).Adjacent;

    /// <summary>The turns a wound bleeds before it kills; the same for cops and criminals.</summary>
    public static int GetBloodLossTurns(this InjuryBodyParts bodyPart) => RowOf(bodyPart).BleedingTurns;

    /// <summary>The factor on the chance of a shot at this part.</summary>
    public static float GetShotChance(this InjuryBodyParts bodyPart) => RowOf(bodyPart).ShotChance;

    public static int GetHospitalDays(this InjuryBodyParts bodyPart) => RowOf(bodyPart).HospitalDays ?? throw Invalid(bodyPart);

    static Row RowOf(InjuryBodyParts bodyPart) => Rows.GetValueOrDefault(bodyPart) ?? throw Invalid(bodyPart);

    static ArgumentException Invalid(InjuryBodyParts bodyPart) => new($"Invalid body part: {bodyPart}");
}

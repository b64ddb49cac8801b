/*
 * Converts between contract slots and objectives, and finds, copies, counts and finally decides a
 * mission's objective records. The two conversions are plain casts, so they rely on both enums
 * giving the five contracts the same numbers. FinalizeObjectives goes through Decide and
 * overwrites the optional goal, but leaves other decided records as they are.
 */
namespace Vellmark.Missions;

public static class ObjectiveStateExtensions
{
    /// <summary>
    /// An objective that is not a contract gives Contracts.Default, while the opposite conversion
    /// throws for a value out of range. Main1, for instance, is 6 and gives Default.
    /// </summary>
    public static Contracts GetContract(this ObjectiveTypes objective) =>
        objective is >= ObjectiveTypes.Contract1 and <= ObjectiveTypes.Contract5 ? (Contracts)objective : Contracts.Default;

    public static ObjectiveTypes GetObjective(this Contracts contract) => contract is >= Contracts.Contract1 and <= Contracts.Contract5
        ? (ObjectiveTypes)contract
        : throw new ArgumentException($"Invalid contract to convert to objective: {contract}");

    /// <summary>
    /// Null when no record has this objective, and the first match when several do.
    /// </summary>
    public static ObjectiveState? GetObjective(this List<ObjectiveState> list, ObjectiveTypes objective) =>
        list.Find(state => state.Objective == objective);

    /// <summary>Replaces the destination's records with copies of these.</summary>
    public static void CopyTo(this List<ObjectiveState> list, List<ObjectiveState> destination) =>
        destination.ReplaceItems(list.Select(state => new ObjectiveState(state)));

    /// <summary>Gives each record the values of the source's record at the same position.</summary>
    public static void CopyValuesFrom(this List<ObjectiveState> list, List<ObjectiveState> source)
    {
        // Pairs go by position and Objective is not compared, so both lists must be in the same
        // order. Zip ends with the shorter list, and records beyond it keep their values.
        foreach (var (state, saved) in list.Zip(source))
            state.CopyValuesFrom(saved);
    }

    public static int NumAcceptedContracts(this List<ObjectiveState> list) => list.Count(state => state.IsContract);

    public static int NumCompletedContracts(this List<ObjectiveState> list) => list.Count(state => state.IsContract && state.IsSuccessful);

    public static int NumFailedContracts(this List<ObjectiveState> list) => list.Count(state => state.IsContract && state.IsFailed);

    /// <summary>Decides what the mission left open: contracts fail, and the other goals go the way the mission went.</summary>
    public static void FinalizeObjectives(this List<ObjectiveState> list, Battle battle)
    {
        foreach (var state in list)
        {
            if (!Enum.IsDefined(state.Objective))
                throw new InvalidOperationException("Invalid objective type");
            // Comes before the IsDecided test, so an earlier result is replaced: one civilian
            // killed in the enemy phase fails the goal.
            if (state.Objective == ObjectiveTypes.Optional)
                Decide(state, battle.PhaseController.EnemyPhase.CiviliansKilled <= 0);
            else if (!state.IsDecided)
                Decide(state, !state.IsContract && battle.Mission.IsSuccessfull);
        }
    }

    /// <summary>
    /// Sets both flags together, so that exactly one of them is true.
    /// </summary>
    static void Decide(ObjectiveState state, bool success) => (state.IsSuccessful, state.IsFailed) = (success, !success);
}

/*
 * Puts blood stains and footprints under the scene's one manager, through static calls that look
 * it up. Stains are kept by size in two sets, which reuse their nodes and supply the saved state;
 * footprints are only created, neither saved nor cleared here. Initialize has to supply the battle
 * before AddBlood can find a cell, and until then blood is dropped silently.
 */
namespace Vellmark.BattleCore;

/// <summary>Blood and footprints on the floor of a mission. Without one in the scene, every call does nothing.</summary>
public sealed class BattleFieldEffectsManager : SceneSingleton<BattleFieldEffectsManager>
{
    /// <summary>
    /// Stains lie slightly higher than footprints, so the two do not share a plane and blood covers
    /// a print.
    /// </summary>
    const float StainHeight = 0.005f;
    const float FootPrintHeight = 0.004f;
    const float TurnsOfSmallestStain = 5;

    readonly Stains large = new(isLarge: true);
    readonly Stains small = new(isLarge: false);
    Battle? battle;

    public static void Initialize(Battle battle) => InstanceOrNull?.battle = battle;

    /// <summary>A stain on a cell: the fewer turns its owner has left, the larger.</summary>
    public static void AddBlood(int x, int y, bool isLarge, int bloodlossTurnsTillDeath)
    {
        // A cell outside the grid gets no stain. The scale runs from 1 to 2: 5 or more turns left
        // give 1, 2 turns give 1.6 and 0 turns give 2.
        if (InstanceOrNull is { } self && self.battle?.Grid.GetCellBy2DCoords(x, y) is { } cell)
            self.Place(isLarge, cell.PositionWorldSpace3D + Vector3.UnitY * StainHeight,
                1 + Mathf.Clamp01(1 - bloodlossTurnsTillDeath / TurnsOfSmallestStain));
    }

    public static void AddFootPrint(Vector3 position, Quaternion rotation, bool isLeft)
    {
        if (InstanceOrNull is not { } self)
            return;
        // The height passed in is replaced, so the print lies at floor level however high the foot
        // was.
        var node = self.Node.AddChild(FootPrint.Create().Node);
        (node.Position, node.Rotation) = (position with { Y = FootPrintHeight }, rotation);
    }

    public static void SaveState(TacticsSaveState state)
    {
        if (InstanceOrNull is { } self)
            state.BloodStains.ReplaceItems(self.large.States.Concat(self.small.States));
    }

    public static void LoadFromSavedState(TacticsSaveState state)
    {
        if (InstanceOrNull is not { } self)
            return;
        // Stains already on the floor go first, or they would mix with the loaded ones.
        self.ClearAllBloodStains();
        state.BloodStains.ForEach(stain => self.Place(stain.IsLarge, stain.Position, stain.Scale));
    }

    public void ClearAllBloodStains()
    {
        small.Clear();
        large.Clear();
    }

    void Place(bool isLarge, Vector3 position, float scale)
    {
        // Place also turns the stain at random, so after a load it keeps its position and size but
        // not its angle.
        var stain = (isLarge ? large : small).Take(Node);
        (stain.Node.Position, stain.Node.Yaw, stain.Node.Active) = (position, Rng.Looks.Range(-180, 180), true);
        stain.Initilize(scale);
    }

    /// <summary>The stains of one size that lie on the floor, and the spare ones.</summary>
    sealed class Stains(bool isLarge)
    {
        readonly List<BloodDrop> placed = [];
        readonly List<BloodDrop> pool = [];

        public IEnumerable<BloodStainState> States => placed.Select(stain => stain.GetState(isLarge));

        public BloodDrop Take(Node parent)
        {
            // A spare stain is used before a new one is created.
            placed.Add(pool.PopItem() ?? BloodDrop.Create(isLarge));
            placed[^1].Node.SetParent(parent);
            return placed[^1];
        }

        public void Clear()
        {
            // Cleared stains are hidden, not destroyed, and wait in the pool until Place shows
            // them again.
            placed.ForEach(stain => stain.Node.Active = false);
            pool.AddRange(placed);
            placed.Clear();
        }
    }
}

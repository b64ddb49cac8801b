/*
 * Splits a path of cells into walks and climbs and runs them as one task. FollowPath picks the
 * final facing and gait, then Follow turns the body before each piece, walks or climbs it, and
 * reports the cell reached. Move holds the current cell and the callers' latest answer; any answer
 * but Continue ends the loop. Initialize must come before FollowPath.
 */
using Parameters = Vellmark.UnitView.AnimatorParameters;

namespace Vellmark.UnitView;

/// <summary>
/// Takes a unit's body along a path of cells, asking at each one whether to go on. The clips decide how far, this class where.
/// </summary>
public sealed partial class TacticsUnitController : Component
{
    const int SmoothingPasses = 2;
    public const int ExtraViewRangeAhead = 2;
    const float CarriedBodyLift = 0.05f;
    const float LargestLeisurelyTurn = 89;

    public TacticsUnitLookAt LookAtController = null!;
    public Animator Animator = null!;
    public float WalkSpeed = 2;
    public float RunSpeed = 6;
    public float Acceleration = 8;

    readonly SmoothPath path = new();
    TacticsUnit unit = null!;
    Battle battle = null!;
    CharacterAnimation animationLibrary = null!;
    UnitCover? tempCover;
    Animator? carryingUnit;
    bool isRunning;

    public bool FollowingPath { get; set; }
    public bool Climbing { get; set; }

    /// <summary>World units covered in the present move.</summary>
    public float DistanceMoved { get; set; }

    public bool DoingLookAtTarget => LookAtController.DoingLookAt;

    public void Reset()
    {
        Animator = Node.Require<Animator>();
        LookAtController = Node.GetOrAdd<TacticsUnitLookAt>();
        LookAtController.Reset();
    }

    public void Initialize(Battle battle, CharacterAnimation animationLibrary, TacticsUnit unit)
    {
        (this.battle, this.animationLibrary, this.unit) = (battle, animationLibrary, unit);
        FixApplyRootMotion();
    }

    /// <summary>
    /// The clips' travel is applied by the handler on Animator.Moved instead, which steers it along
    /// the path.
    /// </summary>
    public void FixApplyRootMotion() => Animator.ApplyRootMotion = false;

    /// <param name="cells">At least two; the first is the unit's own.</param>
    /// <param name="canMoveFast">Whether a step from one cell to another, or a turn on one, may skip its animation.</param>
    /// <param name="rotationCallback">Asked after each turn that precedes a walk or a climb.</param>
    /// <param name="continuing">The move resumes one that a callback stopped, and keeps its gait and distance.</param>
    public void FollowPath(
        IReadOnlyList<CellData> cells, bool shouldRun, Func<CellData, CellData, bool> canMoveFast,
        Func<CellData, CellData, PathActions> newCellCallback, Func<PathActions>? rotationCallback,
        Action<CellData, PathActions> pathEndCallback, bool continuing)
    {
        FollowingPath = true;
        // A resumed move skips this, so it still runs if it ran before, even when shouldRun is
        // false.
        if (!continuing)
            (isRunning, DistanceMoved) = (false, 0);

        tempCover ??= new UnitCover(null, battle);
        // Judges cover at the last cell, arriving from the one before it; the direction suggested
        // there becomes the final facing. Fewer than two cells would throw here.
        tempCover.UpdateForPosition(cells[^1].PositionX, cells[^1].PositionY, Heading(cells[^2], cells[^1]), true, unit);
        Animator.SetInt(Parameters.MoveIndex, ChooseGait());
        var move = new Move([.. cells], tempCover.SuggestedDirection, canMoveFast, newCellCallback, rotationCallback);
        StartTask(Follow(move, shouldRun || isRunning, pathEndCallback));
    }

    public void LookAtPosition(Vector3 target, bool rotateFast, bool finishCompletely, Action? callback)
    {
        if (rotateFast)
        {
            LookAtController.LookAtFast(target);
            callback?.Invoke();
        }
        else
        {
            LookAtController.LookAt(target, finishCompletely, callback);
        }
    }

    /// <summary>Abandons any move or turn, and calls nobody back.</summary>
    public void StopImmediately()
    {
        // Clearing the climb flag and the segment matters as much as stopping the tasks, since the
        // animator's event would otherwise keep moving the body.
        FollowingPath = Climbing = isRunning = false;
        (DistanceMoved, segment, speedBeforeStopping) = (0, null, null);
        StopAllTasks();
        LookAtController.StopImmediately();
    }

    public void SetCarryingUnit(Animator? body)
    {
        carryingUnit = body;
        LookAtController.SetCarryingUnit(body);
    }

    /// <summary>
    /// Called after each placing and steering, so the carried body follows within the same frame,
    /// slightly raised.
    /// </summary>
    public void SyncCarryingUnit()
    {
        carryingUnit?.Node.Position = Node.Position + Vector3.UnitY * CarriedBodyLift;
        carryingUnit?.Node.Rotation = Node.Rotation;
    }

    protected override void OnCreate() => Animator.Moved += ApplyRootMotion;

    static Vector3 Heading(CellData from, CellData to) => (to.PositionWorldSpace3D - from.PositionWorldSpace3D).Flat().Normalized();

    /// <summary>
    /// Without a weapon the index is 0. Armed cops get 1, or 2 once the alarm is raised; other
    /// armed units draw theirs at random.
    /// </summary>
    int ChooseGait() =>
        unit.ActiveWeapon is null or { WeaponType: WeaponTypes.EmptyHanded } ? 0
        : unit is Cop ? (battle.PhaseController.AlarmIsRaised ? 2 : 1)
        : Rng.Looks.Range(1, 3);

    /// <summary>
    /// With a fence between cells 2 and 3 of 0 to 5, this walks 0 to 2, climbs to 3, then walks 3
    /// to 5.
    /// </summary>
    IEnumerable<Wait> Follow(Move move, bool run, Action<CellData, PathActions> ended)
    {
        var (cells, last) = (move.Cells, move.Cells.Length - 1);
        for (var start = 0; start < last && move.GoesOn;)
        {
            var end = start;
            // The bound is tested first because EdgeAfter also reads the following cell.
            while (end < last && !NeedsClimb(EdgeAfter(cells, end)))
                end++;
            // No cell could be walked, so the very next edge is a climb, and the piece is that
            // single step.
            var climbs = end == start;
            if (climbs)
                PrepareToMoveToNewCell(cells[++end]);

            yield return Wait.For(Face(move, cells[start + 1].PositionWorldSpace3D));
            if (!move.AskAfterTurn())
                break;
            if (climbs)
            {
                var facing = end == last ? move.FinalFacing : Heading(cells[end], cells[end + 1]);
                yield return Wait.For(Climb(move, cells[end], EdgeAfter(cells, start) == EdgeTypes.MidFence, facing));
                // The answer needs no test here, as the loop's condition reads it.
                move.Enter(cells[end]);
            }
            else
            {
                path.Initialize(cells, SmoothingPasses, start, end);
                // Set only after the turn, so the first turn of a new move is still judged as not
                // running.
                isRunning = run;
                yield return Wait.For(WalkPiece(move, run ? RunSpeed : WalkSpeed, end == last ? move.FinalFacing : null));
            }
            start = end;
        }

        if (move.GoesOn)
            yield return Wait.For(Face(move, Node.Position + move.FinalFacing));
        // Cleared before the callback, which may start another move that sets it again.
        FollowingPath = false;
        ended(move.Cell, move.Answer);
    }

    static bool NeedsClimb(EdgeTypes edge) => edge is EdgeTypes.WindowOpen or EdgeTypes.LowFence or EdgeTypes.MidFence or EdgeTypes.LowWall;

    EdgeTypes EdgeAfter(CellData[] cells, int index) =>
        battle.Grid.GetEdgeBetweenCells(cells[index].PositionX, cells[index].PositionY, cells[index + 1].PositionX,
            cells[index + 1].PositionY);

    /// <summary>
    /// Turns at once where the caller allows it. Otherwise only a turn under 89, by a unit that is
    /// not running and is neither a cop nor an alerted enemy, must finish completely.
    /// </summary>
    IEnumerable<Wait> Face(Move move, Vector3 target)
    {
        var fast = move.CanMoveFast(move.Cell, move.Cell);
        var leisurely = MathF.Abs(LookAtController.GetAngleTowardsTarget(target)) < LargestLeisurelyTurn
            && !isRunning && unit is not (Cop or Enemy { IsInAlert: true });
        yield return Wait.ForCallback(done => LookAtPosition(target, fast, leisurely, done));
    }

    /// <summary>
    /// Starts a cop's view update for the cell ahead before the body gets there; other units do not
    /// touch the fog.
    /// </summary>
    void PrepareToMoveToNewCell(CellData cell)
    {
        if (unit is Cop cop)
            battle.FogOfWar.StartUpdatingForCop(cop, cell.PositionX, cell.PositionY, ExtraViewRangeAhead, true);
    }

    /// <summary>One walk along a path: the caller's questions, and how far it has come.</summary>
    sealed record Move(
        CellData[] Cells, Vector3 FinalFacing, Func<CellData, CellData, bool> CanMoveFast,
        Func<CellData, CellData, PathActions> NewCell, Func<PathActions>? Turned)
    {
        public CellData Cell { get; private set; } = Cells[0];
        public PathActions Answer { get; private set; } = PathActions.Continue;
        public bool GoesOn => Answer == PathActions.Continue;

        /// <summary>
        /// The cell changes even if the answer is to stop, so the move ends in the cell just
        /// entered.
        /// </summary>
        public bool Enter(CellData cell)
        {
            var previous = Cell;
            Cell = cell;
            Answer = NewCell(previous, cell);
            return GoesOn;
        }

        public bool AskAfterTurn()
        {
            // Without a callback the move goes on.
            Answer = Turned?.Invoke() ?? PathActions.Continue;
            return GoesOn;
        }
    }
}

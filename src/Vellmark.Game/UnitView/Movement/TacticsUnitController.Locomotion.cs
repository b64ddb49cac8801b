/*
 * Moves the body over walked segments and climbs. The coroutines send a speed to the animator and
 * wait a frame; ApplyRootMotion then takes the length of the clip's step, moves the body and
 * lowers distanceToGoal, which the waiting loop reads next. The segment and the climb direction
 * tell it where to go, and with neither a segment nor a climb it moves nothing.
 */
using Parameters = Vellmark.UnitView.AnimatorParameters;

namespace Vellmark.UnitView;

public sealed partial class TacticsUnitController
{
    const float StoppingDistance = 0.5f;
    const float ArrivalDistance = 0.01f;
    /// <summary>
    /// The floor while braking, without which the speed would fade toward zero short of the goal.
    /// The top speed must not be lower, or Math.Clamp throws.
    /// </summary>
    const float MinSpeed = 0.51f;
    const float SteeringRate = 10;
    const float FinalTurnRate = 3;
    const float LandingRate = 30;
    const float ClipTimeOut = 4;
    /// <summary>
    /// Leaves at least a tenth of the next segment to walk, so a long step cannot use it up before
    /// it starts.
    /// </summary>
    const float LargestHeadStart = 0.9f;

    (Vector3 Goal, Vector3? Next)? segment;
    Vector3 climbDirection;
    float distanceToGoal;
    float desiredSpeed;
    float? speedBeforeStopping;

    /// <summary>
    /// Walks the nodes of the smoothed path and asks at each new cell whether to go on. Fast steps
    /// are placed without waiting, so several may pass in one frame.
    /// </summary>
    IEnumerable<Wait> WalkPiece(Move move, float maxSpeed, Vector3? finalFacing)
    {
        var fast = move.CanMoveFast(move.Cell, move.Cell);
        CellData? lastUpdatingCell = null;
        for (var node = 1; node < path.Count; node++)
        {
            if (path.GetNextCellForIndex(node - 1) is { } ahead && ahead != lastUpdatingCell)
                PrepareToMoveToNewCell(lastUpdatingCell = ahead);

            var (from, goal) = (path[node - 1], path[node]);
            if (fast)
            {
                Place(goal);
                Steer(goal - from, 1);
            }
            else
            {
                yield return Wait.For(WalkSegment(from, goal, node + 1 < path.Count ? path[node + 1] : null, finalFacing, maxSpeed));
            }
            DistanceMoved += Vector3.Distance(from, goal);

            if (path.GetCellForIndex(node) is not { } cell)
                continue;
            // Kept because Enter overwrites the move's cell, and the next step's speed depends on
            // both.
            var previous = move.Cell;
            if (!move.Enter(cell))
                break;
            fast = move.CanMoveFast(previous, cell);
        }
        SendSpeed(0);
        // A stopped move ends at the centre of the cell just entered, not at the smoothed node.
        Place(move.GoesOn ? path[path.Count - 1] : move.Cell.PositionWorldSpace3D);
    }

    IEnumerable<Wait> WalkSegment(Vector3 start, Vector3 goal, Vector3? next, Vector3? finalFacing, float maxSpeed)
    {
        (segment, distanceToGoal) = ((goal, next), Vector3.Distance(Node.Position, goal));
        for (var stalled = 0f; distanceToGoal > 0;)
        {
            var brakes = next is null && distanceToGoal <= StoppingDistance;
            // Holds the speed at which braking began, so that the slowdown is linear: from 6, it
            // is 3 at 0.25 from the goal, and 0.51 at 0.04, where the floor applies.
            speedBeforeStopping = brakes ? speedBeforeStopping ?? desiredSpeed : null;
            desiredSpeed = speedBeforeStopping is { } before
                ? Math.Clamp(before * distanceToGoal / StoppingDistance, MinSpeed, maxSpeed)
                : MathF.Min(desiredSpeed + Acceleration * Time.Delta, maxSpeed);
            if (stalled > ClipTimeOut)
                Log.Error($"The walk of '{Node.Name}' timed out.");
            // Zero distance ends the loop after one more frame, in which root motion no longer
            // moves the body.
            if (stalled > ClipTimeOut || (brakes && distanceToGoal < ArrivalDistance))
            {
                (distanceToGoal, desiredSpeed) = (0, 0);
                Place(goal);
            }

            if (brakes && finalFacing is { } facing)
                Steer(facing, Time.Delta * FinalTurnRate);
            else
                Steer(goal - start, Time.Delta * SteeringRate);
            SendSpeed(desiredSpeed);

            var distanceBefore = distanceToGoal;
            yield return Wait.NextFrame;
            // Counts only time without progress, so a long segment does not time out while the
            // body still nears its goal.
            stalled = distanceToGoal < distanceBefore ? 0 : stalled + Time.Delta;
        }
        segment = null;
    }

    IEnumerable<Wait> Climb(Move move, CellData beyond, bool mid, Vector3 facing)
    {
        var goal = beyond.PositionWorldSpace3D;
        if (move.CanMoveFast(move.Cell, beyond))
        {
            Place(goal);
            yield break;
        }

        var (turns, lands) = (false, false);
        Place(move.Cell.PositionWorldSpace3D);
        animationLibrary.StartClimbing(mid, () => turns = true, () => lands = true);
        // The clip's travel is taken along the way over the obstacle, as the turn toward it may not be quite over.
        climbDirection = Heading(move.Cell, beyond);
        // Set at once rather than once the clip's tag shows: the clip starts in this frame's animation step, and its first
        // frame of travel would otherwise be lost and the climber land short of the cell.
        Climbing = true;
        var (started, waited) = (false, 0f);
        // Waits for the tag to appear and then to go; testing the tag alone would end the climb
        // before its clip began.
        while (!started || Animator.HasTag(AnimatorTags.Climbing))
        {
            if (waited > ClipTimeOut)
            {
                Log.Error($"The climb of '{Node.Name}' timed out.");
                animationLibrary.ClearAllEvents();
                // Takes back the unused trigger, so that the clip cannot start later. The climber
                // is still put on the goal below.
                Animator.ResetTrigger(mid ? Parameters.ClimbMid : Parameters.ClimbLow);
                break;
            }
            if (turns)
                Steer(facing, Time.Delta * FinalTurnRate);
            if (lands)
                Place(Mathf.Lerp(Node.Position, goal, Time.Delta * LandingRate));
            waited += Time.Delta;
            yield return Wait.NextFrame;
            started |= Animator.HasTag(AnimatorTags.Climbing);
        }

        Climbing = false;
        Place(goal);
        DistanceMoved += CellData.CellSize;
        yield return Wait.NextFrame;
    }

    void ApplyRootMotion()
    {
        var step = Animator.DeltaPosition.Length();
        if (Climbing)
        {
            Place(Node.Position + climbDirection * step);
        }
        else if (segment is var (goal, next) && step > 0 && distanceToGoal > 0)
        {
            // What is left of a step goes into the next segment, or the walk would stutter at every node.
            var position = Mathf.MoveTowards(Node.Position, goal, step);
            // With 0.1 left and a step of 0.3, the body goes 0.2 beyond the goal toward the next
            // node. The next segment measures from there, so that lead is not walked twice.
            if (step > distanceToGoal && next is { } onward)
                position = Mathf.MoveTowards(goal, Vector3.Lerp(goal, onward, LargestHeadStart), step - distanceToGoal);
            distanceToGoal = MathF.Max(0, distanceToGoal - step);
            Place(position);
        }
    }

    void Place(Vector3 position)
    {
        Node.Position = position;
        SyncCarryingUnit();
    }

    void Steer(Vector3 direction, float share)
    {
        Node.TurnToward(direction, share);
        SyncCarryingUnit();
    }

    void SendSpeed(float speed)
    {
        Animator.SetFloat(Parameters.RootMotionSpeed, speed);
        carryingUnit?.SetFloat(Parameters.RootMotionSpeed, speed);
    }
}

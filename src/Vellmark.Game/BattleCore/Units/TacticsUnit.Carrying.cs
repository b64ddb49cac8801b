/*
 * Moves a body or a loot box from the ground into the unit's hands and back. Picking up goes
 * through TakeUp, which takes the load off the battleground and marks it as carried; letting go
 * goes through Release, which clears the mark and sets the new cell, and ends with
 * OnObjectPutBack. The steps between are driven by animation callbacks, so a caller should go on
 * from its own callback and not from the method's return. CarryingUnit is cleared before the
 * lowering animation starts, but CarryingLoot only when the animation calls back.
 */
namespace Vellmark.BattleCore;

// A unit carries at most one thing, a body or a loot box, which is off the ground meanwhile.
public partial class TacticsUnit
{
    const float ReachDelay = 0.5f;
    const float BodySlideSeconds = 0.5f;
    const float BoxSlideSeconds = 0.25f;
    const float ThrownBodyTurn = 135;
    const string DeadOnSideState = "BeingCarried.DeadOnSide";
    const string PutDownTag = "putdown";

    static readonly Color PutDownTint = new(0.25f, 0.25f, 0.25f);

    public TacticsUnit? CarryingUnit { get; set; }
    public TacticsLootBox? CarryingLoot { get; set; }

    public bool IsCarrying => CarryingUnit is not null || CarryingLoot is not null;
    public Node? CarryingGameObject => CarryingUnit?.Node ?? CarryingLoot?.Node;

    /// <summary>
    /// Death outranks the wound: a dead unit with an injured leg is handled as a lying body.
    /// </summary>
    bool IsSittingWounded => !IsDead && Injury == InjuryBodyParts.Leg;

    public void PickUpBody(TacticsUnit unit, Action? callback)
    {
        // The battleground is told while the body still has its old cell; the carrier's cell is
        // written over it only afterwards.
        TakeUp(unit);
        CarryingUnit = unit;
        (unit.GridX, unit.GridY) = (GridX, GridY);

        // Carrier and body play matching halves of one lift, so the two choices of state have to
        // change together.
        CharacterAnimation.Animator.Play(unit.IsSittingWounded ? "CarryingBody.LiftInjuredLeg" : "CarryingBody.LiftLying");
        // The order of the arms counts: a dead body on its side must meet the side arm before the
        // general one for the dead.
        unit.CharacterAnimation.Animator.Play(unit switch
        {
            { IsSittingWounded: true } => "BeingCarried.InjuredLegLift",
            { IsLyingOnTheSide: true } => "BeingCarried.DeadOnSideLift",
            { IsDead: true } => "BeingCarried.DeadOnBackLift",
            _ => "BeingCarried.InjuredTorsoLift",
        });
        // The turn has to precede the slide, which notes the starting yaw when it begins and then
        // overwrites the yaw each frame.
        if (unit.IsSittingWounded)
            unit.Node.Yaw += 180;

        var slide = StartTask(SlideIntoReach(unit.Node, BodySlideSeconds));
        unit.CharacterAnimation.WaitForStateWithTag("carrying", () =>
        {
            // A slide still running would go on moving the body away from the pose set here.
            slide.Stop();
            UnitController.SetCarryingUnit(unit.CharacterAnimation.Animator);
            (unit.Node.Position, unit.Node.Rotation) = (Node.Position, Node.Rotation);
            (unit as Civilian)?.CloseCover();
            callback?.Invoke();
        });
        // This does not wait for the lift: it runs at once, with CarryingUnit already set.
        Cover.Update();
    }

    /// <summary>Drops the carried body on the best cell around.</summary>
    public void ThrowDownBody(Action? callback)
    {
        // If the best cell is the carrier's own, there is no direction to turn to, so the body is
        // put down without turning.
        Battle.Battleground.GetBestCellToPutDown(this, out var x, out var y);
        if ((x, y) == (GridX, GridY))
            PutDownBody(x, y, callback);
        else
            LookAtPosition(CellData.GetCellWorldPos3D(x, y), false, true, () => PutDownBody(x, y, callback));
    }

    public void PutDownBody(int x, int y, Action? callback)
    {
        // The local keeps the body within reach of the callbacks, which run after CarryingUnit has
        // been cleared.
        var body = CarryingUnit ?? throw new InvalidOperationException($"{Name} carries nobody.");
        // The new cell must be set first: DropDeadBody compares it with the carrier's, and both
        // ways of lowering place the body by it.
        Release(body, x, y);
        UnitController.SetCarryingUnit(null);
        CarryingUnit = null;
        if (body.IsDead)
            DropDeadBody(body, Done);
        else
            LowerLiveBody(body, Done);

        void Done()
        {
            Battle.Battleground.OnObjectPutBack(body);
            callback?.Invoke();
        }
    }

    public void PickUpBox(TacticsLootBox box, Action? callback)
    {
        TakeUp(box);
        CarryingLoot = box;
        // The animation receives slide.Stop as a callback and so decides when the slide ends.
        var slide = StartTask(SlideIntoReach(box.Node, BoxSlideSeconds));
        CharacterAnimation.PickUpBox(box.Node, slide.Stop, callback);
    }

    /// <summary>Puts a box in the unit's hands at once, for a restored battle.</summary>
    public void SetCarryingBox(TacticsLootBox lootbox)
    {
        (CarryingUnit, CarryingLoot) = (null, lootbox);
        // Unlike PickUpBox, this skips TakeUp: the box's carried marks and the battleground stay
        // as the caller left them.
        CharacterAnimation.SetCarryingBox(lootbox.Node);
        CharacterAnimation.Items.SetItemActive(ItemsInHand.BoxInHand, true);
    }

    public void PutDownBox(int x, int y, Action? callback)
    {
        // Reading the property first makes a call without a box throw before any animation starts.
        var box = CarriedBox;
        CharacterAnimation.PutDownBox(box.Node, () =>
        {
            LetGoOfBox(box, x, y, Quaternion.Identity);
            // The box is already released and back on the battleground when its safe zone is
            // checked.
            if (box.IsInSafeZone && this is Cop cop)
                cop.GainXP(GameParametersDatabase.Instance.ExpGainLootSafeZone, ActionCategory.Neutral);
            callback?.Invoke();
        });
    }

    /// <summary>Drops the carried box under attack, which damages it.</summary>
    public void ThrowBox(Action? callback)
    {
        var box = CarriedBox;
        CharacterAnimation.ThrowBox(box.Node, _ =>
        {
            box.GetDamaged();
            // Only the yaw is kept, so any tilt from the throw is dropped and the box lies level.
            LetGoOfBox(box, GridX, GridY, Angles.FromYaw(box.Node.Yaw));
            if (this is Cop cop)
                cop.SwitchBackToActiveWeapon(callback);
            else
                callback?.Invoke();
        });
    }

    TacticsLootBox CarriedBox => CarryingLoot ?? throw new InvalidOperationException($"{Name} carries no box.");

    /// <summary>
    /// Clears the load's side only; the caller must clear CarryingUnit or CarryingLoot itself.
    /// </summary>
    static void Release(TacticsObject load, int x, int y) =>
        (load.IsBeingCarried, load.UnitCarryingThis, load.GridX, load.GridY) = (false, null, x, y);

    void TakeUp(TacticsObject load)
    {
        Battle.Battleground.OnObjectRemovedFromGround(load);
        (load.IsBeingCarried, load.UnitCarryingThis) = (true, this);
    }

    void LetGoOfBox(TacticsLootBox box, int x, int y, Quaternion rotation)
    {
        // Release comes before the placing below, which reads the box's position for its new cell.
        Release(box, x, y);
        box.Node.SetParent(null, keepWorldPose: true);
        (box.Node.Position, box.Node.Rotation) = (box.GridWorldPosition3D, rotation);
        CarryingLoot = null;
        Battle.Battleground.OnObjectPutBack(box);
    }

    void DropDeadBody(TacticsUnit body, Action done)
    {
        var animation = body.CharacterAnimation;
        body.IsLyingOnTheSide = true;
        // On the carrier's own cell the body's animation reports the end; on another cell the
        // carrier's does.
        if ((body.GridX, body.GridY) == (GridX, GridY))
        {
            CharacterAnimation.ThrowBody(null);
            animation.ThrowBodyInPlace(() =>
            {
                animation.Animator.Play(DeadOnSideState);
                body.Node.Position = body.GridWorldPosition3D;
                done();
            });
            return;
        }

        // The body starts from the carrier's position and gets its own cell's position only in the
        // put-down state. The call to done does not wait for that, so it may come earlier.
        body.Node.Position = GridWorldPosition3D;
        animation.ThrowBody(null);
        CharacterAnimation.ThrowBody(() =>
        {
            animation.Animator.Play(DeadOnSideState);
            animation.WaitForStateWithTag(PutDownTag, () =>
            {
                body.Node.Position = body.GridWorldPosition3D;
                body.Node.Yaw += ThrownBodyTurn;
            });
            done();
        });
    }

    void LowerLiveBody(TacticsUnit body, Action done)
    {
        var animation = body.CharacterAnimation;
        // Read once, so that the later callbacks agree with the trigger chosen here.
        var sits = body.IsSittingWounded;
        // The wait is registered before the trigger is set, so the put-down state cannot pass
        // unnoticed.
        animation.WaitForStateWithTag(PutDownTag, () => body.Node.Position = body.GridWorldPosition3D);
        animation.Animator.SetTrigger(sits ? "PutDownInjuredLeg" : "PutDownLyingBody");
        CharacterAnimation.PutDownBody(!body.LegsIsAlright, TouchGround, () =>
        {
            body.ActionPoints = 0;
            if (sits)
                body.SetColor(PutDownTint);
            done();
        });

        void TouchGround()
        {
            var lying = body is Enemy { IsArrested: true } ? "Arrest.Arrested" : "InjuredTorso.Idle";
            animation.Animator.Play(sits ? "InjuredLeg.Idle" : lying);
            // A seated body gets its half turn only after it has left the put-down state.
            if (sits)
                animation.WaitForStateWithoutTag(PutDownTag, () => body.Node.Yaw += 180);
        }
    }

    /// <summary>While the carrier bends down, brings the load to one cell's length from it, turned its way.</summary>
    IEnumerable<Wait> SlideIntoReach(Node load, float seconds)
    {
        var (initialPos, initialRot) = (load.Position, load.Yaw);
        // The goal lies on the line from carrier to load, so a load on a diagonal cell, about 1.41
        // cells away, is drawn in to 1.
        var to = Node.Position + (initialPos - Node.Position).Normalized() * CellData.CellSize;
        var turn = Angles.Delta(initialRot, Node.Yaw);
        yield return Wait.Seconds(ReachDelay);
        for (var t = 0f; t < 1;)
        {
            // The clamp makes the last step land exactly on the goal: over 0.25 seconds with
            // frames of 0.1, t runs 0.4, 0.8, 1.
            t = Mathf.Clamp01(t + Time.Delta / seconds);
            (load.Position, load.Yaw) = (Vector3.Lerp(initialPos, to, t), initialRot + turn * t);
            yield return Wait.NextFrame;
        }
    }
}

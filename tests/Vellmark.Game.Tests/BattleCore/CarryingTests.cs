/*
 * Follows a body or a box from being picked up to being put down, dropped or brought into the safe
 * zone. The tests share one fixture per run and the first cop as carrier; PickUp empties his hands
 * before he lifts somebody, and AssertLiesOn checks that grid and scene agree on where the body
 * ended. Several tests save and load halfway, because the tie between carrier and load has to
 * survive that.
 */
namespace Vellmark.Tests.BattleCore;

public sealed class CarryingTests : IDisposable
{
    readonly BattleFixture fight = new("""
        size: 10x6
        zones: safe 0,0:0,5
        cops: 3,2e 4,2w 8,4
        objects:
          - box 3,3
          - civilian 3,1
        """, TacticsItems.Revolver);

    Cop Carrier => fight.Cop;

    public void Dispose() => fight.Dispose();

    [Theory]
    [InlineData(InjuryBodyParts.Leg, 2, 4)]
    [InlineData(InjuryBodyParts.Torso, 2, 4)]
    [InlineData(InjuryBodyParts.Head, 2, 4)]
    [InlineData(InjuryBodyParts.Head, 2, 3)]
    public void ABodyEndsWhereItIsPutEvenAcrossALoad(InjuryBodyParts wound, int x, int y)
    {
        var body = fight.Cops[1];
        fight.Await(done => body.TakeDamage(wound, gunshot: true, null, done));
        var lying = fight.Save();
        PickUp(body);
        var carrying = fight.Save();

        // The two saves are loaded against their order: the first must undo the carrying, the
        // second must set it up again from a body lying on the ground.
        fight.Battle.LoadFromSavedState(lying);
        Assert.Equal((false, true), (Carrier.IsCarrying, body.IsActiveOnGround));
        fight.Battle.LoadFromSavedState(carrying);
        fight.Move(Carrier, 2, 3);
        fight.Await(done => Carrier.PutDownBody(x, y, done));
        // Time for anything left over from the loads to move the body, before its place is
        // checked.
        fight.World.StepSeconds(5);

        AssertLiesOn(body, x, y);
    }

    [Fact]
    public void SomeoneWhoBleedsToDeathOnACopsBackIsDropped()
    {
        var body = fight.Cops[1];
        fight.Await(done => body.TakeDamage(InjuryBodyParts.Torso, gunshot: true, null, done));
        PickUp(body);
        // Three rounds with an untreated torso wound are enough for him to die.
        for (var turn = 0; turn < 3; turn++)
            fight.EndTurn();

        Assert.Equal((true, false), (body.IsDead, Carrier.IsCarrying));
        AssertLiesOn(body, body.GridX, body.GridY);
    }

    [Fact]
    public void ACivilianAndABoxAreCarriedToSafety()
    {
        var civilian = fight.Battle.Battleground.Civilians[0];
        var box = fight.Battle.Battleground.LootBoxes[0];
        PickUp(civilian);
        fight.Move(Carrier, 1, 1);
        fight.Await(done => Carrier.PutDownBody(0, 1, done));
        Assert.True(civilian.IsInSafeZone);

        Carrier.TeleportToNewCell(2, 3);
        fight.Await(done => Carrier.PickUpBox(box, done));
        // Saves and loads in the middle of the carrying, so the walk and the putting down work on
        // the restored tie to the box.
        fight.Battle.LoadFromSavedState(fight.Save());
        fight.Move(Carrier, 1, 3);
        fight.Await(done => Carrier.PutDownBox(0, 3, done));
        // The carrier's whole XP equals the gain for one box, so bringing in the civilian before
        // it has added nothing to it.
        Assert.Equal((true, GameParametersDatabase.Instance.ExpGainLootSafeZone), (box.IsInSafeZone, Carrier.XP));
    }

    [Fact]
    public void ABoxDroppedUnderFireIsDamaged()
    {
        var box = fight.Battle.Battleground.LootBoxes[0];
        fight.Await(done => Carrier.PickUpBox(box, done));
        fight.Await(Carrier.ThrowBox);
        Assert.Equal((true, false), (box.IsDamaged, Carrier.IsCarrying));
        // The box is gone from his hands, but the cop still stands there, so his cell must stay
        // blocked.
        Assert.False(fight.Battle.Grid[Carrier.GridX, Carrier.GridY].IsPassable);
    }

    [Fact]
    public void ACarrierWhoSpentHisPointsIsGreyWithHisLoadAndTheTurnsEndTakesBackOnlyHisOwnGrey()
    {
        var civilian = fight.Battle.Battleground.Civilians[0];
        PickUp(civilian);
        // Read after the pick-up and before the walk, as the colours that the grey is multiplied
        // onto.
        var (carrierWhite, bodyWhite) = (TintOf(Carrier), TintOf(civilian));
        // One cell more than a single move reaches, so the walk takes the last of his points.
        fight.Move(Carrier, Carrier.GridX + Carrier.MaxMoveDistance + 1, 0);
        Assert.Equal(0, Carrier.ActionPoints);
        Assert.Equal((carrierWhite * TacticsObject.DisabledColor, bodyWhite * TacticsObject.DisabledColor), (TintOf(Carrier), TintOf(civilian)));

        fight.EndTurn();

        // The new turn gives the carrier his points and his colour back, but the civilian stays
        // grey.
        Assert.Equal((carrierWhite, bodyWhite * TacticsObject.DisabledColor), (TintOf(Carrier), TintOf(civilian)));

        static Color TintOf(TacticsObject obj) => obj.Node.GetAllInChildren<Renderer>().First().Tint;
    }

    void PickUp(TacticsUnit body)
    {
        fight.Await(Carrier.SwitchToEmptyHanded);
        fight.Await(done => Carrier.PickUpBody(body, done));
    }

    static void AssertLiesOn(TacticsUnit body, int x, int y)
    {
        // The grid cell alone would not show a model left behind elsewhere, so the node must also
        // lie within 0.1 of the cell's position in the world.
        Assert.Equal((x, y, true), (body.GridX, body.GridY, body.IsActiveOnGround));
        Assert.InRange(Vector3.Distance(body.Node.Position, body.GridWorldPosition3D), 0, 0.1f);
    }
}

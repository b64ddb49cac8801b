using Vellmark.UnitView;

namespace Vellmark.Tests.TacticsInput;

/// <summary>The name plate under the cursor names the cop it stands under, also when the selection changes twice at once.</summary>
public sealed class NamePlateTests
{
    [Fact]
    public void ACopPickedInTheSameFrameAsAnotherDoesNotStandUnderTheOthersPlate()
    {
        using var fight = new BattleFixture("size: 30x12\ncops: 3,5e 24,5w\ncriminals: Thug 14,10 deaf", TacticsItems.Revolver);
        var (phase, near, far) = (fight.Phases.PlayerPhase, fight.Cops[0], fight.Cops[1]);
        fight.World.StepUntil(() => phase.CanEndPhase);
        phase.SelectUnit(near);
        fight.World.StepSeconds(3);
        Assert.Equal([near], ShownPlates(fight));

        // The first pick brings the cursor and his plate to him before the camera sets off; the second, as a tutorial
        // step makes it in that frame, comes while the camera is already on its way to the first.
        phase.SelectUnit(far);
        fight.World.StepFrames(1);
        Assert.Equal([far], ShownPlates(fight));
        phase.SelectUnit(near);
        fight.World.StepSeconds(3);

        Assert.Same(near, phase.SelectedUnit);
        Assert.DoesNotContain(far, ShownPlates(fight));
    }

    static List<TacticsObject> ShownPlates(BattleFixture fight) =>
        [.. fight.Battle.TacticsUI.UnitOverlayInfo.Node.Children
            .Select(child => child.Get<UnitOverlayInfo>()).OfType<UnitOverlayInfo>()
            .Where(plate => plate.IsShowing).Select(plate => plate.Obj)];
}

/*
 * Toggles the light of the room linked to the switch under the cop, with the camera on the room's
 * centre before the change and back on the cop a second later.
 */
namespace Vellmark.Actions;

/// <summary>Flips a room's light while the camera looks on.</summary>
public sealed class LightSwitchTacticsAction(Cop cop) : ObjectTacticsAction(cop)
{
    const float LookSeconds = 1;

    Node? fakeTarget;

    public override TacticsActions ActionType => TacticsActions.LightSwitch;
    public override bool IsAvailable => IsOn(CellContent.LightSwitch);

    protected override IEnumerable<Wait> Use()
    {
        var room = Battle.StartData.GetLightSwitchData(CopCell)!.RoomId;
        fakeTarget ??= new Node("LightSwitchRoomCenter").Spawn();
        // Room ids start at 1 but the bounds at 0, so room 3 reads RoomBounds[2].
        fakeTarget.Position = Battle.Grid.RoomBounds[room - 1].Center;

        yield return Show(fakeTarget, autoReset: false);
        Battleground.ToggleLight(room);
        // Read after the toggle, so the sound matches the new state.
        PlayAt(fakeTarget.Position, Battleground.IsLightOn(room) ? "LampOn" : "LampOff");
        yield return Wait.Seconds(LookSeconds);
        yield return Show(Cop.Node, autoReset: true);
        Battleground.UpdateGridForCharacter(Cop);
    }
}

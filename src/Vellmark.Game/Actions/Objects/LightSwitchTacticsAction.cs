namespace Vellmark.Actions;

/// <summary>Flips a room's light while the camera looks on.</summary>
public sealed class LightSwitchTacticsAction(Cop cop) : ObjectTacticsAction(cop)
{
    const float LookSeconds = 1;

    Node? roomCentre;

    public override TacticsActions ActionType => TacticsActions.LightSwitch;
    public override bool IsAvailable => IsOn(CellContent.LightSwitch);

    protected override IEnumerable<Wait> Use()
    {
        var room = Battle.StartData.GetLightSwitchData(CopCell)!.RoomId;
        roomCentre ??= new Node("LightSwitchRoomCenter").Spawn();
        roomCentre.Position = Battle.Grid.RoomBounds[room - 1].Center;

        yield return Show(roomCentre, autoReset: false);
        Battleground.ToggleLight(room);
        PlayAt(roomCentre.Position, Battleground.IsLightOn(room) ? "LampOn" : "LampOff");
        yield return Wait.Seconds(LookSeconds);
        yield return Show(Cop.Node, autoReset: true);
        Battleground.UpdateGridForCharacter(Cop);
    }
}

namespace Vellmark.SceneView;

/// <summary>Gives whoever stands in a room a shadow from a lamp above that room's middle.</summary>
public sealed class TacticsRoomShadowManager : SceneSingleton<TacticsRoomShadowManager>
{
    const float LampHeight = 4;

    Battle? battle;

    public void Initialize(Battle running) => battle = running;

    /// <summary>Null outside the rooms.</summary>
    public Vector3? GetObjectRoomLightPos(Vector3 position) =>
        battle?.Grid.GetCellByWorldCoords(position) is { } cell && battle.Grid.GetRoomId(cell.PositionX, cell.PositionY) is > 0 and var room
            ? battle.Grid.RoomBounds[room - 1].Center with { Y = LampHeight }
            : null;

    protected override void OnUpdate()
    {
        if (battle?.Battleground is not { } battleground)
            return;
        for (var i = 0; i < battleground.Objects.Count; i++)
        {
            if (battleground.Objects[i] is TacticsUnit { IsDestroyed: false } unit)
                unit.Node.GetOrAdd<TacticsRoomShadow>();
        }
    }
}

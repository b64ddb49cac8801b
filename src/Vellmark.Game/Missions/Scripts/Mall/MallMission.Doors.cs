namespace Vellmark.Missions;

// The locked doors, and the fire alarm that opens them.
public sealed partial class MallMission
{
    const float LookSeconds = 1;

    const int DrugDoor1 = 3232, DrugDoor2 = 3222;
    static readonly int[] DrugDoors = [DrugDoor1, DrugDoor2];

    /// <summary>The edges of the doors that the fire alarm opens, in the order the camera visits them.</summary>
    public int[] CombinationDoorsIndices = [7249, 6469, 6443, 6144, 8929, 10259];

    SwitchData fireAlarmSwitch = null!;

    IEnumerable<Wait> SoundTheFireAlarm(Action callback)
    {
        State.FireAlarmUsed = true;
        // Only those who can hear it: a guard who lies dead or in cuffs does not start at the bell or show a question mark.
        foreach (var enemy in Battleground.Enemies.Where(enemy => enemy is { GroupId: ConcourseGroup, IsConscious: true }))
            enemy.PutInCautiousState(true);
        foreach (var index in CombinationDoorsIndices.Where(index => Battle.Grid.GetEdgeType(index) == EdgeTypes.DoorClosed))
        {
            var edge = Battle.Grid.GetEdgeByIndex(index);
            Battleground.OpenDoorOrWindow(index, edge.X, edge.Y, null, extendedRange: false, updateFogOfWar: true);
        }

        var bell = SoundEffectManager.PlaySound("MallAlarm", isUI: false, randomizeVolume: false);
        bell?.Loop = true;
        yield return Wait.For(CameraFocusOnDoorsRecursive());
        SoundEffectManager.FadeOut(bell);
        callback();
    }

    /// <summary>Takes the camera past every door that the alarm opens, opened or not, and back to the selected cop.</summary>
    IEnumerable<Wait> CameraFocusOnDoorsRecursive()
    {
        foreach (var index in CombinationDoorsIndices)
            yield return Camera.Visit(Battleground.GetDoorOnEdge(index), autoReset: true);
        if (Phases.PlayerPhase.SelectedUnit is { } cop)
            yield return Camera.Visit(cop.Node, autoReset: true);
    }

    void CheckFireAlarmVisibility()
    {
        if (!State.FireAlarmMessageShown && Battleground.IsObjectVisible(fireAlarmSwitch.X, fireAlarmSwitch.Y))
        {
            State.FireAlarmMessageShown = true;
            Interlude(PointOut("Mall_DispatchMessage2", [fireAlarmSwitch.SwitchObject!]));
        }
    }

    void CheckDrugDoorsVisibility()
    {
        if (!State.DrugDoorMessageShown && DrugDoors.Any(Battleground.IsEdgeVisible))
        {
            State.DrugDoorMessageShown = true;
            Interlude(PointOut("Mall_DispatchMessage4", [.. DrugDoors.Select(Battleground.GetDoorOnEdge)]));
        }
    }

    IEnumerable<Wait> PointOut(string textId, Node[] things)
    {
        Array.ForEach(things, thing => OutlineEffectManager.SetOutline(thing, null, Theme.Accent, handledManually: true));
        yield return Camera.Visit(things[0]);
        yield return Wait.Seconds(LookSeconds);
        yield return Dispatch(textId);
        Array.ForEach(things, OutlineEffectManager.ClearOutline);
        Camera.ResetTarget();
    }
}

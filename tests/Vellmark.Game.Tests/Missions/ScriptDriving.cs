namespace Vellmark.Tests.Missions;

/// <summary>Short cuts to the moments that a level's script reacts to.</summary>
public static class ScriptDriving
{
    /// <summary>Closes the messages from dispatch as they come for a few seconds, and returns their texts.</summary>
    public static List<string> HearDispatch(this BattleFixture fight, float seconds = 8)
    {
        const float Interval = 0.5f;
        List<string> heard = [];
        for (var time = 0f; time < seconds; time += Interval)
        {
            fight.World.StepSeconds(Interval);
            if (DispatchMessageWindow.InstanceOrNull is not { CompletelyOpen: true } window)
                continue;
            heard.Add(window.Text());
            window.Close();
        }
        return heard;
    }

    public static void ExpectDispatch(this BattleFixture fight, params string[] textIds) =>
        Assert.Equal(textIds.Select(id => TextDatabase.Localize(id)), fight.HearDispatch());

    /// <summary>Puts the first cop on a cell and starts him on the switch or bomb there.</summary>
    public static void Work(this BattleFixture fight, int x, int y, TacticsActions kind = TacticsActions.Interact)
    {
        var cop = fight.Cop;
        cop.TeleportToNewCell(x, y);
        cop.ActionPoints = cop.MaxActionPointsCount;
        BattleFixture.Offers(cop, cop).First(action => action.ActionType == kind).Execute(null, doCallout: false);
    }

    /// <summary>The battle as it comes back from a save file.</summary>
    public static TacticsSaveState SaveToFile(this Battle battle)
    {
        var record = new TacticsSaveState();
        battle.SaveState(record);
        return GameSerializationUtils.Decode<TacticsSaveState>(GameSerializationUtils.Encode(record))!;
    }

    public static void Load(this BattleFixture fight, TacticsSaveState saved)
    {
        fight.Battle.LoadFromSavedState(saved);
        fight.World.StepFrames(2);
        fight.AwaitPlayer();
    }

    public static ObjectiveStates Status(this BattleFixture fight, ObjectiveTypes objective) =>
        fight.Battle.Mission.GetObjectiveStatus(objective);

    /// <summary>For a fixture's <c>prepare</c>: the mission is taken on with its first contract.</summary>
    public static void WithContract(Employee cop)
    {
        if (!GameManager.State.Tactics.HasAcceptedContract(Contracts.Contract1))
            GameManager.State.Tactics.AddContract(Contracts.Contract1);
    }
}

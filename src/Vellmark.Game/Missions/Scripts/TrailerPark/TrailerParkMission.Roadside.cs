/*
 * Handles the mission up to the squad's arrival in the park. StartAtTheRoadside picks out the
 * truck's crew and splits the cops into the default group and the rest, who get no action points
 * until the park is reached. The intro brings the truck and sends the crew to their posts; from
 * then on each mission check calls DriveOffIfReady, which starts the ride once the crew is beaten.
 * A squad without the default group skips all this through StartInThePark.
 */
namespace Vellmark.Missions;

// The ambush at the roadblock, and the ride from there into the park.
public sealed partial class TrailerParkMission
{
    /// <summary>The main group's start cells from this one on lie in the park.</summary>
    const int FirstParkSlot = 6;

    static readonly (int X, int Y) Roadblock = (20, 41);
    static readonly (int X, int Y)[] CrewPosts = [(18, 31), (22, 31)];

    bool hasCopsInEntryPoint;
    /// <summary>
    /// Bars a second ride while the first one runs, as GotIntoThePark turns true only near its end.
    /// </summary>
    bool driveHasBegun;
    List<Enemy> initialEnemies = [];
    List<Cop> defaultCops = [], contractCops = [];

    public override bool HasIntroCutscene => hasCopsInEntryPoint;

    public override IEnumerable<Wait> PlayIntroCutscene()
    {
        // Subscribed before the arrival plays, or an event raised during it would be missed.
        Cutscene.OnCutsceneEvent += _ =>
        {
            EnemyPhase.ActivateInactiveEnemies(TruckWave);
            initialEnemies.ForEach(enemy => enemy.SetSuspectPlaceToCheck(Roadblock.X, Roadblock.Y, true));
        };
        yield return Wait.For(Cutscene.PlayTruckArrival(Battle));
        // Zip stops at the shorter list, so with three in the crew the first two walk to the
        // posts, one after the other, and the third gets no order.
        foreach (var (enemy, post) in initialEnemies.Zip(CrewPosts))
        {
            Camera.SetTarget(enemy.Node);
            yield return Wait.For(enemy.MoveToPositionSimple(post.X, post.Y));
        }
        State.StoppedTheTruck = true;
    }

    void StartAtTheRoadside()
    {
        initialEnemies = Battleground.Enemies.FindAll(enemy => enemy.WaveNumber == TruckWave);
        defaultCops = Battleground.Cops.FindAll(cop =>
            Battle.StartData.GetCopDataForCelll(Battle.Grid[cop.GridX, cop.GridY])?.SlotGroup == Contracts.Default);
        contractCops = [.. Battleground.Cops.Except(defaultCops)];
        HoldContractCopsBack();
        // Zeroing the points once would hold for one phase only. The handler stays attached and
        // does nothing once GotIntoThePark is true.
        Phases.PlayerPhase.OnPhaseStarted += HoldContractCopsBack;
        Camera.OverrideLimits(4, 10, 40, 55);
        Battle.TacticsUI.TopPanel.CanSave = false;
    }

    void StartInThePark()
    {
        State.StoppedTheTruck = State.GotIntoThePark = true;
        Cutscene.LoadState(State);
        Battle.MusicPlayer.ArrivedInThePark();
        EnemyPhase.ActivateInactiveEnemies(ParkWave);
        SetParkCameraLimit();
    }

    void SetParkCameraLimit() => Camera.OverrideLimits(123, 86, 254, 184);

    void HoldContractCopsBack()
    {
        if (!State.GotIntoThePark)
            contractCops.ForEach(cop => cop.ActionPoints = 0);
    }

    void DriveOffIfReady()
    {
        // An empty crew would pass TrueForAll at once. After a start in the park the list is
        // empty, but GotIntoThePark has already ended the check. A cop who is carrying somebody
        // holds up the ride.
        if (State.GotIntoThePark || driveHasBegun || GameEnded || BaseTacticsCutscene.Playing
            || !initialEnemies.TrueForAll(enemy => enemy.IsDown || enemy.IsArrested) || Battleground.Cops.Exists(cop => cop.IsCarrying))
            return;
        driveHasBegun = true;
        StartTask(PlayDriveCutscene());
    }

    IEnumerable<Wait> PlayDriveCutscene()
    {
        yield return Interlude(RideIntoThePark());
        Battle.InputManager.MoveCursorToCop(Phases.PlayerPhase.SelectedUnit);
    }

    IEnumerable<Wait> RideIntoThePark()
    {
        defaultCops.ForEach(cop => cop.ToggleRenderers(false));
        Camera.ClearLimits();
        yield return Wait.For(Cutscene.PlayGettingInsideThePark(Battle));
        // The clip's end has just cleared Playing, but the scene goes on behind the dark screen
        // until the squad is out.
        BaseTacticsCutscene.Playing = true;
        SetParkCameraLimit();
        UnloadTheSquad();
        yield return Wait.While(() => Battleground.Cops.Exists(cop => cop.IsExecutingAction));

        Battleground.UpdateAll();
        (State.GotIntoThePark, State.ParkTurnStart) = (true, Phases.TurnNumber);
        ScreenFade.FadeIn();
        Battle.MusicPlayer.ArrivedInThePark();
        Battle.TacticsUI.TopPanel.CanSave = true;
        yield return Dispatch("Commune_DispatchMessage1");
        EnemyPhase.ActivateInactiveEnemies(ParkWave);
        BaseTacticsCutscene.Playing = false;
    }

    void UnloadTheSquad()
    {
        foreach (var enemy in initialEnemies.Where(enemy => !enemy.Disappeared))
            enemy.Disappear();
        foreach (var (i, cop) in defaultCops.Index())
        {
            // Roadside cop 0 takes slot 6 and cop 5 takes slot 11, the last one that Wire asks
            // for, so the lookup counts on no more than six cops.
            var slot = Battle.StartData.GetCopDataForSlotIndex(Contracts.Default, FirstParkSlot + i)!;
            cop.MoveToPositionInstantly(slot.X, slot.Y);
            cop.ToggleRenderers(true);
        }
        // This takes in the contract cops, who have been held at zero until now.
        Battleground.Cops.ForEach(cop => cop.ActionPoints = cop.MaxActionPointsCount);
        Battleground.GetRoof(Battleground.RoofIdAt(defaultCops[0].GridX, defaultCops[0].GridY))?.SetVisibility(false);
    }
}

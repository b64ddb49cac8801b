/*
 * Plays the snowy photo studio, where the alarm is on from the start and each ended turn brings a
 * vehicle with its men. The first test clears the ground before each wave, then loads a save from
 * after the first and plays the rest again to the win. The second counts fallen cops.
 */
namespace Vellmark.Tests.Missions;

public sealed class PhotoStudioSnowyMissionTests : IDisposable
{
    readonly StagedMission<PhotoStudioSnowyMission> studio =
        new(VellmarkMapLocations.PhotoStudioSnowy, [.. Enumerable.Repeat(Contracts.Default, 4)]);

    /// <summary>For each vehicle: whether it is there, and whether its cells are taken.</summary>
    IEnumerable<(bool, bool)> Vehicles => new[] { ("FrontCar", 17, 7), ("SideVan", 38, 19), ("YardTruck", 28, 28) }
        .Select(car => (LevelScene.Instance[car.Item1].Active, !studio.Battle.Grid[car.Item2, car.Item3].IsPassable));

    public void Dispose() => studio.Dispose();

    [Fact]
    public void AVehicleComesEachTurnAndOnlyTheLastWaveEndsIt()
    {
        Assert.True(studio.Battle.PhaseController.AlarmIsRaised);
        TacticsSaveState? afterFirst = null;
        // An empty ground must not win while vehicles are still to come.
        for (var wave = 0; wave < 3; wave++)
        {
            studio.ClearCriminals();
            studio.Check();
            Assert.False(studio.Mission.GameEnded);
            studio.EndTurns();
            // After wave 0 the expected pairs are true for the first vehicle and false for the
            // other two.
            Assert.Equal(Enumerable.Range(0, 3).Select(i => (i <= wave, i <= wave)), Vehicles);
            afterFirst ??= studio.Save();
        }

        // All three vehicles stand by now, so the load has to remove two of them and free their
        // cells.
        studio.Load(afterFirst!);
        Assert.Equal([(true, true), (false, false), (false, false)], Vehicles);
        // The side road's van brings three on Easy, the yard's truck four.
        foreach (var (wave, men) in new[] { (1, 3), (2, 4) })
        {
            Assert.Equal(0, studio.ActiveIn(wave));
            studio.ClearCriminals();
            studio.EndTurns();
            Assert.Equal(men, studio.ActiveIn(wave));
        }
        studio.ClearCriminals();
        studio.Check();
        Assert.True(studio.Mission.IsSuccessfull);
    }

    [Fact]
    public void DispatchSpeaksOnceWhenTheSecondCopFalls()
    {
        // The first of four cops is skipped, so that someone is left standing. One fallen brings
        // nothing, two bring the message, and a third must not repeat it.
        foreach (var (cop, told) in studio.Ground.Cops.Skip(1).Zip([0, 1, 1]))
        {
            cop.ForceKill();
            studio.Check();
            Assert.Equal(told, studio.TimesTold("PhotoStudioSnowy_DispatchMessage1"));
        }
    }
}

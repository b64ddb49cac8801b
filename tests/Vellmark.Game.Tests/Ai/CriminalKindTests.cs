/*
 * Reads shot range, action points and cell blocking straight off a Skirmish, without playing a
 * turn. Each test changes the scene halfway, by a wound or by Activate, and reads the same
 * properties again, so the order of its steps matters.
 */
namespace Vellmark.Tests.Ai;

public class CriminalKindTests
{
    [Fact]
    public void LongGunsActThriceOnlyAgainstALargeSquadAndBladesAlwaysButReachOneCell()
    {
        using var scene = new Skirmish("1,1 2,1 3,1 4,1 5,1",
            ["Rifleman 20,20", "MachineGunner 22,20", "Shotgunner 24,20", "Knifer 20,24", "Axeman 22,24", "Thug 24,24"]);
        var tuning = GameParametersDatabase.Instance;

        // The rows keep the order of the criminals list. Rifle and shotgun ranges are taken from
        // the tuning table, so retuning those two leaves the test valid.
        Assert.Equal([tuning.WeaponRangeRifle, 10, tuning.WeaponRangeShotgun, 1, 1, 10], scene.Enemies.Select(enemy => enemy.MaxShotRange));
        Assert.Equal([3, 3, 3, 3, 3, 2], scene.Enemies.Select(enemy => enemy.MaxActionPointsCount));

        // A wounded cop no longer counts, and four are not enough to hurry the long guns.
        scene.Phases.PlayerPhase.Cops[4].Injury = InjuryBodyParts.Leg;
        Assert.Equal([2, 2, 2, 3, 3, 2], scene.Enemies.Select(enemy => enemy.MaxActionPointsCount));
    }

    [Fact]
    public void AManOfALaterWaveIsNoObstacleAndNoTargetUntilHeComes()
    {
        using var scene = new Skirmish("1,1", ["Thug 10,10 wave=1"]);
        var (enemy, ground) = (scene.Enemy, scene.Ground);

        Assert.Equal((false, false, false, false), (enemy.IsVisible, enemy.BlocksCell, enemy.CanBeAttacked, enemy.IsConscious));
        // He already has the cell 10,10, yet a cop may stop there until Activate is called.
        Assert.True(ground.CanUnitStopOnCell(scene.Cop, 10, 10));
        Assert.True(ground.Grid[10, 10].IsPassable);

        enemy.Activate();

        Assert.Equal((true, true, true), (enemy.BlocksCell, enemy.CanBeAttacked, enemy.IsConscious));
        Assert.False(ground.CanUnitStopOnCell(scene.Cop, 10, 10));
        Assert.False(ground.Grid[10, 10].IsPassable);
    }
}

/*
 * Fills the map for a horde battle: SpawnEnemies puts out a wave, SpawnLoot the supplies.
 * PreEnemyCoroutine raises WaveCount before it calls SpawnEnemies, which picks the special kinds
 * by that count, and from the second wave on it runs SpawnLoot afterwards. The first loot comes
 * from Initialize, without the camera visiting it.
 */
namespace Vellmark.Missions;

public sealed partial class HordeModeMission
{
    /// <summary>In cells: nobody appears nearer than this to a living cop.</summary>
    public const int MinSpawnDistance = 15;

    const int FirstRandomWave = 5;
    const float LootViewSeconds = 0.5f;

    /// <summary>How many of each of the level's special kinds the early waves bring.</summary>
    static readonly (int FromWave, int Count)[] SpecialKinds = [(2, 3), (3, 2), (4, 4)];

    int numEnemiesToSpawn;

    public bool EnemySpawnTooClose(EnemySpawnPointData spawn) => Battleground.Cops.Exists(cop =>
        !cop.IsDead && CellData.DistanceInCells(cop.GridX, cop.GridY, spawn.X, spawn.Y) < MinSpawnDistance);

    void SpawnEnemies()
    {
        // Zero means that no wave has come yet; each later wave asks for one enemy more than the
        // last.
        numEnemiesToSpawn = numEnemiesToSpawn == 0 ? Tuning.HordeEnemyCount : numEnemiesToSpawn + 1;
        // Queues one mesh index, from 1 up, per special enemy: wave 3 gives 1, 1, 1, 2, 2. From
        // wave 5 on each kind draws its own number, bounded by a third of the wave.
        var specials = new Queue<int>(SpecialKinds.SelectMany((kind, i) => Enumerable.Repeat(i + 1,
            WaveCount >= FirstRandomWave ? Rng.Rules.Range(0, numEnemiesToSpawn / SpecialKinds.Length)
            : WaveCount >= kind.FromWave ? kind.Count : 0)));

        foreach (var body in Battleground.Enemies.Where(enemy => enemy is { IsDead: true, IsBeingCarried: false, Disappeared: false }))
            body.Disappear();
        Battleground.UpdateObjectVisibility(null, null);

        List<EnemySpawnPointData> points = [.. Battle.StartData.EnemySpawnPoints];
        // A point is tried once, so the wave comes out smaller when too many are near cops or
        // yield no enemy.
        for (var spawned = 0; spawned < numEnemiesToSpawn && points.PopRandomItem() is { } point;)
        {
            if (EnemySpawnTooClose(point))
                continue;
            if (EnemyPhase.SpawnEnemy(new(point) { MeshIndex = specials.TryDequeue(out var kind) ? kind : 0 }) is not null)
                spawned++;
        }
        Phases.RaiseAlarmForAll();
    }

    IEnumerable<Wait> SpawnLoot(bool firstTime)
    {
        var free = Battleground.HordeLoot.FindAll(spot => !spot.IsSpawned);
        (HordeLootTypes Kind, int Initial, int PerWave)[] passes =
        [
            (HordeLootTypes.Weapon, Tuning.HordeInitialWeaponLoot, Tuning.HordeWaveWeaponLoot),
            (HordeLootTypes.Ammo, Tuning.HordeInitialAmmoLoot, Tuning.HordeWaveAmmoLoot),
            (HordeLootTypes.Equipment, Tuning.HordeInitialEquipmentLoot, Tuning.HordeWaveEquipmentLoot),
            (HordeLootTypes.DovrinPoints, Tuning.HordeInitialDovrinPointLoot, Tuning.HordeWaveDovrinPointLoot),
        ];
        foreach (var (kind, initial, perWave) in passes)
        {
            // The passes share one list of free spots, so weapons are served first when spots run
            // short.
            for (var left = firstTime ? initial : perWave; left > 0 && free.PopRandomItem() is { } spot; left--)
            {
                spot.Spawn(kind);
                if (!firstTime)
                    yield return Wait.For(ShowLoot(spot, liftsRoof: kind != HordeLootTypes.Weapon));
            }
        }
    }

    IEnumerable<Wait> ShowLoot(TacticsHordeLoot spot, bool liftsRoof)
    {
        var roofId = liftsRoof ? Battleground.RoofIdAt(spot.GridX, spot.GridY) : 0;
        // Only a roof that was showing is remembered, so one already hidden is not brought back at
        // the end.
        var lifted = roofId != 0 && Battleground.GetRoof(roofId) is { IsVisible: true } roof ? roof : null;
        lifted?.Hide();
        yield return Wait.For(Camera.SetTargetCoroutine(spot.Node));
        yield return Wait.Seconds(LootViewSeconds);
        lifted?.Show();
    }
}

namespace Vellmark.BattleCore;

// What backs the squad up beyond its own turn: overwatch, the sniper and the reveals.
public sealed partial class PhaseController
{
    public const float SniperSuccessChance = 0.95f;

    const float SniperReportDelay = 0.5f;

    readonly List<Overwatch> overwatches = [];
    readonly List<OutlineEffect> pinPointOutlines = [];

    public int SniperCooldownTurns { get; set; }
    public bool PinpointingEnemies { get; set; }
    public bool XRayEnemies { get; set; }
    public int XRayMaxDuration { get; set; } = GameParametersDatabase.Instance.XRayDuration;
    public int XRayCurrentDuration { get; set; }

    /// <summary>Has the cop watch through the coming enemy phase.</summary>
    /// <param name="onlyInAnswer">The cop only returns fire.</param>
    public void RegisterOverwatch(Cop cop, bool onlyInAnswer, Action? callback = null) =>
        overwatches.Add(new Overwatch(cop, onlyInAnswer, callback));

    /// <summary>Offers a criminal to the watching cops, one after another.</summary>
    /// <param name="cop">Whom he is out to shoot, if anyone.</param>
    /// <returns>Whether he must wait for the callback, which tells if anyone fired. Otherwise it never comes.</returns>
    public bool RegisterEnemyForOverwatch(Enemy enemy, Cop? cop, bool afterShot, Action<bool>? callback)
    {
        if (!enemy.CanBeKilled || BaseTacticsCutscene.Playing || !overwatches.Exists(watch => CanShoot(watch, enemy, cop, afterShot)))
            return false;
        RunOverwatch(enemy, cop, afterShot, 0, shotAt: false, callback);
        return true;
    }

    /// <summary>The next watch from that place on that can shoot takes its shot, then the walk goes on after it.</summary>
    /// <param name="shotAt">Whether an earlier watch has fired.</param>
    public void RunOverwatch(Enemy enemy, Cop? cop, bool afterShot, int index, bool shotAt, Action<bool>? callback)
    {
        var next = index < overwatches.Count ? overwatches.FindIndex(index, watch => CanShoot(watch, enemy, cop, afterShot)) : -1;
        if (next < 0)
            callback?.Invoke(shotAt);
        else
            overwatches[next].Shoot(enemy, fired => RunOverwatch(enemy, cop, afterShot, next + 1, shotAt || fired, callback));
    }

    static bool CanShoot(Overwatch watch, Enemy enemy, Cop? cop, bool afterShot) => watch.CanShoot(enemy, watch.Cop == cop, afterShot);

    public void CancelAllOverwatches()
    {
        Log.Info("canceling all overwatches");
        EndOverwatches(watch => watch.CancelBecauseOfLoad());
    }

    public void SniperKill(Enemy enemy, Action? callback)
    {
        StartSniperCooldown();
        var hit = Rng.Rules.Value < SniperSuccessChance;
        battle.InvokeAction(hit ? TacticsCallOuts.SniperShot : TacticsCallOuts.SniperMiss, SniperReportDelay);
        if (hit)
            enemy.TakeDamage(InjuryBodyParts.Head, gunshot: true, null, null);
        else
            UnitOverlayInfoManager.AddMarker(enemy, OverlayMarkers.Miss);
        battle.Battleground.RegisterNoise(enemy.GridX, enemy.GridY, NoiseTypes.Gunshot, TacticsActions.Gun.GetNoiseRange());
        callback?.Invoke();
    }

    public void OnSniperPinPointedRoom() => StartSniperCooldown();

    /// <summary>Outlines every unseen criminal still at large, until the player's next turn.</summary>
    public void PinPointEnemies()
    {
        PinpointingEnemies = true;
        foreach (var enemy in battle.Battleground.Enemies)
        {
            if (enemy is { IsActiveOnGround: true, IsDead: false, IsArrested: false, IsVisible: false })
                pinPointOutlines.AddIfNotNull(OutlineEffectManager.SetOutline(enemy.Node, null, enemy.OutlineColor, true));
        }
    }

    public void ClearPinPoint()
    {
        pinPointOutlines.ForEach(outline => outline.ClearOutline());
        pinPointOutlines.Clear();
        PinpointingEnemies = false;
    }

    void StartSniperCooldown() => SniperCooldownTurns = GameParametersDatabase.Instance.SniperCooldown;

    void EndOverwatches(Action<Overwatch> end)
    {
        overwatches.ForEach(end);
        overwatches.Clear();
    }
}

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
        if (!enemy.CanBeKilled || BaseTacticsCutscene.Playing || !overwatches.Exists(CanShoot))
            return false;
        Continue(0, shotAt: false);
        return true;

        bool CanShoot(Overwatch watch) => watch.CanShoot(enemy, watch.Cop == cop, afterShot);

        void Continue(int from, bool shotAt)
        {
            var next = from < overwatches.Count ? overwatches.FindIndex(from, CanShoot) : -1;
            if (next < 0)
                callback?.Invoke(shotAt);
            else
                overwatches[next].Shoot(enemy, fired => Continue(next + 1, shotAt || fired));
        }
    }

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

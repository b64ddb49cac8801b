namespace Vellmark.Actions;

/// <summary>One cop's watch through one enemy phase: a single shot, at a body part that the player picks when it comes.</summary>
public sealed class Overwatch
{
    /// <summary>How far, in cells, a watch reaches against a criminal who is not attacking this cop.</summary>
    public const int OverwatchShotRange = 8;

    const float AnnounceSeconds = 1.5f;

    readonly GunshotBodyPartAction[] actions;
    readonly Action? copOverwatchCallback;
    readonly bool isReturnFire;
    TaskHandle? sequence;
    OutlineEffect? outline;
    TacticsActions? chosenShot;
    bool canceled;

    /// <param name="isReturnFire">The perk's watch, which only answers a shot at this very cop.</param>
    /// <param name="callback">Called when the watch fires, or ends without firing.</param>
    public Overwatch(Cop cop, bool isReturnFire, Action? callback = null)
    {
        (Cop, this.isReturnFire, copOverwatchCallback) = (cop, isReturnFire, callback);
        actions = GunshotBodyPartAction.CreateAll(cop, (shot, _) => Choose(shot));
    }

    public Cop Cop { get; }

    /// <summary>The watch is spent, even if the player declined the shot.</summary>
    public bool Shot { get; private set; }

    Battle Battle => Cop.Battle;

    bool IsReady =>
        !Shot && Cop is { IsConscious: true, HandsIsAlright: true, NumBulletsInGun: > 0 }
        && Cop is { RemainingStunnedTurns: <= 0, RemainingFreezeTurns: <= 0 };

    /// <summary>Whether the watch would fire now. A watch that no longer can loses its marker, and an exposed criminal his cover.</summary>
    public bool CanShoot(Enemy enemy, bool wantsToShootThisCop, bool afterShot)
    {
        if (isReturnFire && !(wantsToShootThisCop && afterShot))
            return false;
        if (Cop.IsDead)
            copOverwatchCallback?.Invoke();
        else if (enemy.IsDead || !enemy.IsConscious || enemy.IsCarrying)
            return false;
        if (!IsReady)
        {
            RemoveMarker();
            return false;
        }

        ExposeIfUnguarded(enemy);
        var range = wantsToShootThisCop ? Cop.CurrentShotRange : Math.Min(OverwatchShotRange, Cop.CurrentShotRange);
        return Battle.Battleground.CanShoot(Cop, enemy, range, false);
    }

    /// <summary>Stops play for the shot, then tells whether one was fired.</summary>
    public void Shoot(Enemy enemy, Action<bool> enemyCallback)
    {
        if (canceled)
            return;
        Shot = true;
        ExposeIfUnguarded(enemy);
        UpdateChances(enemy);
        sequence = Battle.StartTask(Answer(enemy, enemyCallback));
    }

    /// <summary>The enemy phase is over.</summary>
    public void Cancel()
    {
        if (Shot || canceled)
            return;
        copOverwatchCallback?.Invoke();
        Cop.DoingOverwatch = false;
    }

    /// <summary>A saved battle is being loaded: a shot under way goes no further and calls nothing back.</summary>
    public void CancelBecauseOfLoad()
    {
        canceled = true;
        sequence?.Stop();
        outline?.ClearOutline();
        Cop.DoingOverwatch = false;
    }

    void UpdateChances(Enemy enemy)
    {
        foreach (var action in actions)
        {
            action.SetTarget(enemy);
            action.SetChance(GetChance(enemy, action.BodyPart));
        }
    }

    float GetChance(Enemy enemy, InjuryBodyParts bodyPart)
    {
        var chance = Gunfire.FindLine(Cop, enemy) is { } line ? Cop.GetShotChance(enemy, line, bodyPart) : 0;
        Cop.IsDoingMultipleShots = false;
        return chance;
    }

    void Choose(TacticsActions shot)
    {
        TacticsCallOuts.Confirmation(Cop);
        chosenShot = shot;
    }

    IEnumerable<Wait> Answer(Enemy enemy, Action<bool> enemyCallback)
    {
        yield return Frame(Cop);
        if (isReturnFire)
            UnitOverlayInfoManager.AddMarker(Cop, OverlayMarkers.ReturnFire);
        RemoveMarker();
        copOverwatchCallback?.Invoke();
        yield return Wait.Seconds(AnnounceSeconds);

        outline = OutlineEffectManager.SetOutline(enemy.Node, null, enemy.OutlineColor, handledManually: true);
        yield return Frame(enemy);
        InputManager.CurrentMapCategory = InputMapCategories.Default;
        Log.Info("Showing radial menu");
        var declined = false;
        Battle.TacticsUI.RadialMenu.Show(actions, new MenuCallbacks { Cancelled = () => declined = true });
        yield return Wait.Until(() => declined || chosenShot is not null);
        outline?.ClearOutline();

        if (chosenShot is { } shot)
        {
            yield return Wait.For(ShootInternal(shot, enemy));
            FinishShot(enemyCallback);
        }
        else
        {
            enemy.Cover.Update();
            enemyCallback(false);
            Cop.DoingOverwatch = false;
        }
    }

    /// <summary>The shot is resolved and the cop has finished his action: the criminal may go on.</summary>
    void FinishShot(Action<bool> enemyCallback)
    {
        enemyCallback(true);
        Cop.DoingOverwatch = false;
    }

    IEnumerable<Wait> ShootInternal(TacticsActions shot, Enemy enemy)
    {
        var resolved = false;
        Cop.DoingOverwatch = true;
        Cop.AnimationLibrary.CancelIdleAnimation();
        yield return Wait.ForCallback(done => Cop.DoAction(shot, enemy, OnFired, done));
        yield return Wait.Until(() => resolved);

        float OnFired(bool hit)
        {
            if (canceled)
                return 0;
            Gunfire.Fire(Cop, VibrationTypes.SmallHit, isHushed: false);
            if (hit)
            {
                enemy.TakeDamage(shot.GetBodyPart(), true, Cop, () => resolved = true);
                return 0;
            }
            enemy.Cover.Update();
            UnitOverlayInfoManager.AddMarker(enemy, OverlayMarkers.Miss);
            resolved = true;
            return 0;
        }
    }

    /// <summary>Brings a unit to where the menu will open.</summary>
    Wait Frame(TacticsUnit unit) =>
        Wait.ForCallback(arrived => Battle.CameraController.SetTarget(unit.Node, -RadialMenu.CenterOffset, false, arrived));

    void ExposeIfUnguarded(Enemy enemy)
    {
        if (!Battle.PhaseController.IsAlarmRaisedFor(enemy) || enemy.IsMoving)
            enemy.Cover.Clear();
    }

    void RemoveMarker()
    {
        if (!isReturnFire)
            UnitOverlayInfoManager.RemovePermanentMarker(Cop.Node, OverlayMarkers.Overwatch);
    }
}

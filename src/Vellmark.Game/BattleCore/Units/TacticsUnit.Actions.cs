namespace Vellmark.BattleCore;

// The choreography that shots, tasers, orders and throws share.
public partial class TacticsUnit
{
    /// <summary>How the unit comes out of its cover, which way it faces, and how far its aim is off the cover's direction.</summary>
    readonly record struct Stance(CoverDirections Direction, Vector3 Facing, float AimAngle);

    const float RepeatDelay = 0.5f;
    const float CameraSmoothing = 0.1f;
    const float GunshotRange = 100;

    // -1 until the first action: edge 0 is a real edge, and a unit that has not acted leaned out from none.
    int lastCoverEdgeUsed = -1;
    int lastTargetCoverEdgeUsed = -1;

    /// <summary>Plays a shot, a taser attack or an order at the target and rolls for it.</summary>
    /// <param name="actionCallback">Gets each roll. An answer above 0 asks for one more attempt, its chance multiplied by that.</param>
    /// <param name="finishCallback">Ends a shot or a taser attack. An arrest or order ends with <see cref="FinishAction"/>.</param>
    public void DoAction(TacticsActions action, TacticsUnit target, Func<bool, float> actionCallback, Action? finishCallback)
    {
        var line = GetFiringLine(action, target);
        var targetCover = Battle.Grid.GetCoverOnEdge(line.TargetCoverEdge);
        var from = CellData.GetCellWorldPos3D(line.ShooterX, line.ShooterY);
        var (stance, anySuccess, repeatFactor) = (default(Stance), false, 0f);

        StartLooking(target, line.TargetX, line.TargetY, line.TargetCoverEdge, () =>
        {
            var to = CellData.GetCellWorldPos3D(line.TargetX, line.TargetY);
            stance = GetStance(line.ShooterX, line.ShooterY, line.ShooterCoverEdge, to - from);
            lastCoverEdgeUsed = line.ShooterCoverEdge;
            lastTargetCoverEdgeUsed = line.TargetCoverEdge;
            var lookAt = Node.Position + stance.Facing;
            StandUpIfNeeded(lookAt, line.ShooterCoverEdge, () =>
                LookAtPosition(lookAt, IsUnseenEnemy, false, () => DoActionAnimation(action, target, stance, FirstAttempt, MaybeRepeat)));
        });

        bool Roll(float multiplier)
        {
            var success = GetActionSuccess(action, target, line, multiplier);
            if (!success && action.IsGunshot())
                target.AddConvergenceBonus(targetCover);
            anySuccess |= success;
            return success;
        }

        void FirstAttempt()
        {
            var success = Roll(1);
            if (action.IsGunshot())
                Battle.Battleground.BreakClosedWindowsInLineOfShot(line.ShooterX, line.ShooterY, line.TargetX, line.TargetY);
            repeatFactor = actionCallback(success);
        }

        void MaybeRepeat()
        {
            if (repeatFactor > 0)
                this.InvokeAction(Repeat, RepeatDelay);
            else
                Finish();
        }

        void Repeat() => DoActionAnimation(action, target, stance, () => actionCallback(Roll(repeatFactor)), Finish);

        void Finish() =>
            SitDownIfNeeded(line.ShooterCoverEdge, () => StopLooking(target, line.TargetCoverEdge, anySuccess, finishCallback));
    }

    /// <summary>Ends an arrest or an order.</summary>
    public void FinishAction(TacticsUnit target, bool success, Action? callback)
    {
        var coverEdge = lastCoverEdgeUsed;
        lastCoverEdgeUsed = -1;
        SitDownIfNeeded(coverEdge, () => StopLooking(target, lastTargetCoverEdgeUsed, success, callback));
    }

    public void DoGrenadeThrow(int targetX, int targetY, int minRange, int maxRange, Action? actionCallback, Action? finishCallback)
    {
        if (!Battle.Battleground.CanThrowTo(this, targetX, targetY, minRange, maxRange, out var x, out var y, out var coverEdge))
            (x, y) = (GridX, GridY);
        Throw(x, y, coverEdge, CellData.GetCellWorldPos3D(targetX, targetY), explodes: true, actionCallback, finishCallback);
    }

    public void DoClipThrow(TacticsUnit target, Action? actionCallback, Action? finishCallback)
    {
        var line = GetFiringLine(target, GameParametersDatabase.Instance.WeaponClipThrowRangeMax, fencesBlock: true);
        var landed = actionCallback;
        if (this is Cop thrower && target is Cop catcher)
        {
            TacticsCallOuts.ThrowClip(thrower);
            landed = () => catcher.DoClipCatchAnimation(thrower, actionCallback);
        }
        Throw(line.ShooterX, line.ShooterY, line.ShooterCoverEdge, target.GridWorldPosition3D, explodes: false, landed, finishCallback);
    }

    /// <summary>Has the target lean out of its cover to the opening through which it is being addressed.</summary>
    public void StartLooking(TacticsUnit target, int openingX, int openingY, int coverEdge, Action callback)
    {
        if (coverEdge == -1)
        {
            callback();
            return;
        }
        var direction = target.Cover.GetCoverDirection(openingX, openingY, coverEdge, out var facing);
        target.OnStartRotationForLooking();
        target.LookAtPosition(target.Node.Position + facing, false, true, () =>
        {
            target.OnStopRotationForLooking();
            target.CharacterAnimation.StartLooking(direction, callback);
        });
    }

    /// <param name="gotHit">The target's hit animation has taken over, so there is no lean to undo.</param>
    public void StopLooking(TacticsUnit target, int coverEdge, bool gotHit, Action? callback)
    {
        if (coverEdge == -1 || gotHit)
            callback?.Invoke();
        else
            target.CharacterAnimation.StopLooking(callback);
    }

    public void StopEnemyLooking(TacticsUnit target, Action? callback) => StopLooking(target, lastTargetCoverEdgeUsed, false, callback);

    /// <summary>Gets up from the ground, or out of a crouch unless the unit leans past a cover edge instead.</summary>
    public void StandUpIfNeeded(Vector3? targetPosition, int coverEdgeUsed, Action? callback)
    {
        if (!LegsIsAlright)
        {
            CharacterAnimation.StandUp(callback);
            return;
        }
        if (coverEdgeUsed == -1 && Cover.IsInHalfCover)
            SetLowCoverPose(false, (targetPosition - Node.Position)?.Normalized());
        callback?.Invoke();
    }

    public void SitDownIfNeeded(int coverEdgeUsed, Action? callback)
    {
        if (!LegsIsAlright)
        {
            CharacterAnimation.SitDown(callback);
        }
        else if (coverEdgeUsed != -1 || !Cover.IsInCover)
        {
            callback?.Invoke();
        }
        else
        {
            Cover.Update();
            SettleIntoCover(IsUnseenEnemy, callback);
        }
    }

    public void LookAtPosition(Vector3 target, bool rotateFast, bool finishCompletely, Action? callback) =>
        UnitController.LookAtPosition(target, rotateFast, finishCompletely, callback);

    /// <summary>Brings the camera to the unit, unless there is nothing there that the player should see.</summary>
    public void FocusCamera(Action? callback)
    {
        if (IsUnseenEnemy || IsHordeEnemy && RemainingFreezeTurns == 0 && RemainingStunnedTurns == 0)
            callback?.Invoke();
        else
            Battle.CameraController.SetTarget(Node, -RadialMenu.CenterOffset, false, callback, CameraSmoothing);
    }

    public void PlayGunshotSound(GunshotSounds sound)
    {
        var name = sound switch
        {
            GunshotSounds.Revolver or GunshotSounds.Sniper => "TacticsGunshot",
            GunshotSounds.Silenced => "TacticsSilencedGunshot",
            GunshotSounds.Rifle => "TacticsRifleShot",
            GunshotSounds.MachineGun => "TacticsMachineGunShot",
            GunshotSounds.Shotgun => "TacticsShotgunShot",
            GunshotSounds.Glock => "TacticsGlockShot",
            _ => throw new ArgumentException($"Invalid gun sound: {sound}"),
        };
        if (sound is GunshotSounds.Rifle or GunshotSounds.Sniper)
            SoundEffectManager.PlaySound(name, isUI: false, randomizeVolume: true);
        else
            SoundEffectManager.PlaySound3D(name, Node.Position, GunshotRange, randomizeVolume: true);
    }

    protected virtual void OnStartRotationForLooking() { }

    protected virtual void OnStopRotationForLooking() { }

    FiringLine GetFiringLine(TacticsActions action, TacticsUnit target) =>
        GetFiringLine(target, CurrentInteractionRange, fencesBlock: action == TacticsActions.Taser);

    // Scripted shots may have no line of fire; they go straight from one unit's cell to the other's.
    FiringLine GetFiringLine(TacticsUnit target, int range, bool fencesBlock) =>
        Battle.Battleground.FindFiringLine(this, target, range, fencesBlock) ?? new(GridX, GridY, -1, target.GridX, target.GridY, -1);

    Stance GetStance(int x, int y, int coverEdge, Vector3 toTarget)
    {
        var aim = toTarget.Flat().Normalized();
        var direction = Cover.GetCoverDirection(x, y, coverEdge, out var facing);
        return direction == CoverDirections.Straight
            ? new(direction, aim, 0)
            : new(direction, facing, Cover.GetUnitToCoverDirection(coverEdge).GetAngleTowards(aim));
    }

    void Throw(int x, int y, int coverEdge, Vector3 target, bool explodes, Action? landed, Action? finished)
    {
        var stance = GetStance(x, y, coverEdge, target - Node.Position);
        var lookAt = Node.Position + stance.Facing;
        StandUpIfNeeded(lookAt, coverEdge, () => LookAtPosition(lookAt, false, true, () => CharacterAnimation.GrenadeAttack(
            stance.Direction, target, stance.AimAngle, explodes, landed, () => SitDownIfNeeded(coverEdge, finished))));
    }

    void DoActionAnimation(TacticsActions action, TacticsUnit target, Stance stance, Action moment, Action end)
    {
        var cop = this as Cop;
        switch (action)
        {
            case TacticsActions.Taser:
                CharacterAnimation.TaserAttack(stance.Direction, stance.AimAngle, moment, end);
                break;
            case TacticsActions.Arrest or TacticsActions.OrderToSurrender or TacticsActions.FreezeOrder:
                if (action == TacticsActions.FreezeOrder)
                    TacticsCallOuts.Freeze(cop);
                else
                    TacticsCallOuts.OrderToSurrender(cop);
                VerticalAim.StartAiming(target.AimTarget);
                CharacterAnimation.StartAiming(stance.Direction, stance.AimAngle, moment);
                break;
            case var _ when action.IsGunshot() || action == TacticsActions.AimedShot:
                CharacterAnimation.SetShootAnimIndex(ActiveWeaponType, stance.Direction == CoverDirections.Straight);
                VerticalAim.StartAiming(target.AimTarget);
                CharacterAnimation.GunAttack(stance.Direction, stance.AimAngle, cop?.IsDoingMultipleShots == true, moment, end);
                break;
            default:
                // Loudly: an animation that never starts would never call back, and the turn would hang on it.
                throw new ArgumentException($"Invalid action: {action}");
        }
    }
}

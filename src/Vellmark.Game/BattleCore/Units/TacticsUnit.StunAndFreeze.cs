/*
 * Runs the stun and freeze countdowns, each kept as the turns left and the full length that its
 * marker is given. GetStunned and Freeze set the counts; at the start of the unit's turn DoFreeze
 * and then DoStun take one off, with the bleeding step in between, and each hands control on
 * through its callback. Cover depends on both counts, so it is recomputed after they change.
 */
namespace Vellmark.BattleCore;

// A stunned unit is unconscious; a frozen one is awake with its hands up.
public partial class TacticsUnit
{
    const int FreezeLength = 2;

    public int RemainingStunnedTurns { get; set; }

    /// <summary>The full length of the running stun.</summary>
    public int StunnedTurns { get; set; }

    public int RemainingFreezeTurns { get; set; }

    /// <summary>The full length of the running freeze.</summary>
    public int FreezeTurns { get; set; }

    /// <summary>Stuns the unit, never shortening a longer stun, and ends any freeze.</summary>
    public virtual void GetStunned(int turns, bool isTaser, Cop? cop, bool gainXP)
    {
        // Read before the count is set: a stunned unit is not conscious, so CanShootAtAll would be
        // false and no XP would be paid.
        var wasThreat = CanShootAtAll;
        // With 3 turns left, a stun of 2 leaves both at 3, so the full length restarts from what
        // is left.
        RemainingStunnedTurns = StunnedTurns = Math.Max(RemainingStunnedTurns, turns);
        UnitOverlayInfoManager.AddMarker(this, OverlayMarkers.Stun, turns);
        // Rises before the update, which clears IsInHalfCover for a stunned unit and would make
        // this test fail.
        if (Cover.IsInHalfCover)
            SetLowCoverPose(false);
        Cover.Update();
        CharacterAnimation.BeginStun(isTaser);
        OnStunStateChanged();
        CancelFreeze();

        var tuning = GameParametersDatabase.Instance;
        if (this is Enemy enemy && gainXP && wasThreat)
            cop?.GainXP(enemy.IsStrong ? tuning.ExpGainStrongStun : tuning.ExpGainNormalStun, ActionCategory.Neutral);
    }

    /// <param name="unit">Who gave the order.</param>
    public void Freeze(TacticsUnit? unit)
    {
        // A repeated order renews the two turns but must not restart the animation.
        var wasFrozen = RemainingFreezeTurns > 0;
        if (!wasFrozen)
            CharacterAnimation.CancelIdleAnimation();
        FreezeTurns = RemainingFreezeTurns = FreezeLength;
        ActionPoints = 0;
        Cover.Update();
        if (!IsLookoutGuy)
            UnitOverlayInfoManager.AddMarker(this, OverlayMarkers.FreezeOrder, FreezeLength);
        if (!wasFrozen)
            CharacterAnimation.SetFreeze(true);
        OnFreeze();

        if (this is Enemy && unit is Cop cop)
        {
            cop.GainXP(GameParametersDatabase.Instance.ExpGainFreeze, ActionCategory.Neutral);
            cop.IsLookingAfterLookoutGuy |= IsLookoutGuy;
        }
    }

    public void CancelFreeze()
    {
        RemainingFreezeTurns = FreezeTurns = 0;
        CharacterAnimation.SetFreeze(false);
        ReturnToCover();
    }

    protected virtual void OnFreeze() { }

    /// <summary>When a stun begins or ends.</summary>
    protected virtual void OnStunStateChanged() { }

    void DoStun(Action callback)
    {
        // Bleeding is settled just before this step and may have killed the unit.
        if (IsDead || RemainingStunnedTurns == 0)
        {
            callback();
            return;
        }

        var left = --RemainingStunnedTurns;
        if (IsUnseenEnemy)
            Counted();
        else
            UnitOverlayInfoManager.AddStunMarker(Node, left + 1, left, StunnedTurns, Counted);

        void Counted()
        {
            if (RemainingStunnedTurns == 0)
            {
                OnStunStateChanged();
                CharacterAnimation.EndStun();
                // Works only now that the count is zero, as a stunned unit takes no cover.
                ReturnToCover();
            }
            callback();
        }
    }

    void DoFreeze(Action callback)
    {
        // A lookout keeps his hands up for as long as a cop stands over him.
        if (IsDead || RemainingFreezeTurns == 0 || IsLookoutGuy)
        {
            callback();
            return;
        }

        var left = --RemainingFreezeTurns;
        if (IsUnseenEnemy)
            Counted();
        else
            UnitOverlayInfoManager.AddFreezeMarker(Node, left + 1, left, FreezeTurns, Counted);

        void Counted()
        {
            // From 2, the first turn leaves 1 and the unit stays frozen; the second leaves 0 and
            // frees it before its points are refilled.
            if (left == 0 && (RemainingStunnedTurns == 0 || IsUnseenEnemy))
                CancelFreeze();
            callback();
        }
    }

    void ReturnToCover()
    {
        Cover.Update();
        if (Cover.IsInHalfCover)
            SetLowCoverPose(true);
    }
}

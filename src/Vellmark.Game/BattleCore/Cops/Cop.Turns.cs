/*
 * Takes the cop through a turn: buffs and cool-downs are renewed at its start, and unspent points
 * or a loaded gun become patience or overwatch at its end. In between, the hooks for actions,
 * damage, stun and death keep fog, cover mesh and selection up to date. ShowAsDone puts on the
 * grey tint and outline when the points run out, and ShowAsReady takes them off.
 */
namespace Vellmark.BattleCore;

public sealed partial class Cop
{
    /// <summary>
    /// Set while the outline is on, null otherwise.
    /// </summary>
    OutlineEffect? doneOutline;

    // Buffs last from their purchase to the cop's next turn.
    public bool HasOverwatchBuff { get; set; }
    public bool HasAccuracyBuff { get; set; }
    public int AccuracyBuffMultiplier { get; set; }
    public bool HasInvisibilityBuff { get; set; }

    public bool CanUseAccuracy => IsConscious && IsActiveOnGround && HandsIsAlright;
    public bool CanUseInvisibility => IsConscious && IsActiveOnGround && LegsIsAlright;
    /// <summary>
    /// Overwatch needs an action point left; return fire needs the skill instead.
    /// </summary>
    public bool CanUseOverwatch => IsReadyToFire && HasActionPoints;
    public bool CanUseReturnFire => IsReadyToFire && HasSkill(TacticsSkills.ReturnFire);

    bool IsReadyToFire => CanUseAccuracy && !IsCarrying && NumBulletsInGun > 0;

    public void UpdateBuffMarkers()
    {
        // Each marker is set or removed to match its flag, so this can be called after any change,
        // a load included.
        Show(OverlayMarkers.Overwatch, HasOverwatchBuff);
        Show(OverlayMarkers.MoveHidden, HasInvisibilityBuff);

        void Show(OverlayMarkers marker, bool shown)
        {
            if (shown)
                UnitOverlayInfoManager.AddPermanentMarker(this, marker);
            else
                UnitOverlayInfoManager.RemovePermanentMarker(Node, marker);
        }
    }

    public override void OnTurnStarted(Action? callback)
    {
        // Stops at 0, the value at which ReadyTaser finds a taser: a cool-down of 2 is over after
        // two turn starts.
        foreach (var item in Items)
            item.CoolDown = Math.Max(0, item.CoolDown - 1);
        HasOverwatchBuff = HasAccuracyBuff = HasInvisibilityBuff = false;
        AccuracyBuffMultiplier = 0;
        UpdateBuffMarkers();
        CanWatchOtherCops = !Battle.Mission.IsHordeMode;
        base.OnTurnStarted(() =>
        {
            // Runs once the base class has finished starting the turn, and before the caller goes
            // on.
            ForAllActions(action => action.ReduceCoolDown());
            callback?.Invoke();
        });
    }

    /// <summary>Takes back the grey of a cop who has spent his points, and of a box he carries; a carried body keeps its tint.</summary>
    public void ShowAsReady()
    {
        SetColor(Color.White);
        CarryingLoot?.SetColor(Color.White);
        ClearDoneOutline();
    }

    public override void OnTurnEnded()
    {
        ShowAsReady();
        // Overwritten at each turn's end, so however many points are left, they add just one,
        // through MaxActionPointsCount, and only for the next turn.
        UsedPatience = HasActionPoints && HasSkill(TacticsSkills.Bide);
        // Overwatch that was bought takes precedence; a cop with only the ReturnFire skill is
        // registered to fire in answer.
        if (HasOverwatchBuff || CanUseReturnFire)
            Battle.PhaseController.RegisterOverwatch(this, onlyInAnswer: !HasOverwatchBuff);
    }

    protected override void OnActionStarted()
    {
        CoverMesh.HideCoverMeshes();

        // What is in view already is no discovery to stop a walk for.
        var seen = PlayerPhase.VisibleDuringTurn;
        // The new objects are gathered into a list of their own first, because Except reads the
        // same list that AddRange changes.
        seen.AddRange([.. Battle.Battleground.Objects.Where(other => other.IsVisible).Except(seen)]);
    }

    protected override void OnActionDone()
    {
        // A cop who has left the field is not greyed, even without points.
        if (!HasActionPoints && !IsInSafeZone && !Disappeared)
            ShowAsDone();
        CoverMesh.UpdateCoverMesh(false);
        // During a cutscene the input is not resumed from here.
        if (!BaseTacticsCutscene.Playing)
            Battle.InputManager.ResumeInputAndVisualization();
    }

    protected override void OnTakedamage(TacticsUnit? attacker)
    {
        // A torso injury changes what the cop sees and ends its watch over others.
        if (Injury == InjuryBodyParts.Torso)
        {
            UpdateFog();
            CanWatchOtherCops = false;
        }
        CoverMesh.UpdateCoverMesh(false);
        // Heavy losses replace the cop's own cry, and an uninjured cop voices them.
        if (PlayerPhase.HeavyLosses)
            TacticsCallOuts.HeavyLosses(PlayerPhase.GetRandomUninjured());
        else if (!IsDead)
            TacticsCallOuts.Injury(this);
    }

    protected override void OnDeath()
    {
        ActionPoints = 0;
        CanWatchOtherCops = false;
        UpdateFog();
        PlayerPhase.SelectNextClosestUnit(this);
        CoverMesh.UpdateCoverMesh(false);
    }

    protected override void OnStunStateChanged() => UpdateFog();

    void UpdateFog() => Battle.Battleground.FogOfWar.UpdateForCop(this, 0, null);

    void ShowAsDone()
    {
        SetColor(DisabledColor);
        CarryingUnit?.SetColor(DisabledColor);
        CarryingLoot?.SetColor(DisabledColor);
        var color = TacticsDatabase.Instance.CopWithoutActionPointsOutlineColor;
        // An outline already on is kept, not doubled. After the end of the game none is added, as
        // OnUpdate would clear it again.
        if (!Battle.Mission.GameEnded)
            doneOutline ??= OutlineEffectManager.SetOutline(Node, CarryingGameObject, color, true);
    }

    void ClearDoneOutline()
    {
        doneOutline?.ClearOutline();
        doneOutline = null;
    }
}

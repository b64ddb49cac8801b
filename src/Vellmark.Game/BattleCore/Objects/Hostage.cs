namespace Vellmark.BattleCore;

/// <summary>A captive who stays on one cell until a cop frees or a criminal kills them.</summary>
public sealed partial class Hostage : TacticsObject
{
    const string KneelingParameter = "IsKneeling";
    // Getting up always reports its end; should that report ever be lost, the freed hostage still goes rather than
    // standing on the map for the rest of the battle.
    const float GetUpTimeOut = 6;

    static readonly Color OutlineColor = new(0.675f, 0.17f, 0.17f);

    public Animator Animator = null!;
    public Node AimTarget = null!;

    readonly AnimationEvent onActionEnded = new(nameof(OnActionEnded), GetUpTimeOut);
    TacticsHostageData data = null!;
    bool? overrideVisibility;

    public string NameTextId { get; set; } = "HostageGenericName";

    /// <summary>Set by a mission whose hostage is one of the squad's own.</summary>
    public string? KidnappedCopName { get; set; }

    public CellData Cell { get; private set; } = null!;
    public string Id => data.Id;
    public bool NeedsToBeSaved => data.NeedsToBeSaved;
    public bool IsDead { get; private set; }
    public bool IsSaved { get; private set; }

    public override string Name => string.IsNullOrEmpty(KidnappedCopName) ? TextDatabase.Localize(NameTextId) : KidnappedCopName;
    public override bool IsActiveOnGround => base.IsActiveOnGround && !IsSaved;
    public override bool BlocksCell => false;
    public override bool CanUnitStopOnCell => IsDead || IsSaved;

    public override void Reset()
    {
        base.Reset();
        Animator = Node.GetInChildren<Animator>(includeInactive: true)!;
        AimTarget = Node.FindChildRecursive("Head") ?? Node;
    }

    public void Initialize(Battle battle, TacticsHostageData hostageData)
    {
        data = hostageData;
        Initialize(battle);
        Cell = battle.Grid[data.X, data.Y];
        PlaceOn(Cell);
        if (NeedsToBeSaved)
            Animator.SetBool(KneelingParameter, true);
        else if (data.Animation.Length > 0)
            Animator.SetTrigger(data.Animation);
    }

    /// <summary>Once seen, a hostage stays in view.</summary>
    /// <returns>Whether that has just happened.</returns>
    public bool UpdateVisibility()
    {
        if (overrideVisibility is not null || Disappeared || IsVisible || !Battle.Battleground.IsObjectVisible(this))
            return false;
        IsVisible = true;
        Battle.StartTask(ShowBlinkingOutline(OutlineColor));
        return true;
    }

    public void OverrideVisibility(bool? visibility)
    {
        overrideVisibility = visibility;
        IsVisible = visibility ?? IsVisible;
        UpdateVisibility();
    }

    public void Kill()
    {
        Battle.Battleground.OnObjectRemovedFromGround(this);
        IsDead = true;
        Animator.SetTrigger("Death");
        BattleFieldEffectsManager.AddBlood(GridX, GridY, true, 0);
        UnitOverlayInfoManager.AddMarker(this, OverlayMarkers.Death);
        Battle.Mission.OnKillHostage(this);
    }

    /// <summary>The hostage gets up and is gone.</summary>
    public void SaveHostage(Action? callback)
    {
        Battle.Battleground.OnObjectRemovedFromGround(this);
        IsSaved = true;
        Animator.SetBool(KneelingParameter, false);
        onActionEnded.Set(() =>
        {
            Disappear();
            callback?.Invoke();
        });
        Battle.Mission.CheckMissionState();
    }

    /// <summary>Called by the animation.</summary>
    public void OnActionEnded() => onActionEnded.Invoke();

    public override void SaveState(TacticsObjectState state)
    {
        base.SaveState(state);
        var saved = (HostageState)state;
        saved.AnimationState.GetAnimatorState(Animator);
        (saved.IsDead, saved.IsSaved) = (IsDead, IsSaved);
    }

    public override void LoadFromSavedState(TacticsObjectState state)
    {
        base.LoadFromSavedState(state);
        var saved = (HostageState)state;
        saved.AnimationState.ApplyAnimatorState(Animator);
        (IsDead, IsSaved) = (saved.IsDead, saved.IsSaved);

        // Left over from an execution that the load undoes, it would keep the hostage from ever being found.
        overrideVisibility = null;
    }

    protected override void OnUpdate() => onActionEnded.CheckForTimeOut();
}

namespace Vellmark.BattleCore;

/// <summary>A bystander on the ground, perhaps hidden and perhaps wounded, whom the cops carry to safety.</summary>
public sealed partial class Civilian : TacticsUnit
{
    const string CoverOpenParameter = "IsOpen";

    static readonly Color OutlineColor = new(0, 1, 0);

    CivilianData data = null!;
    bool isCovered;
    bool onTheGround;
    bool? overrideVisibility;

    public string NameTextId { get; set; } = "CivilianGenericName";

    /// <summary>Where the civilian was found.</summary>
    public CellData Cell { get; private set; } = null!;

    public Node? CoverObject => data.CoverObject;
    public bool NeedsHealing => data.NeedsHealing;
    public bool ShowSafeZoneOnCollect => data.ShowSafeZoneOnCollect;
    public bool IsHealed { get; set; }

    /// <summary>Hidden under a piece of scenery. Only a cover that can open can be changed.</summary>
    public bool IsCovered
    {
        get => isCovered;
        set
        {
            if (data.CoverAnimator is not { } cover)
                return;
            isCovered = value;
            cover.SetBool(CoverOpenParameter, !value);
            UpdateVisibility();
            if (!value)
                Battle.Mission.OnCivilianUncovered(this);
        }
    }

    public override string Name => TextDatabase.Localize(NameTextId);
    public override bool BlocksCell => false;
    public override bool CanBePickedUp => IsActiveOnGround && IsVisible && !isCovered && (!NeedsHealing || IsHealed);

    public void Initialize(Battle battle, CivilianData civilianData)
    {
        data = civilianData;
        Initialize(battle);
        Cell = battle.Grid[data.X, data.Y];
        PlaceOn(Cell);
        if (data.SpawnPosition is { } spawn)
            (Node.Position, Node.Rotation) = (spawn.Position, spawn.Rotation);
        isCovered = data.CoverObject is not null;
        LieOnTheGround();
    }

    public void LieOnTheGround() => CharacterAnimation.Animator.Play(NeedsHealing ? "InjuredTorso.Idle" : "Arrest.Arrested");

    /// <summary>Shuts the hiding place behind a civilian who has been lifted out of it.</summary>
    public void CloseCover() => data.CoverAnimator?.SetBool(CoverOpenParameter, false);

    /// <returns>Whether the civilian has just come into view.</returns>
    public bool UpdateVisibility()
    {
        // One who has left is no discovery, and one who is being carried is not pointed out again.
        if (overrideVisibility is not null || Disappeared || IsVisible == (!isCovered && Battle.Battleground.IsObjectVisible(this)))
            return false;
        IsVisible = !IsVisible;
        if (IsVisible && IsActiveOnGround)
            Battle.StartTask(ShowBlinkingOutline(OutlineColor));
        return IsVisible;
    }

    public void OverrideVisibility(bool? visibility)
    {
        overrideVisibility = visibility;
        IsVisible = visibility ?? IsVisible;
        UpdateVisibility();
    }

    public override void SaveState(TacticsObjectState state)
    {
        base.SaveState(state);
        var saved = (CivilianState)state;
        (saved.IsCovered, saved.IsHealed) = (isCovered, IsHealed);
    }

    public override void LoadFromSavedState(TacticsObjectState state)
    {
        base.LoadFromSavedState(state);
        var saved = (CivilianState)state;
        (IsCovered, IsHealed) = (saved.IsCovered, saved.IsHealed);

        // The restored animator already holds the pose, which may be a carried one: forcing the lying pose would undo it.
        onTheGround = true;
    }

    protected override void OnUpdate()
    {
        if (onTheGround || Battle is null)
            return;
        onTheGround = CharacterAnimation.IsPlayingAnimationWithTag("onground");
        LieOnTheGround();
    }
}

/*
 * Ties a battle unit to its roster employee. Skills and characteristics are read straight from
 * EmployeeData.Stats, while items, XP and tokens are taken over by Initialize and then kept on the
 * cop. The overrides adapt the base unit's rules for sight, movement, injury and acting to those
 * stats. Reset has to run before Initialize, since it finds the cover mesh that Initialize sets
 * up.
 */
namespace Vellmark.BattleCore;

/// <summary>The player's unit. It fights with copies of a roster cop's items and experience, written back at the end.</summary>
public sealed partial class Cop : TacticsUnit
{
    public const int CopViewDistanceInDark = 2;

    const int ViewDistance = 16;
    const int SeeFarViewDistance = 20;
    const int BadWeatherViewLoss = 7;
    const int BaseMoveDistance = 5;

    public UnitCoverMesh CoverMesh = null!;

    public Employee EmployeeData { get; private set; } = null!;
    public bool IsSelected { get; set; }

    /// <summary>What the move or action under the cursor would cost, for the cop's card.</summary>
    public int ActionPointToSpend { get; set; }

    /// <summary>The cop bided its last turn, and has an extra action point in this one.</summary>
    public bool UsedPatience { get; set; }

    public bool WantsToLeave { get; set; }

    /// <summary>Busy keeping a lookout frozen.</summary>
    public bool IsLookingAfterLookoutGuy { get; set; }

    public bool DoingOverwatch { get; set; }

    public override string Name => EmployeeData.Surname;
    public override bool IsInvincible => EmployeeData.IsInvincible || Enemy.ForceEasyEnemies;
    public override int MaxActionPointsCount => base.MaxActionPointsCount + (UsedPatience ? 1 : 0);

    /// <summary>
    /// A tired cop with Speed 2 moves 5 + 2 - 1 = 6, less the deduction if he carries something.
    /// </summary>
    public override int MaxMoveDistance => BaseMoveDistance + Stats.Speed - (Stats.IsTired ? 1 : 0)
        - (IsCarrying ? GameParametersDatabase.Instance.CarryWeightSpeedDeduction : 0);

    /// <summary>
    /// A dark room overrides all else, the SeeFar skill included. Elsewhere bad weather takes 7
    /// off: 16 becomes 9, and 20 becomes 13.
    /// </summary>
    public override int MaxViewDistance => Battle.Battleground.IsInDarkRoom(GridX, GridY)
        ? CopViewDistanceInDark
        : (HasSeeFarSkill ? SeeFarViewDistance : ViewDistance) - (Battle.BadWeather ? BadWeatherViewLoss : 0);

    public int AdditionalStun => Stats.Strength;
    public int CarryFarther => Stats.Strength;
    public bool HasSeeFarSkill => HasSkill(TacticsSkills.SeeFar);

    /// <summary>
    /// Resilience makes hurt hands and legs usable but leaves Injury as it is, so tests of Injury
    /// itself still count the cop as hurt.
    /// </summary>
    public override bool HandsIsAlright => base.HandsIsAlright || HasResilienceSkill;
    public override bool LegsIsAlright => base.LegsIsAlright || HasResilienceSkill;
    public override bool NoSignificantInjury => EffectiveInjury == InjuryBodyParts.None;

    public override bool CanExecuteActions => CanExecuteActionsWithoutActionPoints && HasActionPoints;
    /// <summary>
    /// Asks the base property: the override above calls this one, and would recurse without end.
    /// </summary>
    public bool CanExecuteActionsWithoutActionPoints => base.CanExecuteActions && !IsLookingAfterLookoutGuy;
    /// <summary>
    /// Also asks the base, so a cop without points or busy with a lookout can still be selected.
    /// </summary>
    public bool CanBeSelectedByPlayer => base.CanExecuteActions && PlayerPhase.IsActive;
    public bool CanCarry => base.CanExecuteActions && NoSignificantInjury && !IsCarrying;
    public override bool CanBePickedUp => IsActiveOnGround && (IsLyingOnGround || !LegsIsAlright);

    /// <summary>
    /// The hurt and the dead need only the base rule to leave; a healthy cop also needs the
    /// battleground to let cops out.
    /// </summary>
    public override bool CanEnterSafeZone =>
        base.CanEnterSafeZone && (Injury != InjuryBodyParts.None || IsDead || Battle.Battleground.AnyCopCanExitThroughSafeZone);

    UnitStats Stats => EmployeeData.Stats;
    PlayerBattlePhase PlayerPhase => Battle.PhaseController.PlayerPhase;

    public override bool HasSkill(TacticsSkills skill) => Stats.Skills.Contains(skill);

    public int GetCharacteristic(Characteristics characteristic) => Stats[characteristic];

    public override void Reset()
    {
        base.Reset();
        CoverMesh = Node.FindChildRecursive("Covers")!.Require<UnitCoverMesh>();
    }

    public void Initialize(Battle battle, Employee data)
    {
        // Comes first because Stats, and with it most of the overrides, reads through
        // EmployeeData.
        EmployeeData = data;
        Initialize(battle);
        IsVisible = true;
        (XP, StealthTokens, ViolentTokens) = (Stats.XP, Stats.StealthTokens, Stats.ViolentTokens);
        CoverMesh.Initialize(this);
        Figure.Resemble(Node, data);
        ResetIdleTimer();
        Equip(data.Items);
        // Hooked up after Equip, so the first equipping does not refresh the outlines through it.
        CharacterAnimation.ItemVisibilityChanged = () => battle.InputManager.InteractiveObjects.UpdateOutlinesForCop();
    }
}

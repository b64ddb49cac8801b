/*
 * Holds what a criminal is made of: public fields for his kind, an EnemyData record for his place
 * in the level, and flags that change in play. Initialize must run first, since it brings in the
 * record and arms him. One with a later wave then stays inactive until Activate gives him points,
 * a cell and visibility. The overrides narrow or widen the unit's rules by IsActive, IsArrested
 * and IsEscaping, and the turn and walking code relies on them, above all on IsConscious.
 */
namespace Vellmark.Ai;

/// <summary>A criminal: what his kind and his level record make of him, and how he answers for a unit.</summary>
public partial class Enemy : TacticsUnit
{
    /// <summary>
    /// From this many active player units on, men with long guns get EagerActionPoints.
    /// </summary>
    const int LargeSquad = 5;
    const int EagerActionPoints = 3;

    static readonly WorldLocal<bool> forceDebugVisible = new();
    static readonly WorldLocal<bool> forceEasyEnemies = new();

    // What the template decides.
    public bool CanShowIdleAnimations = true;
    public bool IsUsingRifle;
    public bool IsUsingMachineGun;
    public bool IsUsingShotgun;
    public bool UsingAx;
    public bool UsingKnife;
    public bool IsCrazy;
    public bool IsLeader;
    public bool IsStrong;
    public Color OutlineColor = new(0.675f, 0.17f, 0.17f);
    public AnimatorController? NoPatrolAnimationController;
    /// <summary>
    /// The most points walking may use in a turn. MoveToPosition counts against it, and
    /// ResetWalkingBudget clears the count when a turn begins.
    /// </summary>
    public int MaxActionPointsUsedForMovements = 2;
    public string NameTextId = "TacticsGenericEnemyName";

    /// <summary>
    /// An empty record until Initialize, so the properties that read it do not meet null.
    /// </summary>
    EnemyData data = new();
    string templateName = "";

    /// <summary>Developer switch: every active criminal is shown.</summary>
    public static bool ForceDebugVisible { get => forceDebugVisible.Value; set => forceDebugVisible.Value = value; }

    /// <summary>Developer switch: no criminal can hurt a cop.</summary>
    public static bool ForceEasyEnemies { get => forceEasyEnemies.Value; set => forceEasyEnemies.Value = value; }

    /// <summary>False while he waits for his wave.</summary>
    public bool IsActive { get; set; } = true;

    public int GroupId { get; set; }
    public bool IsArrested { get; set; }
    public bool IsInterrogated { get; set; }
    public bool DoingTurn { get; set; }
    public bool GoneToPost { get; set; }
    public bool IsEscaping { get; set; }
    public bool KilledByCopLookingForHim { get; set; }

    /// <summary>A mission's script needs him, so he stays on the grid when arrested.</summary>
    public bool IsMissionUnit { get; set; }

    /// <summary>A free label for debugging.</summary>
    public string CurrentState { get; private set; } = "";

    public void SetCurrentState(string state) => CurrentState = state;

    /// <summary>
    /// A man who is there from the start has no wave and gives -1.
    /// </summary>
    public int WaveNumber => data.IsActivatedLater ? data.WaveNumber : -1;
    public EnemyBehaviors Behavior => data.Behavior;
    public bool IsUnarmedCivilian => data is { Behavior: EnemyBehaviors.Civilian, DoesntAttack: true };
    public bool KillsHostage => data.KillsHostageOnAlarm || data.KillsHostageOnSight;
    public bool InitiallyDead => data.InitiallyDead;
    public bool OnlyAlertedByCops => data.OnlyAlertedByCops;
    public bool ShowSafeZoneOnCollect => data.ShowSafeZoneOnCollect;
    /// <summary>
    /// IsConscious already rules out a leader who is arrested or still waiting for his wave; a
    /// wounded hand rules him out as well.
    /// </summary>
    public bool WillFreezeCopsInCloseCombat => IsLeader && IsConscious && RemainingFreezeTurns == 0 && Injury != InjuryBodyParts.Hand;

    /// <summary>On the grid, and neither dead nor felled by a wound.</summary>
    public bool IsUp => IsActiveOnGround && !IsDown;

    /// <summary>Dead, or felled by a wound in the torso.</summary>
    public bool IsDown => IsDead || Injury == InjuryBodyParts.Torso;

    public virtual bool CanBeKilled => true;
    public override string Name => TextDatabase.Localize(NameTextId);
    public override bool IsActiveOnGround => base.IsActiveOnGround && IsActive;
    public override bool BlocksCell => base.BlocksCell && !IsArrested && IsActive;
    /// <summary>
    /// While he is inactive or escaping, others may stop on his cell whatever the base rule says.
    /// </summary>
    public override bool CanUnitStopOnCell => base.CanUnitStopOnCell || !IsActive || IsEscaping;
    public override bool CanEnterSafeZone => base.CanEnterSafeZone && IsActive && (IsLyingOnGround || Injury == InjuryBodyParts.Leg);
    public override bool CanBePickedUp => IsActiveOnGround && IsVisible && IsLyingOnGround;
    public override bool CanBeDisabledIfDisappeared => !DoingTurn;
    public override bool IsLookoutGuy => data.LookoutGuy;
    public override bool ForceRun => IsAlarmed || IsCrazy || IsEscaping;
    /// <summary>
    /// An arrested man counts as not conscious, which is what makes the turn and walking coroutines
    /// give up on him.
    /// </summary>
    public override bool IsConscious => base.IsConscious && !IsArrested && IsActive;
    public override bool CanBeAttacked => base.CanBeAttacked && IsActive;
    /// <summary>
    /// Arrest counts as lying down, so a cuffed man can meet the rules for being picked up and for
    /// entering the safe zone.
    /// </summary>
    public override bool IsLyingOnGround => base.IsLyingOnGround || IsArrested;
    public override int MaxViewDistance => 11;

    /// <summary>
    /// The &amp;&amp; binds first: an ax or knife gives 3 points whatever the squad, while a
    /// rifleman gets 3 against five active units and the base number against four.
    /// </summary>
    public override int MaxActionPointsCount =>
        FightsHandToHand || HasLongGun && Phases.PlayerPhase.NumActiveUnits >= LargeSquad ? EagerActionPoints : base.MaxActionPointsCount;

    /// <summary>
    /// The first match wins, and a man with only a machine gun keeps the base range.
    /// </summary>
    public override int MaxShotRange => FightsHandToHand ? 1
        : IsUsingRifle ? WeaponTypes.Rifle.MaxShotRange()
        : IsUsingShotgun ? WeaponTypes.Shotgun.MaxShotRange()
        : base.MaxShotRange;

    private protected Battleground Ground => Battle.Battleground;
    private protected PhaseController Phases => Battle.PhaseController;
    private protected TacticsCamera View => Battle.CameraController;

    bool FightsHandToHand => UsingAx || UsingKnife;
    bool HasLongGun => IsUsingRifle || IsUsingMachineGun || IsUsingShotgun;

    static GameParametersDatabase Tuning => GameParametersDatabase.Instance;

    public void Initialize(Battle battle, EnemyData record, string template)
    {
        Initialize(battle);
        (data, templateName, GroupId) = (record, template, record.GroupId);
        shield = Tuning.StrongEnemyShield;
        timeTillNextIdle = NextIdleDelay();
        // Switched off in all three ways until Activate; IsActive alone would leave his node in
        // the scene.
        if (record.IsActivatedLater)
            IsActive = IsVisible = Node.Active = false;
        SetupWeapons();
        if (record.InitiallyDead)
        {
            Kill(false);
            // The pose is set a moment after the kill, and skipped if he is gone by then.
            CoroutineScheduler.Invoke(() => this.OrNull()?.AnimationLibrary.DeathWithoutAnimation(), 0.1f);
        }
        normalAnimationController = AnimationLibrary.Animator.Controller;
        // No patrol legs means PatrolCoroutine has nothing to walk, so he counts as a man without
        // patrol animations.
        UsingNoPatrolAnimations = record.Actions.Count == 0;
        Cover.AlwaysInHalfCover = record.AlwaysInHalfCover;
        // Comes last, so a subclass finds the record, weapons and cover already in place.
        OnInitialize();
    }

    /// <summary>
    /// Chooses his weapon from the template flags and what the model holds. It runs on creation, on
    /// activation and after loading, so it must bear being repeated.
    /// </summary>
    public void SetupWeapons()
    {
        var items = AnimationLibrary.Items;
        if (FightsHandToHand)
        {
            items.SetWeapons(WeaponTypes.EmptyHanded);
            items.MeleeWeapon?.Active = !IsArrested;
            // Hand-to-hand fighters stop here, and the gun slots and ActiveWeapon are left alone.
            return;
        }
        var weapon = HasLongGun ? BigWeapon : SmallWeapon;
        // Only a rifle and a Glock are looked for in his hand: any other long gun becomes a
        // Shotgun item, any other small one a Revolver.
        weapon.Item = new TacticsItem(HasLongGun
            ? items.HasItemInHand(ItemsInHand.Rifle) ? TacticsItems.Rifle : TacticsItems.Shotgun
            : items.HasItemInHand(ItemsInHand.Glock) ? TacticsItems.Glock : TacticsItems.Revolver);
        ActiveWeapon = weapon;

        // The rules give everyone a gun, but a bystander must not run as if he held one.
        if (IsUnarmedCivilian)
            AnimationLibrary.Animator.SetFloat(AnimatorParameters.EmptyHanded, 1);
    }

    /// <summary>Brings in a criminal who has been waiting for his wave.</summary>
    public void Activate()
    {
        // IsActive has to come first, because BlocksCell and IsActiveOnGround are false without
        // it.
        Node.Active = IsActive = true;
        ActionPoints = MaxActionPointsCount;

        // He took no cell while he waited; now he must, or the squad would walk through him.
        Ground.OnObjectPutBack(this);
        // He may be alarmed already when his wave comes, so the alerted state is applied as he
        // enters.
        if (IsAlarmed)
            SetToAlerted();
        UpdateVisibility(null);
        SetAlphaToZero();
        MatchPoseToCover();
        SetupWeapons();
        RefreshLook();
    }

    protected virtual void OnInitialize() { }

    bool StandsOn(int x, int y) => GridX == x && GridY == y;

    float DistanceTo(int x, int y) => CellData.DistanceInCells(GridX, GridY, x, y);
}

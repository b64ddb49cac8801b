/*
 * Polls the battle from OnUpdate and pushes what it finds into the panel's widgets, while clicks
 * on cards come back through OnCardSelected to the player's phase. Initialize has to run first,
 * because it stores the battle that the rest reads; InitializeCards then fills the row of cards,
 * and AddAdditionalCopCard can also add a single cop later. Recolouring goes through
 * SetDynamicColor, reached from a new card or from a change in the alarm's blend, and it takes the
 * bottom panel along.
 */
namespace Vellmark.Hud;

/// <summary>The top of the HUD: the squad's cards, its points, the mission's buttons and counters, in the colour of the alarm.</summary>
public sealed partial class TacticsTopPanel : UiComponent
{
    readonly List<TacticsUnitCard> cards = [];
    Battle battle = null!;
    /// <summary>
    /// Runs from 0 for calm to 1 for alarm. SetDynamicColor stores it, and UpdateAlarm compares
    /// against it to skip the frames in which the blend stands still.
    /// </summary>
    float alarmColorFactor;
    bool initializedCards;
    bool buttonsVisible = true;
    (int Turn, TeamSide Side, bool Alarm)? shownStatus;

    /// <summary>Whether the player is in command. Nothing in the panel depends on it.</summary>
    public bool IsVisible { get; set; }

    public IReadOnlyList<TacticsUnitCard> Cards => cards;

    PlayerBattlePhase Phase => battle.PhaseController.PlayerPhase;
    bool IsFirstMission => battle.Mission.Location == VellmarkMapLocations.Bank;

    /// <summary>Shows or hides the panel's buttons.</summary>
    public bool ButtonsVisible
    {
        get => buttonsVisible;
        set => buttonsRoot.Active = buttonsVisible = value;
    }

    public bool CanSave { get => saveButton.Require<Button>().Interactable; set => saveButton.Require<Button>().Interactable = value; }

    public void Initialize(Battle owner)
    {
        battle = owner;
        SpellBookButton.Active = !IsFirstMission;
        TacticsInfoButton.Active = saveButton.Active = !IsFirstMission && !battle.Mission.IsHordeMode;
        hordeCounters.Active = battle.Mission.IsHordeMode;
    }

    public void InitializeCards()
    {
        // A second run would give each cop another card, since AddAdditionalCopCard does not look
        // for duplicates.
        if (initializedCards)
            return;
        initializedCards = true;
        sniperCard.Node.Active = GameManager.State.Tactics.HasSniper;
        sniperCard.Initialize(battle, battle.InputManager.SniperControl.StartSniperControl);
        foreach (var cop in Phase.Cops)
            AddAdditionalCopCard(cop);
    }

    public void AddAdditionalCopCard(Cop cop)
    {
        cards.Add(TacticsUnitCard.Create(cardsRoot, cop, OnCardSelected));
        sniperCard.Node.SetAsLastSibling();
        // UpdateAlarm recolours only while the blend moves, so a card added at rest would miss the
        // current colours without this call. It passes the end value, which also cuts short a
        // blend still under way.
        SetDynamicColor(battle.PhaseController.AlarmIsRaised ? 1 : 0);
    }

    public void UpdateAfterLoad() => IsVisible = true;

    public void ShowSpellBook()
    {
        // The pattern fails on a null battle too, and it stands first so that IsFirstMission and
        // Phase, which read through the battle, are not reached then.
        if (battle is { Initialized: true, InputManager: { InputDisabled: false, IsDoingAreaAction: false } } && !IsFirstMission
            && Phase is { IsActive: true, IsPrepairing: false } && !battle.TacticsUI.RadialMenu.IsVisible
            && !TacticsSpellBookWindow.AnyIsOpen)
            TacticsSpellBookWindow.Instance.Show(battle);
    }

    public void ShowTacticsInfo()
    {
        if (!IsFirstMission && !TacticsInfoWindow.AnyIsOpen && !battle.InputManager.InputDisabled && !battle.TacticsUI.RadialMenu.IsVisible)
            TacticsInfoWindow.Instance.Show(battle);
    }

    /// <summary>Outlines each cop by whether he is selected and whether he can still act.</summary>
    public void SetCopOutlines()
    {
        var colors = TacticsDatabase.Instance;
        foreach (var cop in Phase.Cops.Where(cop => cop is { IsDead: false, IsInSafeZone: false }))
        {
            // Points are tested before selection, so a selected cop with 0 points gets the colour
            // for no points, not white.
            var color = cop.ActionPoints == 0 ? colors.CopWithoutActionPointsOutlineColor
                : cop == Phase.SelectedUnit ? Color.White
                : colors.CopWithActionPointsOutlineColor;
            OutlineEffectManager.SetOutline(cop.Node, cop.CarryingGameObject, color);
        }
    }

    protected override void OnUpdate()
    {
        if (battle is not { Initialized: true } || !GameManager.GameInitialized)
            return;
        var phases = battle.PhaseController;
        UpdatePoints();
        UpdateAlarm();
        UpdateStatus((phases.TurnNumber, phases.CurrentSide, phases.AlarmIsRaised));
        if (battle.Mission is HordeModeMission horde)
        {
            waves.Show(horde.WaveCount);
            // Before the first wave a count of none would only puzzle.
            var active = phases.EnemyPhase.GetNumActiveEnemies(false);
            criminalsCount.Show(active);
            criminalsRoot.Active = active > 0;
        }

        // A large squad's cards shrink rather than run under the buttons.
        var room = RectTransform.Size.X - controls.Rect.Size.X - Theme.Gap;
        // With room for 600 and cards 800 wide the scale is 0.75; cards 1600 wide would need 0.375
        // but stop at 0.5, and a narrow row stays at 1. The inner Max keeps a row without width
        // from dividing by zero.
        cardsRoot.LocalScale = new Vector3(Math.Clamp(room / MathF.Max(1, cardsRoot.Rect.Size.X), 0.5f, 1));
    }

    void UpdatePoints() => points.Show(battle.DovrinPoints);

    /// <summary>Blends the colours toward the alarm's, or back, over a second.</summary>
    void UpdateAlarm()
    {
        // At 0.02 seconds a frame the blend takes 50 steps from 0 to 1. Once there, MoveTowards
        // returns the target itself, so the exact comparison below settles.
        var alarm = Mathf.MoveTowards(alarmColorFactor, battle.PhaseController.AlarmIsRaised ? 1 : 0, Time.Delta);
        if (alarm != alarmColorFactor)
            SetDynamicColor(alarm);
    }

    void UpdateStatus((int Turn, TeamSide Side, bool Alarm) status)
    {
        // shownStatus starts as null, so the first call fills the labels; later calls localise and
        // write them only when the turn, side or alarm differs.
        if (status == shownStatus)
            return;
        shownStatus = status;
        turn.Text = $"{TextDatabase.Localize("TacticsTurn")} {status.Turn}";
        side.Text = TextDatabase.Localize(status.Side == TeamSide.Player ? "HudYourMove" : "TacticsEnemyTurn");
        side.Color = status.Side == TeamSide.Player ? Theme.Squad : Theme.Danger;
        alarmMark.Active = status.Alarm;
    }

    void SetDynamicColor(float alarm)
    {
        var colors = HudColors.Blend(alarmColorFactor = alarm);
        battle.TacticsUI.BottomPanel.SetDynamicColor(colors);
        statusBar.BorderColor = colors.Dark;
        cards.ForEach(card => card.SetDynamicColor(colors));
        sniperCard.SetDynamicColor(colors);
    }

    void OnCardSelected(TacticsUnitCard card)
    {
        // This must come before SelectUnit, which changes the selection: the camera moves only for
        // a click on the cop who was already selected.
        if (Phase.SelectedUnit == card.Cop)
            card.CentreCamera();
        Phase.SelectUnit(card.Cop);
        SetCopOutlines();
    }
}

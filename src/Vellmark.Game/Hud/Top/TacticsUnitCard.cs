using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

/// <summary>One cop's card: his health, and a pip for each action point, blinking for those that the previewed order would spend.</summary>
public sealed class TacticsUnitCard(Cop cop, Action<TacticsUnitCard> onClick) : SquadCard
{
    const int MaxPips = 4;
    const float BlinkSpeed = 8;
    const float CameraSmoothTime = 0.3f;

    readonly Image[] pips = new Image[MaxPips];
    Node radioIcon = null!, deadMark = null!;
    MarkerBadge bleeding = null!;
    float time;
    int points = -1;

    public Cop Cop { get; } = cop;

    Battle Battle => Cop.Battle;

    public static TacticsUnitCard Create(Node parent, Cop cop, Action<TacticsUnitCard> onClick)
    {
        var card = new TacticsUnitCard(cop, onClick);
        var pips = Row(4, [.. Enumerable.Range(0, MaxPips).Select(i => Box(Theme.Squad, 3).Size(22, 10).As(out card.pips[i]))])
            .Align(Anchor.Center).Named("Pips");
        parent.AddChild(card.Compose(card.TrySelectCard, pips,
            Disc(Theme.Ink, 28).At(Anchor.TopRight, -2, -2).With(Icon("Eye", 20, Theme.PaperColor)).Ref(out card.radioIcon),
            MarkerBadge.Create(out card.bleeding, 44).At(Anchor.BottomLeft, 2, 2),
            Icon("Skull", 56).Ref(out card.deadMark)).Named($"Card {cop.EmployeeData.Id}").With(new StatusHint(() => card.Cop)));
        card.Portrait.Sprite = cop.EmployeeData.Portrait;
        card.Caption.Text = cop.EmployeeData.Surname;
        return card;
    }

    /// <summary>Selects the cop if he can be; otherwise only shows him and his sheet. Refused, with a red rim, while the squad is busy.</summary>
    public void TrySelectCard()
    {
        if (!AcceptsClicks(Battle))
        {
            // Refused while the squad is busy, but never silently: the player sees that this click did nothing.
            Refuse();
            return;
        }
        if (Cop.CanBeSelectedByPlayer)
        {
            onClick(this);
            return;
        }
        CentreCamera();
        Battle.TacticsUI.BottomPanel.ShowOtherCop(Cop);
    }

    public void CentreCamera() => Battle.CameraController.SetTarget(Cop.Node, -RadialMenu.CenterOffset, true, null, CameraSmoothTime);

    protected override void OnUpdate()
    {
        if (!Battle.Initialized)
            return;
        UpdateSelection();
        radioIcon.Active = Cop is { CanWatchOtherCops: true, IsConscious: true };
        UpdateActionPoints();
        CheckForInjury();
    }

    /// <summary>Lights the card while its cop is the one in command.</summary>
    void UpdateSelection()
    {
        var isInCommand = Cop.IsSelected && !Battle.InputManager.SniperControl.IsControlling
            && Battle.PhaseController.CurrentSide == TeamSide.Player;
        Show(isInCommand, Cop.ActionPoints > 0);
    }

    /// <summary>Shows whether the cop is dead, bleeding or hurt.</summary>
    void CheckForInjury()
    {
        deadMark.Active = Cop.IsDead;
        bleeding.Node.Active = !Cop.IsDead && Cop.BloodlossTurnsTillDeath > 0;
        if (bleeding.Node.Active)
            bleeding.Show(StatusLook.Bleeding, Cop.BloodlossTurnsTillDeath, Cop.BloodlossTurns);
        Portrait.Color = Cop.IsDead ? Color.White.Shade(0.3f)
            : Cop.Injury != InjuryBodyParts.None ? new Color(1, 0.55f, 0.5f) : Color.White;
    }

    /// <summary>Lights a pip for each action point left, the last of them blinking while the previewed order would spend them.</summary>
    void UpdateActionPoints()
    {
        time = Cop.ActionPointToSpend == 0 ? 0 : time + Time.Delta;
        var blink = Cop is { IsSelected: true, IsExecutingAction: false } ? (MathF.Sin(BlinkSpeed * time + MathF.PI / 2) + 1) / 2 : 1;
        var toSpend = Cop.ActionPointToSpend;
        for (var i = MaxPips - 1; i >= 0; i--)
        {
            var blinks = pips[i].Node.Active && toSpend-- > 0;
            pips[i].Color = pips[i].Color.WithAlpha(blinks ? blink : 1);
        }
        // A count beyond the pips leaves them as they were.
        if (Cop.ActionPoints == points || Cop.ActionPoints is < 0 or > MaxPips)
            return;
        points = Cop.ActionPoints;
        for (var i = 0; i < MaxPips; i++)
            pips[i].Node.Active = i < points;
    }
}
using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

/// <summary>Ends the player's turn: at once with a mouse or key, after a short hold with a finger or a gamepad.</summary>
public sealed class EndTurnButton(TacticsScreenUI hud) : UiComponent, IPointerDownHandler, IPointerUpHandler
{
    Button button = null!;
    ControlLook look = null!;
    Image overlay = null!;
    bool holding;
    bool wasPressed;
    bool shiny;
    float fill;

    /// <summary>Fills per second while held.</summary>
    public float FillSpeed { get; init; } = 1;

    /// <summary>It is being held while the turn could end.</summary>
    public bool IsPressed { get; private set; }

    PlayerBattlePhase Phase => hud.Battle.PhaseController.PlayerPhase;

    // Its key reaches it where no pointer could: under the sniper's aim, an open pin, a cutscene, a script that holds the input
    // or the wide view, the turn must not end.
    bool IsBlocked => hud.Battle is not { Initialized: true, GameStarted: true } battle || hud.ModalUIVisible
        || battle.InputManager is { ExecutingTutorialAction: not null } or { InputDisabled: true } or { SniperControl.IsControlling: true }
        || hud.ObjectPinManager.AnyPinOpen || BaseTacticsCutscene.Playing || battle.CameraController.IsZoomedOut;

    public static Node Create(out EndTurnButton endTurn, TacticsScreenUI hud)
    {
        var own = endTurn = new EndTurnButton(hud);
        var node = Button("HudEndTurn").NoFocus().Height(80).MinSize(248, 0).Shadow(12).As(out own.button).As(out own.look)
            .Shortcut(InputActions.EndTurn).Set<UIButtonActionActivator>(activator =>
                (activator.DoClick, activator.OnActionEvent, activator.OnButtonUp) = (false, own.OnButtonDown, own.OnButtonUp));
        return node.With(Box(Color.White.WithAlpha(0.35f)).Fill().Floating().As(out own.overlay)).With(own);
    }

    public void OnButtonDown() => holding = wasPressed = true;

    public void OnButtonUp() => holding = IsPressed = false;

    public void OnPointerDown(PointerEvent pointer) => OnButtonDown();

    public void OnPointerUp(PointerEvent pointer) => OnButtonUp();

    /// <summary>Ends the turn without a hold, unless the Bank's tutorial is still running.</summary>
    public void EndTurn()
    {
        if (Phase.IsActive && (!TutorialHints.IsFirstMission || hud.Battle.TacticsTutorial is null || TacticsTutorial.HasTutorialEnded))
            Phase.EndPhase();
    }

    /// <summary>Makes the button stand out, for when no cop has anything left to do.</summary>
    public void ToggleShine(bool shine)
    {
        if (shine == shiny)
            return;
        shiny = shine;
        look.Style = shine ? ButtonStyle.Primary : ButtonStyle.Normal;
    }

    protected override void OnUpdate()
    {
        var blocked = IsBlocked;
        var isReady = !blocked && Phase is { IsActive: true, IsPrepairing: false, AnyUnitExecutingAction: false };

        // A quick click can come and go between two frames.
        IsPressed = isReady && (holding || wasPressed);
        (holding, wasPressed) = (holding && isReady, false);

        // Something in the way drops the hold but keeps how far it got, which drains once the way is clear.
        // A click or a key ends the turn at once, a pad's trigger or a finger only when held. The press itself tells which, since
        // the device in use is looked at only now and then and may not have caught up with it.
        var instant = RawInput.Current.LastDevice is DeviceKind.Mouse or DeviceKind.Keyboard;
        var step = instant || !isReady ? 1 : Time.Delta * FillSpeed;
        if (!blocked)
            overlay.FillAmount = fill = Mathf.MoveTowards(fill, IsPressed ? 1 : 0, step);
        button.Interactable = isReady;
        ToggleShine(isReady && !AnyCopHasPoints());
        if (fill < 1)
            return;
        (fill, holding) = (0, false);
        EndTurn();
    }

    bool AnyCopHasPoints()
    {
        for (var i = 0; i < Phase.UnitsCount; i++)
        {
            if (Phase[i] is { IsConscious: true, ActionPoints: > 0 })
                return true;
        }
        return false;
    }
}

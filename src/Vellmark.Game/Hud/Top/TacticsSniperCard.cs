/*
 * Joins the shared card layout to the battle's sniper state. Create builds the card hidden, and
 * Initialize must hand it a battle and a click callback before it does anything. From then on
 * OnUpdate copies the state to the card, and OnClick passes a press on.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

/// <summary>The sniper's card: shows the turns until he is ready, and starts sniper mode.</summary>
public sealed class TacticsSniperCard : SquadCard
{
    Battle? battle;
    Action? clickCallback;
    NumberLabel cooldown = null!;

    public static Node Create(out TacticsSniperCard card)
    {
        card = new TacticsSniperCard();
        return card.Compose(card.OnClick, Stack(),
            NumberLabel.Create(out card.cooldown, Theme.Display.Sized(64).Outlined),
            Glyph(InputActions.Sniper, 32).At(Anchor.TopRight, -2, -2)).Named("SniperCard").Hidden();
    }

    protected override bool RefusesWhenUnusable => true;

    public void Initialize(Battle owner, Action onClick)
    {
        (battle, clickCallback) = (owner, onClick);
        var inBank = owner.Mission.Location == VellmarkMapLocations.Bank;
        Portrait.Sprite = GameAssetBundleManager.Load<Sprite>(AssetCategory.Portraits, inBank ? "SNIPERS_BANK" : "SNIPERS");
        Caption.Text = TextDatabase.Localize(inBank ? "SniperCardTitle1" : "SniperCardTitle2");
    }

    protected override void OnUpdate()
    {
        if (battle is not { Initialized: true, PhaseController: var phases })
            return;
        // The card is usable only at cooldown 0 in an active player phase; otherwise Show also
        // disables its button, because RefusesWhenUnusable is true.
        Show(battle.InputManager.SniperControl.IsControlling, phases is { SniperCooldownTurns: 0, PlayerPhase.IsActive: true });
        UpdateCooldown(phases);
    }

    /// <summary>
    /// Null blanks the label, so 3 turns left read "3" and a ready sniper shows no number.
    /// </summary>
    void UpdateCooldown(PhaseController phases) => cooldown.Show(phases.SniperCooldownTurns > 0 ? phases.SniperCooldownTurns : null);

    void OnClick()
    {
        // A click that fails these checks is dropped without the red rim.
        if (battle is not null && AcceptsClicks(battle) && battle.InputManager.SniperCanBeSelected)
            clickCallback?.Invoke();
    }
}

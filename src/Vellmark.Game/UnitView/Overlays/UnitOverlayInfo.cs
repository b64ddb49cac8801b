/*
 * Draws one plate and refreshes it each frame from the object given to Show, so a wound or count
 * that changes while it is open is seen at once. Show and Hide only set the flag and the starting
 * values; OnLateUpdate moves state between 0 and 1, places the plate, and turns the badges and
 * words on or off. One plate may be leaving while another enters, and the manager reuses a plate
 * once its node is inactive.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.UnitView;

/// <summary>The plate under the object at the cursor: its name, and a unit's wound and count-downs.</summary>
public sealed class UnitOverlayInfo(UnitOverlayInfoManager manager) : UiComponent
{
    const float BadgeSize = 48;
    /// <summary>
    /// Shares of the transition per second: 2 brings the plate in over half a second, 4 takes it
    /// out in a quarter.
    /// </summary>
    const float EnterSpeed = 2;
    const float ExitSpeed = 4;

    const float WordsWidth = 360;

    Label nameLabel = null!, words = null!;
    Image nameBackground = null!;
    MarkerBadge bloodloss = null!, injury = null!, stun = null!, freeze = null!, arrested = null!;
    float state;

    public TacticsObject Obj { get; private set; } = null!;
    public bool IsShowing { get; private set; }

    public void Hide() => IsShowing = false;

    internal static UnitOverlayInfo Create(UnitOverlayInfoManager manager)
    {
        var plate = new UnitOverlayInfo(manager);
        manager.Node.AddChild(Column(4,
            Row(Label(out plate.nameLabel, Theme.Heading.Sized(22))).Pad((12, 2)).Background(Theme.Ink, 4).As(out plate.nameBackground),
            Row(4,
                MarkerBadge.Create(out plate.injury, BadgeSize), MarkerBadge.Create(out plate.bloodloss, BadgeSize),
                MarkerBadge.Create(out plate.stun, BadgeSize), MarkerBadge.Create(out plate.freeze, BadgeSize),
                MarkerBadge.Create(out plate.arrested, BadgeSize)),
            Row(Label(out plate.words, Theme.Small.Centered.In(Theme.PaperColor)).Width(WordsWidth)).Pad((8, 4))
                .Background(Theme.Ink.WithAlpha(0.85f), 4))
            .Align(Anchor.Top).Pivot(Anchor.Top).Named(nameof(UnitOverlayInfo)).Hidden().With(plate));
        plate.nameLabel.Wrap = false;
        return plate;
    }

    internal void Show(TacticsObject obj)
    {
        (Obj, nameLabel.Text, Node.Alpha, state) = (obj, obj.Name ?? "", 0, 0);
        nameBackground.Node.Active = nameLabel.Text != "";
        nameBackground.Color = (obj is Enemy ? Theme.Danger : Theme.Squad).Shade(0.6f);
        Node.Active = IsShowing = true;
    }

    protected override void OnLateUpdate()
    {
        // It widens in the first half of its entrance and shows in the second; it leaves twice as fast.
        state = Mathf.Clamp01(state + (IsShowing ? EnterSpeed : -ExitSpeed) * Time.Delta);
        // Stays active after Hide until state is back at 0; otherwise the exit would be cut off
        // and the manager could hand the plate out too soon.
        Node.Active = IsShowing || state > 0;
        var shown = Mathf.SmoothStep(state);
        // With shown at 0.25 the plate is half wide and still unseen; at 0.75 it is at full width
        // and half opaque.
        Node.Alpha = Mathf.Clamp01((shown - 0.5f) * 2);
        Node.LocalScale = new Vector3(Mathf.Clamp01(2 * shown), 1, 1);
        RectTransform.AnchoredPosition = manager.GetOverlayPosition(Obj.Node.Position);

        // Null for an object that is no unit, a dead unit or one in the safe zone, which turns off
        // all the badges and words below.
        var unit = Obj is TacticsUnit { IsDead: false, IsInSafeZone: false } living ? living : null;
        ShowIcon(injury, UnitOverlayInfoManager.MarkerOf(unit?.Injury ?? InjuryBodyParts.None));
        ShowIcon(arrested, unit is Enemy { IsArrested: true } ? OverlayMarkers.Arrest : null);
        ShowCount(bloodloss, StatusLook.Bleeding, unit?.BloodlossTurnsTillDeath, unit?.BloodlossTurns);
        ShowCount(stun, StatusLook.Stunned, unit?.RemainingStunnedTurns, unit?.StunnedTurns);
        ShowCount(freeze, StatusLook.Frozen, unit?.RemainingFreezeTurns, unit?.FreezeTurns);
        // The marks alone do not say what they mean; the words under them do.
        var said = unit is null ? "" : string.Join("\n", StatusWords.Of(unit));
        // The parent is the padded row; left on, its background would show with no words in it.
        words.Node.Parent!.Active = said != "";
        if (words.Text != said)
            words.Text = said;
    }

    static void ShowIcon(MarkerBadge badge, OverlayMarkers? kind)
    {
        badge.Node.Active = kind is not null;
        if (kind is not null)
            badge.Show(kind.Value);
    }

    static void ShowCount(MarkerBadge badge, StatusLook look, int? left, int? total)
    {
        // A null count compares as false, so having no unit and having a count of 0 both hide the
        // badge.
        badge.Node.Active = left > 0;
        if (left > 0)
            badge.Show(look, left.Value, total ?? 0);
    }
}

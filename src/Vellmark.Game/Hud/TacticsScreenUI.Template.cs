/*
 * Builds the node tree of the mission HUD and fills the fields of TacticsScreenUI through out
 * arguments. The battle is not known yet, so Initialize must hand it to the parts later. The whole
 * screen, the edge panels and the notes each have their own CanvasGroup, because they fade for
 * different reasons.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

public sealed partial class TacticsScreenUI
{
    [Template(AssetCategory.TacticsShared, "TacticsUI")]
    static Node Build()
    {
        var hud = new TacticsScreenUI();
        // Hidden until StartGame activates the node and fires the trigger that fades it in.
        var edges = Stack(
                TacticsTopPanel.Create(out hud.TopPanel, hud.ToggleZoom),
                ObjectivesPanel.Create(out hud.Objectives),
                TacticsBottomPanel.Create(out hud.BottomPanel, Row(SpeedUpButton.Create(), EndTurnButton.Create(out hud.EndTurn, hud))))
            .Fill(Theme.Padding).Named("Panels").Faded(0).As(out hud.safeAreaCanvasGroup).Hidden();
        // Has to follow the statement above, which assigns the group that the controller animates.
        edges.Animate(out hud.Animator, EdgesController(hud.safeAreaCanvasGroup));

        // Starts at alpha 0; once Battle is set, UpdateVisibility raises it at 2 per second, so a
        // full fade takes half a second.
        var screen = Screen("Hud", CanvasOrder.Hud,
                UnitOverlayInfoManager.Create(out hud.UnitOverlayInfo),
                ObjectsOverlayInfoManager.Create(out hud.ObjectsOverlayInfo),
                TacticsObjectPinManager.Create(out hud.ObjectPinManager),
                edges,
                ShortNotesPanel.Create().With(new CanvasGroup()).As(out hud.notes),
                Stack(Icon("FastForward", 96).Pulse()).At(Anchor.Top, 0, -200).ShowHide(out hud.SpeedUpIconAnimator, VisibilityParameter),
                Button("HudZoomIn", hud.ToggleZoom, ButtonStyle.Primary, "Map").NoFocus().ShowsGlyph(InputActions.ZoomOut)
                    .At(Anchor.Bottom, 0, 64)
                    .ShowHide(out hud.UnzoomButtonAnimator, IsUnzoomedParameter),
                SniperCrossHair.Create(out hud.CrossHair),
                TutorialTooltip.Create(out hud.TutorialTooltip),
                RadialMenu.Create(out hud.RadialMenu),
                TacticsBanner.Create(out hud.Banner))
            .Faded(0).As(out hud.canvasGroup).OnAction(InputActions.ZoomOut, hud.ToggleZoom);

        return new Node("TacticsUI").With(hud, new TacticsUIHandler { TacticsUI = hud })
            .With(screen, MapWindowManager.Create(), Tooltips.Create());
    }
}

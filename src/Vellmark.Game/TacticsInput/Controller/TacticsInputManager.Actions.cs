/*
 * Runs a cop's actions, straight from a pin or through the radial menu, and restores the input
 * afterwards. ExecuteAction and OpenMenu both keep the walkable area from showing; a finished
 * action or a cancelled menu leads to OnActionFinished, which allows it again if play goes on. The
 * tutorial's start and done callbacks are called on both paths.
 */
namespace Vellmark.TacticsInput;

public sealed partial class TacticsInputManager
{
    /// <summary>Runs an action that a pin offered. A tutorial step lets only its own action through.</summary>
    public void ExecuteAction(TacticsAction action, bool doCallout)
    {
        // The step is read once, so the completion callback below still goes by the step that was
        // active at the start, even if the tutorial has moved on by then.
        var (cop, step) = (action.Cop, ExecutingTutorialAction);
        if (step is not null && step.AllowedAction != action.ActionType)
        {
            InteractiveObjects.UpdateForCop(cop, forced: true);
            return;
        }

        tutorialActionStartCallback?.Invoke();
        // A faked step reports start and done without executing anything, so the cop's state and
        // the walkable area stay as they were.
        if (step is { FakeExecution: true })
        {
            tutorialActionDoneCallback?.Invoke();
            return;
        }
        WalkableVisualizer.CanShow = false;
        action.Execute(() =>
        {
            if (step is not null)
                tutorialActionDoneCallback?.Invoke();
            OnActionFinished(cop);
            // Cleared only on completion, so an override lasts through this action and does not
            // carry over to the next.
            cop.OverrideActionChance = null;
        }, doCallout);
    }

    public void OnActionFinished(Cop cop)
    {
        // During a cutscene or after the game's end, the walkable area stays off and the camera
        // keeps its target.
        var playGoesOn = !BaseTacticsCutscene.Playing && !battle.Mission.GameEnded;
        if (playGoesOn)
        {
            WalkableVisualizer.CanShow = true;
            Camera.ResetTarget();
        }
        // A cop without points gets no new pins, only cleared outlines; the mission check below
        // runs either way.
        if (playGoesOn && cop.ActionPoints > 0)
        {
            Battleground.UpdateGridForCharacter(cop);
            InteractiveObjects.UpdateForCop(cop, forced: true);
            Hud.BottomPanel.SmallPanel.ForceUpdate();
        }
        else
        {
            InteractiveObjects.ClearAllOutlines();
        }
        battle.Mission.CheckMissionState();
        ClearGuardianOutlineForVisibleEnemies();
    }

    void OpenTargetMenu(Cop cop, TacticsUnit target)
    {
        Camera.SetTarget(target.Node, MenuOffset, false);
        OpenMenu(cop, cop.GetActions(target));
    }

    void OpenMenu(Cop cop, IReadOnlyList<TacticsAction> actions)
    {
        // As after a walk, the next order starts with a preview of its own.
        previousSelectedCell = null;
        InputManager.CurrentMapCategory = InputMapCategories.Default;
        WalkableVisualizer.CanShow = false;
        Hud.RadialMenu.Show(actions, new MenuCallbacks
        {
            Closed = UpdateInputCategory,
            Cancelled = () => OnActionFinished(cop),
            ExecutionStarted = () => tutorialActionStartCallback?.Invoke(),
            Executed = () =>
            {
                // Here the input is restored before the tutorial hears of the end, the reverse of
                // the order in ExecuteAction.
                OnActionFinished(cop);
                tutorialActionDoneCallback?.Invoke();
            },
            FakeExecution = ExecutingTutorialAction?.FakeExecution == true,
        });
    }
}

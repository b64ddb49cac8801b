namespace Vellmark.TacticsInput;

public sealed partial class TacticsInputManager
{
    Action? tutorialActionStartCallback;
    Action? tutorialActionDoneCallback;
    Node? tutorialObject;
    bool startingSniperTutorial;

    /// <summary>The tutorial step that input is limited to, if any.</summary>
    public TutorialAction? ExecutingTutorialAction { get; private set; }

    /// <param name="shownObject">What the camera should show together with the step's cop.</param>
    public void SetTutorialAction(TutorialAction action, Node? shownObject, Action? startCallback, Action? doneCallback)
    {
        ExecutingTutorialAction = action;
        tutorialObject = shownObject;
        tutorialActionStartCallback = startCallback;
        tutorialActionDoneCallback = () =>
        {
            if (action.ForceEndTurn)
                PlayerPhase.EndPhase();
            doneCallback?.Invoke();
        };
        SelectTutorialCop();
    }

    public void ClearTutorialAction()
    {
        ExecutingTutorialAction = null;
        tutorialObject = null;
        tutorialActionStartCallback = null;
        tutorialActionDoneCallback = null;
        foreach (var cop in Battleground.Cops)
            cop.ClearTutorialAction();
    }

    public void SniperActionFinished()
    {
        if (ExecutingTutorialAction is not null)
            DispatchMessageWindow.Show(TextDatabase.Localize("TacticsAfterSniperTutorial"), tutorialActionDoneCallback);

        // A cutscene that the shot set off hands control back when it is over.
        if (!(InputDisabled && BaseTacticsCutscene.Playing))
            ResumeInputAndVisualization();
    }

    void SelectTutorialCop()
    {
        switch (ExecutingTutorialAction?.CopIndex)
        {
            case > 0 and var number when PlayerPhase.Units[number - 1] is Cop cop && cop != SelectedCop:
                PlayerPhase.SelectUnit(cop);
                InteractiveObjects.UpdateForCop(cop, forced: false);
                break;
            case 0 when !SniperControl.IsControlling && !startingSniperTutorial && PlayerPhase is { IsActive: true, IsPrepairing: false }
                && !WindowManager.AnyWindowOpen:
                StartTask(StartSniperStep());
                break;
        }
    }

    IEnumerable<Wait> StartSniperStep()
    {
        startingSniperTutorial = true;

        // The step may begin inside the end of an action, which lets go of the camera's target afterwards.
        yield return Wait.NextFrame;
        // That action may also have ended the turn, and the criminals' turn then takes the camera on the way; it is taken back
        // once it is the player's move again.
        for (var arrived = false; !arrived;)
        {
            yield return Wait.Until(() => PlayerPhase is { IsActive: true, IsPrepairing: false });
            Camera.SetTarget(tutorialObject!, MenuOffset, true, () => arrived = true);
            yield return Wait.While(() => !arrived && PlayerPhase.IsActive && Camera.IsHeadingFor(tutorialObject!));
        }
        yield return Wait.While(() => WindowManager.AnyWindowOpen);
        startingSniperTutorial = false;
        if (ExecutingTutorialAction is { CopIndex: 0 })
            SniperControl.StartSniperControl();
    }
}

namespace Vellmark.Missions;

public partial class BaseTacticsMission
{
    protected const string GeneralAlarmMessage = "General_Alarm_DispatchMessage";

    protected static TutorialSettings Lessons => GameSettings.Current.Tutorial;

    /// <summary>Shows a message from dispatch, after any that is on screen. The task ends when the player has closed it.</summary>
    public TaskHandle Dispatch(string textId, Action? callback = null)
    {
        return StartTask(Steps());

        IEnumerable<Wait> Steps()
        {
            var untilClosed = Wait.While(() => DispatchMessageWindow.AnyIsOpen);
            yield return untilClosed;
            if (!GameEnded)
                DispatchMessageWindow.Show(TextDatabase.Localize(textId));
            yield return untilClosed;
            callback?.Invoke();
        }
    }

    /// <summary>Shows a message unless its flag is set, and sets it. The callback runs either way.</summary>
    protected void DispatchOnce(ref bool shown, string textId, Action? callback = null)
    {
        if (shown)
        {
            callback?.Invoke();
            return;
        }
        shown = true;
        Dispatch(textId, callback);
    }

    /// <summary>Shows a lesson that the player has not had yet; the result waits until it is closed.</summary>
    protected static Wait Teach(bool isSeen, Action<TutorialSettings> markSeen, Action<Action> show)
    {
        if (isSeen)
            return Wait.None;
        TutorialSettings.Remember(markSeen);
        return Wait.ForCallback(show);
    }
}

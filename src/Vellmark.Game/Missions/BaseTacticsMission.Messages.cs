namespace Vellmark.Missions;

public partial class BaseTacticsMission
{
    protected const string GeneralAlarmMessage = "General_Alarm_DispatchMessage";

    protected static TutorialSettings Lessons => GameSettings.Current.Tutorial;

    /// <summary>Shows a message from dispatch now; the result waits until the player has closed it.</summary>
    protected static Wait Dispatch(string textId)
    {
        DispatchMessageWindow.Show(TextDatabase.Localize(textId));
        return Wait.While(() => DispatchMessageWindow.AnyIsOpen);
    }

    /// <summary>Shows a message unless its flag is set, and sets it. The callback runs either way.</summary>
    protected static void DispatchOnce(ref bool shown, string textId, Action? callback = null)
    {
        if (shown)
        {
            callback?.Invoke();
            return;
        }
        shown = true;
        DispatchMessageWindow.Show(TextDatabase.Localize(textId), callback);
    }

    /// <summary>Shows a lesson that the player has not had yet; the result waits until it is closed.</summary>
    protected static Wait Teach(bool isSeen, Action markSeen, Action<Action> show)
    {
        if (isSeen)
            return Wait.None;
        markSeen();
        GameSettings.Current.Save();
        return Wait.ForCallback(show);
    }
}

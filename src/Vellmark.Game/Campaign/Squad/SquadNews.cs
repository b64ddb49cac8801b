namespace Vellmark.Campaign;

/// <summary>The squad's changes between missions, told to the player on the city map as they happen.</summary>
public static class SquadNews
{
    static EmployeeCollection Squad => GameManager.State.Employees;
    static VellmarkMapLocations LastMission => GameManager.State.CompletedMissions[^1];

    /// <summary>The day's resignations and hirings, one message after the other.</summary>
    public static IEnumerable<Wait> CopManagement()
    {
        List<Employee> leaving = [], joining = [];
        Squad.DoCopManagement(leaving, joining);
        yield return Tell("CopWantsToLeaveMessage", Squad.Employees.FindAll(cop => cop.WantsToLeave));
        Squad.LetTheCopsLeave();
        yield return Tell("HighStreetCred_CopComesMessage", joining);
        yield return Tell("LowStreetCred_CopLeavesMessage", leaving);
        Squad.CheckForDuplicateCops();
    }

    /// <summary>After the estate: two cops are taken.</summary>
    public static void ShowAbductionMessage(Action? callback)
    {
        Squad.KidnapBestCops();
        TacticsMessageWithPictureWindow.ShowSingle("AbductionTitle", "AbductionMessage", "AbductionMessage", "Proceed", null, "", callback);
    }

    /// <summary>After the airport or the construction site: the freed cop's word, if there was one to free.</summary>
    public static void ShowSavedCopMessage(Action? callback)
    {
        if (Squad.KidnappedFor(LastMission) is { } freed)
            MessageWithPortraitWindow.ShowCop(TextDatabase.Localize("RescuedCopMessage"), freed, callback);
        else
            callback?.Invoke();
    }

    /// <summary>Follows <see cref="ShowSavedCopMessage"/>: the freed cop comes home and the other is lost.</summary>
    public static void ShowAbductedCopDeath(Action? callback)
    {
        var (freed, lost) = LastMission == VellmarkMapLocations.Airport ? (0, 1) : (1, 0);
        var victim = Squad.KidnappedEmployees.ElementAtOrDefault(lost);
        Squad.SaveKidnapped(freed);
        if (victim is null)
        {
            callback?.Invoke();
            return;
        }
        TacticsMessageWithPictureWindow.ShowSingleWithTitleText(
            victim.FullName, $"CantSaveEveryoneMessage{lost + 1}", $"CantSaveEveryone{lost + 1}", "Proceed", null, "", callback);
    }

    static Wait Tell(string messageId, List<Employee> cops) =>
        Wait.For(cops.SelectMany(cop => MessageWithPortraitWindow.ShowCopCoroutine(TextDatabase.Localize(messageId), cop)));
}

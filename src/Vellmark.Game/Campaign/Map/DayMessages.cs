/*
 * Picks and opens the story messages for the map, by the last completed mission or at the call of
 * the map's own code. Messages that must come in order are chained through callbacks, each opening
 * the next. A mission without a case here, None included, tells nothing.
 */
namespace Vellmark.Campaign;

/// <summary>The story as the city map tells it between missions.</summary>
public static class DayMessages
{
    const string Proceed = "Proceed";

    static GameMessages Told => GameManager.State.Messasge;
    static TutorialSettings Taught => GameSettings.Current.Tutorial;

    public static void TellWhatFollowed(VellmarkMapLocations mission)
    {
        switch (mission)
        {
            case VellmarkMapLocations.Railways:
                ShowEraseSaveTutorial();
                break;
            // With someone already kidnapped the guard fails, and as no other case names Estate,
            // nothing is shown.
            case VellmarkMapLocations.Estate when GameManager.State.Employees.KidnappedEmployees.Count == 0:
                SquadNews.ShowAbductionMessage(null);
                break;
            case VellmarkMapLocations.Airport or VellmarkMapLocations.ConstructionSite:
                // The death message is the callback of the rescue message, which keeps the two in
                // that order.
                SquadNews.ShowSavedCopMessage(() => SquadNews.ShowAbductedCopDeath(null));
                break;
            case VellmarkMapLocations.Casino:
                ShowSniperDeathMessage();
                break;
        }
    }

    public static void TellOfTheHunt(Action then) => TacticsMessageWithPictureWindow.Show("TheHuntForVarkovTitle",
        ["TheHuntForVarkovMessage1", "TheHuntForVarkovMessage2"], ["TheHuntForVarkov1", "TheHuntForVarkov2"], Proceed, then, "", null);

    public static void ShowSniperDeathMessage() => TacticsMessageWithPictureWindow.ShowSingle(
        "RidiculousDeathTitle", "RidiculousDeathMessage", "RidiculousDeath", Proceed, null, "", null);

    /// <summary>Once, that a saved battle does not outlive its mission; then the dispatcher's word on what comes next.</summary>
    public static void ShowEraseSaveTutorial()
    {
        static void Dispatch() => DispatchMessageWindow.Show(TextDatabase.Localize("AfterRailwayStation_DispatchMessageOnMainMap"));
        // A player who knows the lesson gets the dispatcher at once; otherwise he follows from the
        // lesson's callback.
        if (Taught.SaveEraseTutorial)
        {
            Dispatch();
            return;
        }
        TutorialMessageWindow.Instance.ShowSimpleMessage(LessonText.Localize("Tutorial_SaveErase"), () =>
        {
            // Remembered only when the lesson's callback runs, so a lesson that was cut short
            // comes again.
            TutorialSettings.Remember(taught => taught.SaveEraseTutorial = true);
            Dispatch();
        });
    }
}

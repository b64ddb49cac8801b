namespace Vellmark.Missions;

// This is the first mission that the player runs alone, so its opening turns each bring a lesson.
public sealed partial class RailwayMission
{
    static readonly string[] CoverPages = ["Tutorial_Cover1", "Tutorial_Cover2", "Tutorial_Cover3"];

    // The lessons of one moment come as pages of one window, not as a window after a window.
    IEnumerable<Wait> TeachTheBasics()
    {
        List<string> pages = [], icons = [];
        if (Tactics.HasAcceptedContract(Contracts.Contract1) && TutorialHints.SafeZonesAreDue(Battle))
        {
            TutorialSettings.Remember(seen => seen.SafeZoneTutorial = true);
            (pages, icons) = (["Tutorial_SafeZones"], ["SafeZoneIcon"]);
        }
        if (!Lessons.SavePointsTutorial)
        {
            pages.Add("Tutorial_SavePoints");
            if (GameManager.State.Difficulty == GameDifficulties.Hard)
                pages.Add("Tutorial_SavePointsHard");
            icons.AddRange(Enumerable.Repeat("SaveIcon", pages.Count - icons.Count));
        }
        yield return Teach(pages.Count == 0, seen => seen.SavePointsTutorial = true,
            done => TutorialWithIconWindow.Show(null, [.. pages], [.. icons], done));
    }

    // Choosing the next cop goes with acting on the chosen one.
    IEnumerable<Wait> TeachActingCops()
    {
        List<string> pages = [];
        if (!Lessons.RadialMenuTutorial)
            pages.Add("Tutorial_RadialMenuSelectedCop");
        if (!Lessons.CopOrderTutorial)
            pages.Add("Tutorial_CopOrder");
        string[] pictures = [.. pages.Select(page => page == "Tutorial_CopOrder" ? page : "Tutorial_RadialMenu")];
        return Interrupt(pages.Count == 0, seen => seen.RadialMenuTutorial = seen.CopOrderTutorial = true,
            done => TutorialWithPictureWindow.Show([.. pages], pictures, done));
    }

    IEnumerable<Wait> TeachThisTurn() => Phases.TurnNumber switch
    {
        2 => Interrupt(Lessons.CoverTutorial, seen => seen.CoverTutorial = true, DoCoverTutorial),
        3 => TeachActingCops(),
        4 => Interrupt(Lessons.ObjectivesTutorial, seen => seen.ObjectivesTutorial = true, DoObjectivesTutorial),
        5 => Interrupt(Lessons.SpeedUpTutorial, seen => seen.SpeedUpTutorial = true, DoSpeedUpTutorial),
        _ => [],
    };

    static void DoCoverTutorial(Action done) => TutorialWithPictureWindow.Show(CoverPages, CoverPages, done);

    static void DoObjectivesTutorial(Action done) => ObjectivesTutorialWindow.Show(done);

    static void DoSpeedUpTutorial(Action done) => TutorialWithPictureWindow.ShowSingle("Tutorial_SpeedUpMobile", "Tutorial_LongPress", done);

    IEnumerable<Wait> Interrupt(bool isSeen, Action<TutorialSettings> markSeen, Action<Action> show)
    {
        if (isSeen)
            yield break;
        yield return Wait.Seconds(MessageDelay);
        yield return Interlude(Lesson());

        IEnumerable<Wait> Lesson()
        {
            yield return Teach(isSeen, markSeen, show);
        }
    }
}

namespace Vellmark.Missions;

// This is the first mission that the player runs alone, so its opening turns each bring a lesson.
public sealed partial class RailwayMission
{
    static readonly string[] CoverPages = ["Tutorial_Cover1", "Tutorial_Cover2", "Tutorial_Cover3"];

    IEnumerable<Wait> TeachTheBasics()
    {
        if (Tactics.HasAcceptedContract(Contracts.Contract1))
            yield return Wait.ForCallback(done => CarryTacticsAction.DoSafeZoneTutorial(Battle, done));
        string[] pages = GameManager.State.Difficulty == GameDifficulties.Hard
            ? ["Tutorial_SavePoints", "Tutorial_SavePointsHard"]
            : ["Tutorial_SavePoints"];
        yield return Teach(Lessons.SavePointsTutorial, seen => seen.SavePointsTutorial = true,
            done => TutorialWithIconWindow.Show(null, pages, ["SaveIcon", "SaveIcon"], done));
        yield return Teach(Lessons.CopOrderTutorial, seen => seen.CopOrderTutorial = true,
            done => TutorialWithPictureWindow.ShowSingle("Tutorial_CopOrder", "Tutorial_CopOrder", done));
    }

    IEnumerable<Wait> TeachThisTurn() => Phases.TurnNumber switch
    {
        2 => Interrupt(Lessons.CoverTutorial, seen => seen.CoverTutorial = true,
            done => TutorialWithPictureWindow.Show(CoverPages, CoverPages, done)),
        3 => Interrupt(Lessons.RadialMenuTutorial, seen => seen.RadialMenuTutorial = true,
            done => TutorialWithPictureWindow.ShowSingle("Tutorial_RadialMenuSelectedCop", "Tutorial_RadialMenu", done)),
        4 => Interrupt(Lessons.ObjectivesTutorial, seen => seen.ObjectivesTutorial = true, ObjectivesTutorialWindow.Show),
        5 => Interrupt(Lessons.SpeedUpTutorial, seen => seen.SpeedUpTutorial = true,
            done => TutorialWithPictureWindow.ShowSingle("Tutorial_SpeedUpMobile", "Tutorial_LongPress", done)),
        _ => [],
    };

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

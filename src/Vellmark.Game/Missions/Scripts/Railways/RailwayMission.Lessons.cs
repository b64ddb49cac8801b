namespace Vellmark.Missions;

// This is the first mission that the player runs alone, so its opening turns each bring a lesson.
public sealed partial class RailwayMission
{
    static readonly string[] CoverPages = ["Tutorial_Cover1", "Tutorial_Cover2", "Tutorial_Cover3"];

    /// <summary>At the start: safe zones when the arcade contract was taken, then save points, then the order of the cops.</summary>
    IEnumerable<Wait> TeachTheBasics()
    {
        if (Tactics.HasAcceptedContract(Contracts.Contract1))
            yield return Wait.ForCallback(done => CarryTacticsAction.DoSafeZoneTutorial(Battle, done));
        yield return Wait.ForCallback(DoSavePointsTutorial);
        yield return Wait.ForCallback(DoCopOrderTutorial);
    }

    IEnumerable<Wait> TeachThisTurn() => Phases.TurnNumber switch
    {
        2 => Interrupt(Lessons.CoverTutorial, DoCoverTutorial),
        3 => Interrupt(Lessons.RadialMenuTutorial, DoRadialMenuTutorial),
        4 => Interrupt(Lessons.ObjectivesTutorial, DoObjectivesTutorial),
        5 => Interrupt(Lessons.SpeedUpTutorial, DoSpeedUpTutorial),
        _ => [],
    };

    /// <summary>The second page, on Hard, says that a save point is used up; the icons are always two.</summary>
    static void DoSavePointsTutorial(Action done)
    {
        string[] pages = GameManager.State.Difficulty == GameDifficulties.Hard
            ? ["Tutorial_SavePoints", "Tutorial_SavePointsHard"]
            : ["Tutorial_SavePoints"];
        Once(Lessons.SavePointsTutorial, seen => seen.SavePointsTutorial = true,
            () => TutorialWithIconWindow.Show(null, pages, ["SaveIcon", "SaveIcon"], done), done);
    }

    static void DoCopOrderTutorial(Action done) => Once(Lessons.CopOrderTutorial, seen => seen.CopOrderTutorial = true,
        () => TutorialWithPictureWindow.ShowSingle("Tutorial_CopOrder", "Tutorial_CopOrder", done), done);

    static void DoCoverTutorial(Action done) => Once(Lessons.CoverTutorial, seen => seen.CoverTutorial = true,
        () => TutorialWithPictureWindow.Show(CoverPages, CoverPages, done), done);

    static void DoRadialMenuTutorial(Action done) => Once(Lessons.RadialMenuTutorial, seen => seen.RadialMenuTutorial = true,
        () => TutorialWithPictureWindow.ShowSingle("Tutorial_RadialMenuSelectedCop", "Tutorial_RadialMenu", done), done);

    static void DoObjectivesTutorial(Action done) => Once(Lessons.ObjectivesTutorial, seen => seen.ObjectivesTutorial = true,
        () => ObjectivesTutorialWindow.Show(done), done);

    static void DoSpeedUpTutorial(Action done) => Once(Lessons.SpeedUpTutorial, seen => seen.SpeedUpTutorial = true,
        () => TutorialWithPictureWindow.ShowSingle("Tutorial_SpeedUpMobile", "Tutorial_LongPress", done), done);

    /// <summary>Marks the lesson seen and shows it, unless it was seen; then the callback runs at once.</summary>
    static void Once(bool isSeen, Action<TutorialSettings> markSeen, Action show, Action done)
    {
        if (isSeen)
        {
            done();
            return;
        }
        TutorialSettings.Remember(markSeen);
        show();
    }

    /// <summary>A turn's lesson holds the squad's orders, a moment after the turn has begun, until it is closed.</summary>
    IEnumerable<Wait> Interrupt(bool isSeen, Action<Action> lesson)
    {
        if (isSeen)
            yield break;
        yield return Wait.Seconds(MessageDelay);
        // A turn ended within that moment still has its lesson now, and the criminals wait for it, rather than on the next turn.
        if (!Phases.PlayerPhase.IsActive)
        {
            yield return Wait.ForCallback(lesson);
            yield break;
        }
        yield return Interlude(Lesson());

        IEnumerable<Wait> Lesson()
        {
            yield return Wait.ForCallback(lesson);
        }
    }
}

using static Vellmark.Campaign.VellmarkMapLocations;

namespace Vellmark.Campaign;

// Every step waits for the briefing to have the focus again, so it goes on however its window was closed.
public sealed partial class BriefingScreen
{
    const int FirstTiredDay = 2;
    const int ContactsTasers = 2;

    static readonly Vector2 OverThePage = new(0, 120);

    /// <summary>The first lessons are running, and the shop must wait.</summary>
    public bool DoingTutorials { get; private set; }

    /// <summary>Lessons or messages of this opening are still to come.</summary>
    public bool IsIntroducing { get; private set; }

    static TutorialSettings Taught => GameSettings.Current.Tutorial;
    static GameMessages Told => GameManager.State.Messasge;
    static TutorialMessageWindow Slip => TutorialMessageWindow.Instance;

    Wait Answered => Wait.Until(() => HasFocus && !CheckForOverlay());

    IEnumerable<Wait> Introduce()
    {
        IsIntroducing = true;
        yield return Answered;
        yield return Wait.For(DoTutorials());
        yield return Wait.For(TellStory());
        IsIntroducing = false;
    }

    /// <summary>The lessons of this opening, each once in a player's life.</summary>
    IEnumerable<Wait> DoTutorials()
    {
        DoingTutorials = true;
        yield return Wait.For(DoSniperLeaveMessage());
        yield return Wait.For(DoBriefingTutorial());
        yield return Wait.For(DoEquipementTutorial());
        DoingTutorials = false;
        yield return Wait.For(DoContractTutorial());
        yield return Wait.For(DoTiredCopsTutorial());
        yield return Wait.For(DoInjuredCopTutorial());
    }

    IEnumerable<Wait> DoSniperLeaveMessage()
    {
        if (Location != Railways || Told.SniperTheftShown)
            yield break;
        Told.SniperTheftShown = true;
        yield return Tell("SniperLeaveMessageTitle", "SniperLeaveMessage", "SniperThiefMessage");
    }

    IEnumerable<Wait> DoBriefingTutorial()
    {
        if (Taught.BriefingTutorial)
            yield break;
        DidMainObjectiveTutorial = true;
        PutCursorOnHighestLayer();
        yield return OpenSlip();
        // The main job's panel of objectives is lifted; its details button, which the text names, is the live one. It has no
        // key of its own, and the slip takes only its first press, so a press answered by the ring and the keys acts once.
        var objectives = Map.Objectives.Node.Find(Contract.MainJob)!;
        Slip.FocusObject(objectives, buttonIsActive: true, activeButtonName: Contract.DetailsButton, callback: () =>
        {
            TutorialSettings.Remember(taught => taught.BriefingTutorial = true);
            ResetCursorToOriginalLayer();
        });
        Slip.ShowMessage(LessonText.Localize("Tutorial_Stealth"), TutorialArrows.Left);
        Slip.PlaceBeside(objectives, LeftInSight());
        // The chain goes on once the details that the button opens are closed again, however they are closed.
        yield return Answered;
        ResetCursorToOriginalLayer();
    }

    IEnumerable<Wait> DoEquipementTutorial()
    {
        if (Taught.EquipmentTutorial)
            yield break;
        yield return OpenSlip();
        PutCardsOnHighestLayer();
        Slip.ToggleProgressButton(false);
        Slip.ShowMessage(LessonText.Localize("Tutorial_Equipments"), position: OverThePage);
        yield return Wait.Until(() => CopDetailedInfoWindow.AnyIsOpen || !Slip.CompletelyOpen);
        if (Slip.CompletelyOpen)
            Slip.Close();
        ResetCardsToOriginalLayer();
        yield return Answered;
        TutorialSettings.Remember(taught => taught.EquipmentTutorial = true);
    }

    IEnumerable<Wait> DoContractTutorial()
    {
        if (Taught.ContractTutorial || data.Contracts.Count == 0)
            yield break;
        Pages.NextPage();
        PutCursorOnHighestLayer();
        yield return OpenSlip();
        // The contract's page is only shown: nothing lifted over the slip takes a press, and no lifted button does more than
        // its own.
        Slip.ToggleProgressButton(true);
        Slip.ToggleFocusObjectRayCast(false);
        Slip.RemoveOtherButtonListeners();
        var accept = Pages.CurrentPage.Node.Find(Contract.AcceptButton)!;
        foreach (var id in (string[])["Tutorial_Contracts1", "Tutorial_Contracts2", "Tutorial_Contracts3"])
        {
            yield return Wait.ForCallback(read =>
            {
                Slip.ShowMessage(LessonText.Localize(id), TutorialArrows.Left, callback: read);
                Slip.PlaceBeside(accept, LeftInSight());
            });
        }
        TutorialSettings.Remember(taught => taught.ContractTutorial = true);
        ResetCursorToOriginalLayer();
        Slip.ToggleProgressButton(false);
        Slip.Close();
        yield return Answered;
    }

    IEnumerable<Wait> DoTiredCopsTutorial()
    {
        if (Taught.TiredCopTutorial || GameManager.State.Day < FirstTiredDay)
            yield break;
        TutorialSettings.Remember(taught => taught.TiredCopTutorial = true);
        TutorialWithPictureWindow.ShowSingle("Tutorial_TiredCops", "Tutorial_TiredCops", null);
        yield return Answered;
    }

    IEnumerable<Wait> DoInjuredCopTutorial()
    {
        if (!Taught.EquipmentTutorial || Taught.InjuryTutorial || GameManager.State.Employees.GetFirstInjured() is not { } injured)
            yield break;
        MessageWithPortraitWindow.ShowCop(LessonText.Localize("Tutorial_Healing1"), injured, null);
        yield return Answered;
        CopDetailedInfoWindow.Instance.Show(injured, null);
        yield return Answered;
        TutorialSettings.Remember(taught => taught.InjuryTutorial = true);
    }

    IEnumerable<Wait> TellStory()
    {
        yield return Wait.For(ShowPhotoStudioChoice());
        yield return Wait.For(ShowSniperMessage());
        yield return Wait.For(ShowContactMessage1());
        yield return Wait.For(ShowContactMessage2());
    }

    /// <summary>Offered at every opening of the photographer's briefings.</summary>
    IEnumerable<Wait> ShowPhotoStudioChoice()
    {
        if (!Location.IsSideMission() || madePhotoStudioChoice)
            yield break;
        madePhotoStudioChoice = true;
        PhotoStudioChoiceWindow.Instance.Show(Location, null);
        yield return Answered;
    }

    IEnumerable<Wait> ShowSniperMessage()
    {
        if (Location is not (PhotoStudio or Estate) || Told.NewSniperMessage)
            yield break;
        Told.NewSniperMessage = true;
        MessageWithPortraitWindow.ShowSniper(TextDatabase.Localize("NewSniperMessage"), null);
        yield return Answered;
    }

    IEnumerable<Wait> ShowContactMessage1()
    {
        if (Location != Mines || Told.ContactMessage1)
            yield break;
        Told.ContactMessage1 = true;
        GameManager.State.Inventory.Items.AddRange(Enumerable.Repeat(TacticsItems.Taser, ContactsTasers));
        yield return Tell("", "Mine_MessageFromContact", "MessageFromContact1");
    }

    IEnumerable<Wait> ShowContactMessage2()
    {
        if (Location != Mall || Told.ContactMessage2)
            yield break;
        Told.ContactMessage2 = true;
        yield return Tell("", "Mall_MessageFromContact", "MessageFromContact2");
    }

    Wait Tell(string titleId, string messageId, string pictureId)
    {
        TacticsMessageWithPictureWindow.ShowSingle(titleId, messageId, pictureId, "Proceed", null, "", null);
        return Answered;
    }

    /// <summary>What a lesson on the page speaks of, or leads to: the squad's cards, the page's client, heading, goal, terms,
    /// words and buttons, and the proceed button.</summary>
    Node[] LeftInSight()
    {
        var page = Pages.CurrentPage.Node;
        string[] parts = [Contract.Client, Contract.Heading, Contract.Goal, Contract.Terms, Contract.Staffing, Contract.DetailsButton, Contract.AcceptButton, Contract.DeclineButton];
        return [CardList.Node, proceed.Node, .. parts.Select(page.Find).OfType<Node>()];
    }

    static Wait OpenSlip() => Wait.ForCallback(opened => Slip.Show(darkenScreen: false, thinSlides: true, opened));

    void EndLessons()
    {
        DoingTutorials = IsIntroducing = false;
        ResetCardsToOriginalLayer();
    }

    /// <summary>Lifts the bench of cards, with the equip button, over the lesson's shade, and keeps the ring working.</summary>
    void PutCardsOnHighestLayer()
    {
        bench.SetParent(MapWindowManager.OverlayCardRoot);
        lessonShade.Active = true;
        PutCursorOnHighestLayer();
    }

    void ResetCardsToOriginalLayer()
    {
        bench.SetParent(overlayCardsOriginalParent);
        lessonShade.Active = false;
        ResetCursorToOriginalLayer();
    }

    /// <summary>Keeps the ring working while a lesson has the focus. It draws above every window already, the lesson's too.</summary>
    void PutCursorOnHighestLayer() => Cursor.ForceVisible = true;

    void ResetCursorToOriginalLayer() => Cursor.ForceVisible = false;

    /// <summary>The bench stands over the lesson's shade, where the lesson wants a cop's equipment opened.</summary>
    public bool CardsAreLifted => lessonShade.Active;
}

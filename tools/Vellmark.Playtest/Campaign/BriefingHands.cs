namespace Vellmark.Playtest;

/// <summary>Works the briefing by clicks and drags: its lessons, its contracts, its slots and the way into the level.</summary>
public sealed class BriefingHands(Driver driver, WindowAnswers answers)
{
    const float HoldToProceedSeconds = 0.8f;
    const float PatienceSeconds = 120;

    static BriefingScreen Screen => BriefingScreen.Instance;

    /// <summary>Those who can still be sent: the rested before the tired, and then the most experienced first.</summary>
    static IEnumerable<ResourceCard> FittestOnBench =>
        Screen.CardList.Cards.Where(card => card.Employee is { IsHealthy: true }).OrderBy(card => card.Employee!.Stats.IsTired);

    /// <summary>From a briefing that is opening to the level's scene.</summary>
    public void Play(params int[] contracts)
    {
        Prepare(contracts);
        Proceed();
    }

    /// <summary>Accepts the contracts of these numbers and fills the squad, ending on the main page.</summary>
    /// <param name="copsPerContract">For each contract that has slots; the rest join the main job.</param>
    /// <param name="squad">The most cops to send in all; the main job keeps a place of them.</param>
    public void Prepare(IEnumerable<int> contracts, int copsPerContract = 1, int squad = int.MaxValue)
    {
        Settle();
        foreach (var number in contracts)
        {
            var (contract, spare) = (Screen.Map.Contracts[number - 1], Math.Min(copsPerContract, squad - Screen.Map.Cops - 1));
            // Nobody could carry what the client hands over, and the briefing would not let the squad go.
            if (spare <= 0 && contract.Data.Item != TacticsItems.None)
                continue;
            Accept(number);
            Staff(contract, spare);
        }
        TurnTo(0);
        Staff(Screen.Map.Objectives, squad - Screen.Map.Cops);
        driver.Photograph($"Briefing-{Screen.Location}");
    }

    /// <summary>Gets through every lesson and message, until the briefing is the player's.</summary>
    public void Settle()
    {
        driver.WaitUntil(() => BriefingScreen.AnyIsOpen && Screen.CompletelyOpen, "the briefing");
        var deadline = new Deadline(driver.World, PatienceSeconds);
        for (; Screen.IsIntroducing || !Screen.HasFocus || ScreenFade.IsFading; driver.Step())
        {
            if (deadline.IsPast)
                throw new StalledException($"The briefing's introduction is stuck at '{WindowManager.TopMostWindow?.Node}'.");
            if (Screen.HasFocus && Screen.CheckForOverlay())
                driver.Click("UiClose", Screen.Node);
            else if (Screen.CardsAreLifted)
                OpenEquipment(Screen.CardList.Cards[0]);
            else if (WindowManager.TopMostWindow is CopDetailedInfoWindow { HasFocus: true })
                driver.Press(Key.Escape);
            else if (WindowManager.TopMostWindow != Screen)
                answers.AnswerOne();
        }
    }

    public void TurnTo(int page)
    {
        while (Screen.Pages.PageIndex is var shown && shown != page)
        {
            driver.Click(page > shown ? UnifiedBriefingScreen.NextButton : UnifiedBriefingScreen.PreviousButton, Screen.Node);
            driver.WaitUntil(() => Screen.Pages.PageIndex != shown, "the page to turn", 1);
        }
    }

    public void Accept(int contract)
    {
        TurnTo(contract);
        if (!Screen.Map.Contracts[contract - 1].IsAccepted)
            driver.Click(Contract.AcceptButton, Screen.Node);
    }

    /// <summary>Drags the fittest cops into a job of the page shown, until it has so many or nobody more can go.</summary>
    public void Staff(BriefingSlotGroup job, int cops)
    {
        foreach (var slot in job.Slots.Take(cops).Where(slot => slot.Card is null))
        {
            if (!Screen.Map.CanAcceptMoreCops() || FittestOnBench.FirstOrDefault() is not { } card)
                return;
            driver.Drag(card.Node, slot.Node);
            driver.WaitUntil(() => slot.Card == card, $"{card.Employee} to take a slot", 1);
        }
    }

    public void OpenEquipment(ResourceCard card)
    {
        driver.Click(card.Node);
        driver.Click(BriefingScreen.EquipButton);
        driver.WaitUntil(() => CopDetailedInfoWindow.AnyIsOpen && !Screen.CardsAreLifted, "the cop's equipment", 5);
    }

    /// <summary>Sets out, empty-handed cops and all, and waits for the level's scene.</summary>
    public void Proceed()
    {
        TurnTo(0);
        var level = Screen.Location.GetSceneName();
        driver.Click(Screen.Node.Find(BriefingScreen.ProceedButton)!, HoldToProceedSeconds);
        if (UnequippedCopsWindow.AnyIsOpen)
        {
            driver.WaitUntil(() => UnequippedCopsWindow.Instance.HasFocus, "the question about the equipment");
            driver.Click(UnequippedCopsWindow.AcceptButton);
        }
        driver.WaitUntil(() => driver.World.Scene.Name == level, $"the level {level}");
    }
}

namespace Vellmark.Playtest;

/// <summary>Gets past whatever window is up, the way a player who wants to get on would.</summary>
public sealed partial class WindowAnswers(Driver driver)
{
    const int MaxTries = 60;

    Node? lastAsker;
    int tries;

    /// <summary>Which answer, from 1 to 3, the town gets about its share of seized money.</summary>
    public int MoneyShare { get; set; } = 1;

    /// <summary>Which answer, from 1 to 3, the photographer gets about his fee.</summary>
    public int StudioFee { get; set; } = 2;

    /// <summary>Presses one thing in the top window, or lets it finish moving. False when there is no window.</summary>
    public bool AnswerOne()
    {
        if (driver.TryClickAwayTheNote())
            return true;

        var asker = ScreenFade.FullscreenMessageVisible ? ScreenFade.Instance.Node : FrontWindow()?.Node;
        if (asker is null || WindowManager.LastWindowClosing is PauseMenu or OptionsInPauseMenu
            || asker.Get<BaseWindow>() is { CompletelyOpen: false })
        {
            lastAsker = null;
            driver.Step(WindowManager.AnyWindowOpen ? 1 : 0);
            return WindowManager.AnyWindowOpen;
        }

        tries = asker == lastAsker ? tries + 1 : 0;
        if (tries > MaxTries)
            throw new StalledException($"Nothing closes '{asker}'.");
        if (asker != lastAsker)
            driver.Photograph($"{driver.World.Scene.Name}-{asker.Name}");
        lastAsker = asker;
        if (!AnswerSpecially(asker))
            PressLikeliest(asker);
        return true;
    }

    /// <summary>The window opened last, unless it came up underneath one of a higher layer.</summary>
    BaseWindow? FrontWindow() => WindowManager.TopMostWindow is { CompletelyOpen: true, HasFocus: false } newest
        ? driver.World.Scene.Root.GetAllInChildren<BaseWindow>()
            .FirstOrDefault(window => window.HasFocus && window.Priority > newest.Priority) ?? newest
        : WindowManager.TopMostWindow;

    /// <summary>The amber button if there is one; otherwise the other controls in turn, and now and then a click anywhere.</summary>
    void PressLikeliest(Node window)
    {
        var controls = Driver.UsableControls(window).ToList();
        var primary = controls.Find(control => control.Node.Get<ControlLook>()?.Style == ButtonStyle.Primary);
        if (primary is not null && tries % 4 != 3)
            driver.Click(primary.Node, primary.Node.Get<FillButton>() is null ? 0 : 1.2f);
        else if (controls.Count > 0)
            driver.Click(controls[^(1 + tries % controls.Count)].Node);
        else if (tries % 4 == 3)
            driver.Click(Host.Current.ScreenSize / 2);
        driver.TryWaitUntil(() => window.Get<BaseWindow>() is { CompletelyOpen: false }, 0.5f);
    }

    /// <summary>Windows that want more than a press: a code, a choice.</summary>
    bool AnswerSpecially(Node window)
    {
        switch (window.Get<BaseWindow>())
        {
            case MoneyShareWindow:
                driver.Click($"Choice{MoneyShare}", window);
                return true;
            case PhotoStudioChoiceWindow:
                driver.Click($"Choice{StudioFee}", window);
                return true;
            case ShopWindow:
                driver.Click("Home");
                return true;
            case MapLocationWindow or StreamerPasswordWindow:
                driver.Click("UiBack", window);
                return true;
            case TacticsLevelUpWindow levelUp:
                SpendLevel(levelUp);
                return true;
            case TacticsStreetCredWindow when !Driver.UsableControls(window).Any():
                driver.Step(30);
                return true;
            case TacticsSpellBookWindow or TacticsSaveWindow or PauseMenu or CopDetailedInfoWindow:
            case ConfirmationWindowNonSingleton when PauseMenu.IsVisible:
                driver.Press(Key.Escape);
                return true;
            // A question stands in front of something the player has chosen; one who wants to get on says yes to it.
            case ConfirmationWindow or ConfirmationWindowNonSingleton:
                driver.Click("Yes", window);
                return true;
            case SecurityCodeWindow keypad:
                driver.Click("Trash", window);
                foreach (var digit in keypad.Code)
                    driver.Click($"Key{digit}", window);
                driver.Click("LockOpen", window);
                return true;
            case MechanicalLockWindow dial:
                // A short code leaves zeros on the wheels above it, which random turns may have moved.
                foreach (var (wheel, digit) in dial.Digits.Zip(dial.Code.PadLeft(dial.Digits.Length, '0').Reverse()))
                {
                    for (var turn = 0; turn < 10 && wheel.Value != digit - '0'; turn++, driver.Wait(0.2f))
                        driver.Click("ArrowUp", wheel.Node);
                }
                driver.Click("LockOpen", window);
                return true;
            default:
                return false;
        }
    }
}

namespace Vellmark.Campaign;

public sealed partial class VellmarkMap
{
    static readonly Vector3 ShopArrowOffset = new(0, 0.25f, 0);

    /// <summary>Below and to the right of the middle, where the first day's places are not, so that their names stay readable.</summary>
    static readonly Vector2 ShopLessonPosition = new(360, -240);

    bool doingShopTutorials, isPointingAtShop;

    /// <summary>The cop whose window made way for the shop.</summary>
    public Employee? LastCopInventory { get; private set; }

    /// <summary>The place whose briefing made way for the shop.</summary>
    public VellmarkMapLocations LastBriefingLocation { get; private set; } = VellmarkMapLocations.None;

    public void ShowShop()
    {
        DisableMapMovement();
        if (DragDropManager.IsDragging || ShopWindow.AnyIsOpen || TutorialMessageWindow.AnyIsOpen && !doingShopTutorials)
            return;
        LastCopInventory = OpenCopWindow?.Cop;
        LastBriefingLocation = OpenBriefing?.Location ?? VellmarkMapLocations.None;
        OpenCopWindow?.Close();
        OpenBriefing?.Close();
        ShopWindow.Instance.Show(() => DoShopMessages(null), ReturnFromShop, () => ShowSniperLeaveMessage(null));
    }

    /// <summary>The first visit to the shop brings the squad its money, and word of what street cred is; then the callback.</summary>
    static void DoShopMessages(Action? callback)
    {
        var told = GameManager.State.Messasge;
        if (told.ShopMessageShown)
        {
            callback?.Invoke();
            return;
        }
        told.ShopMessageShown = true;
        GameManager.State.GiveInitialMoeny();
        TacticsMessageWithPictureWindow.ShowSingle("OperationsBudgetTitle", "OperationsBudgetMessage", "OperationsBudgetMessage",
            "Proceed", () => ExplainStreetCred(callback), "", null);
    }

    /// <summary>Once for each player; the lesson counts as seen when its window closes.</summary>
    static void ExplainStreetCred(Action? callback)
    {
        if (GameSettings.Current.Tutorial.StreetCredTutorial)
        {
            callback?.Invoke();
            return;
        }
        TutorialWithIconWindow.ShowSingle("StreetCredTitle", "StreetCredMessage", "StreetCredIcon", () =>
        {
            TutorialSettings.Remember(taught => taught.StreetCredTutorial = true);
            callback?.Invoke();
        });
    }

    /// <summary>The first closing of the shop in a campaign brings the sniper's farewell; then the callback.</summary>
    static void ShowSniperLeaveMessage(Action? callback)
    {
        var told = GameManager.State.Messasge;
        if (told.SniperLeaveMessage)
        {
            callback?.Invoke();
            return;
        }
        told.SniperLeaveMessage = true;
        MessageWithPortraitWindow.ShowSniper(TextDatabase.Localize("SniperIsLeavingMessage"), callback);
    }

    // The first visit ends with the sniper's farewell instead.
    void ReturnFromShop()
    {
        if (!GameManager.State.Messasge.SniperLeaveMessage)
            return;
        if (LastBriefingLocation != VellmarkMapLocations.None)
            BriefingScreen.Instance.Show(LastBriefingLocation, null, comesFromShop: true);
        if (LastCopInventory is { } cop)
            CopDetailedInfoWindow.Instance.Show(cop, null);
    }

    // Every campaign must be led to the shop, since that is where it gets its money.
    void DoDay1Messages()
    {
        GameSettings.Current.Tutorial.Shop1Tutorial = false;
        DayMessages.TellOfTheHunt(DoShopButtonTutorial);
    }

    void DoShopButtonTutorial()
    {
        if (GameSettings.Current.Tutorial.Shop1Tutorial)
            return;
        doingShopTutorials = isPointingAtShop = true;
        var lesson = TutorialMessageWindow.Instance;
        lesson.Show(darkenScreen: false, thinSlides: true, () =>
        {
            lesson.FocusObject(ShopButton.Node, buttonIsActive: true, callback: () =>
            {
                isPointingAtShop = false;
                TutorialSettings.Remember(taught => taught.Shop1Tutorial = true);
            });
            lesson.ShowMessage(LessonText.Localize("Tutorial_Shop2"), position: ShopLessonPosition);
            lesson.PointArrowAtFocusedObject(ShopArrowOffset);
        });
    }
}

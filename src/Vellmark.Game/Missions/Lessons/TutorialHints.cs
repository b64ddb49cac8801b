namespace Vellmark.Missions;

/// <summary>The lessons that a cop's actions bring up, each once per player and never in horde mode.</summary>
public static class TutorialHints
{
    /// <summary>The campaign is in the Bank, whose own tutorial replaces rewards and lessons.</summary>
    public static bool IsFirstMission => GameManager.State.Tactics.Location == VellmarkMapLocations.Bank;

    /// <summary>Where the arrow aims past the action book's button, as on the city map's shop.</summary>
    static readonly Vector3 SpellBookArrowOffset = new(0, 0.25f, 0);

    static TutorialSettings Seen => GameSettings.Current.Tutorial;

    /// <summary>Points at the action book and lets nothing else be pressed until the player has opened it.</summary>
    public static void ShowDovrinPointsTutorial(Battle battle)
    {
        if (Seen.SpellBookTutorial || battle.Mission.IsHordeMode || battle.Mission.GameEnded)
            return;
        if (TacticsSaveWindow.AnyIsOpen)
            TacticsSaveWindow.Instance.Close(PointAtBook);
        else
            PointAtBook();

        void PointAtBook() =>
            PointAt(battle.TacticsUI.TopPanel.SpellBookButton, InputActions.SpellBook, "Tutorial_SpellBook",
                seen => seen.SpellBookTutorial = true, SpellBookArrowOffset);
    }

    /// <summary>Singles out a button of the HUD and takes no other input until it is pressed, which completes the lesson.</summary>
    /// <param name="arrowOffset">Where the arrow aims, from the button's centre.</param>
    public static void PointAt(Node button, InputActions action, string textId, Action<TutorialSettings> markSeen,
        Vector3 arrowOffset = default)
    {
        // A lesson on a button that is not shown would hold every other input back with nothing to press; it waits for the next time.
        if (!button.IsActiveInScene)
            return;
        var window = TutorialMessageWindow.Instance;
        window.Show(darkenScreen: true);
        InputManager.SetExclusiveActionId(action);
        window.FocusObject(button, buttonIsActive: true, callback: () =>
        {
            InputManager.ReleaseExclusiveActionId();
            TutorialSettings.Remember(markSeen);
        });
        window.ShowMessage(LessonText.Localize(textId), TutorialArrows.TopLeft);
        window.PointArrowAtFocusedObject(arrowOffset);
    }

    public static void ShowTrade(Battle battle, Action callback) =>
        ShowOnce(!Seen.TradeTutorial && !battle.Mission.IsHordeMode, seen => seen.TradeTutorial = true,
            "Tutorial_Trade", "TradeIcon", callback);

    public static bool SafeZonesAreDue(Battle battle) =>
        !Seen.SafeZoneTutorial && battle.Mission is { IsHordeMode: false, Location: not VellmarkMapLocations.Bank };

    public static void ShowSafeZones(Battle battle, Action? callback) => ShowOnce(SafeZonesAreDue(battle),
        seen => seen.SafeZoneTutorial = true, "Tutorial_SafeZones", "SafeZoneIcon", callback);

    static void ShowOnce(bool isDue, Action<TutorialSettings> markSeen, string textId, string icon, Action? callback)
    {
        if (!isDue)
        {
            callback?.Invoke();
            return;
        }
        TutorialSettings.Remember(markSeen);
        TutorialWithIconWindow.ShowSingle(null, textId, icon, callback);
    }
}

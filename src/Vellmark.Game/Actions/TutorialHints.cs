namespace Vellmark.Actions;

/// <summary>The lessons that a cop's actions bring up, each once per player and never in horde mode.</summary>
public static class TutorialHints
{
    /// <summary>The campaign is in the Bank, whose own tutorial replaces rewards and lessons.</summary>
    public static bool IsFirstMission => GameManager.State.Tactics.Location == VellmarkMapLocations.Bank;

    static TutorialSettings Seen => GameSettings.Current.Tutorial;

    /// <summary>Points at the action book and lets nothing else be pressed until the player has opened it.</summary>
    public static void ShowDovrinPoints(Battle battle)
    {
        if (Seen.SpellBookTutorial || battle.Mission.IsHordeMode || battle.Mission.GameEnded)
            return;
        if (TacticsSaveWindow.AnyIsOpen)
            TacticsSaveWindow.Instance.Close(PointAtBook);
        else
            PointAtBook();

        void PointAtBook()
        {
            var window = TutorialMessageWindow.Instance;
            window.Show(darkenScreen: true);
            InputManager.SetExclusiveActionId(InputActions.SpellBook);
            window.FocusObject(battle.TacticsUI.TopPanel.SpellBookButton, centered: false, buttonIsActive: true, OnBookOpened, "");
            window.ShowMessage(TextDatabase.Localize("Tutorial_SpellBook"), TutorialArrows.TopLeft);
            window.PointArrowAtFocusedObject(new Vector3(0, 0.25f, 0));
        }

        static void OnBookOpened()
        {
            InputManager.ReleaseExclusiveActionId();
            Seen.SpellBookTutorial = true;
            GameSettings.Current.Save();
        }
    }

    public static void ShowTrade(Battle battle, Action callback) =>
        ShowOnce(!Seen.TradeTutorial && !battle.Mission.IsHordeMode, () => Seen.TradeTutorial = true, "Tutorial_Trade", "TradeIcon", callback);

    public static void ShowSafeZones(Battle battle, Action? callback) => ShowOnce(
        !Seen.SafeZoneTutorial && battle.Mission is { IsHordeMode: false, Location: not VellmarkMapLocations.Bank },
        () => Seen.SafeZoneTutorial = true, "Tutorial_SafeZones", "SafeZoneIcon", callback);

    static void ShowOnce(bool isDue, Action markSeen, string textId, string icon, Action? callback)
    {
        if (!isDue)
        {
            callback?.Invoke();
            return;
        }
        markSeen();
        GameSettings.Current.Save();
        TutorialWithIconWindow.ShowSingle(null, textId, icon, callback);
    }
}

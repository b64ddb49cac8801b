using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

/// <summary>Writes a won battle into the campaign and takes the player through what came of it, one window after another.</summary>
public static class Debriefing
{
    const float OpeningPause = 1;

    public static IEnumerable<Wait> Run(Battle battle)
    {
        battle.ApplyChangesToMainGame();
        if (battle.Mission.Location == VellmarkMapLocations.Bank)
            yield break;

        battle.TacticsUI.Node.AddChild(Background());
        battle.DisableAllObjects();
        yield return Wait.Seconds(OpeningPause);

        yield return Wait.ForCallback(done => ShowLevelUp(battle, done));
        yield return Wait.ForCallback(ShowStreetCred);
        yield return Wait.ForCallback(ShowLootWindow);
        yield return Wait.ForCallback(ShowPrisonMessage);
        yield return Wait.ForCallback(TacticsRewardsWindow.Show);
    }

    /// <summary>The squad's cops in turn; the window passes over those with nothing to show.</summary>
    public static void ShowLevelUp(Battle battle, Action callback) =>
        TacticsLevelUpWindow.Show(battle.Battleground.Cops, 0, callback);

    /// <summary>The whole account of the street cred when contracts were taken or the lookout was shot for nothing, else just the change.</summary>
    public static void ShowStreetCred(Action callback)
    {
        var tactics = GameManager.State.Tactics;
        if (tactics.Objectives.NumAcceptedContracts() > 0 || tactics.KilledTheLookoutGuyWithoutReason)
            TacticsStreetCredWindow.Show(callback);
        else if (tactics.StreetCred != 0)
            TacticsStreetCredWindow.ShowSpecificChange(callback);
        else
            callback();
    }

    /// <summary>The loot, then what sharing out its money did to the street cred.</summary>
    public static void ShowLootWindow(Action callback) => TacticsCollectedLootWindow.Show(() =>
    {
        if (GameManager.State.MoneyShareStreetCredChange != 0)
            TacticsStreetCredWindow.ShowSpecificChange(callback);
        else
            callback();
    });

    /// <summary>After the Railways, where the arrested are held for now.</summary>
    public static void ShowPrisonMessage(Action callback)
    {
        if (GameManager.State.Tactics.Location == VellmarkMapLocations.Railways)
            TacticsMessageWithPictureWindow.ShowSingle("TemporaryPrisonTitle", "TemporaryPrisonMessage", "TemporaryPrison", "Proceed", callback, "", null);
        else
            callback();
    }

    static Node Background() => Screen("DebriefingBackground", CanvasOrder.Menus,
        Picture(GameAssetBundleManager.Load<Sprite>(AssetCategory.TacticsShared, "DebriefingBackground"), ImageFit.Cover)
            .Fill().Blocking());
}

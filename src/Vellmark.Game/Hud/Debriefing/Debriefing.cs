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

        var (campaign, tactics) = (GameManager.State, GameManager.State.Tactics);
        battle.TacticsUI.Node.AddChild(Background());
        battle.DisableAllObjects();
        yield return Wait.Seconds(OpeningPause);

        foreach (var cop in battle.Battleground.Cops)
            yield return Wait.ForCallback(done => TacticsLevelUpWindow.Show(cop, done));

        if (tactics.Objectives.NumAcceptedContracts() > 0 || tactics.KilledTheLookoutGuyWithoutReason)
            yield return Wait.ForCallback(TacticsStreetCredWindow.Show);
        else if (tactics.StreetCred != 0)
            yield return Wait.ForCallback(TacticsStreetCredWindow.ShowSpecificChange);

        yield return Wait.ForCallback(TacticsCollectedLootWindow.Show);
        if (campaign.MoneyShareStreetCredChange != 0)
            yield return Wait.ForCallback(TacticsStreetCredWindow.ShowSpecificChange);

        if (tactics.Location == VellmarkMapLocations.Railways)
        {
            yield return Wait.ForCallback(done => TacticsMessageWithPictureWindow.ShowSingle(
                "TemporaryPrisonTitle", "TemporaryPrisonMessage", "TemporaryPrison", "Proceed", done, "", null));
        }
        yield return Wait.ForCallback(TacticsRewardsWindow.Show);
    }

    static Node Background() => Screen("DebriefingBackground", CanvasOrder.Menus,
        Picture(GameAssetBundleManager.Load<Sprite>(AssetCategory.TacticsShared, "DebriefingBackground"), ImageFit.Cover)
            .Fill().Blocking());
}

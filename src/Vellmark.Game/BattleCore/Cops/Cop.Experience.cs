namespace Vellmark.BattleCore;

public sealed partial class Cop
{
    const string XPTutorialId = "Tutorial_XP";

    public int XP { get; set; }
    public int ViolentTokens { get; set; }
    public int StealthTokens { get; set; }

    /// <summary>An action has earned this cop experience in this battle.</summary>
    public bool XPChanged { get; set; }

    public int Level => UnitStats.GetLevelForXP(XP);

    /// <summary>The way the cop has mostly worked, which decides the perks offered at a level-up.</summary>
    public ActionCategory PerkRewardCategory =>
        StealthTokens > ViolentTokens ? ActionCategory.Stealthy
        : StealthTokens < ViolentTokens ? ActionCategory.Violent
        : ActionCategory.Neutral;

    /// <summary>Nothing is earned in the first mission or in horde mode.</summary>
    public void GainXP(int change, ActionCategory actionType)
    {
        var campaign = GameManager.State;
        if (change < 1 || campaign.Tactics.Location == VellmarkMapLocations.Bank || Battle.Mission.IsHordeMode)
            return;
        if (campaign.Difficulty == GameDifficulties.Easy)
            change = Mathf.RoundToInt(GameParametersDatabase.Instance.EasyModeBonusFactorExpGain / 100 * change);

        DoXPTutorial();
        if (!Battle.Mission.GameEnded && !Disappeared)
            UnitOverlayInfoManager.AddPointsMarker(this, change, PointsMarkerIcons.XP);
        XP = Math.Clamp(XP + change, 0, UnitStats.GetMaxXP());
        StealthTokens += actionType == ActionCategory.Stealthy ? 1 : 0;
        ViolentTokens += actionType == ActionCategory.Violent ? 1 : 0;
    }

    /// <summary>Raises a characteristic on the roster itself.</summary>
    public void UseLevelUpPoint(Characteristics characteristic) => Stats[characteristic]++;

    public void DoXPTutorial()
    {
        if (Battle.Mission is not { Location: VellmarkMapLocations.Railways, IsHordeMode: false, GameEnded: false }
            || GameSettings.Current is not { Tutorial.XPTutorial: false } settings)
            return;
        settings.Tutorial.XPTutorial = true;
        settings.Save();
        TutorialWithPictureWindow.ShowSingle(XPTutorialId, XPTutorialId, null);
    }
}

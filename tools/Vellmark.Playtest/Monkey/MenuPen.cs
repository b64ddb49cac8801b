namespace Vellmark.Playtest;

/// <summary>The main menu: a newcomer's, or on every third start one with a campaign to continue and days to load.</summary>
public sealed class MenuPen() : MonkeyPen(MainMenu.SceneName)
{
    readonly MapPen map = new(GameLevelManager.MapScene);

    public override World Start(Host host, int seed, GameDifficulties difficulty) =>
        seed % 3 == 0 ? map.Start(host, seed, difficulty) : GameBoot.Start(host, seed);

    public override void LeadIn(Driver driver, Random dice)
    {
        if (GameManager.GameInitialized)
        {
            map.LeadIn(driver, dice);
            TryLeadBack(driver, dice);
        }
        base.LeadIn(driver, dice);
    }

    public override bool TryLeadBack(Driver driver, Random dice)
    {
        var answers = new WindowAnswers(driver);
        if (!MapPen.TryClearTheMap(driver, answers))
            return false;
        new MapHands(driver, answers).QuitToMainMenu();
        return true;
    }
}

/*
 * Plays sensibly for a while between stretches of random input, so that a game which cannot go on
 * is noticed. TakeOver waits for loading to end, then goes by what is there: a battle, the city
 * map, or else a check that something can be pressed. In a battle it may save or load, and then
 * plays by the level's walkthrough; on the map it may quit and continue the campaign. A stall, or
 * units loaded elsewhere than they were saved, ends in an exception.
 */
namespace Vellmark.Playtest;

public sealed partial class Monkey
{
    const float MenuPatience = 180;
    const int MaxTurnsInARow = 16;
    const int SnatchOdds = 5000, SnatchOddsInAScene = 60;

    /// <summary>Where everybody stood in each battle that was saved on purpose.</summary>
    readonly Dictionary<TacticsLazyLoader, string> savedPositions = [];
    /// <summary>
    /// Kept between takeovers; a new one, with a freshly parsed walkthrough, is made when the
    /// battle is another instance.
    /// </summary>
    MissionPlayer? player;

    static List<TacticsLazyLoader> Slots => GameSaveManager.GameSave.TacticsSlots;

    /// <summary>Does something sensible, which shows that the game can go on and leads to states that chance would never reach.</summary>
    public void TakeOver()
    {
        driver.WaitUntil(() => !GameLevelManager.IsLoading, "the level to load");
        if (Battle.InstanceOrNull is { Initialized: true } battle)
            TakeOver(battle);
        else if (VellmarkMap.InstanceOrNull is not null && MayLeave)
            TakeOverTheMap();
        else if (!driver.TryWaitUntil(CanGoOn, MenuPatience))
            throw new StalledException($"Nothing can be pressed in {driver.World.Scene.Name}.");

        bool CanGoOn() =>
            Driver.UsableControls(driver.World.Scene.Root).Any() || Battle.InstanceOrNull is not null || Host.Current.QuitRequested;
    }

    /// <summary>
    /// Sorted, so that two texts agree whatever the order of the units; the dead are left out.
    /// </summary>
    static string PositionsIn(Battle battle) =>
        string.Join(' ', battle.Battleground.Units.Where(unit => !unit.IsDead).Select(unit => $"{unit.GridX},{unit.GridY}").Order());

    void TakeOverTheMap()
    {
        if (!MapPen.TryClearTheMap(driver, windows) || GameManager.State.IsPractice || dice.Next(3) > 0)
            return;
        new MapHands(driver, windows).QuitAndContinue();
        Tally.Loads++;
    }

    void TakeOver(Battle battle)
    {
        if (player?.Battle != battle)
            player = new MissionPlayer(driver, windows, Walkthrough.For(driver.World.Scene.Name));
        player.Hands.Settle();
        if (player.Hands.IsOver)
        {
            LoadFromTheResult(battle);
            return;
        }
        // Of the three throws, 0 loads, 1 saves and 2 does neither; 0 saves as well while there is
        // no slot to load.
        if (TacticsStateManager.CanSaveLoad && battle.TacticsUI.TopPanel.CanSave && dice.Next(3) is var choice and < 2)
        {
            driver.Click(battle.TacticsUI.TopPanel.Node.GetInChildren<SaveButton>()!.Node);
            if (choice == 0 && Slots.Count > 0)
                Load(battle);
            else
                Save(battle);
        }

        // Now and then a long stretch, or the late parts of a level would never be seen.
        if (MayLeave && dice.Next(4) == 0)
            PlayUntilInterrupted(player, dice.Next(MaxTurnsInARow));
        else
            player.PlayTurn();
    }

    /// <summary>The monkey snatches the controls back in the middle of a cutscene or an action that only good play brings about.</summary>
    void PlayUntilInterrupted(MissionPlayer sane, int turns)
    {
        // Snatch throws out of whichever step raises the event, and so unwinds PlayTurn from
        // wherever it is. It must come off again in the finally, or later steps would go on
        // throwing.
        driver.Stepped += Snatch;
        try
        {
            for (; turns > 0 && !sane.Hands.IsOver; turns--)
                sane.PlayTurn();
        }
        catch (OperationCanceledException)
        {
            // The turn may have been cut short with a key or button still held down.
            Input.ReleaseAll();
        }
        finally
        {
            driver.Stepped -= Snatch;
        }

        void Snatch()
        {
            if (dice.Next(BaseTacticsCutscene.Playing || WindowManager.AnyWindowOpen ? SnatchOddsInAScene : SnatchOdds) == 0)
                throw new OperationCanceledException();
        }
    }

    void LoadFromTheResult(Battle battle)
    {
        // Unless the result window is ready and its button can be pressed, this takeover does
        // nothing and the random input goes on from there.
        if (battle.IsDestroyed || Slots.Count == 0 || WindowManager.TopMostWindow is not TacticsVictoryWindow { HasFocus: true }
            || ScreenFade.IsFading || driver.Find("ResultLoad") is not { } button || button.Get<Button>() is not { IsInteractable: true })
            return;
        driver.Click(button);
        Load(battle);
    }

    void Save(Battle battle)
    {
        WaitForWindow<TacticsSaveWindow>();
        var newest = Slots.LastOrDefault();
        driver.Click("SaveSlotSave");
        driver.WaitUntil(() => Slots.LastOrDefault() != newest && !GameSaveManager.IsBusy && !TacticsSaveWindow.AnyIsOpen, "the save");
        savedPositions[Slots[^1]] = PositionsIn(battle);
        Tally.Saves++;
    }

    /// <summary>Loads the newest slot or one shortly before it.</summary>
    void Load(Battle battle)
    {
        var carousel = WaitForWindow<TacticsSaveWindow>().Node.GetInChildren<GenericCarousel>()!;
        // The pause follows the last press too, so the index is read after the carousel has had
        // time to move.
        for (var presses = 1 + dice.Next(2); presses > 0; presses--, driver.Wait(0.5f))
            driver.Press(Key.Left);
        var slot = Slots[carousel.SelectedElementIndex];
        driver.ChooseAndConfirm("SaveSlotLoad");
        // Without this wait the next one could be met at once, before the fade has begun.
        driver.WaitUntil(() => ScreenFade.IsFading, "the load to begin");
        driver.WaitUntil(() => !ScreenFade.IsFading, "the load to end");
        // A slot that random clicks saved has no entry here and is not compared.
        if (savedPositions.TryGetValue(slot, out var saved) && saved != PositionsIn(battle))
            throw new InvalidOperationException($"Units were saved on {saved} and loaded on {PositionsIn(battle)}.");
        Tally.Loads++;
    }

    BaseWindow WaitForWindow<T>() where T : BaseWindow
    {
        driver.WaitUntil(() => WindowManager.TopMostWindow is T { HasFocus: true }, typeof(T).Name);
        driver.Wait(0.5f);
        return WindowManager.TopMostWindow!;
    }
}

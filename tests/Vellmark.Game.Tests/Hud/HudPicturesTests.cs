/*
 * Begins a battle, saves it, then restores it from the saved bytes, and puts both games through
 * the same check. The check reads what the screen recorded as prepared: no entry may have been
 * prepared with the picture up, and the set must hold the snipers' portrait and the icon of every
 * item the cops carry.
 */
using static Vellmark.Campaign.VellmarkMapLocations;

namespace Vellmark.Tests.Hud;

public class HudPicturesTests
{
    [Fact]
    public void ABattleHasItsHudsPicturesDecodedInTheDarkBeforePlayWhetherBegunOrRestored()
    {
        byte[] file;
        using (var game = SavedCampaign.Begin(PhotoStudio))
        {
            AssertPreparedInTheDark(game);
            game.Save();
            file = SavedCampaign.SaveFile;
        }

        using var resumed = SavedCampaign.Continue(file);
        AssertPreparedInTheDark(resumed);
    }

    static void AssertPreparedInTheDark(SavedCampaign game)
    {
        var prepared = game.Screen.Prepared;
        Assert.All(prepared, entry => Assert.True(entry.InTheDark, $"{entry.Picture} was prepared with the picture up"));
        var pictures = prepared.Select(entry => entry.Picture).ToHashSet();

        // The sniper's card is hidden until he is ready, and the items' icons only come up as their cops are chosen.
        Assert.Contains(GameAssetBundleManager.Load<Sprite>(AssetCategory.Portraits, "SNIPERS")!, pictures);
        var items = game.Player.Battle.PhaseController.PlayerPhase.Cops.SelectMany(cop => cop.Items).ToList();
        // Assert.All passes on an empty list, so a squad without items would otherwise go
        // unchecked.
        Assert.NotEmpty(items);
        Assert.All(items, item => Assert.Contains(item.Icon!, pictures));
    }
}

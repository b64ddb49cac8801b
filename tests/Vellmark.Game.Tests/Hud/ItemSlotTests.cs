/*
 * Fills a row of slots with items and checks how they stack, which slots show or lock, and what is
 * left out when there is no room. Show builds and spawns the row, Items makes the input, and Shown
 * reads back the kind and count of each active cell. One test takes a single slot and shows that a
 * second content is refused with a warning.
 */
using static Vellmark.BattleCore.TacticsItems;
using static Vellmark.Ui.Widgets;

namespace Vellmark.Tests.Hud;

public sealed class ItemSlotTests : IDisposable
{
    readonly World world = GameBoot.StartManagers();

    public void Dispose() => world.DisposeAndCheckLog();

    [Fact]
    public void AStackSharesACellAndWhatFindsNoSlotIsLeftOut()
    {
        var row = Show(3, deactivateEmptySlots: true);

        row.Fill(Items(RevolverClip, Baton, RevolverClip, Taser, Knife, RevolverClip), usable: 3);
        // The three clips share the first cell, the baton and the taser take the other two, and
        // the knife finds no slot.
        Assert.Equal([(RevolverClip, 3), (Baton, 1), (Taser, 1)], Shown(row));

        row.Fill(Items(Knife), usable: 3);
        Assert.Equal([(Knife, 1)], Shown(row));
        Assert.Equal([true, false, false], row.GetSlots().Select(slot => slot.Node.Active));
        // Refilling hides two slots but keeps their cells, which are found once inactive nodes are
        // counted.
        Assert.Equal(3, row.Node.GetAllInChildren<TradeableItem>(includeInactive: true).Count());
    }

    [Fact]
    public void WhereEmptySlotsShowThosePastTheUsableAreLocked()
    {
        var row = Show(4, deactivateEmptySlots: false);

        row.Fill(Items(Baton), usable: 2);

        var cells = row.GetSlots().Select(slot => slot.GetContainedObject()!.Require<TradeableItem>()).ToList();
        Assert.Equal([Baton, null, null, null], cells.Select(cell => cell.Item?.Item));
        Assert.Equal([false, false, true, true], cells.Select(cell => cell.IsLocked));
        // Even an empty or locked slot holds a cell, so the row counts as full with one item in
        // it.
        Assert.True(row.IsThisContainerFull());
        Assert.True(row.Contains(cells[3].Node));
    }

    [Fact]
    public void AFilledSlotKeepsWhatItHolds()
    {
        var slot = BottomBarSlot.Create(64).Spawn().Require<BottomBarSlot>();
        var first = Box(Theme.Ink).Named("First");
        slot.SetContent(first);
        slot.SetContent(Box(Theme.Ink).Named("Second"));

        Assert.Equal(first, slot.GetContainedObject());
        Assert.Contains(world.Log.Entries, entry => entry is { Level: LogLevel.Warning, Message: var text } && text.Contains("[Second]"));
    }

    static IEnumerable<TacticsItem> Items(params TacticsItems[] kinds) => kinds.Select(kind => new TacticsItem(kind));

    static IEnumerable<(TacticsItems?, int)> Shown(SlotsContainer row) =>
        row.Node.GetAllInChildren<TradeableItem>().Select(cell => (cell.Item?.Item, cell.Count));

    SlotsContainer Show(int slots, bool deactivateEmptySlots)
    {
        Screen("Slots", CanvasOrder.Hud, SlotsContainer.Create(out var row, slots, TradeableItem.Size, 4, deactivateEmptySlots)).Spawn();
        world.StepFrames(1);
        return row;
    }
}

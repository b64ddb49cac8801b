/*
 * Drives item buttons, the drag icon and the storage grid in a booted world, partly through raw
 * pointer input and partly by direct calls. Each test builds a screen around the small Cell
 * button, spawns it, and steps frames where layout or input has to catch up before state is read.
 * The drag's state sits behind static members, so the tests check that it is cleared when a drag
 * ends. xUnit makes a new instance, and so a new world, for each case.
 */
using static Vellmark.BattleCore.TacticsItems;
using static Vellmark.Ui.Widgets;

namespace Vellmark.Tests.Hud;

public sealed class ItemDragTests : IDisposable
{
    readonly World world = GameBoot.StartManagers();

    public void Dispose() => world.DisposeAndCheckLog();

    [Theory]
    [InlineData(true, TacticsActions.RifleScope, TacticsActions.Rifle)]
    [InlineData(false, TacticsActions.RifleWithScope, null)]
    public void ADragLiftsTheScopeOffTheRifleOnlyWhereTheButtonTakesItemsApart(bool basic, TacticsActions lifted,
        TacticsActions? leftBehind)
    {
        var button = new Cell(basic);
        Screen("Cells", CanvasOrder.Hud, BaseItemButton.Build(button), DragDropIcon.Create()).Spawn();
        button.Initialize(new TacticsItem(Rifle) { Attachment = RifleScope }, null, null);
        world.StepFrames(1);
        var (pictures, from) = (TacticsDatabase.Instance, button.Node.Rect.ScreenRect.Center);

        Pointer(from, down: true);
        // The button is still held while the pointer moves 60 pixels, which is what turns the
        // press into a drag.
        Pointer(from + new Vector2(60, 0), down: true);
        var follower = world.Scene.Root.Find(nameof(DragDropIcon))!.GetInChildren<Image>()!;
        Assert.Equal(pictures.GetActionIcon(lifted), follower.Sprite);
        // With basic true the scope is lifted and the cell shows the bare rifle. With false the
        // combined item is lifted, and the null leftBehind means that the cell shows no picture.
        Assert.Equal(leftBehind is { } action ? pictures.GetActionIcon(action) : null, ItemPicture(button));

        Pointer(from + new Vector2(60, 0), down: false);
        Assert.False(DragDropManager.IsDragging);
        Assert.Equal(pictures.GetActionIcon(TacticsActions.RifleWithScope), ItemPicture(button));
    }

    // Two stale states that the drag no longer leaves: a drop action kept past its drag's end, which the next drop of
    // anything would run, and the dragging flag left up by an icon switched off mid-drag, which would lock the map's buttons.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEndedDragForgetsItsDropAndAnIconSwitchedOffMidDragLowersTheFlag(bool switchedOff)
    {
        var icon = DragDropIcon.Create();
        var source = new Image();
        Screen("Cells", CanvasOrder.Hud, Element("Source", source).Size(80, 80), icon).Spawn();
        world.StepFrames(1);
        List<Node> drops = [];
        var target = new Node("Target");

        DragDropIcon.BeginDrag(source.Node, source, null, drops.Add);
        Assert.True(DragDropManager.IsDragging && DragDropIcon.DraggingObject == source.Node);
        if (switchedOff)
            icon.Active = false;
        else
            DragDropIcon.EndDrag();
        Assert.False(DragDropManager.IsDragging);
        Assert.Null(DragDropIcon.DraggingObject);

        // The icon is switched on again first, so that being inactive cannot be the reason why the
        // drop does nothing.
        icon.Active = true;
        DragDropIcon.OnDrop(target);
        Assert.Empty(drops);

        DragDropIcon.BeginDrag(source.Node, source, null, drops.Add);
        DragDropIcon.OnDrop(target);
        // The second drop in the same drag must find no action left, so the target is listed once
        // and not twice.
        DragDropIcon.OnDrop(target);
        DragDropIcon.EndDrag();
        Assert.Equal([target], drops);
    }

    [Fact]
    public void ARefreshedCellEmptiesItselfOnceItsItemIsUsedUpAndKeepsOneThatIsNot()
    {
        var (kept, spent) = (new Cell(true), new Cell(true));
        Screen("Cells", CanvasOrder.Hud, Row(BaseItemButton.Build(kept), BaseItemButton.Build(spent))).Spawn();
        var medkit = new TacticsItem(MedKitSmall);
        kept.Initialize(new TacticsItem(Glock), null, null);
        spent.Initialize(medkit, null, null);
        // The item is used up without the button being told, so the cell can only find out in
        // UpdateButton.
        medkit.ClearItem();

        kept.UpdateButton();
        spent.UpdateButton();

        Assert.Equal((Glock, false), (kept.Kind, kept.IsEmpty));
        Assert.Null(spent.Item);
        Assert.Equal(0, spent.Count);
    }

    /// <summary>
    /// Relies on the item's picture being the Image on the button's first child. Require fails if
    /// another child is put before it.
    /// </summary>
    static Sprite? ItemPicture(BaseItemButton button) => button.Node.Children[0].Require<Image>().Sprite;

    void Pointer(Vector2 position, bool down)
    {
        RawInput.Current.MoveMouse(position);
        RawInput.Current.SetMouseButton(MouseButton.Left, down);
        world.StepFrames(2);
    }

    [Fact]
    public void TheStorageGridClosesUpOnGameTime()
    {
        var grid = new ItemsAnimatedGrid();
        Cell[] cells = [new(true), new(true), new(true)];
        Screen("Storage", CanvasOrder.Hud, Element("Grid", grid).Size(400, 100), Row([.. cells.Select(BaseItemButton.Build)])).Spawn();
        foreach (var cell in cells)
        {
            cell.Initialize(new TacticsItem(Baton), null, null);
            grid.AddItem(cell, animate: false);
        }
        world.StepFrames(2);
        var (first, last) = (cells[0].RectTransform.AnchoredPosition, cells[2].RectTransform.AnchoredPosition);

        // At a time scale of zero the third cell must stay put for a second of stepping, though
        // the first has been removed. Once time runs again, the second cell takes the first one's
        // old place.
        Time.Scale = 0;
        world.StepFrames();
        grid.RemoveItem(cells[0]);
        world.StepSeconds(1);
        Assert.Equal(last, cells[2].RectTransform.AnchoredPosition);

        Time.Scale = 1;
        world.StepSeconds(1);
        Assert.Equal(first, cells[1].RectTransform.AnchoredPosition);
    }

    /// <summary>
    /// The least button that can be built: the flag decides whether a drag takes an attachment off,
    /// and a drop does nothing.
    /// </summary>
    sealed class Cell(bool basic) : BaseItemButton
    {
        protected override bool DragBasicElement => basic;

        protected override void OnDropped(Node target) { }
    }
}

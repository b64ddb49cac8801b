/*
 * Checks how the shop's grid sizes, places and closes up its rows. Fill sets the screen size,
 * builds a shop column around the grid, adds the rows and steps a few frames so that the layout is
 * done before anything is read. Corner then gives the place expected of a cell. The trade tests
 * hide rows, start ShowVisible as a task on the grid and step through its wait, its slide and its
 * callback.
 */
using static Vellmark.BattleCore.TacticsItems;
using static Vellmark.Ui.Widgets;

namespace Vellmark.Tests.Campaign;

public sealed class TradeGridTests : IDisposable
{
    const float Spacing = TradeAnimatedGrid.Spacing, Padding = TradeAnimatedGrid.BuiltPadding, CellHeight = 104;

    readonly World world = GameBoot.StartManagers();
    readonly TradeAnimatedGrid grid = new();
    readonly List<ShopBuyItem> rows = [];

    /// <summary>
    /// The field initialisers run before this, so the managers are already up when the new game
    /// starts.
    /// </summary>
    public TradeGridTests() => GameManager.NewGame(GameDifficulties.Normal);

    public void Dispose() => world.DisposeAndCheckLog();

    [Theory]
    // The screen, the grid's width inside its padding, and its cells: the padding comes off each cell as well. A width of 1000
    // once rounded the third wide cell away.
    [InlineData(1920, 1080, 900, 900 / 3f - Spacing / 4 - Padding, 3)]
    [InlineData(1920, 1080, 1000, 1000 / 3f - Spacing / 4 - Padding, 3)]
    [InlineData(1920, 1200, 901, 901 / 3f - Spacing / 4 - Padding, 3)]
    [InlineData(2520, 1080, 904, 904 / 3f - Spacing / 4 - Padding, 3)]
    [InlineData(1440, 1080, 900, 900 / 2f - Spacing / 2 - Padding, 2)]
    public void TheScreensShapeSetsTheCellsAndAsManyGoAcrossAsFit(int width, int height, int inside, float cell, int across)
    {
        // Four rows fill two lines whether two or three go across, so the height below is the same
        // in each case: two cells and one gap.
        Fill(width, height, extender: false, inside, Revolver, Baton, Helmet, Taser);

        Assert.Equal((cell, across), (grid.CellSize.X, grid.ItemsInARow));
        Assert.Equal(Corner(0, 0), rows[0].RectTransform.AnchoredPosition);
        Assert.Equal(Corner(across - 1, 0), rows[across - 1].RectTransform.AnchoredPosition);
        Assert.Equal(Corner(0, 1), rows[across].RectTransform.AnchoredPosition);
        Assert.Equal(2 * CellHeight + Spacing, grid.RectTransform.Height);
    }

    [Fact]
    public void TheExtensionSpansTheFirstTwoCellsAndTheRowsFlowAroundIt()
    {
        Fill(1920, 1080, extender: true, 900, Revolver, Baton, Helmet);

        // The extension is added first, so it is rows[0] and covers columns 0 and 1 with the gap
        // between them. One cell is left on that line for rows[1], and the others start the next
        // line.
        Assert.Equal((2 * grid.CellSize.X + Spacing, Corner(0, 0)), (rows[0].RectTransform.Width, rows[0].RectTransform.AnchoredPosition));
        Assert.Equal(Corner(2, 0), rows[1].RectTransform.AnchoredPosition);
        Assert.Equal([Corner(0, 1), Corner(1, 1)], rows[2..].Select(row => row.RectTransform.AnchoredPosition));
    }

    [Fact]
    public void AfterATradeTheRowsLeftCloseUpThenTheHiddenOnesGoAndTheCallbackRuns()
    {
        Fill(1920, 1080, extender: false, 900, Revolver, Baton, Helmet, Taser, Rifle);
        var called = 0;
        rows[0].IsVisible = rows[2].IsVisible = false;
        var task = grid.StartTask(grid.ShowVisible(() => called++));

        // The times probe the phases: at 0.2 seconds nothing has moved, at 0.35 the row is
        // strictly between its old and new place, and at 0.85 all is over.
        world.StepSeconds(0.2f);
        Assert.Equal(Corner(1, 0), rows[1].RectTransform.AnchoredPosition);
        world.StepSeconds(0.15f);
        Assert.InRange(rows[1].RectTransform.AnchoredPosition.X, Corner(0, 0).X + 1, Corner(1, 0).X - 1);
        world.StepSeconds(0.5f);

        // Five rows less the two hidden leave three, which fit on one line, so the grid shrinks to
        // the height of a single cell.
        Assert.Equal((1, 3, 3, false), (called, grid.Count, grid.VisibleCount, rows[0].Node.Active));
        Assert.Equal([Corner(0, 0), Corner(1, 0), Corner(2, 0)], rows.Where(row => row.Node.Active).Select(row => row.RectTransform.AnchoredPosition));
        Assert.Equal(CellHeight, grid.RectTransform.Height);
        Assert.True(task.IsDone);

        // A row let go of takes no clicks until the shop sets it up again.
        Assert.False(rows[0].Interactable);
        rows[0].Initialize(Baton, null);
        Assert.True(rows[0].Interactable);
    }

    [Fact]
    public void ASecondTradeDuringTheSlideClosesUpAfterTheFirst()
    {
        Fill(1920, 1080, extender: false, 900, Revolver, Baton, Helmet, Taser, Rifle);
        var called = 0;
        rows[0].IsVisible = false;
        grid.StartTask(grid.ShowVisible(() => called++));
        world.StepSeconds(0.1f);
        grid.StartTask(grid.ShowVisible(() => called++));
        // Row 3 is hidden at 0.27 seconds, after both closings were started. It must still go,
        // which leaves rows 1, 2 and 4, and each of the two callbacks must run once.
        world.StepSeconds(0.17f);
        rows[3].IsVisible = false;
        world.StepSeconds(2);

        Assert.Equal((2, 3), (called, grid.Count));
        Assert.Equal([Corner(0, 0), Corner(1, 0), Corner(2, 0)], rows.Where(row => row.Node.Active).Select(row => row.RectTransform.AnchoredPosition));
    }

    [Fact]
    public void AnEmptyGridClosesUpAtOnceWithoutCallingBack()
    {
        Fill(1920, 1080, extender: false, 900);
        var called = false;
        grid.StartTask(grid.ShowVisible(() => called = true));
        // A full second is more than a filled grid needs in the tests above, so the callback is
        // not merely late.
        world.StepSeconds(1);
        Assert.False(called);
    }

    /// <summary>
    /// Lays out a new shop for one test. The column is wider than asked by the padding, so that the
    /// width left inside is exactly the one given. An extension always comes first in the list of
    /// rows.
    /// </summary>
    void Fill(int width, int height, bool extender, float inside, params TacticsItems[] kinds)
    {
        Host.Current.ScreenSize = new Vector2(width, height);
        var shown = Column(0).Width(inside + Padding);
        Screen("Shop", CanvasOrder.Hud, shown.With(TradeAnimatedGrid.Build(grid, "Grid"))).Spawn();
        if (extender)
            Add().InitializeExtraInventory(null);
        foreach (var kind in kinds)
            Add().Initialize(kind, null);
        world.StepFrames(3);

        ShopBuyItem Add()
        {
            var row = new ShopBuyItem().Build().Require<ShopBuyItem>();
            rows.Add(row);
            grid.AddItem(row);
            return row;
        }
    }

    /// <summary>
    /// Lines go downwards, hence the negative y. The cell size is read from the grid, so this holds
    /// only after Fill has laid it out.
    /// </summary>
    Vector2 Corner(int column, int line) => new((grid.CellSize.X + Spacing) * column, -(CellHeight + Spacing) * line);
}

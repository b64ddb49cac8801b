namespace Vellmark.Tests.Campaign;

/// <summary>The city map on the first morning, with hands for the shop and the equipment. Any logged error fails the test.</summary>
sealed class OutfittingFixture : IDisposable
{
    /// <param name="isNewcomer">Leaves all lessons and messages still to be shown.</param>
    public OutfittingFixture(bool isNewcomer = false, Vector2? screen = null)
    {
        World = Staging.StartCampaign(screen: screen);
        State.IsPractice = true;
        State.CompleteAMission(VellmarkMapLocations.Bank);
        if (!isNewcomer)
            Staging.SkipLessonsAndMessages();
        Driver = new Driver(World);
        Answers = new WindowAnswers(Driver);
        (Map, Shop, Equipment) = (new(Driver, Answers), new(Driver, Answers), new(Driver, Answers));
        GameLevelManager.LoadLevel(GameLevelManager.MapScene);
        if (!isNewcomer)
            Map.GetThroughTheMorning();
    }

    public static GameState State => GameManager.State;
    public static List<Employee> Cops => State.Employees.Employees;
    public static List<TacticsItems> Stock => State.Inventory.Items;
    public static CopDetailedInfoWindow CopWindow => CopDetailedInfoWindow.Instance;

    /// <summary>Every basic item that the squad owns, wherever it is, in order.</summary>
    public static List<TacticsItems> Owned => [.. Stock.Concat(Cops.SelectMany(PartsOf)).Order()];

    public World World { get; }
    public Driver Driver { get; }
    public WindowAnswers Answers { get; }
    public MapHands Map { get; }
    public ShopHands Shop { get; }
    public EquipmentHands Equipment { get; }

    public static IEnumerable<TacticsItems> PartsOf(Employee cop) => cop.Items.SelectMany(item => item.GetBasicItems());

    /// <summary>Leaves the squad with this stock and nothing in its pockets.</summary>
    public static void OwnOnly(params TacticsItems[] stock)
    {
        Cops.ForEach(cop => cop.Items.Clear());
        State.Inventory.Items = [.. stock];
    }

    public static Node Cell(InventorySlotAcceptedItems slot) =>
        CopWindow.InventoryPanel.Cells.First(cell => cell.AcceptedItems == slot).Node;

    /// <summary>Presses each button in turn, waiting after each for the window to move its focus or turn its page.</summary>
    public void Press(params GamepadButton[] buttons) => Array.ForEach(buttons, button => Answered(() => Driver.Press(button)));

    /// <summary>Presses each key in turn, waiting as for a button.</summary>
    public void Press(params Engine.Input.Key[] keys) => Array.ForEach(keys, key => Answered(() => Driver.Press(key)));

    void Answered(Action press)
    {
        press();
        Driver.Wait(0.6f);
    }

    public Employee Open(Employee cop)
    {
        CopWindow.Show(cop);
        Equipment.Settle();
        return cop;
    }

    public void Dispose() => World.DisposeAndCheckLog();
}

namespace Vellmark.Persistence;

/// <summary>A saved campaign state.</summary>
public sealed class GameDayLazyLoader : LazyLoader<GameState>
{
    public GameDayLazyLoader(ReadOnlyMemory<byte> file, DayStateFileData record) : base(record.Data.In(file)) => HeaderData = record;

    public GameDayLazyLoader(GameState live) : base(live) => HeaderData = new DayStateFileData(live);

    public DayStateFileData HeaderData { get; }

    protected override IReadOnlyCollection<string> RequiredElements => GameState.SavedElements;

    /// <summary>The file held the campaign state, under a day that the calendar has.</summary>
    public bool IsWhole => !Block.IsEmpty && HeaderData.Day is >= 0 and <= VellmarkMapLocationsExtensions.LastDay;
}

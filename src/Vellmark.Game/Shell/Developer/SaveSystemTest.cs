/*
 * Each test fills a record with 10,000 entries and passes it to RoundTrip with a check on one
 * known value.
 */
namespace Vellmark.Shell;

/// <summary>Sends records far larger than any real one through the save format and back, and logs how that went.</summary>
public static class SaveSystemTest
{
    const int Count = 10_000;

    public static void TestGameState()
    {
        var state = new GameState { Day = 4 };
        for (var i = 0; i < Count; i++)
            state.Employees.Employees.Add(new Employee());
        RoundTrip(state, copy => copy.Day == state.Day);
    }

    public static void TestTacticsState()
    {
        var battle = new TacticsSaveState
        {
            CameraLimitMaxX = 120,
            BloodStains = [.. Enumerable.Range(0, Count).Select(_ => new BloodStainState())],
        };
        RoundTrip(battle, copy => copy.CameraLimitMaxX == battle.CameraLimitMaxX);
    }

    /// <summary>
    /// The log shows how far it came: a length alone means that Decode gave null, and
    /// "Deserialized!" without "Success!" that the checked value came back different. An exception
    /// from either call is not caught here.
    /// </summary>
    static void RoundTrip<T>(T record, Predicate<T> isIntact) where T : class
    {
        var bytes = GameSerializationUtils.Encode(record);
        Log.Info("Length: " + bytes.Length);
        if (GameSerializationUtils.Decode<T>(bytes) is not { } copy)
            return;
        Log.Info("Deserialized!");
        if (isIntact(copy))
            Log.Info("Success!");
    }
}

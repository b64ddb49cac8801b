/*
 * Backs the money row of the overlay, one step a press.
 */
namespace Vellmark.Shell;

public static class DebugMoneyChanger
{
    const int Step = 100;

    public static string Value => GameManager.StateOrNull is { } state ? GameUtilities.FormatMoney(state.Money) : "";

    public static void Add() => Change(Step);

    public static void Subtract() => Change(-Step);

    /// <summary>
    /// The long amount widens the sum, so it clamps instead of wrapping: 50 less 100 gives 0.
    /// </summary>
    static void Change(long amount) => GameManager.StateOrNull?.Money = (int)Math.Clamp(GameManager.State.Money + amount, 0, int.MaxValue);
}

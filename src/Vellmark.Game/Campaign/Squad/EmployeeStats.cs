/*
 * Build creates the row of bars and attaches the component to it. Initialize must supply a cop
 * before Points is read or set, since both go straight to that cop's Stats. Only Initialize
 * colours the bars, so a later change to Points needs another call to show.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>Three bars that show one characteristic of a cop.</summary>
public sealed class EmployeeStats(Characteristics characteristic) : Component
{
    const int BarCount = 3;

    Image[] bars = [];
    Employee? cop;

    public Characteristics Characteristic => characteristic;
    public Color SkillEmptyColor { get; init; } = Color.Hex(0x566074);

    public int Points
    {
        get => cop!.Stats[characteristic];
        set => cop!.Stats[characteristic] = value;
    }

    public static Node Build(Characteristics characteristic, out EmployeeStats stats)
    {
        stats = new EmployeeStats(characteristic);
        var row = Row(Theme.Unit, [.. Enumerable.Range(0, BarCount).Select(_ => Box(Color.Clear, 2).Size(5 * Theme.Unit, 2 * Theme.Unit))]);
        stats.bars = [.. row.Children.Select(bar => bar.Require<Image>())];
        return row.With(stats);
    }

    public void Initialize(Employee shown)
    {
        cop = shown;
        // With 2 points, bars 0 and 1 get the normal colour and bar 2 the empty one.
        foreach (var (index, bar) in bars.Index())
            bar.Color = index < Points ? TacticsDatabase.Instance.NormalColor : SkillEmptyColor;
    }
}

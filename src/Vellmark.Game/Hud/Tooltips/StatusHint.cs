namespace Vellmark.Hud;

/// <summary>Explains a unit's wound and count-downs in the item tooltip while the pointer rests on what shows them.</summary>
/// <remarks>It shows nothing while the unit has none of them.</remarks>
public sealed class StatusHint(Func<TacticsUnit?> unit, Func<IEnumerable<string>>? before = null) : PointedAtComponent
{
    const float Delay = 0.3f;

    float restedFor;
    string? shown;

    protected override void OnNoLongerPointedAt() => Hide();

    protected override void OnUpdate()
    {
        if (!IsPointedAt || ItemToolTip.InstanceOrNull is not { } tooltip || unit() is not { } shownUnit)
        {
            Hide();
            return;
        }
        if ((restedFor += Time.RealDelta) < Delay)
            return;
        var lines = string.Join("\n", (before?.Invoke() ?? []).Concat(StatusWords.Of(shownUnit)));
        if (lines == shown)
            return;
        if (lines == "")
        {
            Hide();
            restedFor = Delay;
            return;
        }
        shown = lines;
        tooltip.ShowHint(Node, TextDatabase.Localize("HudStatusTitle"), lines);
    }

    void Hide()
    {
        if (shown is not null)
            ItemToolTip.InstanceOrNull?.Hide(Node);
        (shown, restedFor) = (null, 0);
    }
}

namespace Vellmark.Hud;

/// <summary>The HUD's accent, which turns from amber to red with the alarm.</summary>
public readonly record struct HudColors(Color Normal, Color Dark, Color Pale)
{
    /// <param name="alarm">0 for calm, 1 under alarm.</param>
    public static HudColors Blend(float alarm)
    {
        var table = TacticsDatabase.Instance;
        return new(
            Color.Lerp(table.NormalColor, table.AlarmColor, alarm),
            Color.Lerp(table.NormalColorDark, table.AlarmColorDark, alarm),
            Color.Lerp(table.NormalColorPale, table.AlarmColorPale, alarm));
    }
}

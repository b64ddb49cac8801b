/*
 * Moving the slider writes the light, and enabling the component reads the light back into slider
 * and label.
 */
namespace Vellmark.Shell;

/// <summary>A developer's slider for the sun's intensity or the grey of the ambient light.</summary>
public sealed class TacticsLightChanger : Component
{
    public Slider Slider = null!;
    public Label Value = null!;
    public bool IsAmbientColor;

    public void OnSliderValueChanged(float value)
    {
        if (!IsRunning)
            return;
        if (IsAmbientColor)
            RenderSettings.Current.Ambient = new Color(value, value, value);
        else
            SunLight.Main?.Intensity = value;
        Value.Text = $"{value:0.00}";
    }

    protected override void OnEnable()
    {
        var ambient = RenderSettings.Current.Ambient;
        // Ambient channels of 0.2, 0.3 and 0.4 show as 0.3; without a sun the slider stands at 0.
        var value = IsAmbientColor ? (ambient.R + ambient.G + ambient.B) / 3 : SunLight.Main?.Intensity ?? 0;
        // A notification would write the average back and turn a coloured ambient light grey.
        Slider.SetWithoutNotify(value);
        Value.Text = $"{value:0.00}";
    }
}

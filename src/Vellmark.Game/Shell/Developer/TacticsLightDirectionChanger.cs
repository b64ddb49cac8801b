/*
 * On enabling, reads the sun's present direction into the two fields and the sliders. A change of
 * either slider then goes through Turn, which keeps the other angle, rotates the sun and rewrites
 * both labels.
 */
namespace Vellmark.Shell;

/// <summary>A developer's two sliders for the sun's pitch and heading.</summary>
public sealed class TacticsLightDirectionChanger : Component
{
    public Slider SliderX = null!, SliderY = null!;
    public Label ValueX = null!, ValueY = null!;

    float pitch, yaw;

    public void OnSliderXValueChanged(float value) => Turn(value, yaw);

    public void OnSliderYValueChanged(float value) => Turn(pitch, value);

    protected override void OnEnable()
    {
        if (SunLight.Main?.Node is not { } sun)
            return;
        // Light that falls has a positive pitch: a Forward.Y of -0.5 gives 30, while 0.5 gives
        // -30, wrapped to 330.
        Turn(Mathf.Repeat(-MathF.Asin(sun.Forward.Y) * Angles.ToDegrees, 360), sun.Yaw);
        SliderX.SetWithoutNotify(pitch);
        SliderY.SetWithoutNotify(yaw);
    }

    void Turn(float newPitch, float newYaw)
    {
        if (!IsRunning || SunLight.Main is not { } sun)
            return;
        (pitch, yaw) = (newPitch, newYaw);
        sun.Node.Rotation = Angles.Euler(pitch, yaw, 0);
        (ValueX.Text, ValueY.Text) = ($"{pitch:0}", $"{yaw:0}");
    }
}

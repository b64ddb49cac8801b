/*
 * Builds the slider rows for the sun and the ambient light and ties them to the components that
 * apply the values. The column is kept in lightTools, because SetShown switches it off and on to
 * make those components read the light again.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Shell;

// Sliders for lighting a level by eye.
public sealed partial class DebugOverlay
{
    const float BrightestSun = 3;
    const float FullCircle = 360;
    const float CaptionWidth = 170;
    const float ValueWidth = 90;

    Node lightTools = null!;

    Node LightTools()
    {
        var (sun, ambient) = (new TacticsLightChanger(), new TacticsLightChanger { IsAmbientColor = true });
        var direction = new TacticsLightDirectionChanger();
        // Each SliderRow fills the changer's slider and label fields before With attaches the
        // changer, which uses them as soon as it is enabled. Pitch and heading share one changer,
        // so it sits on the column around both rows.
        return Column(Theme.Unit,
                SliderRow("Sun", BrightestSun, out sun.Slider, sun.OnSliderValueChanged, out sun.Value).With(sun),
                SliderRow("Ambient", 1, out ambient.Slider, ambient.OnSliderValueChanged, out ambient.Value).With(ambient),
                Column(Theme.Unit,
                    SliderRow("Sun pitch", FullCircle, out direction.SliderX, direction.OnSliderXValueChanged, out direction.ValueX),
                    SliderRow("Sun heading", FullCircle, out direction.SliderY, direction.OnSliderYValueChanged, out direction.ValueY))
                .With(direction))
            .Ref(out lightTools);
    }

    static Node SliderRow(string caption, float max, out Slider slider, Action<float> moved, out Label value)
    {
        var row = Row(Theme.Unit, Literal(caption, Theme.Small).Width(CaptionWidth), Slider(out slider, moved).Flex(),
            Label(out value, Theme.Number).Width(ValueWidth)).Height(RowHeight).Named(caption);
        slider.Max = max;
        return row;
    }
}

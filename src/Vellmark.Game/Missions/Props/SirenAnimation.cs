/*
 * Flashes a red and a blue point light in turn while IsVisible is set. Build creates the lights
 * and an animator with a hidden and a flashing state, and the IsVisible setter switches between
 * them through one animator parameter.
 */
namespace Vellmark.Missions;

/// <summary>The flashing lights of a police vehicle.</summary>
public sealed class SirenAnimation : Component
{
    const string Parameter = "IsVisible";
    const float FlashSeconds = 0.3f, FadeSeconds = 0.2f, LightRange = 8;

    public Animator Animator = null!;

    bool isVisible;

    public bool IsVisible
    {
        get => isVisible;
        set
        {
            // Callers may set the same value repeatedly without disturbing the animator.
            if (value == isVisible)
                return;

            // First, since being enabled clears the flag.
            if (value)
                Node.Active = true;
            isVisible = value;
            // Hiding leaves the node active, so that the lights can fade out over 0.2 seconds.
            Animator.SetBool(Parameter, value);
        }
    }

    public static Node Build(float height)
    {
        var node = new Node("Siren") { LocalPosition = Vector3.UnitY * height };
        var (red, blue) = (AddLight(Theme.Danger, 1), AddLight(Color.Hex(0x4C9BE8), -1));
        var controller = new AnimatorController().Bools(Parameter);
        controller.State("Hidden", new Clip(0).Hold(red, 0).Hold(blue, 0)).To("Flashing", FadeSeconds, Parameter);
        // One round takes 0.6 seconds: red is full at 0, blue at 0.3, and red again at 0.6, which
        // joins the start of the loop.
        controller.State("Flashing", new Clip(2 * FlashSeconds, loop: true)
            .Key(red, (0, 1), (FlashSeconds, 0), (2 * FlashSeconds, 1))
            .Key(blue, (0, 0), (FlashSeconds, 1), (2 * FlashSeconds, 0))).To("Hidden", FadeSeconds, When.Off(Parameter));
        return node.With(new SirenAnimation { Animator = node.Add(new Animator(controller)) });

        Animated<float> AddLight(Color color, float side)
        {
            var light = node.AddChild(new Node("Light") { LocalPosition = Vector3.UnitX * side })
                .Add(new PointLight { Range = LightRange });
            // Brightness is animated by shading the light's colour, and strength 0 is the value
            // held while hidden.
            return Animated.Float(strength => light.Color = color.Shade(strength));
        }
    }

    /// <summary>
    /// With the flag cleared, the next IsVisible = true gets past the setter's equality test and
    /// reaches the animator.
    /// </summary>
    protected override void OnEnable() => isVisible = false;
}

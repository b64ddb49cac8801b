/*
 * Installs the engine's navigation and inline sprite callbacks once, then passes on every frame
 * whether the mouse may be used.
 */
namespace Vellmark.Ui;

/// <summary>Connects the engine's interface to the game's input actions and art.</summary>
public sealed class UiBindings : Component
{
    protected override void OnCreate()
    {
        EventSystem.Current.Navigation ??= ReadNavigation;
        // An action's name wins over a picture of the same name, and its icon follows the device
        // current at the lookup.
        UiSystem.Current.InlineSprites ??= name => Enum.TryParse<InputActions>(name, out var action)
            ? action.GetIcon(InputManager.CurrentDevice) : UiArt.Load(name);
    }

    protected override void OnUpdate() => EventSystem.Current.MouseEnabled = InputManager.MouseInputAllowed;

    static NavigationInput ReadNavigation() => new(
        InputManager.GetAxis2DRaw(),
        InputManager.GetButtonDown(InputActions.Submit),
        InputManager.GetButtonDown(InputActions.Cancel));
}

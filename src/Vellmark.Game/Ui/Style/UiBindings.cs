namespace Vellmark.Ui;

/// <summary>Connects the engine's interface to the game's input actions and art.</summary>
public sealed class UiBindings : Component
{
    protected override void OnCreate()
    {
        EventSystem.Current.Navigation ??= ReadNavigation;
        UiSystem.Current.InlineSprites ??= name => Enum.TryParse<InputActions>(name, out var action)
            ? InputIconsDatabase.GetIcon(action, InputManager.CurrentDevice) : UiArt.Load(name);
    }

    protected override void OnUpdate() => EventSystem.Current.MouseEnabled = InputManager.MouseInputAllowed;

    static NavigationInput ReadNavigation() => new(
        new Vector2(InputManager.GetAxisRaw(InputActions.Horizontal), InputManager.GetAxisRaw(InputActions.Vertical)),
        InputManager.GetButtonDown(InputActions.Submit),
        InputManager.GetButtonDown(InputActions.Cancel));
}

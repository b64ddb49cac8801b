/*
 * Turns compact tables of controls into one flat list of bindings, which InputManager hands to the
 * input map. Rows shared between modes are copied into the category of each, since one category is
 * on at a time. Order matters: KeyOf and GamepadButtonOf take the first match in All, so moving a
 * row or a control can change their answer.
 */
using static Vellmark.Engine.Input.GamepadAxis;
using static Vellmark.Shell.InputActions;
using Pad = Vellmark.Engine.Input.GamepadButton;

namespace Vellmark.Shell;

/// <summary>Which controls drive which action. An action's first key and first gamepad button are the ones that hints show.</summary>
public static class InputBindings
{
    /// <param name="Negative">The controls that push an axis the other way.</param>
    sealed record Row(InputActions Action, InputControl[] Positive, params InputControl[] Negative);

    /// <summary>
    /// One control may drive several actions: E presses both Next and NextCop, and the caller reads
    /// the one it needs.
    /// </summary>
    static readonly Row[] Everywhere =
    [
        new(Submit, [Key.Enter, Key.KeypadEnter, Pad.South]),
        new(Cancel, [Key.Escape, Pad.East]),
        new(Menu, [Key.F10, Key.Pause, Pad.Start]),
        new(Horizontal, [Key.Right, LeftX], Key.Left),
        new(Vertical, [Key.Up, LeftY], Key.Down),
        new(Next, [Key.E, Pad.RightShoulder]),
        new(Previous, [Key.Q, Pad.LeftShoulder]),
        new(NextCop, [Key.E, Key.Tab, Pad.RightShoulder]),
        new(PreviousCop, [Key.Q, Pad.LeftShoulder]),
        new(TacticsInfo, [Key.I, Pad.Back]),
        new(InputActions.CopInfoPanel, [Key.C, Pad.North]),
        new(SpellBook, [Key.B, Pad.West]),
    ];

    /// <summary>
    /// These rows add to those in Everywhere for the same action: Submit also answers to Space, but
    /// KeyOf still gives Enter because Everywhere is listed first.
    /// </summary>
    static readonly Row[] Menus =
    [
        new(Submit, [Key.Space]),
        new(Horizontal, [Pad.DpadRight], Pad.DpadLeft),
        new(Vertical, [Pad.DpadUp], Pad.DpadDown),
        new(Scroll, [Key.PageUp, RightY], Key.PageDown),
        new(Action1, [Key.X, Pad.West]),
        new(Action2, [Key.Y, Pad.North]),
        new(Action3, [Key.Z, Pad.LeftTrigger]),
        new(Action4, [Key.V, Pad.RightTrigger]),
        new(ShowDetails, [Key.F, Pad.RightStick]),
        new(MapHorizontal, [Key.D, RightX], Key.A),
        new(Mapvertical, [Key.W, RightY], Key.S),
        new(InputActions.Shop, [Key.B, Pad.Back]),
    ];

    // Only the touch gestures: nothing answers calls or messages, so they take no key or button, and on the map the
    // pad's Back opens the shop and nothing else.
    static readonly Row[] Map =
    [
        new(MapHorizontal, [Touch(TouchController.ControllerIds.Horizontal)]),
        new(Mapvertical, [Touch(TouchController.ControllerIds.Vertical)]),
        new(SelectBuilding, [Touch(TouchController.ControllerIds.Tap)]),
    ];

    /// <summary>
    /// Menus is not combined with this table, which leaves Space free to end the turn and the D-pad
    /// free for shortcuts.
    /// </summary>
    static readonly Row[] Tactics =
    [
        new(GridHorizontal, [LeftX]),
        new(GridVertical, [LeftY]),
        new(CameraHorizontal, [Key.D, Key.Right, RightX], Key.A, Key.Left),
        new(CameraVertical, [Key.W, Key.Up, RightY], Key.S, Key.Down),
        new(Scroll, [InputControl.Wheel, Key.PageUp], Key.PageDown),
        new(EndTurn, [Key.Space, Pad.RightTrigger]),
        new(ZoomOut, [Key.Z, Pad.LeftTrigger]),
        new(Objectives, [Key.O, Pad.DpadUp]),
        new(InputActions.Sniper, [Key.R, Pad.DpadLeft]),
        new(SpeedUp, [Key.LeftShift, Pad.DpadRight]),
        new(ShowDetails, [Key.F, Pad.RightStick]),
    ];

    /// <summary>
    /// Must stay below the tables: static initializers run in textual order, and a table not yet
    /// filled would be null when spread here.
    /// </summary>
    public static IReadOnlyList<Binding> All { get; } =
    [
        .. Bind(InputMapCategories.Default, [.. Everywhere, .. Menus]),
        .. Bind(InputMapCategories.Map, [.. Everywhere, .. Menus, .. Map]),
        .. Bind(InputMapCategories.Tactics, [.. Everywhere, .. Tactics]),
    ];

    public static Key? KeyOf(InputActions action) => (Key?)FirstCode(action, InputControl.Kinds.Key);

    public static Pad? GamepadButtonOf(InputActions action) => (Pad?)FirstCode(action, InputControl.Kinds.GamepadButton);

    /// <summary>
    /// GridHorizontal has only a stick axis, so no binding matches and the result is null.
    /// Horizontal finds its gamepad button, DpadRight, in Menus.
    /// </summary>
    static int? FirstCode(InputActions action, InputControl.Kinds kind) =>
        All.FirstOrDefault(binding => binding.Action == (int)action && binding.Control.Kind == kind)?.Control.Code;

    /// <summary>
    /// The code must equal the id under which TouchController reports the gesture to SetCustom.
    /// </summary>
    static InputControl Touch(TouchController.ControllerIds element) => InputControl.Custom((int)element);

    /// <summary>
    /// The Horizontal row yields Right and LeftX, then Left with sign -1. Positives come first, so
    /// KeyOf gives Right.
    /// </summary>
    static IEnumerable<Binding> Bind(InputMapCategories category, Row[] rows) => rows.SelectMany(row =>
        row.Positive.Select(control => new Binding((int)category, (int)row.Action, control))
            .Concat(row.Negative.Select(control => new Binding((int)category, (int)row.Action, control, Sign: -1))));
}

/*
 * Tells apart the devices that button pictures and cursor handling depend on.
 */
namespace Vellmark.Shell;

public enum InputDevices { MouseAndKeyboard, XboxController, PlayStationController, TouchScreen, NintendoController }

namespace Vellmark.TacticsInput;

/// <summary>What a door's or window's pin stands over. The names are also the text ids of its title.</summary>
public enum DoorWindowPinTypes { Door, LockedDoor, CodeLockedDoor, CardLockedDoor, Window, LockedWindow }

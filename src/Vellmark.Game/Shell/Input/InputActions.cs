namespace Vellmark.Shell;

/// <summary>What the player can ask for, whatever the device. The values are the action ids of the input map.</summary>
public enum InputActions
{
    None = -1,
    Submit, Cancel, Menu, Horizontal, Vertical, Action1, Action2, Next, Previous, Action3, Action4, Calls, Messages,
    MapHorizontal = 14, Mapvertical, SelectBuilding, Scroll, GridHorizontal, GridVertical, CameraHorizontal, CameraVertical,
    TacticsInfo, CopInfoPanel, SpellBook, EndTurn, ZoomOut, ShowDetails, NextCop, PreviousCop, Objectives, Sniper, Shop, SpeedUp,
}

namespace Vellmark.Actions;

/// <summary>The squad-wide effects that the battle's points buy.</summary>
public enum SpellBookActions { Overwatch, Accuracy, Invisibility, Haste, PinPoint, ShockAndAwe, XRay }

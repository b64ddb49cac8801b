namespace Vellmark.Missions;

/// <summary>A lever, button or lock that a cop uses from its cell.</summary>
public sealed class SwitchData : CellRecord
{
    public int TargetX;
    public int TargetY;
    public Node? SwitchObject;

    /// <summary>Shown once the switch has been used.</summary>
    public Node? ObjectToTurnOn;

    public bool OneUse;
    public string Id = "";
    public string SoundEffect = "";
    public bool IsImportant;
    public bool IsLock;
    public string LockPassword = "";
    public bool IsElectronicLock;
    public TacticsItems LockItem;
    public bool RemoveLockItemAfterUse;
    public string PinTitleId = "";
    public string ActionId = "";
}

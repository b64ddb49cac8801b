namespace Vellmark.Missions;

/// <summary>A lever, button or lock in a running battle.</summary>
public sealed class TacticsSwitch(Battle battle, SwitchData data)
{
    const float SoundRange = 20;

    public SwitchData Data => data;
    public CellData Cell { get; } = battle.Grid[data.X, data.Y];
    public int NumUsed { get; private set; }

    /// <summary>The lock has had its key and never needs it again.</summary>
    public bool UsedItemOn { get; private set; }

    public Vector3 PositionWorldSpace3D => Cell.PositionWorldSpace3D;
    public bool IsVisible => battle.Battleground.IsObjectVisible(data.X, data.Y);
    public bool CanBeUsed => NumUsed == 0 || !data.OneUse;
    public TacticsItems NeededItem => data.IsLock && !UsedItemOn ? data.LockItem : TacticsItems.None;
    public bool HasPassword => !string.IsNullOrWhiteSpace(data.LockPassword);
    public string NeededPassword => data.LockPassword;
    public string PinText => TextOf(data.PinTitleId);
    public string ActionText => UsedItemOn ? "" : TextOf(data.ActionId);

    public Vector3 PinPosition => (data.SwitchObject ?? data.ObjectToTurnOn) is { } model
        ? model.GetInChildren<MeshRenderer>()?.Bounds.Center ?? model.Position
        : PositionWorldSpace3D;

    /// <summary>A lock that wants both a key and a code takes the key on one use and opens on a later one.</summary>
    /// <returns>Whether the switch has been thrown.</returns>
    public bool Use(Cop cop, bool enteredPassword)
    {
        if (!CanBeUsed)
            return false;
        if (data.SoundEffect != "")
            SoundEffectManager.PlaySound3D(data.SoundEffect, PositionWorldSpace3D, SoundRange, true);
        if (NeededItem is not TacticsItems.None and var key)
        {
            if (!cop.Items.Contains(key))
                return false;
            if (data.RemoveLockItemAfterUse)
                cop.Items.Remove(key, false);
            UsedItemOn = true;
        }
        if (HasPassword && !enteredPassword)
            return false;

        data.ObjectToTurnOn?.Active = true;
        NumUsed++;
        battle.Mission.CheckMissionState();
        return true;
    }

    public void SaveState(SwitchState state) => (state.NumUsed, state.UsedItemOn) = (NumUsed, UsedItemOn);

    public void LoadFromSaveState(SwitchState state)
    {
        (NumUsed, UsedItemOn) = (state.NumUsed, state.UsedItemOn);
        data.ObjectToTurnOn?.Active = NumUsed > 0;
    }

    static string TextOf(string id) => id == "" ? "" : TextDatabase.Localize(id);
}

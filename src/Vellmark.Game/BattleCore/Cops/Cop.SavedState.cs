namespace Vellmark.BattleCore;

public sealed partial class Cop
{
    public override void SaveState(TacticsObjectState state)
    {
        base.SaveState(state);
        var saved = (CopTacticsState)state;
        saved.Id = EmployeeData.Id;
        saved.IsSelected = IsSelected;
        saved.NumBulletsInGun = NumBulletsInGun;
        saved.ArmorPoints = BodyArmorPoints;
        saved.XP = XP;
        saved.ViolentTokens = ViolentTokens;
        saved.StealthTokens = StealthTokens;
        saved.Items.CopyFrom(Items);
        saved.ActiveWeaponIndex = ActiveWeapon?.ItemIndex ?? -1;
        saved.SmallWeaponIndex = SmallWeapon.ItemIndex;
        saved.BigWeaponIndex = BigWeapon.ItemIndex;
        saved.UsedPatience = UsedPatience;
        saved.IsLookingAfterLookoutGuy = IsLookingAfterLookoutGuy;
        saved.HasOverwatchBuff = HasOverwatchBuff;
        saved.HasAccuracyBuff = HasAccuracyBuff;
        saved.AccuracyBuffMultiplier = AccuracyBuffMultiplier;
        saved.HasInvisibilityBuff = HasInvisibilityBuff;
        saved.CanWatchOtherCops = CanWatchOtherCops;
        saved.WantsToLeave = WantsToLeave;
    }

    public override void LoadFromSavedState(TacticsObjectState state)
    {
        base.LoadFromSavedState(state);
        var saved = (CopTacticsState)state;
        IsSelected = saved.IsSelected;
        XP = saved.XP;
        ViolentTokens = saved.ViolentTokens;
        StealthTokens = saved.StealthTokens;
        UsedPatience = saved.UsedPatience;
        IsLookingAfterLookoutGuy = saved.IsLookingAfterLookoutGuy;
        HasOverwatchBuff = saved.HasOverwatchBuff;
        HasAccuracyBuff = saved.HasAccuracyBuff;
        AccuracyBuffMultiplier = saved.AccuracyBuffMultiplier;
        HasInvisibilityBuff = saved.HasInvisibilityBuff;
        CanWatchOtherCops = saved.CanWatchOtherCops;
        WantsToLeave = saved.WantsToLeave;

        // Not saved: the rewards after a load pause again only once an action there has paid experience.
        XPChanged = false;
        LoadEquipment(saved);
        ClearDoneOutline();
        Cover.Update();
        UpdateBuffMarkers();
    }

    /// <summary>Writes the cop's fate and items back to the roster. Experience gets there through the debriefing.</summary>
    public void ApplyChangesToMainGame()
    {
        Items.RemoveAll(item => item.Item.IsSpecialItem());
        foreach (var item in Items)
        {
            if (item.Item.IsFirearm() && item.Bullets > 0)
                item.LoadAmmunition();
            item.Uses = item.CoolDown = 0;
        }

        EmployeeData.Items = Items;
        if (IsDead)
            EmployeeData.Kill();
        else
            EmployeeData.Injured = Injury != InjuryBodyParts.None;
        EmployeeData.IsInSafeZone = IsInSafeZone;
        EmployeeData.WantsToLeave = WantsToLeave;
    }

    void LoadEquipment(CopTacticsState saved)
    {
        Items.CopyFrom(saved.Items);
        SmallWeapon.ItemIndex = saved.SmallWeaponIndex;
        BigWeapon.ItemIndex = saved.BigWeaponIndex;
        // No weapon in hand is tested first: an empty slot's index is -1 too, and would put an empty hand in the gun's place.
        ActiveWeapon = saved.ActiveWeaponIndex == -1 ? null
            : saved.ActiveWeaponIndex == saved.SmallWeaponIndex ? SmallWeapon
            : saved.ActiveWeaponIndex == saved.BigWeaponIndex ? BigWeapon
            : SpareSlot(Items.ElementAtOrDefault(saved.ActiveWeaponIndex));

        // Choosing a weapon draws it, but a cop with a load has put it away.
        if (saved.IsCarrying)
            CharacterAnimation.Items.LoadFromSavedState(saved);

        BodyArmorPoints = saved.ArmorPoints;
        HasHelmet = Items.Contains(TacticsItems.Helmet);
        if (HasHelmet)
            CharacterAnimation.Items.ShowHelmet();
        else if (startedWithHelmet)
            CharacterAnimation.Items.RemoveHelmet();
    }
}

/*
 * Keeps one inventory entry as mutable state: a root item with its attachment, loaded rounds and
 * wear. GetBasicItems splits the entry into countable parts and RemoveBasicItem takes one part
 * away, so the list extensions can treat a loaded gun as several items. A root of None marks a
 * blanked entry, which UnitWeapon reads as empty-handed.
 */
namespace Vellmark.BattleCore;

/// <summary>One carried item. Shops and storage count its basic items: the root, a full clip and the attachment.</summary>
public sealed class TacticsItem : IComparable
{
    const float SilencerSoundRange = 50;

    public TacticsItem() { }

    public TacticsItem(TacticsItems item) => Item = item;

    public TacticsItem(TacticsItem other) =>
        (Item, Attachment, Bullets, CoolDown, Uses) = (other.Item, other.Attachment, other.Bullets, other.CoolDown, other.Uses);

    public TacticsItems Item { get; set; }
    public TacticsItems Attachment { get; set; }
    public int Bullets { get; set; }
    public int CoolDown { get; set; }

    /// <summary>Shots fired since the count was last reset; a silencer wears out by it.</summary>
    public int Uses { get; set; }

    /// <summary>
    /// The attachment decides before the root does. A blanked entry throws here, because None has
    /// no row in the item table.
    /// </summary>
    public TacticsActions Action => Attachment switch
    {
        TacticsItems.None => Item.GetAction(),
        TacticsItems.Silencer => TacticsActions.GlockWithSilencer,
        _ => TacticsActions.RifleWithScope,
    };

    public Sprite? Icon => TacticsDatabase.Instance.GetActionIcon(Action);

    public int ClipSize => Item.IsFirearm() ? Item.GetWeaponType().NumBulletsInClip() : 0;

    public IEnumerable<TacticsItems> GetBasicItems()
    {
        yield return Item;
        // An item that is no firearm has a ClipSize of 0, equal to its 0 bullets; the first test
        // keeps it from GetAmmunitionItem, which would throw. With a clip size of 6, 5 rounds
        // yield no clip.
        if (Bullets > 0 && Bullets == ClipSize)
            yield return Item.GetAmmunitionItem();
        if (Attachment != TacticsItems.None)
            yield return Attachment;
    }

    public bool ContainsBasicItem(TacticsItems kind) => GetBasicItems().Contains(kind);

    public TacticsItems GetFirstBasicItemToRemove() =>
        Attachment != TacticsItems.None ? Attachment : Item.IsFirearm() && Bullets > 0 ? Item.GetAmmunitionItem() : Item;

    public bool RemoveBasicItem(TacticsItems kind)
    {
        // Taking the root leaves the other fields as they are, while taking the attachment also
        // resets the wear, so the next silencer starts at 0.
        if (kind == Item)
            Item = TacticsItems.None;
        else if (kind == Attachment)
            (Attachment, Uses) = (TacticsItems.None, 0);
        else if (Item.IsFirearm() && kind == Item.GetAmmunitionItem())
            Bullets = 0;
        else
            return false;
        return true;
    }

    public void ClearItem() => (Item, Attachment, Bullets, Uses) = (TacticsItems.None, TacticsItems.None, 0, 0);

    public void LoadAmmunition() => Bullets = ClipSize;

    /// <summary>Counts one shot.</summary>
    public void OnUsed(Cop cop)
    {
        Uses++;
        // With a limit of 10, the ninth shot returns here and the tenth goes on to break the
        // silencer.
        if (Attachment != TacticsItems.Silencer || Uses < GameParametersDatabase.Instance.SilencerMaxUses)
            return;
        Attachment = TacticsItems.None;
        UnitOverlayInfoManager.AddMarker(cop, OverlayMarkers.SilencerDestroyed);
        SoundEffectManager.PlaySound3D("SilencerBroken", cop.Node.Position, SilencerSoundRange, randomizeVolume: true);
    }

    /// <summary>
    /// Anything that is not a TacticsItem, null included, compares as equal.
    /// </summary>
    public int CompareTo(object? obj) => obj is TacticsItem other ? TacticsItemsExtensions.ItemOrderComparer(Item, other.Item) : 0;
}

/*
 * Checks how item entries are split, removed, counted and reloaded, and how a weapon slot draws on
 * its owner's list. One TacticsItem can hold a root item, an attachment and loaded rounds;
 * GetBasicItems flattens these into single things, which many of the assertions compare. Slot
 * builds a UnitWeapon over such a list without a unit, while the silencer's wear is tested on a
 * cop in a battle.
 */
using static Vellmark.BattleCore.TacticsItems;

namespace Vellmark.Tests.BattleCore;

public sealed class InventoryTests : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Starts from three entries: a loaded revolver, a loaded Glock with a silencer, and a loose
    /// silencer. Taking the Glock leaves its clip and silencer as entries of their own, making
    /// four. Taking a silencer gives three entries when the attached one is preferred, but two when
    /// the loose one goes.
    /// </summary>
    [Theory]
    [InlineData(RevolverClip, false, new[] { Revolver, Glock, GlockClip, Silencer, Silencer }, 3)]
    [InlineData(Glock, false, new[] { Revolver, RevolverClip, Silencer, GlockClip, Silencer }, 4)]
    [InlineData(Silencer, true, new[] { Revolver, RevolverClip, Glock, GlockClip, Silencer }, 3)]
    [InlineData(Silencer, false, new[] { Revolver, RevolverClip, Glock, GlockClip, Silencer }, 2)]
    public void RemovingOneThingLosesNothingElse(TacticsItems kind, bool preferAttached, TacticsItems[] left, int entries)
    {
        List<TacticsItem> items = [new(Revolver), new(Glock) { Attachment = Silencer }, new(Silencer)];
        items.ForEach(item => item.LoadAmmunition());

        Assert.True(items.Remove(kind, preferAttached));

        Assert.Equal(left, items.SelectMany(item => item.GetBasicItems()));
        Assert.Equal(entries, items.Count);
    }

    [Fact]
    public void APartLoadedClipIsNoItem()
    {
        List<TacticsItem> items = [new(Revolver) { Bullets = 1 }];
        // A clip with one round left cannot be removed by kind, though GetFirstBasicItemToRemove
        // still names it. The two calls answer different questions.
        Assert.False(items.Remove(RevolverClip));
        Assert.Equal(RevolverClip, items[0].GetFirstBasicItemToRemove());
    }

    [Fact]
    public void AnEntryWithNothingLeftInItGoes()
    {
        // An entry without a root item can exist just for its attachment. Once that is taken, the
        // entry itself has to leave the list.
        List<TacticsItem> items = [new(Revolver), new(None) { Attachment = Silencer }];
        Assert.True(items.Remove(Silencer, preferAttachedItem: true));
        Assert.Equal([Revolver], items.Select(item => item.Item));
    }

    // Asking an item for a round it cannot hold is a plain "not there", not a failure.
    [Theory]
    [InlineData(Baton, RevolverClip)]
    [InlineData(Revolver, GlockClip)]
    public void WhatAnItemCannotHoldIsNotTakenFromIt(TacticsItems root, TacticsItems kind)
    {
        var item = new TacticsItem(root);
        Assert.Equal((false, root), (item.RemoveBasicItem(kind), item.Item));
    }

    [Theory]
    [InlineData(Rifle, RifleScope, true)]
    [InlineData(Glock, Silencer, true)]
    [InlineData(Rifle, Silencer, false)]
    [InlineData(Glock, RifleScope, false)]
    [InlineData(Revolver, Silencer, false)]
    [InlineData(Shotgun, RifleScope, false)]
    public void OnlyTheirOwnAttachmentFits(TacticsItems gun, TacticsItems attachment, bool fits) =>
        Assert.Equal(fits, gun.CanAcceptAttachment(attachment));

    // -1 stands for the gun's own range in the tuning.
    [Theory]
    [InlineData(Rifle, RifleScope, 22, GunshotSounds.Rifle)]
    [InlineData(Rifle, None, -1, GunshotSounds.Rifle)]
    [InlineData(Glock, Silencer, -1, GunshotSounds.Silenced)]
    [InlineData(Shotgun, None, -1, GunshotSounds.Shotgun)]
    public void AScopeSeesFarAndASilencerMuffles(TacticsItems gun, TacticsItems attachment, int range, GunshotSounds sound)
    {
        var slot = Slot([new(gun) { Attachment = attachment }]);
        Assert.Equal(range == -1 ? gun.GetWeaponType().MaxShotRange() : range, slot.MaxShotRange);
        Assert.Equal(sound, slot.Sound);
        // A slot without an item falls back to the unarmed range.
        Assert.Equal(UnitWeapon.UnarmedRange, new UnitWeapon(null, isSmallWeapon: true).MaxShotRange);
    }

    [Fact]
    public void ASilencerWearsOutOnItsLastShot()
    {
        using var fight = new BattleFixture("size: 8x8\ncops: 1,1\ncriminals: Thug 6,6", Glock);
        // Lowered to three so that the loop can wear the silencer out.
        GameParametersDatabase.Instance.SilencerMaxUses = 3;
        var cop = fight.Cop;
        var pistol = cop.ActiveWeapon!.Item!;
        pistol.Attachment = Silencer;

        for (var shot = 1; shot <= 3; shot++)
        {
            // Checked before each use, so the silencer must survive the first two and go with the
            // third, not earlier.
            Assert.Equal((Silencer, false, false), (pistol.Attachment, UnitOverlayInfoManager.HasPermanentMarker(cop), Broke()));
            pistol.OnUsed(cop);
        }

        Assert.Equal((None, 3, true, true), (pistol.Attachment, pistol.Uses, UnitOverlayInfoManager.HasPermanentMarker(cop), Broke()));
        Assert.Equal(GunshotSounds.Glock, cop.ActiveWeapon.Sound);

        // Looks for a playing source by the name of its clip, because the break is announced only
        // by sound and marker.
        bool Broke() => fight.World.Scene.Root.GetAllInChildren<AudioSource>()
            .Any(source => source is { IsPlaying: true, Clip.Name: "SilencerBroken" });
    }

    [Fact]
    public void AmmunitionSharesASlotAndGunsArmourAndKeysTakeNone()
    {
        List<TacticsItem> items = [];
        items.AddRange([Revolver, RevolverClip, RevolverClip, Baton, Baton, Helmet, TacticsItems.Key]);
        // The two clips share one slot and each baton takes its own, making three; the revolver,
        // helmet and key add nothing.
        Assert.Equal(3, items.GetItemSlotCount());
    }

    [Fact]
    public void ARifleSpendsItsLooseRoundsFirst()
    {
        List<TacticsItem> items = [new(Rifle) { Bullets = 1 }, new(RifleBullet), new(RifleBullet)];
        var rifle = Slot(items);
        // One round in the gun and two loose ones count together as 3.
        Assert.Equal(3, rifle.NumBulletsInGun);

        // Going down to 1 uses up both loose entries and leaves the loaded round. Raising the
        // number to 3 again creates rounds, wherever they are kept.
        rifle.NumBulletsInGun = 1;
        Assert.Equal(1, Assert.Single(items).Bullets);
        rifle.NumBulletsInGun = 0;
        Assert.Equal(0, items[0].Bullets);
        rifle.NumBulletsInGun = 3;
        Assert.Equal(3, items.GetItemCount(RifleBullet));
    }

    [Fact]
    public void ReloadingTakesALooseClipBeforeOneInAnotherGun()
    {
        List<TacticsItem> items = [new(Glock), new(Glock), new(GlockClip)];
        items[1].LoadAmmunition();
        var pistol = Slot(items);

        pistol.Reload();

        // The loose clip went into the first Glock and the second kept its own. CanReload is then
        // false even though that other clip is still in the list.
        Assert.Equal([Glock, GlockClip, Glock, GlockClip], items.SelectMany(item => item.GetBasicItems()));
        Assert.False(pistol.CanReload);
    }

    [Fact]
    public void EveryItemActionAndMarkerHasItsPicture()
    {
        var pictures = TacticsDatabase.Instance;
        Assert.All(Enum.GetValues<TacticsActions>(), action => Assert.NotNull(pictures.GetActionIcon(action)));
        Assert.All(Enum.GetValues<OverlayMarkers>(), marker => Assert.NotNull(pictures.GetMarker(marker)));
        // Skip(1) leaves out the lowest enum value; the others need both the buying picture and
        // the ordinary one.
        Assert.All(Enum.GetValues<TacticsItems>().Skip(1), item => Assert.All([true, false], buy => Assert.NotNull(item.GetBigImage(buy))));
    }

    static UnitWeapon Slot(List<TacticsItem> items)
    {
        // The gun must be the first entry. The slot works on the caller's own list, so tests can
        // see spent rounds and moved clips in it.
        var slot = new UnitWeapon(null, isSmallWeapon: false) { Item = items[0] };
        slot.SetUnitInventory(items);
        return slot;
    }
}

using static Vellmark.BattleCore.TacticsItems;

namespace Vellmark.Tests.BattleCore;

public sealed class InventoryTests : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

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
        Assert.False(items.Remove(RevolverClip));
        Assert.Equal(RevolverClip, items[0].GetFirstBasicItemToRemove());
    }

    [Fact]
    public void AmmunitionSharesASlotAndGunsArmourAndKeysTakeNone()
    {
        List<TacticsItem> items = [];
        items.AddRange([Revolver, RevolverClip, RevolverClip, Baton, Baton, Helmet, TacticsItems.Key]);
        Assert.Equal(3, items.GetItemSlotCount());
    }

    [Fact]
    public void ARifleSpendsItsLooseRoundsFirst()
    {
        List<TacticsItem> items = [new(Rifle) { Bullets = 1 }, new(RifleBullet), new(RifleBullet)];
        var rifle = Slot(items);
        Assert.Equal(3, rifle.NumBulletsInGun);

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

        Assert.Equal([Glock, GlockClip, Glock, GlockClip], items.SelectMany(item => item.GetBasicItems()));
        Assert.False(pistol.CanReload);
    }

    [Fact]
    public void EveryItemActionAndMarkerHasItsPicture()
    {
        var pictures = TacticsDatabase.Instance;
        Assert.All(Enum.GetValues<TacticsActions>(), action => Assert.NotNull(pictures.GetActionIcon(action)));
        Assert.All(Enum.GetValues<OverlayMarkers>(), marker => Assert.NotNull(pictures.GetMarker(marker)));
        Assert.All(Enum.GetValues<TacticsItems>().Skip(1), item => Assert.All([true, false], buy => Assert.NotNull(item.GetBigImage(buy))));
    }

    static UnitWeapon Slot(List<TacticsItem> items)
    {
        var slot = new UnitWeapon(null, isSmallWeapon: false) { Item = items[0] };
        slot.SetUnitInventory(items);
        return slot;
    }
}

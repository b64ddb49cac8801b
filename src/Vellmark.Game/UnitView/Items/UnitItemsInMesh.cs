namespace Vellmark.UnitView;

/// <summary>Shows and hides what a figure holds and wears. An item that the figure lacks is passed over.</summary>
public sealed partial class UnitItemsInMesh : Component
{
    const int SlotCount = (int)ItemsInHand.Glock + 1;
    const float GrenadeSpeed = 10;
    const float GrenadeSoundRange = 20;
    const float ExplosionSeconds = 2;

    public Animator Animator = null!;

    /// <summary>The ax or blade of a criminal who has no gun.</summary>
    public Node? MeleeWeapon;

    /// <summary>A grenade's height above the straight line to its target, over the flight from 0 to 1.</summary>
    public Curve GrenadeMovement = Curve.Linear([.. Enumerable.Range(0, 17).Select(i => i / 16f).Select(t => (t, 5 * t * (1 - t)))]);

    readonly Node?[] handItems = new Node?[SlotCount];
    CharacterAnimation? characterAnimation;

    public WeaponTypes SmallWeapon { get; set; }
    public WeaponTypes BigWeapon { get; set; }
    public WeaponTypes WeaponInHand { get; set; }

    /// <summary>Forces the rifle stance and the rifle itself on or off.</summary>
    public bool IsUsingRifle
    {
        get;
        set
        {
            field = value;
            Animator.SetLayerWeight(AnimatorParameters.RifleLayer, value ? 1 : 0);
            SetItemActive(ItemsInHand.Rifle, value);
        }
    }

    IEnumerable<ItemsInHand> OwnedItems
    {
        get
        {
            for (var slot = 0; slot < SlotCount; slot++)
            {
                if (HasItemInHand((ItemsInHand)slot))
                    yield return (ItemsInHand)slot;
            }
        }
    }

    /// <summary>Finds the items by their names in the figure.</summary>
    public void Reset()
    {
        Animator = Node.Require<Animator>();
        for (var slot = 0; slot < SlotCount; slot++)
            handItems[slot] = Node.FindChildRecursive(NodeName((ItemsInHand)slot));
        MeleeWeapon = Node.FindChildRecursive(nameof(MeleeWeapon));
        FindHeadwear();
    }

    public static string NodeName(ItemsInHand item) => item switch
    {
        ItemsInHand.RifleBack => "rifle_back",
        ItemsInHand.ShotgunBack => "shotgun_back",
        _ => item.ToString(),
    };

    public void Initialize(CharacterAnimation animation) => characterAnimation = animation;

    public Node? Item(ItemsInHand item) => item == ItemsInHand.None ? null : handItems[(int)item];

    /// <summary>The figure has such an item, shown or not.</summary>
    public bool HasItemInHand(ItemsInHand item) => Item(item) is not null;

    public bool GetItemActive(ItemsInHand item) => item == ItemsInHand.BoxInHand || Item(item) is { Active: true };

    public void SetItemActive(ItemsInHand item, bool active)
    {
        if (item != ItemsInHand.BoxInHand)
            Item(item)?.Active = active;
    }

    /// <summary>Puts a weapon in the hand, and the long gun on the back unless a long gun is held.</summary>
    public void SetWeapons(WeaponTypes weapon)
    {
        if (!Enum.IsDefined(weapon))
            throw new ArgumentException($"Invalid weapon type: {weapon}");
        ShowWeapon(weapon, slung: BigWeapon);
        WeaponInHand = weapon;
        Animator.SetFloat(AnimatorParameters.EmptyHanded, weapon == WeaponTypes.EmptyHanded ? 1 : 0);
        Animator.SetInt(AnimatorParameters.Weapon, weapon.GetAnimationIndex());
        characterAnimation?.UpdateCurrentAnimationLayer();
    }

    /// <summary>Moves the shared muzzle flash of the weapon in hand to its muzzle, and plays it.</summary>
    public void PlayGunshotParticle()
    {
        var effects = SharedCharacterEffects.Current;
        var (flash, muzzleName) = WeaponInHand switch
        {
            WeaponTypes.Revolver or WeaponTypes.Glock => (effects.RevolverParticle, nameof(effects.RevolverParticle)),
            WeaponTypes.Rifle => (effects.RifleParticle, nameof(effects.RifleParticle)),
            WeaponTypes.Shotgun => (effects.ShotgunParticle, nameof(effects.ShotgunParticle)),
            _ => throw new InvalidOperationException($"Invalid weapon is set to hand: {WeaponInHand}"),
        };
        PlayCurrentWeaponParticle(flash, muzzleName);
    }

    /// <summary>Plays a shared muzzle flash at this figure's muzzle of that name; a figure without one shows none.</summary>
    void PlayCurrentWeaponParticle(Node? flash, string muzzleName)
    {
        if (Node.FindChildRecursive(muzzleName) is { } muzzle)
            SharedCharacterEffects.PlayAt(flash, muzzle.Position, muzzle.Rotation);
    }

    /// <summary>Flies a copy of the grenade to its target and calls back as it lands.</summary>
    public IEnumerable<Wait> ThrowGrenadeCoroutine(Vector3 targetPos, bool doEffects, Action? callback)
    {
        SetItemActive(ItemsInHand.Grenade, false);
        var hand = Item(ItemsInHand.Grenade) ?? Node;
        var (start, rotation) = (hand.Position, hand.Rotation);
        var grenade = new Node("ThrownGrenade").With(new MeshRenderer(hand.Get<MeshRenderer>()?.Mesh)).Spawn();
        (grenade.Position, grenade.Rotation) = (start, rotation);

        var flightTime = (targetPos - start).Flat().Length() / GrenadeSpeed;
        yield return Wait.For(Tween.Over(flightTime, progress =>
            grenade.Position = Mathf.Lerp(start, targetPos, progress) + Vector3.UnitY * GrenadeMovement.Evaluate(progress)));

        grenade.Rotation = Quaternion.Identity;
        if (doEffects && SharedCharacterEffects.Current.GrenadeExplosion is { IsDestroyed: false } explosion)
        {
            SharedCharacterEffects.PlayAt(explosion, grenade.Position, Quaternion.Identity);
            SoundEffectManager.PlaySound3D("TacticsGrenade", grenade.Position, GrenadeSoundRange, true);
        }
        // The thrower may leave the scene before the smoke has cleared.
        CoroutineScheduler.Invoke(grenade.Destroy, ExplosionSeconds);
        callback?.Invoke();
    }

    public void SaveState(TacticsUnitState state) => state.ItemsInHand.ReplaceItems(OwnedItems, GetItemActive);

    public void LoadFromSavedState(TacticsUnitState state)
    {
        foreach (var (item, shown) in OwnedItems.Zip(state.ItemsInHand))
            SetItemActive(item, shown);
    }

    /// <summary>
    /// What is seen as a switch starts: the old weapon in the hand, and on the back the long gun about to be drawn, or the
    /// one carried when it is not the one in the hand.
    /// </summary>
    internal void ShowSwitchStart(WeaponTypes start, WeaponTypes goal)
    {
        SetItemActive(ItemsInHand.Revolver, start == WeaponTypes.Revolver);
        SetItemActive(ItemsInHand.Glock, start == WeaponTypes.Glock);
        SetItemActive(ItemsInHand.Taser, start == WeaponTypes.Taser);
        foreach (var (gun, hand, back) in LongGuns)
        {
            SetItemActive(hand, start == gun);
            SetItemActive(back, goal == gun || (start != gun && BigWeapon == gun));
        }
    }

    static readonly (WeaponTypes Gun, ItemsInHand Hand, ItemsInHand Back)[] LongGuns =
    [
        (WeaponTypes.Rifle, ItemsInHand.Rifle, ItemsInHand.RifleBack),
        (WeaponTypes.Shotgun, ItemsInHand.Shotgun, ItemsInHand.ShotgunBack),
    ];

    /// <summary>Changes only what is seen: one weapon in the hand, and one on the back unless a long gun is held.</summary>
    internal void ShowWeapon(WeaponTypes held, WeaponTypes slung)
    {
        var backIsFree = held is not (WeaponTypes.Rifle or WeaponTypes.Shotgun);
        SetItemActive(ItemsInHand.Revolver, held == WeaponTypes.Revolver);
        SetItemActive(ItemsInHand.Glock, held == WeaponTypes.Glock);
        SetItemActive(ItemsInHand.Taser, held == WeaponTypes.Taser);
        SetItemActive(ItemsInHand.Rifle, held == WeaponTypes.Rifle);
        SetItemActive(ItemsInHand.Shotgun, held == WeaponTypes.Shotgun);
        SetItemActive(ItemsInHand.RifleBack, backIsFree && slung == WeaponTypes.Rifle);
        SetItemActive(ItemsInHand.ShotgunBack, backIsFree && slung == WeaponTypes.Shotgun);
    }
}

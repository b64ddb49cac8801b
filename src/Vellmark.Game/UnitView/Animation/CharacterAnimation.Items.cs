/*
 * Handles what the figure holds: weapons, tools, the helmet and loot boxes. SwitchWeapon,
 * DropHelmet and the box methods start a clip through Play, and the On methods then show or hide
 * the models at the moments the clip reports. Items owns the models, while the wound and weapon in
 * hand decide the animation layer through SetInjury. After the weapon in hand changes,
 * UpdateCurrentAnimationLayer has to run for the layers to follow.
 */
using Parameters = Vellmark.UnitView.AnimatorParameters;

namespace Vellmark.UnitView;

public sealed partial class CharacterAnimation
{
    /// <summary>The pose of a box under the anchor that clips move, and under the one in the arms.</summary>
    public static readonly Vector3 BoxAnimatorPosition = new(0.0277f, -0.1385f, 0.0154f);
    public static readonly Quaternion BoxAnimatorRotation = Angles.FromYaw(-114.709f);

    const int FramesUntilBoxIsReleased = 2;

    /// <summary>
    /// The base and loot layers are left out, so SetInjury does not alter their weights.
    /// </summary>
    static readonly int[] WeaponLayers = [Parameters.HandInjuryLayer, Parameters.RifleLayer, Parameters.RifleHandInjuryLayer];

    WeaponTypes currentWeaponTypeTest = WeaponTypes.Revolver;
    InjuryBodyParts injury;
    bool goingBareHand;
    bool doingActionThatNeedsRemovingWeapon;

    public void SwitchWeapon(WeaponTypes startWeapon, WeaponTypes goalWeapon, Action? callback)
    {
        Items.ShowSwitchStart(startWeapon, goalWeapon);
        Animator.SetInt(Parameters.Weapon, startWeapon.GetAnimationIndex());
        Animator.SetInt(Parameters.WeaponToSwitchTo, goalWeapon.GetAnimationIndex());
        Animator.SetFloat(Parameters.EmptyHanded, startWeapon == WeaponTypes.EmptyHanded ? 1 : 0);
        // Going from revolver to bare hands, EmptyHanded is 0 at first and this flag is true; the
        // clip's event that hides the revolver then turns the value to 1 and lowers the flag.
        goingBareHand = goalWeapon == WeaponTypes.EmptyHanded;
        Play(Parameters.SwitchWeapon, () =>
        {
            // The goal weapon counts as held from the end of the clip, just before the caller
            // hears of it.
            Items.SetWeapons(goalWeapon);
            callback?.Invoke();
        });
    }

    /// <summary>Switches to a random weapon of another size than the last.</summary>
    public void TestWeaponSwitch()
    {
        var start = currentWeaponTypeTest;
        var goal = (WeaponTypes)Rng.Looks.Range(0, (int)WeaponTypes.Shotgun + 1);
        // Compares animation indices and not weapon types, because two weapons with one index
        // would give no visible switch.
        while (goal.GetAnimationIndex() == start.GetAnimationIndex())
            goal = (WeaponTypes)Rng.Looks.Range(0, (int)WeaponTypes.Shotgun);
        // Enters both weapons in their slots, from which OnShowSmallWeapon and HoldBigWeapon
        // choose the models to show. Other types change neither slot.
        foreach (var weapon in (WeaponTypes[])[start, goal])
        {
            if (weapon is WeaponTypes.Revolver or WeaponTypes.Glock)
                Items.SmallWeapon = weapon;
            else if (weapon is WeaponTypes.Rifle or WeaponTypes.Shotgun)
                Items.BigWeapon = weapon;
        }
        Log.Info($"Switch from {start} to {goal}");
        SwitchWeapon(start, goal, null);
        currentWeaponTypeTest = goal;
    }

    /// <summary>Weights the layers for a wound and the weapon in hand.</summary>
    public void SetInjury(InjuryBodyParts effectiveInjury)
    {
        injury = effectiveInjury;
        // If the index is none of the three, for example the base layer's 0, all of them get
        // weight 0.
        var active = Items.WeaponInHand.GetAnimationLayerIndex(injury);
        foreach (var layer in WeaponLayers)
            Animator.SetLayerWeight(layer, layer == active ? 1 : 0);
    }

    public void UpdateCurrentAnimationLayer() => SetInjury(injury);

    public void DropHelmet(Action? callback)
    {
        // The helmet is prepared before the clip starts, and EndDropHelmet finishes the job ahead
        // of the caller's callback.
        Items.StartDropHelmet();
        Play(Parameters.DropHelmet, () =>
        {
            Items.EndDropHelmet();
            callback?.Invoke();
        });
    }

    public void PickUpBox(Node lootbox, Action? touchCallback, Action? endCallback)
    {
        Animator.SetBool(Parameters.IsHoldingBox, false);
        Play(Parameters.PickUpBox, Touch, Hold);

        // The box changes parents twice: at the action event it goes under the anchor that the
        // clip moves, and at the end under the one in the arms.
        void Touch()
        {
            LinkLootBoxToBoxAnimator(lootbox);
            touchCallback?.Invoke();
        }

        void Hold()
        {
            SetCarryingBox(lootbox);
            BoxCarrySpine?.IsHoldingBox = true;
            endCallback?.Invoke();
        }
    }

    public void PutDownBox(Node lootbox, Action? callback) => ReleaseBox(lootbox, Parameters.PutDownBox, callback);

    /// <param name="callback">Gets the anchor under which the box has come to lie.</param>
    public void ThrowBox(Node lootbox, Action<Node>? callback) => ReleaseBox(lootbox, Parameters.ThrowBox, () => callback?.Invoke(BoxRoot));

    /// <summary>Has the box in the arms at once, as after loading.</summary>
    public void SetCarryingBox(Node lootbox)
    {
        Animator.SetBool(Parameters.IsHoldingBox, true);
        LinkLootBoxToHand(lootbox);
    }

    public void LinkLootBoxToBoxAnimator(Node lootbox) => Link(lootbox, BoxRoot);

    public void LinkLootBoxToHand(Node lootbox) => Link(lootbox, Items.Item(ItemsInHand.BoxInHand));

    public void OnShowItemCallback(int item) => ChangeItem((ItemsInHand)item, shown: true);

    /// <summary>
    /// The event for the revolver counts even when the figure has no such item and ChangeItem does
    /// nothing.
    /// </summary>
    public void OnHideItemCallback(int item)
    {
        ChangeItem((ItemsInHand)item, shown: false);
        if ((ItemsInHand)item != ItemsInHand.Revolver || !goingBareHand)
            return;
        goingBareHand = false;
        Animator.SetFloat(Parameters.EmptyHanded, 1);
    }

    /// <remarks>A hand that draws the taser shows it alone, not the pistol as well.</remarks>
    public void OnShowSmallWeapon()
    {
        // At most one of the three models ends up shown: with a Glock as small weapon and the
        // taser in hand, both pistols are off and the taser is on.
        var holdsTaser = Items.WeaponInHand == WeaponTypes.Taser;
        Items.SetItemActive(ItemsInHand.Revolver, Items.SmallWeapon == WeaponTypes.Revolver && !holdsTaser);
        Items.SetItemActive(ItemsInHand.Glock, Items.SmallWeapon == WeaponTypes.Glock && !holdsTaser);
        Items.SetItemActive(ItemsInHand.Taser, holdsTaser);
        ItemVisibilityChanged?.Invoke();
    }

    public void OnHideSmallWeapon()
    {
        Items.SetItemActive(ItemsInHand.Revolver, false);
        Items.SetItemActive(ItemsInHand.Glock, false);
        ItemVisibilityChanged?.Invoke();
    }

    public void OnGetBigWeapon() => HoldBigWeapon(true);

    public void OnPutBackBigWeapon() => HoldBigWeapon(false);

    public void OnDisableHelmet() => Items.SwitchToAnimatedHelmet();

    /// <summary>Frees the gun hand for a knife, a radio or the like, whichever weapon it holds.</summary>
    public void OnStowWeapon()
    {
        // A long gun in the hand moves to the back; otherwise the back keeps the big weapon it
        // has.
        Items.ShowWeapon(WeaponTypes.EmptyHanded, slung: HoldsLongGun ? Items.WeaponInHand : Items.BigWeapon);
        ItemVisibilityChanged?.Invoke();
    }

    /// <summary>Puts away whatever the hand took up since <see cref="OnStowWeapon"/>, and has the weapon back.</summary>
    public void OnRetakeWeapon()
    {
        // Clears all four tools, so the clip need not say which one was used.
        foreach (var tool in (ReadOnlySpan<ItemsInHand>)[ItemsInHand.Knife, ItemsInHand.Baton, ItemsInHand.Grenade, ItemsInHand.Walkie])
            Items.SetItemActive(tool, false);
        Items.ShowWeapon(Items.WeaponInHand, slung: Items.BigWeapon);
        ItemVisibilityChanged?.Invoke();
    }

    /// <summary>Takes every weapon from someone who has given up.</summary>
    public void OnDisarmed()
    {
        Items.ShowWeapon(WeaponTypes.EmptyHanded, slung: WeaponTypes.EmptyHanded);
        Items.MeleeWeapon?.Active = false;
    }

    bool HoldsLongGun => Items.WeaponInHand is WeaponTypes.Rifle or WeaponTypes.Shotgun;

    static void Link(Node lootbox, Node? anchor)
    {
        // The parent comes first, because the local pose is relative to it.
        lootbox.SetParent(anchor);
        (lootbox.LocalPosition, lootbox.LocalRotation) = (BoxAnimatorPosition, BoxAnimatorRotation);
    }

    void ReleaseBox(Node lootbox, AnimatorParameter trigger, Action? ended)
    {
        // Lowered with a delay of two frames, so the bool is still true when the trigger below is
        // fired.
        CoroutineScheduler.InvokeNextFrame(() => Animator.SetBool(Parameters.IsHoldingBox, false), FramesUntilBoxIsReleased);
        // Moved back under the clip's anchor at once, as the clip and no longer the arms must
        // carry it.
        LinkLootBoxToBoxAnimator(lootbox);
        BoxCarrySpine?.IsHoldingBox = true;
        Play(trigger, ended);
    }

    void ChangeItem(ItemsInHand item, bool shown)
    {
        // An item the figure lacks is passed over, and listeners are not told of a change.
        if (!Items.HasItemInHand(item))
            return;
        Items.SetItemActive(item, shown);
        ItemVisibilityChanged?.Invoke();
    }

    void HoldBigWeapon(bool held)
    {
        // During an action with a tool the layer keeps its weight, though the models below still
        // change places. The rifle's layer serves the shotgun too.
        if (!doingActionThatNeedsRemovingWeapon)
            Animator.SetLayerWeight(WeaponTypes.Rifle.GetAnimationLayerIndex(injury), held ? 1 : 0);
        // Any big weapon but the rifle is shown as a shotgun. The model in the hand and the one on
        // the back get opposite states, so the gun is never seen twice.
        var isRifle = Items.BigWeapon == WeaponTypes.Rifle;
        Items.SetItemActive(isRifle ? ItemsInHand.Rifle : ItemsInHand.Shotgun, held);
        Items.SetItemActive(isRifle ? ItemsInHand.RifleBack : ItemsInHand.ShotgunBack, !held);
    }
}

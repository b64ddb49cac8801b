/*
 * Turns the squad's belongings and the shop's stock into an ordered list of pieces to buy. It
 * walks the groups of Needs in order, counting each pick as owned at once. Prices play no part;
 * ShopHands.Buy passes over what is too dear.
 */
using static Vellmark.BattleCore.TacticsItems;

namespace Vellmark.Playtest;

/// <summary>What a squad lacks, the most pressing first.</summary>
public static class ShoppingList
{
    const int LoadsPerGun = 3;

    /// <summary>How many of any of these kinds are wanted for each cop. A group comes again when more would be nice.</summary>
    static readonly (float PerCop, TacticsItems[] Kinds)[] Needs =
    [
        (1, [Baton]), (1, [Glock, Revolver]), (1.5f, [GlockClip, RevolverClip]), (0.6f, [MedKitSmall, MedKitBig]), (1, [BodyArmor]),
        (0.6f, [Taser]), (0.2f, [MedKitBig]), (2.5f, [GlockClip, RevolverClip]), (1, [MedKitBig, MedKitSmall]), (0.3f, [Shotgun, Rifle]),
        (1, [ShotgunBullet, RifleBullet]), (1, [Taser]), (0.5f, [StunGrenade]), (0.6f, [Glock]), (1.5f, [GlockClip]), (1, [Helmet]),
    ];

    /// <param name="onOffer">What the shop has.</param>
    public static IEnumerable<TacticsItems> For(GameState campaign, int cops, IEnumerable<TacticsItems> onOffer)
    {
        List<TacticsItem> carried = [.. campaign.Employees.Employees.SelectMany(cop => cop.Items)];
        // A gun with any bullets left also counts as one piece of its ammunition.
        List<TacticsItems> owned =
        [
            .. campaign.Inventory.Items, .. carried.Select(item => item.Item),
            .. carried.Where(item => item.Item.IsFirearm() && item.Bullets > 0).Select(gun => gun.Item.GetAmmunitionItem()),
        ];
        var shelf = onOffer.ToList();
        foreach (var (perCop, kinds) in Needs)
        {
            // Targets are totals, not additions: 1.5 for each of 3 cops is 4.5, so picking stops
            // at 5 owned. Array.Find yields the enum's default when nothing matches, which must be
            // None for the loop to end.
            while (owned.Count(kinds.Contains) < perCop * cops
                && Array.Find(kinds, kind => shelf.Contains(kind) && Fits(kind)) is var pick and not None)
            {
                shelf.Remove(pick);
                owned.Add(pick);
                yield return pick;
            }
        }

        // Caps each ammunition at three per owned gun that takes it, including guns picked
        // earlier.
        bool Fits(TacticsItems kind) => !kind.IsAmmunition()
            || owned.Count(other => other == kind) < LoadsPerGun * owned.Count(gun => gun.IsFirearm() && gun.GetAmmunitionItem() == kind);
    }
}

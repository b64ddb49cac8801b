using static Vellmark.BattleCore.TacticsItems;

namespace Vellmark.Playtest;

/// <summary>Heals and equips by clicks in the open window of a cop, which <see cref="BriefingHands.OpenEquipment"/> opens.</summary>
public sealed class EquipmentHands(Driver driver, WindowAnswers answers)
{
    /// <summary>Until the storage has closed the gap.</summary>
    const float SlideSeconds = 0.6f;

    /// <summary>The rounds of a hand-out. In each, every cop gets the first of these that is in stock and of use to him.</summary>
    static readonly TacticsItems[][] Rounds =
    [
        [Baton, Knife], [Glock, Revolver], [GlockClip, RevolverClip], [Rifle, Shotgun], [RifleBullet, ShotgunBullet],
        [BodyArmor], [Helmet], [Silencer], [RifleScope], [MedKitBig, MedKitSmall], [Taser], [GlockClip, RevolverClip],
        [RifleBullet, ShotgunBullet], [StunGrenade], [MedKitBig, MedKitSmall], [LockPick],
        [RifleBullet, ShotgunBullet], [GlockClip, RevolverClip], [RifleBullet, ShotgunBullet], [GlockClip, RevolverClip],
    ];

    static CopDetailedInfoWindow Window => CopDetailedInfoWindow.Instance;
    static GameState Campaign => GameManager.State;

    /// <summary>Answers every lesson, until the window is the player's.</summary>
    public void Settle() => answers.AnswerAllOver(Window);

    public void Select(Employee cop)
    {
        Settle();
        if (!Window.Cop.Equals(cop))
            driver.Click(Window.Navigation.Entries.Single(entry => entry.Cop.Equals(cop)).Node);
    }

    /// <summary>The most experienced first: with a medkit while there is one, then at the vet's while the money lasts.</summary>
    public void HealTheWounded()
    {
        Settle();
        foreach (var cop in Campaign.Employees.Employees.Where(cop => cop.Injured).OrderDescending().ToList())
        {
            if (HealingWindow.MedKitCount == 0 && Campaign.Money < HealingWindow.Price)
                return;
            Select(cop);
            driver.Click(nameof(Window.Heal), Window.Node);
            driver.WaitUntil(() => HealingWindow.Instance.HasFocus, "the healing window");
            driver.Photograph(nameof(HealingWindow));
            driver.Click(HealingWindow.MedKitCount > 0 ? "MedkitButton" : "VetButton");
            Settle();
        }
    }

    /// <summary>Collects the whole roster's gear and deals it out to these cops in rounds, the earlier cops getting the better.</summary>
    /// <param name="essentials">What the mission cannot do without; dealt first, one piece to a cop in turn.</param>
    public void HandOut(IReadOnlyList<Employee> cops, params TacticsItems[] essentials)
    {
        Settle();
        foreach (var cop in Campaign.Employees.Employees.Where(cop => cop.Items.Count > 0).ToList())
        {
            Select(cop);
            driver.Click("EquipmentReset", Window.Node);
        }
        foreach (var (index, kind) in essentials.Index().Where(entry => Campaign.Inventory.Items.Contains(entry.Item)))
            Give(cops[index % cops.Count], kind);
        foreach (var round in Rounds)
        {
            foreach (var cop in cops)
            {
                if (Array.Find(round, kind => Campaign.Inventory.Items.Contains(kind) && IsOfUse(kind, cop)) is var pick and not None)
                    Give(cop, pick);
            }
        }
        driver.Photograph(nameof(CopDetailedInfoWindow));
    }

    /// <summary>Presses a piece of the stock for a cop.</summary>
    public void Give(Employee cop, TacticsItems kind)
    {
        Select(cop);
        driver.Click(Stored(kind));
        driver.Wait(SlideSeconds);
    }

    /// <summary>The storage's entry of a kind, scrolled into view.</summary>
    public Node Stored(TacticsItems kind, Employee? owner = null)
    {
        var entry = Window.StoragePanel.Buttons.FirstOrDefault(button => button.Kind == kind && button.Owner == owner)
            ?? throw new StalledException($"The storage shows no {kind}.");
        driver.ScrollTo(entry.Node);
        return entry.Node;
    }

    public void Close()
    {
        Settle();
        driver.Press(Engine.Input.Key.Escape);
        driver.WaitUntil(() => Window.CompletelyClosed, "the cop's window to close");
    }

    static bool IsOfUse(TacticsItems kind, Employee cop)
    {
        var loadout = new CopLoadout(cop);
        return loadout.CanAdd(kind) && kind switch
        {
            _ when kind.IsFirearm() => Campaign.Inventory.Items.Contains(kind.GetAmmunitionItem()) && !AwaitsAmmunition(kind),
            _ when kind.IsAmmunition() => cop.Items.Exists(item => item.Item.IsFirearm() && item.Item.GetAmmunitionItem() == kind),
            _ when kind.IsAttachment() => loadout.GunFor(kind) is not null,
            _ => !cop.Items.Contains(kind),
        };
    }

    /// <summary>The guns of this kind that were just dealt will use up all that there is to load them with.</summary>
    static bool AwaitsAmmunition(TacticsItems gun) =>
        Campaign.Employees.Employees.Sum(cop => cop.Items.Count(item => item.Item == gun && item.Bullets == 0))
        >= Campaign.Inventory.Items.Count(kind => kind == gun.GetAmmunitionItem());
}

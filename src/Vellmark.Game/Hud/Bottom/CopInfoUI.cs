using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

/// <summary>What a cop carries and how he is doing, in one row: guns, protection, wounds, count-downs and items.</summary>
public sealed class CopInfoUI : UiComponent
{
    const int ItemSlots = 6;
    const int SpecialSlots = 2;
    const float CellGap = 4;
    const float BarWidth = 6;
    const float BarHeight = 48;
    const float BarMargin = 16;

    static readonly (InjuryBodyParts Part, OverlayMarkers Marker)[] Wounds =
        [(InjuryBodyParts.Hand, OverlayMarkers.HandInjury), (InjuryBodyParts.Leg, OverlayMarkers.LegInjury),
            (InjuryBodyParts.Torso, OverlayMarkers.TorsoInjury)];

    readonly UnitStatusIcon[] injuries = new UnitStatusIcon[Wounds.Length];
    UnitGunInfo gunInfo = null!;
    UnitStatusIcon helmet = null!, armor = null!, bleeding = null!, stun = null!;
    SlotsContainer items = null!, specialItems = null!;
    Image? bar;
    bool isSheet;
    Cop? shown;

    public HudColors Colors { get; set; }

    /// <param name="isSheet">
    /// The full sheet draws its own bar and all three wounds, lit where the cop is hurt; the small bar marks only the wound
    /// the cop has, beside a bar of its own.
    /// </param>
    public static Node Create(out CopInfoUI info, bool showsEmptySlots, bool isSheet = false)
    {
        var own = info = new CopInfoUI { isSheet = isSheet };
        var wounds = Row(4);
        for (var wound = 0; wound < Wounds.Length; wound++)
            wounds.AddChild(UnitStatusIcon.Create(out info.injuries[wound]).Named($"{Wounds[wound].Part}Injury"));
        // The wounds come last, so that the items of a cop's bar and of his sheet stand in the same places.
        var kit = Row(
            UnitGunInfo.Create(out info.gunInfo),
            Row(4, UnitStatusIcon.Create(out info.helmet), UnitStatusIcon.Create(out info.armor),
                    UnitStatusIcon.Create(out info.bleeding).Named("Bleeding"), UnitStatusIcon.Create(out info.stun).Named("Stun"))
                .Blocking().With(new StatusHint(() => own.shown, own.Protection)).Named("CopStatus"),
            SlotsContainer.Create(out info.items, ItemSlots, TradeableItem.Size, CellGap, !showsEmptySlots),
            SlotsContainer.Create(out info.specialItems, SpecialSlots, TradeableItem.Size, CellGap, deactivateEmptySlots: true),
            wounds.Blocking().With(new StatusHint(() => own.shown)).Named("CopWounds"));
        // In the margin, beside the row rather than in it, for the same reason.
        if (isSheet)
            kit.AddChild(Box(Theme.Accent, 2).Size(BarWidth, BarHeight).At(Anchor.Left, -BarMargin, 0).Floating().As(out own.bar).Named("Bar"));
        return kit.Named("CopKit").With(info);
    }

    public void Fill(Cop cop)
    {
        shown = cop;
        var pictures = TacticsDatabase.Instance;
        var (accent, dark) = (Colors.Normal, Colors.Dark);
        bar?.Color = accent;
        gunInfo.UpdateInfo(cop, Colors);
        helmet.Show(pictures.GetActionIcon(TacticsActions.Helmet), cop.HasHelmet ? accent : dark);
        armor.Show(
            cop is { HasBodyArmor: true, BodyArmorPoints: 1 }
                ? pictures.GetMarker(OverlayMarkers.ArmorDamaged) : pictures.GetActionIcon(TacticsActions.Armor),
            cop.BodyArmorPoints > 0 ? accent : dark);

        for (var wound = 0; wound < Wounds.Length; wound++)
        {
            var isHurt = cop.Injury == Wounds[wound].Part;
            injuries[wound].Show(isSheet || isHurt ? pictures.GetMarker(Wounds[wound].Marker) : null, isHurt ? accent : dark);
        }
        var bleedsFor = cop.IsDead ? 0 : cop.BloodlossTurnsTillDeath;
        bleeding.Show(pictures.GetMarker(OverlayMarkers.Death), bleedsFor > 0 || cop.IsDead ? accent : dark, bleedsFor);
        stun.Show(pictures.GetMarker(OverlayMarkers.Stun), cop.RemainingStunnedTurns > 0 ? accent : dark, cop.RemainingStunnedTurns);

        SlotsContainer.FillWithKit(cop.Items, items, specialItems);
        foreach (var cell in items.GetSlots().Concat(specialItems.GetSlots()).Select(slot => slot.GetContainedObject()?.Get<TradeableItem>()))
        {
            if (cell is { Item: not null })
                cell.Icon.Color = accent;
        }
    }

    /// <summary>What the helmet and armour marks stand for, while the cop has them.</summary>
    IEnumerable<string> Protection()
    {
        if (shown is { HasHelmet: true })
            yield return Described(TacticsItems.Helmet);
        if (shown is { BodyArmorPoints: > 0 })
            yield return Described(TacticsItems.BodyArmor);

        static string Described(TacticsItems kind) =>
            $"{TextDatabase.Localize($"{kind}_ItemName")}: {TextDatabase.Localize($"{kind}_ItemDescription")}";
    }
}

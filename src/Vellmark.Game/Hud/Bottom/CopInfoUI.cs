using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

/// <summary>What a cop carries and how he is doing, in one row: guns, protection, wounds, count-downs and items.</summary>
public sealed class CopInfoUI : UiComponent
{
    const int ItemSlots = 6;
    const int SpecialSlots = 2;
    const float CellGap = 4;

    UnitGunInfo gunInfo = null!;
    UnitStatusIcon helmet = null!, armor = null!, injury = null!, bleeding = null!, stun = null!;
    SlotsContainer items = null!, specialItems = null!;
    Cop? shown;

    public HudColors Colors { get; set; }

    public static Node Create(out CopInfoUI info, bool showsEmptySlots)
    {
        var own = info = new CopInfoUI();
        return Row(
            UnitGunInfo.Create(out info.gunInfo),
            Row(4, UnitStatusIcon.Create(out info.helmet), UnitStatusIcon.Create(out info.armor), UnitStatusIcon.Create(out info.injury),
                    UnitStatusIcon.Create(out info.bleeding), UnitStatusIcon.Create(out info.stun))
                .Blocking().With(new StatusHint(() => own.shown, own.Protection)).Named("CopStatus"),
            SlotsContainer.Create(out info.items, ItemSlots, TradeableItem.Size, CellGap, !showsEmptySlots),
            SlotsContainer.Create(out info.specialItems, SpecialSlots, TradeableItem.Size, CellGap, deactivateEmptySlots: true))
            .Named("CopKit").With(info);
    }

    public void Fill(Cop cop)
    {
        shown = cop;
        var pictures = TacticsDatabase.Instance;
        var off = Color.White.WithAlpha(0.18f);
        gunInfo.UpdateInfo(cop, Colors);
        helmet.Show(pictures.GetActionIcon(TacticsActions.Helmet), cop.HasHelmet ? Color.White : off);
        armor.Show(
            cop is { HasBodyArmor: true, BodyArmorPoints: 1 }
                ? pictures.GetMarker(OverlayMarkers.ArmorDamaged) : pictures.GetActionIcon(TacticsActions.Armor),
            cop.BodyArmorPoints > 0 ? Color.White : off);

        injury.Show(UnitOverlayInfoManager.MarkerOf(cop.Injury) is { } wound ? pictures.GetMarker(wound) : null, Color.White);
        bleeding.Show(cop.IsDead || cop.BloodlossTurnsTillDeath > 0 ? pictures.GetMarker(OverlayMarkers.Death) : null, Theme.Danger,
            cop.IsDead ? 0 : cop.BloodlossTurnsTillDeath);
        stun.Show(cop.RemainingStunnedTurns > 0 ? pictures.GetMarker(OverlayMarkers.Stun) : null, Colors.Normal, cop.RemainingStunnedTurns);

        SlotsContainer.FillWithKit(cop.Items, items, specialItems);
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

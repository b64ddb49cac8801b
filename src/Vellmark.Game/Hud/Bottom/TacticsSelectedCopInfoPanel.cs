/*
 * Builds the upper part of the cop's sheet once, then repaints the same nodes for whichever cop is
 * passed in. Create makes the nodes and keeps references to those that change, so it has to run
 * before Fill. Nothing here watches the cop: TacticsBottomPanel calls Fill when it shows him, and
 * later changes appear only at the next call.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

/// <summary>A cop's record: portrait, name, level, characteristics and perks.</summary>
public sealed class TacticsSelectedCopInfoPanel
{
    const int PipsPerRow = 3;

    readonly List<(Characteristics Kind, Image[] Pips)> rows = [];
    BottomPanelSkillItem[] copSkills = [];
    Image portrait = null!;
    Label copNameText = null!, copLevelText = null!;
    Node copWatchedOverIcon = null!;

    /// <summary>
    /// Read while filling, so a new value recolours nothing until the next Fill.
    /// </summary>
    public HudColors Colors { get; set; }

    public static Node Create(out TacticsSelectedCopInfoPanel info)
    {
        var panel = info = new TacticsSelectedCopInfoPanel();
        var perks = Row(4, [.. TacticsSkillsExtensions.SkillsList().Select(BottomPanelSkillItem.Create)]);
        // The row is made of nodes, so their components are fetched back out of the finished tree.
        panel.copSkills = [.. perks.GetAllInChildren<BottomPanelSkillItem>()];
        return Row(Theme.Padding,
            Stack(Picture(out panel.portrait, ImageFit.Cover).Fill()).Size(176, 200).Background(Theme.InkLight).Clipped(Theme.Radius),
            Column(12,
                Label(out panel.copNameText, Theme.Title.Sized(40)),
                Row(Label(out panel.copLevelText, Theme.Heading.Sized(26).In(Theme.Muted)),
                    Row(Theme.Unit, Icon("Eye", 28), Label("HudWatchesOthers", Theme.Small)).Ref(out panel.copWatchedOverIcon)),
                Row(Theme.Padding, [.. LevelUpOffers.Characteristics.Select(panel.CreateRow)]),
                perks));
    }

    public void Fill(Cop cop)
    {
        (portrait.Sprite, copNameText.Text) = (cop.EmployeeData.Portrait, cop.EmployeeData.FullName);
        copLevelText.Text = TextDatabase.Format("HudLevel", cop.Level);
        copWatchedOverIcon.Active = cop.CanWatchOtherCops;
        UpdateInfos(cop);
    }

    void UpdateInfos(Cop cop)
    {
        UpdateAdditionalInfos(cop);
        UpdateSkills(cop);
    }

    void UpdateAdditionalInfos(Cop cop)
    {
        foreach (var (kind, pips) in rows)
            UpdateSkillPoints(pips, cop.GetCharacteristic(kind));
    }

    /// <summary>Lights as many pips as the characteristic's value.</summary>
    void UpdateSkillPoints(Image[] pips, int value)
    {
        // A value of 2 lights indexes 0 and 1 and greys the third; above PipsPerRow all are lit,
        // at zero none.
        foreach (var (index, pip) in pips.Index())
            pip.Color = index < value ? Colors.Normal : Theme.InkLight;
    }

    void UpdateSkills(Cop cop)
    {
        // Perks he lacks stay in the row, dimmed.
        foreach (var item in copSkills)
            item.Initialize(Colors.Normal, cop.HasSkill(item.Skill));
    }

    Node CreateRow(Characteristics kind)
    {
        var pips = new Image[PipsPerRow];
        // Stored while still empty: the discs made below are written into this same array.
        rows.Add((kind, pips));
        return Row(4,
            [Label(kind.ToString(), Theme.Caption), Space(4),
                .. Enumerable.Range(0, PipsPerRow).Select(i => Disc(Theme.InkLight, 16).As(out pips[i]))]);
    }
}

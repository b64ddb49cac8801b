/*
 * Builds a cop's sheet once and refills it for whichever cop is shown. Build makes the labels, the
 * experience bar and the characteristic rows, and Initialize writes the cop's values into them.
 * The EmployeeStats of the rows are not kept in fields but looked up under the node, so a row
 * added in Build is filled without further changes.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>A cop's name, level, experience and characteristics, for a sheet of paper.</summary>
public sealed class CopDossier : UiComponent
{
    /// <summary>
    /// With 2350 XP the bar stands at 350 / 1000, or 0.35; at exactly 3000 it is empty again.
    /// </summary>
    const int XPPerLevel = 1000;

    Label firstName = null!, surname = null!, level = null!;
    Image experience = null!;

    public static Node Build(out CopDossier dossier)
    {
        var own = dossier = new CopDossier();
        var rows = Column(Theme.Unit,
            Row(
                Column(0, Label(out own.firstName, Theme.PaperSmall), Label(out own.surname, Theme.PaperTitle)).Flex(),
                Column(0, Label("EquipmentLevel", Theme.PaperSmall.RightAligned), Label(out own.level, Theme.PaperTitle.RightAligned))),
            Bar(out own.experience, Theme.Squad),
            Space(0),
            Characteristic(Characteristics.Strength), Characteristic(Characteristics.Speed), Characteristic(Characteristics.Shooting));
        // Keeps a long surname on one line, so that it does not push down the rows below.
        own.surname.Wrap = false;
        return rows.With(own);
    }

    public void Initialize(Employee cop)
    {
        firstName.Text = cop.FirstName;
        surname.Text = cop.Surname;
        level.Text = $"{cop.Stats.Level}";
        UpdateXP(cop);
        // Inactive rows are included, so that none keeps the previous cop's values.
        foreach (var stats in Node.GetAllInChildren<EmployeeStats>(includeInactive: true))
            stats.Initialize(cop);
    }

    /// <summary>The bar shows how far the cop is into the current level.</summary>
    public void UpdateXP(Employee cop) => experience.FillAmount = cop.Stats.XP % XPPerLevel / (float)XPPerLevel;

    static Node Characteristic(Characteristics characteristic) => Row(12,
            Picture(characteristic.GetIcon()).Size(32),
            Label(characteristic.ToString(), Theme.Caption.In(Theme.PaperColor)).Flex(),
            EmployeeStats.Build(characteristic, out _))
        .Pad((12, 6)).Background(Theme.InkRaised);
}

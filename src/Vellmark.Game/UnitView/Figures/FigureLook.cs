namespace Vellmark.UnitView;

/// <summary>What a figure is to look like.</summary>
/// <param name="Weapon">The only weapon that a criminal has. A cop has every item, and others have none.</param>
/// <param name="Variant">Picks skin, hair and shade of clothes; without it they are drawn when the figure wakes.</param>
public sealed record FigureLook(FigureRole Role, FigureWeapon Weapon = FigureWeapon.None, bool IsFemale = false, int? Variant = null);

namespace Vellmark.UnitView;

/// <summary>What a figure can hold or wear. The saved battle lists the items in this order.</summary>
public enum ItemsInHand
{
    None = -1,
    Revolver, Knife, Baton, Shocker, PepperSpray, Taser, Grenade, Walkie, BoxInHand, Rifle, Shotgun, RifleBack, ShotgunBack, Glock,
}

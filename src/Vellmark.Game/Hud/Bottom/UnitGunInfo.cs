/*
 * Builds a small-gun and a big-gun row once in Create, which must run before UpdateInfo repaints
 * both from a cop's weapons, bullet counts and active weapon.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

/// <summary>A cop's two guns with their bullets; the one in his hands is framed.</summary>
public sealed class UnitGunInfo
{
    sealed record Gun(Image Frame, Image Icon, NumberLabel Bullets);

    Gun small = null!, big = null!;

    public static Node Create(out UnitGunInfo info)
    {
        info = new UnitGunInfo();
        return Row(Theme.Unit, CreateGun(out info.small), CreateGun(out info.big)).Named("Guns");
    }

    public void UpdateInfo(Cop cop, HudColors colors)
    {
        Show(small, cop.SmallWeapon, cop.NumBulletsInSmallWeapon);
        Show(big, cop.BigWeapon, cop.NumBulletsInBigWeapon);

        void Show(Gun gun, UnitWeapon weapon, int bullets)
        {
            var isActive = weapon == cop.ActiveWeapon;
            // Frame sits on the row's own node, so an empty slot or a weapon that is no firearm
            // hides the icon and the bullets with it.
            gun.Frame.Node.Active = weapon.Item?.Item.IsFirearm() == true;
            gun.Frame.BorderColor = isActive ? colors.Normal : Theme.InkLight;
            (gun.Icon.Sprite, gun.Icon.Alpha) = (weapon.Item?.Icon, isActive ? 1 : 0.55f);
            gun.Bullets.Show(bullets);
            // An empty gun shows in Theme.Danger even while active; white and muted only tell
            // apart guns that still have bullets.
            gun.Bullets.Label.Color = bullets == 0 ? Theme.Danger : isActive ? Color.White : Theme.Muted;
        }
    }

    static Node CreateGun(out Gun gun)
    {
        var node = Row(Theme.Unit, Icon(out var icon, 52), NumberLabel.Create(out var bullets, Theme.Number.In(Color.White)))
            .Pad((12, 0)).Height(TradeableItem.Size).Background(Theme.InkRaised).Border(Theme.InkLight);
        gun = new Gun(node.Require<Image>(), icon, bullets);
        return node;
    }
}

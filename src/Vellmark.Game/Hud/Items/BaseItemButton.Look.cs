using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

public abstract partial class BaseItemButton
{
    public const float CellSize = 104;
    public const float CellGap = Theme.Unit;

    /// <summary>Long guns are drawn at this slant to fit a square; a wide cell lays them level.</summary>
    const float LongGunSlant = 35;
    const float LongGunScale = 1.7f;
    const float FadeSpeed = 6;

    static readonly ButtonStyle OwnStyle = ButtonStyle.Normal with { Fill = Theme.InkLight, HighlightFill = Theme.Line };
    static readonly ButtonStyle DifferentOwnerStyle = OwnStyle with { Fill = Color.Hex(0x3A2A30), Border = Theme.Stamp };

    Image icon = null!, ownerFace = null!;
    Node lockIcon = null!;
    LoadedMark loadedMark = null!;
    NumberLabel countText = null!;

    /// <summary>The faint picture of what belongs in the cell while it is empty.</summary>
    protected virtual Sprite? Placeholder => null;

    /// <summary>An unloaded gun is marked, where a gun can be loaded at all.</summary>
    protected virtual bool ShowsEmptyGun => true;

    /// <summary>Gives a button its cell.</summary>
    public static Node Build(BaseItemButton button)
    {
        var node = Stack(
                Icon(out button.icon, CellSize * 0.72f),
                Icon("Lock", CellSize * 0.36f, Theme.Line).Ref(out button.lockIcon),
                Icon(out button.ownerFace, CellSize * 0.4f).At(Anchor.TopLeft, 3, -3),
                LoadedMark.Create(out button.loadedMark),
                NumberLabel.Create(out button.countText, Theme.Number.Sized(28).Outlined).At(Anchor.BottomRight, -Theme.Unit, 2))
            .Size(CellSize).Named(button.GetType().Name).Clickable(button.OnClick)
            .With(button, new HoldToDescribe(button.Describe), new CanvasGroup());
        button.ClearItem();
        return node;
    }

    /// <summary>Shows the item as it is now.</summary>
    public void UpdateIcon()
    {
        var (shown, count) = LeftBehind();
        (icon.Sprite, icon.Alpha) = shown is not null ? (shown.Icon, 1) : (IsLocked ? null : Placeholder, 0.12f);
        icon.Node.LocalRotation = Angles.Euler(0, 0, Size == 1 ? 0 : -LongGunSlant);
        icon.Node.LocalScale = new Vector3(Size == 1 ? 1 : LongGunScale);
        countText.Show(count > 1 ? count : null);
        (lockIcon.Active, ownerFace.Sprite) = (IsLocked, Owner?.PortraitOutline);
        loadedMark.Show(ShowsEmptyGun || shown is { Bullets: > 0 } ? LoadedMark.IsLoaded(shown) : null);
        Node.Width(Size * CellSize + (Size - 1) * CellGap).Require<ControlLook>().Style = Owner is null ? OwnStyle : DifferentOwnerStyle;
        Node.Require<Button>().Interactable = !IsEmpty && !IsLocked;
    }

    protected override void OnLateUpdate() => Node.Alpha = Mathf.MoveTowards(Node.Alpha, Visible ? 1 : 0, FadeSpeed * Time.RealDelta);
}

/*
 * Shows one cop as a clickable portrait. Build returns the component without a cop, so the caller
 * must set Cop before Refresh or the first late update, since both read it. Refresh copies the
 * portrait and the injury on demand, while the selection and the item bar are read again at each
 * late update.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>One cop in the strip: a face, with a bar beneath that is lit while the cop carries anything.</summary>
public sealed class InventoryNavigationItem : RingCursorInteractible
{
    const float FaceSize = 80;
    const float UnselectedShade = 0.6f;
    const float SelectedBarHeight = 1.75f;

    static readonly ButtonStyle SelectedStyle = ButtonStyle.Normal with { Fill = Theme.PaperColor, HighlightFill = Color.White };

    Image face = null!, itemBar = null!;
    Node injuredIcon = null!;

    public Employee Cop { get; set; } = null!;
    public bool IsSelected { get; set; }

    public static InventoryNavigationItem Build(Action<Employee> onClick)
    {
        // Created before the nodes so that they can fill its fields. The click handler reads Cop
        // when clicked, so it reports the cop assigned later.
        var entry = new InventoryNavigationItem();
        Column(4,
                Stack(Icon(out entry.face, FaceSize),
                    EmployeeCard.Badge("Heart", Theme.Danger).At(Anchor.TopRight).Ref(out entry.injuredIcon)),
                Box(Theme.Line, 2).Height(6).Named("ItemBar").As(out entry.itemBar))
            .Pad(6).Named("Cop").Clickable(() => onClick(entry.Cop)).With(entry);
        return entry;
    }

    public void Refresh() => (face.Sprite, injuredIcon.Active) = (Cop.Portrait, Cop.Injured);

    protected override void OnLateUpdate()
    {
        Node.Require<ControlLook>().Style = IsSelected ? SelectedStyle : ButtonStyle.Normal;
        face.Color = Color.White.Shade(IsSelected ? 1 : UnselectedShade);
        itemBar.Color = Cop.Items.Count > 0 ? Theme.Squad : Theme.Line;
        // Only the height is scaled: the bar of 6 units shows as 10.5 when selected.
        itemBar.Node.LocalScale = new Vector3(1, IsSelected ? SelectedBarHeight : 1, 1);
    }
}

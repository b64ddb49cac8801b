using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>A row of the squad's own things, with the face of the cop who carries it.</summary>
public sealed class ShopSellItem : ShopItem
{
    Node copRoot = null!;
    Image portrait = null!;
    Label surname = null!;

    /// <summary>Null for loot and for what lies in the storage.</summary>
    public Employee? Owner { get; private set; }

    protected override bool ToBuy => false;

    public void Initialize(TacticsItems item, Employee? owner, Action? handler)
    {
        Initialize(item, handler);
        ShowOwner(owner);
    }

    public override void Initialize(string lootId, Action? handler)
    {
        base.Initialize(lootId, handler);
        ShowOwner(null);
    }

    protected override Node BuildAside() =>
        Row(Theme.Unit, Label(out surname, Theme.Small), Stack(Icon(out portrait)).Clipped(Theme.IconSize / 2)).Ref(out copRoot);

    void ShowOwner(Employee? owner) =>
        (Owner, copRoot.Active, portrait.Sprite, surname.Text) = (owner, owner is not null, owner?.Portrait, owner?.Surname ?? "");
}

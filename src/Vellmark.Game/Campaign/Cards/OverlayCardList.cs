namespace Vellmark.Campaign;

/// <summary>The briefing's bench: it owns a card for every cop of the roster, wherever that card is.</summary>
public sealed class OverlayCardList : CardList
{
    static readonly WorldLocal<OverlayCardList?> instance = new();

    readonly List<ResourceCard> allCards = [];

    /// <summary>Null until a briefing has been shown in this scene.</summary>
    public static OverlayCardList? Instance => instance.Value.OrNull();

    public IReadOnlyList<ResourceCard> AllCards => allCards;

    /// <summary>Brings the cards in line with the roster and shows them. The player can go through them once they are in view.</summary>
    public void Open()
    {
        (instance.Value, Node.Active) = (this, true);
        Node.Require<Animator>().SetBool(UiAnimators.IsVisible, true);
        var roster = GameManager.State.Employees.Employees;
        foreach (var card in allCards.FindAll(card => !roster.Contains(card.Employee!)))
        {
            card.TakeOut();
            allCards.Remove(card);
            card.Node.DestroyNow();
        }
        allCards.AddRange([.. roster.Where(cop => !allCards.Exists(card => cop.Equals(card.Employee)))
            .Order(Comparer<Employee>.Create(EmployeeComparer)).Select(AddCopCard)]);
        UpdateCards();
        SortCards();
    }

    /// <summary>The order of the cards: the roster's turned round.</summary>
    public static int EmployeeComparer(Employee a, Employee b) => b.CompareTo(a);

    public void Close()
    {
        IsActive = false;
        Node.Require<Animator>().SetBool(UiAnimators.IsVisible, false);
    }

    public override void OnOpenFinished() => ActivateList();

    public override void OnCloseFinished() => Node.Active = false;

    public void UpdateCards() => allCards.ForEach(card => card.CheckForChanges());
}

using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>The briefing's bench: it owns a card for every cop of the roster, wherever that card is.</summary>
/// <remarks>
/// Each cop keeps his place on the bench: a card taken from it leaves an empty frame, so the cards beside it stay where the
/// player saw them and a second drag from the same place does not take another cop.
/// </remarks>
public sealed class OverlayCardList : CardList
{
    static readonly WorldLocal<OverlayCardList?> instance = new();

    readonly List<ResourceCard> allCards = [];
    readonly Dictionary<ResourceCard, Node> emptyPlaces = [];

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
            if (emptyPlaces.Remove(card, out var place))
                place.DestroyNow();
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

    /// <summary>Stands every cop at his own place, his card there if it is on the bench and an empty frame if not.</summary>
    public override void SortCards()
    {
        base.SortCards();
        var places = allCards.ToList();
        places.InsertionSort(CardComparer);
        foreach (var (index, card) in places.Index())
        {
            var isAway = !Cards.Contains(card);
            var place = emptyPlaces.GetValueOrDefault(card);
            if (isAway && place is null)
                Node.AddChild(emptyPlaces[card] = place = EmptyPlace());
            if (place is not null)
                place.Active = isAway;
            (isAway ? place! : card.Node).SiblingIndex = index;
        }
    }

    static Node EmptyPlace() => Box(Theme.InkRaised.Shade(0.8f)).Border(Theme.InkLight).Size(EmployeeCard.CardSize.X, EmployeeCard.CardSize.Y)
        .Named("EmptyPlace");
}

namespace Vellmark.Campaign;

/// <summary>A row of cards on its own node: the most experienced cop first, and the sniper last.</summary>
public class CardList : SimpleFocusGroup
{
    readonly List<ResourceCard> cards = [];

    /// <summary>The cards in the row, in its order.</summary>
    public IReadOnlyList<ResourceCard> Cards => cards;

    /// <summary>Adds a new card at the end.</summary>
    public ResourceCard AddCopCard(Employee cop)
    {
        Node.AddChild(ResourceCard.Build(out var card));
        card.InitializeEmployee(cop);
        card.List = this;
        cards.Add(card);
        return card;
    }

    public void RemoveCard(ResourceCard card)
    {
        cards.Remove(card);
        SortCards();
    }

    public void PutBack(ResourceCard card)
    {
        cards.Add(card);
        card.OnAddedToList();
        card.PlaceUnder(Node);
        SortCards();
    }

    /// <summary>Lets the player go through the cards.</summary>
    public void ActivateList() => IsActive = true;

    /// <summary>The list has come into view; nothing follows by default.</summary>
    public virtual void OnOpenFinished() { }

    /// <summary>The list has gone from view; nothing follows by default.</summary>
    public virtual void OnCloseFinished() { }

    /// <summary>Cops by the roster's order turned round, so the most experienced comes first; anything else after them.</summary>
    public static int CardComparer(ResourceCard a, ResourceCard b) => Comparer<Employee>.Default.Compare(b.Employee, a.Employee);

    /// <summary>Keeps cards that compare equal in the order they came, so that the row does not shuffle them.</summary>
    public virtual void SortCards()
    {
        cards.InsertionSort(CardComparer);
        foreach (var (place, card) in cards.Index())
            card.Node.SiblingIndex = place;
    }
}

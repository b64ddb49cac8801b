namespace Vellmark.Shell;

/// <summary>
/// Picks, pops and reorderings. An empty list answers the default; random ones use the rules' stream unless given another.
/// </summary>
public static class ListExtensions
{
    public static void AddIfNotNull<T>(this IList<T> list, T? item)
    {
        if (item is not null)
            list.Add(item);
    }

    public static void AddRange<T>(this IList<T> list, IReadOnlyList<T> itemsToAdd, int index, int count)
    {
        for (var i = 0; i < count; i++)
            list.Add(itemsToAdd[index + i]);
    }

    /// <summary>A stable sort in place.</summary>
    public static void InsertionSort<T>(this IList<T> list, Comparison<T> comparison)
    {
        for (var k = 1; k < list.Count; k++)
        {
            for (var j = k; j > 0; j--)
            {
                if (comparison(list[j - 1], list[j]) > 0)
                    (list[j - 1], list[j]) = (list[j], list[j - 1]);
            }
        }
    }

    public static void RandomizeThis<T>(this IList<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var item = list.PopItemAt(Rng.Rules.Range(0, list.Count));
            list.Insert(Rng.Rules.Range(0, list.Count), item);
        }
    }

    public static List<T> Randomize<T>(this IEnumerable<T> list)
    {
        var shuffled = new List<T>();
        foreach (var item in list)
            shuffled.Insert(Rng.Rules.Range(0, shuffled.Count + 1), item);
        return shuffled;
    }

    public static void ReplaceItems<T>(this List<T> list, IEnumerable<T> otherList)
    {
        var items = otherList.ToArray();
        list.Clear();
        list.AddRange(items);
    }

    /// <summary>
    /// Fills the list with what <paramref name="select"/> makes of each item of another collection, one at a time: a query in
    /// between would make its own machinery for every type of value, the first time each is saved.
    /// </summary>
    public static void ReplaceItems<TSource, T>(this List<T> list, IEnumerable<TSource> source, Func<TSource, T> select)
    {
        list.Clear();
        foreach (var item in source)
            list.Add(select(item));
    }

    public static T? GetRandomItem<T>(this IReadOnlyList<T> list, RandomStream? random = null) =>
        list.Count == 0 ? default : (random ?? Rng.Rules).Pick(list);

    /// <summary>A random choice of items in their own order; the very same list when it has no more than that.</summary>
    public static List<T> GetRandomItems<T>(this List<T> list, int count)
    {
        if (count >= list.Count)
            return list;
        var chosen = new List<T>(list);
        while (chosen.Count > Math.Max(0, count))
            chosen.PopRandomItem();
        return chosen;
    }

    public static T? LastItem<T>(this IReadOnlyList<T> list) => list.Count == 0 ? default : list[^1];

    public static T? PopItem<T>(this IList<T> list) => list.Count == 0 ? default : list.PopItemAt(list.Count - 1);

    public static T? PopItem<T>(this List<T> list, Predicate<T> predicate) =>
        list.FindIndex(predicate) is >= 0 and var index ? list.PopItemAt(index) : default;

    public static T PopItemAt<T>(this IList<T> list, int index)
    {
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }

    /// <summary>Removes an item between the two indices, both included; from anywhere when both are 0.</summary>
    public static T? PopRandomItem<T>(this IList<T> list, int minIndex = 0, int maxIndex = 0, RandomStream? random = null)
    {
        var end = minIndex == 0 && maxIndex == 0 ? list.Count : maxIndex + 1;
        return list.Count == 0 ? default : list.PopItemAt((random ?? Rng.Rules).Range(minIndex, end));
    }

    /// <summary>Both lists hold the very same objects in the same order.</summary>
    public static bool AreEqual<T>(this IReadOnlyList<T> list, IReadOnlyList<T> otherList) where T : class =>
        list.SequenceEqual(otherList, ReferenceEqualityComparer.Instance);

    public static int GetItemCount<T>(this IEnumerable<T> list, T item) => list.Count(other => Equals(other, item));
}

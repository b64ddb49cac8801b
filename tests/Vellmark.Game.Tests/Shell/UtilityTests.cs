/*
 * Pins the exact results of small shared helpers: sorting, random picks, marker counting, signed
 * angles, enum parsing, child lookup, number formatting and shallow copying. The tests are
 * independent of one another. Those that draw random values open a seeded World first, and the two
 * nested classes at the end exist only as the two sides of the copy test.
 */
namespace Vellmark.Tests.Shell;

public sealed class UtilityTests
{
    [Fact]
    public void InsertionSortKeepsEqualItemsInTheirOrder()
    {
        // Keys 1 and 2 occur twice, so a stable sort must give b before d and c before e: 1b 1d 2c
        // 2e 3a.
        List<(int Key, char Tag)> items = [(3, 'a'), (1, 'b'), (2, 'c'), (1, 'd'), (2, 'e')];
        items.InsertionSort((x, y) => x.Key.CompareTo(y.Key));
        Assert.Equal("bdcea", new string([.. items.Select(item => item.Tag)]));
    }

    [Fact]
    public void RandomPicksTakeFromTheListItself()
    {
        using var world = new World(seed: 5);
        List<int> one = [7];
        Assert.Equal((7, 0), (one.PopRandomItem(), one.Count));

        List<int> three = [1, 2, 3];
        // Asking for as many items as the list holds returns that very list, so changing the
        // result changes the source too.
        Assert.Same(three, three.GetRandomItems(3));
        var two = three.GetRandomItems(2);
        Assert.Equal(2, two.Count);
        // Filtering the source by the picks yields them in source order; picks of 3 then 1 would
        // fail against 1 then 3.
        Assert.True(two.SequenceEqual(three.Where(two.Contains)), "the picks keep their order");

        List<int> shuffled = [.. Enumerable.Range(0, 20)];
        shuffled.RandomizeThis();
        Assert.Equal(Enumerable.Range(0, 20), shuffled.Order());
    }

    /// <summary>
    /// Callers rely on these exact counts: "aaaa" holds "aa" at 0 and 2 but not at the overlapping
    /// 1, and "##" with "#" gives 1.
    /// </summary>
    [Theory]
    [InlineData("a#b#c", "#", 2)]
    [InlineData("##", "#", 1)]
    [InlineData("#", "#", 0)]
    [InlineData("{0} and {0}{0}", "{0}", 3)]
    [InlineData("aaaa", "aa", 2)]
    [InlineData("plain", "#", 0)]
    public void MarkersAreCountedWithoutOverlap(string text, string marker, int count) =>
        Assert.Equal(count, text.NumOfString(marker));

    /// <summary>
    /// Starting from +X, a target on +Z is at -90 and one on -Z at +90; the opposite direction must
    /// come out as +180, not -180.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, -90)]
    [InlineData(0, 0, -1, 90)]
    [InlineData(1, 0, 0, 0)]
    [InlineData(-1, 0, 0, 180)]
    public void TheAngleTowardsATargetIsSigned(float x, float y, float z, float degrees) =>
        Assert.Equal(degrees, Vector3.UnitX.GetAngleTowards(new Vector3(x, y, z)), tolerance: 1e-3f);

    [Theory]
    [InlineData("Tactics", true, InputMapCategories.Tactics)]
    [InlineData("tactics", false, InputMapCategories.Default)]
    [InlineData("Nowhere", false, InputMapCategories.Default)]
    [InlineData("", false, InputMapCategories.Default)]
    [InlineData(null, false, InputMapCategories.Default)]
    public void EnumerationNamesAreReadExactly(string? text, bool read, InputMapCategories value) =>
        Assert.Equal((read, value), (EnumExtension.TryParse<InputMapCategories>(text, out var parsed), parsed));

    /// <summary>
    /// With case ignored, "Hand" passes over the earlier HAND for its exact match, yet "hand" takes
    /// the direct child HAND before the exact one deeper under Arm.
    /// </summary>
    [Theory]
    [InlineData("Hand", false, "Hand")]
    [InlineData("hand", false, "HAND")]
    [InlineData("hand", true, "hand")]
    [InlineData("Elbow", false, null)]
    public void AChildIsFoundByNameExactMatchesFirst(string wanted, bool caseSensitive, string? found)
    {
        using var world = new World();
        var root = new Node("Root");
        root.AddChild("HAND");
        root.AddChild("Arm").AddChild("hand");
        root.AddChild("Hand");
        Assert.Equal(found, root.FindChildRecursive(wanted, caseSensitive)?.Name);
    }

    [Fact]
    public void CountsAndCredAreWritten()
    {
        // Assert.Same asks for one string object from both calls, so 199 must come from a cache;
        // 200 and -1 are checked by text only.
        Assert.Same(GameUtilities.ShortNumberToString(199), GameUtilities.ShortNumberToString(199));
        Assert.Equal(("200", "-1", "0", "+5", "-5"), (GameUtilities.ShortNumberToString(200), GameUtilities.ShortNumberToString(-1),
            GameUtilities.FormatStreetCred(0), GameUtilities.FormatStreetCred(5), GameUtilities.FormatStreetCred(-5)));
        Assert.Equal("$1,234,567", GameUtilities.FormatMoney(1234567));
    }

    /// <summary>The horde's loot is part of play, so a replay with the same seed must find the same guns in its crates.</summary>
    [Fact]
    public void AWeightedPickDrawsFromTheRulesStream()
    {
        // The twin has the world's seed, so forty picks agree only if GetRandom uses that stream
        // and draws from it just as PickWeighted does.
        using var world = new World(seed: 5);
        var twin = new RandomStream(5);
        int[] chances = [1, 3, 0, 2];
        Assert.Equal([.. Enumerable.Range(0, 40).Select(_ => twin.PickWeighted(chances))],
            Enumerable.Range(0, 40).Select(_ => GameUtilities.GetRandom(chances)).ToList());
    }

    sealed class Source
    {
        public int Count = 5;
        public string Title { get; set; } = "copied";
        public string Name { get; set; } = "copied";
    }

    /// <summary>
    /// Title alone can take its value: Count is a string here but an int in Source, and Name has a
    /// private setter.
    /// </summary>
    sealed class Destination
    {
        public string Count = "kept";
        public string Title { get; set; } = "kept";
        public string Name { get; private set; } = "kept";
    }

    [Fact]
    public void AShallowCopySkipsMembersThatCannotTakeTheValue()
    {
        var destination = new Destination();
        ReflectionUtils.ShallowCopy(new Source(), destination);
        Assert.Equal(("kept", "copied", "kept"), (destination.Count, destination.Title, destination.Name));
        Assert.Throws<NullReferenceException>(() => ReflectionUtils.ShallowCopy(null, destination));
    }
}

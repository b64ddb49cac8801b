namespace Vellmark.Levels;

/// <summary>One line of a level or of the kit: a first word, then places, flags and <c>key=value</c> options in any order.</summary>
/// <remarks>Reading a word uses it up, so whatever is left at the end is a mistake that can be reported.</remarks>
public sealed class Statement(string text, string file, int line, (int X, int Y) origin = default)
{
    readonly List<string> words = [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)];

    /// <summary>Differs from one statement to the next, and stays when others are edited.</summary>
    public int Seed => text.Aggregate(origin.X * 977 + origin.Y, (hash, letter) => hash * 31 + letter) & 0xFFFFFF;

    /// <summary>An unread copy whose coordinates count from another cell.</summary>
    public Statement From(int x, int y) => new(text, file, line, (x, y));

    /// <summary>An unread copy.</summary>
    public Statement Again() => From(origin.X, origin.Y);

    public ContentFault Fault(string message) => new(file, line, message);

    /// <summary>Has the statement read, and notes what was wrong with it or left over.</summary>
    public void Run(Action<Statement> read, List<ContentFault> faults)
    {
        try
        {
            read(this);
            if (words.Count > 0)
                faults.Add(Fault($"'{words[0]}' means nothing here."));
        }
        catch (StatementException error)
        {
            faults.Add(Fault(error.Message));
        }
    }

    /// <summary>The next word that is not an option.</summary>
    public string Word(string what) => words.PopItem(word => !word.Contains('=')) ?? throw new StatementException($"Expected {what}.");

    public bool Flag(string name) => words.Remove(name);

    public string? Text(string key) => words.PopItem(word => word.StartsWith(key + "=", StringComparison.Ordinal))?[(key.Length + 1)..];

    public int? Int(string key) => Text(key) is { } value
        ? int.TryParse(value, out var number) ? number : throw new StatementException($"'{value}' is not a whole number.")
        : null;

    public float? Float(string key) => Text(key) is { } value ? Numbers(value, 1, 1)[0] : null;

    public Vector3? Vector(string key) => Text(key) is { } value ? new Vector3(Numbers(value, 3, 3)) : null;

    public T? Choice<T>(string key) where T : struct, Enum => Text(key) is { } value ? Choose<T>(value) : null;

    public Place? PlaceOption(string key) => Text(key) is { } value ? ToPlace(value) : null;

    public Place ToPlace(string word) => Place.Parse(word, origin) ?? throw new StatementException($"'{word}' is not a cell such as 12,8.");

    /// <summary>All the cells and rectangles.</summary>
    public List<Place> Places(bool required = true)
    {
        var places = words.Select(word => Place.Parse(word, origin)).OfType<Place>().ToList();
        words.RemoveAll(word => Place.Parse(word, origin) is not null);
        return places.Count > 0 || !required ? places : throw new StatementException("Expected a cell such as 12,8 or 12,8:15,9.");
    }

    public static float[] Numbers(string word, int least, int most)
    {
        var numbers = word.Split(',', 'x').Select(part => float.TryParse(part, out var number) ? number : float.NaN).ToArray();
        return numbers.Length >= least && numbers.Length <= most && numbers.All(float.IsFinite)
            ? numbers
            : throw new StatementException($"'{word}' should be {(least == 1 && most == 1 ? "a number" : $"{least} numbers")}.");
    }

    public static T Choose<T>(string word) where T : struct, Enum =>
        word.Length > 0 && char.IsLetter(word[0]) && Enum.TryParse<T>(word, ignoreCase: true, out var value)
            ? value
            : throw new StatementException($"'{word}' is not one of {string.Join(", ", Enum.GetNames<T>())}.");
}

namespace Vellmark.Ui;

/// <summary>One text with a place for a number from 1, read by an index from 0.</summary>
public sealed class LocalizedTextCollectionPattern(string pattern) : LocalizedTextCollection(pattern)
{
    readonly string pattern = pattern;

    public override string this[int index] => string.Format(TextDatabase.Localize(pattern), index + 1);
}

namespace Vellmark.Ui;

/// <summary>Texts whose ids are a prefix and a number from 1, read by an index from 0.</summary>
public class LocalizedTextCollection(string prefix)
{
    public virtual string this[int index] => TextDatabase.Localize($"{prefix}{index + 1}");
}

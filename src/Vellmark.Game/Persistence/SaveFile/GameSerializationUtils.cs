using System.Text;
using System.Xml;
using System.Xml.Serialization;

namespace Vellmark.Persistence;

/// <summary>How saved records and the settings are written: a UTF-16 XML document with a byte-order mark, compressed in a save.</summary>
public static class GameSerializationUtils
{
    public const int MaxXmlSize = 20 * 1024 * 1024;

    /// <summary>
    /// Generates the serialisers in the background, so that the first save does not stall a frame. The settings' is among them:
    /// with no settings file yet to read, it would otherwise be made at their first save, in the middle of a battle.
    /// </summary>
    public static Task WarmUp() => Task.Run(() =>
        (new XmlSerializer(typeof(GameState)), new XmlSerializer(typeof(TacticsSaveState)), new XmlSerializer(typeof(GameSettings))));

    /// <summary>The record's document. Being a copy, it can go to another thread while the game changes the record.</summary>
    public static byte[] ToXml<T>(T record) where T : class
    {
        var text = new MemoryStream();
        using (var writer = XmlWriter.Create(text, new XmlWriterSettings { Encoding = Encoding.Unicode, Indent = true }))
            new XmlSerializer(typeof(T)).Serialize(writer, record);
        return text.Length <= MaxXmlSize ? text.ToArray() : throw new InvalidDataException($"The {typeof(T).Name} is too large to save.");
    }

    /// <summary>The record in a document that <see cref="ToXml"/> wrote; null when the document's root is another record.</summary>
    /// <exception cref="InvalidOperationException">The document does not hold such a record.</exception>
    /// <exception cref="XmlException">The bytes are no XML document.</exception>
    public static T? FromXml<T>(Stream document) where T : class
    {
        var text = new StreamReader(document, Encoding.Unicode);
        using var reader = XmlReader.Create(text, new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit });
        return new XmlSerializer(typeof(T)).Deserialize(reader) as T;
    }

    public static byte[] Encode<T>(T record) where T : class => MemoryCompressor.Compress(ToXml(record));

    /// <summary>The record in a block; null, with a logged error, when the block holds no such record.</summary>
    /// <param name="required">
    /// The elements, as paths from the root such as "Tactics/Location", that every saved record of the type holds; without one
    /// it is damaged.
    /// </param>
    public static T? Decode<T>(ReadOnlySpan<byte> block, IReadOnlyCollection<string>? required = null) where T : class
    {
        byte[] xml;
        try
        {
            xml = MemoryCompressor.Decompress(block, MaxXmlSize);
        }
        catch (InvalidDataException error)
        {
            Log.Error("Error decompressing the data in memory " + error.Message);
            return null;
        }
        try
        {
            // The serialiser makes every member that the document lacks, so a record cut down to its root would read as new.
            if (required is not null && MissingElement(xml, required) is { } missing)
                throw new InvalidDataException($"The saved {typeof(T).Name} holds no <{missing}>.");
            return FromXml<T>(new MemoryStream(xml));
        }
        catch (Exception error) when (error is InvalidOperationException or XmlException or IOException or InvalidDataException)
        {
            Log.Exception(error);
        }
        return null;
    }

    /// <summary>
    /// The first of the elements, given as paths from the root, that the document lacks; null also for a broken document, which
    /// the serialiser reports.
    /// </summary>
    static string? MissingElement(byte[] xml, IReadOnlyCollection<string> required)
    {
        if (required.Count == 0)
            return null;
        try
        {
            return required.Except(ElementPaths(xml, required.Max(path => path.Count(letter => letter == '/')) + 1)).FirstOrDefault();
        }
        catch (XmlException)
        {
            return null;
        }
    }

    /// <summary>The paths from the root of its elements, as deep as <paramref name="depth"/> below it.</summary>
    static HashSet<string> ElementPaths(byte[] xml, int depth)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, IgnoreWhitespace = true, IgnoreComments = true };
        using var reader = XmlReader.Create(new StreamReader(new MemoryStream(xml), Encoding.Unicode), settings);
        reader.MoveToContent();
        var found = new HashSet<string>();
        var path = new List<string>();
        reader.Read();
        while (!reader.EOF)
        {
            if (reader.NodeType != XmlNodeType.Element)
            {
                reader.Read();
                continue;
            }
            // The root stands at depth 0, so an element's depth is the length of its path.
            path.RemoveRange(reader.Depth - 1, path.Count - (reader.Depth - 1));
            path.Add(reader.LocalName);
            found.Add(string.Join('/', path));
            if (reader.Depth < depth)
                reader.Read();
            else
                reader.Skip();
        }
        return found;
    }
}

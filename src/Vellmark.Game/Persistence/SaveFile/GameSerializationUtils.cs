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
    public static T? Decode<T>(ReadOnlySpan<byte> block) where T : class
    {
        try
        {
            return FromXml<T>(new MemoryStream(MemoryCompressor.Decompress(block, MaxXmlSize)));
        }
        catch (InvalidDataException error)
        {
            Log.Error("Error decompressing the data in memory " + error.Message);
        }
        catch (Exception error) when (error is InvalidOperationException or XmlException or IOException)
        {
            Log.Exception(error);
        }
        return null;
    }
}

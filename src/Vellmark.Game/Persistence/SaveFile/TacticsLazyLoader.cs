using System.Text;
using System.Xml;
using SkiaSharp;

namespace Vellmark.Persistence;

/// <summary>A saved battle with its picture.</summary>
public sealed class TacticsLazyLoader : LazyLoader<TacticsSaveState>
{
    const int MaxPictureSide = 4096;

    /// <summary>A slot of the file; one whose bytes the file does not hold is not <see cref="IsWhole"/>.</summary>
    public TacticsLazyLoader(ReadOnlyMemory<byte> file, TacticsSaveSlotFileData record) : base(record.Data.In(file)) =>
        (HeaderData, ScreenshotBuffer) = (record, record.Screenshot.In(file));

    public TacticsLazyLoader(TacticsSaveState live, byte[]? jpeg) : base(live) =>
        (HeaderData, ScreenshotBuffer) = (new TacticsSaveSlotFileData(live), jpeg);

    public TacticsSaveSlotFileData HeaderData { get; }

    /// <summary>The picture as JPEG bytes; none when the slot has no picture.</summary>
    public ReadOnlyMemory<byte> ScreenshotBuffer { get; }

    /// <summary>The file held both the battle and its picture.</summary>
    public bool IsWhole => !Block.IsEmpty && !ScreenshotBuffer.IsEmpty;

    /// <summary>The picture once it is loaded; null before, and when there is none or it is damaged.</summary>
    public Sprite? Screenshot { get; private set; }

    /// <summary>
    /// Reads the turn on which the battle was saved on a pool thread, and calls back on the main one; with null, and nothing
    /// logged, when the block cannot be read, as a tile only shows it and loading the slot reports the damage.
    /// </summary>
    public void ReadTurn(Action<int?> callback)
    {
        int? turn = null;
        World.Current.Jobs.Run(() => turn = TurnIn(Block), () => callback(turn));
    }

    static int? TurnIn(ReadOnlyMemory<byte> block)
    {
        try
        {
            var xml = MemoryCompressor.Decompress(block.Span, GameSerializationUtils.MaxXmlSize);
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, IgnoreWhitespace = true, IgnoreComments = true };
            using var reader = XmlReader.Create(new StreamReader(new MemoryStream(xml), Encoding.Unicode), settings);
            reader.MoveToContent();
            // The phase is one of the root's own children; what it holds is not looked into.
            if (reader.IsEmptyElement || !reader.Read())
                return null;
            while (reader.NodeType == XmlNodeType.Element && reader.LocalName != nameof(TacticsSaveState.Phase))
                reader.Skip();
            return reader.NodeType == XmlNodeType.Element && reader.ReadToDescendant(nameof(PhaseTacticsState.TurnNumber))
                && int.TryParse(reader.ReadElementContentAsString(), System.Globalization.CultureInfo.InvariantCulture, out var turn)
                ? turn : null;
        }
        catch (Exception error) when (error is InvalidDataException or XmlException or IOException)
        {
            return null;
        }
    }

    /// <summary>Decodes the picture unless that is done already.</summary>
    public Sprite? LoadScreenshot() => Screenshot ??=
        !ScreenshotBuffer.IsEmpty
        && SKImage.FromEncodedData(ScreenshotBuffer.Span) is { Width: <= MaxPictureSide, Height: <= MaxPictureSide } image
            ? Sprite.FromImage(nameof(Screenshot), image)
            : null;
}

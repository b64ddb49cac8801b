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

    /// <summary>Decodes the picture unless that is done already.</summary>
    public Sprite? LoadScreenshot() => Screenshot ??=
        !ScreenshotBuffer.IsEmpty
        && SKImage.FromEncodedData(ScreenshotBuffer.Span) is { Width: <= MaxPictureSide, Height: <= MaxPictureSide } image
            ? Sprite.FromImage(nameof(Screenshot), image)
            : null;
}

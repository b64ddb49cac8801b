/*
 * Swaps one palette row in the repository's own `TacticsDatabase.yaml` and checks how the reader
 * takes it.
 */
using Vellmark.Content;

namespace Vellmark.Tests.TacticsInput;

public sealed class PinPaletteTests
{
    static readonly string Tuning = File.ReadAllText(Path.Combine(ContentFolder.OfRepository().Root, "data", "TacticsDatabase.yaml"));

    [Fact]
    public void APinIsNeverSeeThroughWhateverItsPaletteSays()
    {
        // The first two colours carry alpha 40 and 00; both must come out opaque with their red,
        // green and blue kept.
        var read = Read(Palette("NormalPinColors", """["#141A2440", "#222C3C00", "#2B374B", "#34425A"]"""));

        Assert.All(read.NormalPinColors, color => Assert.Equal(1, color.A));
        Assert.Equal(Color.Hex(0x222C3C), read.NormalPinColors[1]);
    }

    [Fact]
    public void APaletteShortOfAnOptionsColourIsAFaultAtItsLine()
    {
        // Three colours, one fewer than the four in the palette above.
        var text = Palette("ImportantPinColors", """["#4A3410", "#5E4315", "#72521A"]""");
        // `FindIndex` counts from zero and fault lines from one.
        var line = text.Split('\n').ToList().FindIndex(row => row.StartsWith("ImportantPinColors", StringComparison.Ordinal)) + 1;

        var fault = Assert.Single(Assert.Throws<ContentException>(() => Read(text)).Faults);
        Assert.Equal(line, fault.Line);
        Assert.Contains("palette", fault.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Replaces the whole row that starts with the name; without such a row the text comes back
    /// unchanged.
    /// </summary>
    static string Palette(string name, string colors) => string.Join('\n',
        Tuning.Split('\n').Select(row => row.StartsWith(name + ":", StringComparison.Ordinal) ? $"{name}: {colors}" : row));

    static TacticsDatabase Read(string text) => DataAssetManager.Read<TacticsDatabase>(AssetFile.FromText("TacticsDatabase.yaml", text));
}

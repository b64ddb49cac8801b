/*
 * Checks the text form of a shader variant collection in both directions. One test writes a
 * collection, reads the text back through AssetFile and compares the variants; the other feeds in
 * malformed text and expects one fault with its line number.
 */
using Vellmark.Engine.Assets;
using Vellmark.Engine.Graphics;

namespace Vellmark.Engine.Tests.Graphics;

public sealed class ShaderVariantCollectionTests
{
    [Fact]
    public void AWrittenCollectionReadsBackAsTheSameVariantsSortedAndWithoutRepeats()
    {
        var written = new ShaderVariantCollection(
        [
            new("surface.frag", "Textured, Lit, Fogged"),
            new("finish.frag", "None"),
            new("surface.frag", "Solid, FromSun"),
            new("surface.frag", "Textured, Lit, Fogged"),
        ]);

        var text = written.ToText("Made for a test.\nSecond line.");
        var read = AssetFile.FromText("Test" + ShaderVariantCollection.Extension, text).As<ShaderVariantCollection>()!;

        // Both note lines need their own comment sign, or the second would be read as content.
        // Line endings are evened out so the check holds on any platform.
        Assert.StartsWith("# Made for a test.\n# Second line.\nfinish.frag:\n  - None\nsurface.frag:\n", text.ReplaceLineEndings("\n"));
        Assert.Equal(
            [new("finish.frag", "None"), new("surface.frag", "Solid, FromSun"), new("surface.frag", "Textured, Lit, Fogged")],
            read.Variants);
    }

    [Theory]
    [InlineData("surface.frag: Lit\n", 1)]
    [InlineData("- surface.frag\n", 1)]
    [InlineData("finish.frag:\n  - None\nsurface.frag:\n  - [Lit]\n", 4)]
    public void AFileThatIsNotShadersWithListsOfSwitchesIsAFaultAtItsLine(string text, int line)
    {
        var file = AssetFile.FromText("Faulty" + ShaderVariantCollection.Extension, text);

        // FromText stands outside the check, so the refusal has to come from As.
        var fault = Assert.Single(Assert.Throws<ContentException>(() => file.As<ShaderVariantCollection>()).Faults);
        Assert.Equal(line, fault.Line);
    }
}

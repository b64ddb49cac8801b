/*
 * Draws a frame to learn which shader variants it uses, asks the host to warm up a mixed list,
 * then checks the log and that the set of drawn variants is unchanged.
 */
namespace Vellmark.Desktop.Tests;

public sealed class ShaderVariantTests : WindowTest
{
    [Fact]
    public void AWarmedUpVariantIsMadeWithoutCountingAsDrawnAndOneTheRendererLacksIsNamedInTheLog()
    {
        Window.Frame(World);
        var drawn = Window.DrawnShaderVariants;
        Assert.Contains(drawn, variant => variant.Shader == "surface.frag");
        Assert.Contains(drawn, variant => variant.Shader == "finish.frag");

        // The first entry exists already, having been drawn, and the last two name an unknown
        // shader and an unknown keyword, so only "Textured, Lit" counts as made.
        World.Host.WarmUpShaders(
            [drawn[0], new("surface.frag", "Textured, Lit"), new("sparkle.frag", "None"), new("surface.frag", "Textured, Sparkly")]);
        Window.Frame(World);

        var said = World.Log.Entries.Select(entry => entry.Message).ToList();
        Assert.Contains("Made 1 of 4 shader variants", string.Join('\n', said));
        Assert.Contains("There is no shader variant sparkle.frag (None) to make.", said);
        Assert.Contains("There is no shader variant surface.frag (Textured, Sparkly) to make.", said);
        Assert.Equal(drawn.OrderBy(variant => variant.ToString()), Window.DrawnShaderVariants.OrderBy(variant => variant.ToString()));
    }
}
